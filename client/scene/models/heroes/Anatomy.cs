/*
 * Supplies the body parts from which the hero recipes are assembled. Each public method adds a
 * named group to the node it is given and, except for Eyes, returns that group so the caller can
 * turn, scale, mirror or decorate it. Torso, Pauldron, Head and Flame are built round a point,
 * while Arm, Leg and Talon take their joints in the hero's own coordinates. Limbs share one
 * scheme: iron rods or balls at the core, with lofted armour spanned between two joints. Hands,
 * boots and knee guards are drawn for a girth of 10 and scaled to the real one.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>
/// None leaves the wrist bare, for a hero whose tool takes the hand's place.
/// </summary>
internal enum Hand
{
    None,
    Fist,
    Open,
}

/// <summary>What heroes are posed from: an iron frame under armour, in centimetres. +x is the hero's right.</summary>
internal static class Anatomy
{
    /// <summary>A chest with a neck 30 above, hips 44 below, and its front a third of its width out.</summary>
    public static Node Torso(this Node hero, Vector3 at, float width, Material armor)
    {
        // Width scales the cross-sections, but the heights are fixed. At a width of 50 the chest
        // is 50 by 33 at its widest, so its front lies 16.5 out, which is where callers put badges
        // and shirts.
        var torso = hero.AddGroup("Torso", at);
        torso.Loft(
            "Chest",
            default,
            armor,
            Cut(-22, 0.58f, 0.44f),
            Cut(-4, 0.92f, 0.66f),
            Cut(13, 1, 0.66f),
            Cut(24, 0.66f, 0.44f)
        );
        torso.Cylinder("Neck", new(0, 28, 0), new(width * 0.26f, 16, width * 0.26f), Iron);
        // The two ribs, centred at -26 and -32, fill the waist from the chest's lower edge at -22
        // to the top of the hips at -35.
        torso.Loft("Rib", new(0, -26, 0), Iron, Cut(-3, 0.46f, 0.36f), Cut(4, 0.54f, 0.42f)).Repeated(2, new(0, -6, 0));
        torso.Loft("Hips", new(0, -42, 0), armor, Cut(-11, 0.22f, 0.3f), Cut(1, 0.68f, 0.48f), Cut(7, 0.6f, 0.44f));
        return torso;

        Section Cut(float y, float widthShare, float depthShare) => new(y, width * widthShare, width * depthShare);
    }

    /// <summary>
    /// Shoulder, elbow and wrist are points in the hero's space, since the group itself stays at
    /// the origin. A tool for the hand is therefore placed separately, near the same wrist point.
    /// </summary>
    public static Node Arm(
        this Node hero,
        Vector3 shoulder,
        Vector3 elbow,
        Vector3 wrist,
        float girth,
        Material armor,
        Hand hand = Hand.Fist
    )
    {
        var arm = hero.AddGroup("Arm");
        arm.Ball("Shoulder", shoulder, girth * 1.15f, Iron);
        arm.Rod("Bone", shoulder, elbow, girth * 0.55f, Iron);
        arm.Muscle(shoulder, elbow, girth * 0.9f, armor);
        arm.Ball("Elbow", elbow, girth * 0.85f, Iron);
        arm.Muscle(elbow, wrist, girth * 1.2f, armor);
        arm.Rod("Wrist", elbow, wrist, girth * 0.6f, Iron);

        // Spanning aims the group's y along the forearm but centres it between the two joints, so
        // the position is moved to the wrist afterwards.
        var palm = arm.AddGroup("Hand").Spanning(elbow, wrist).Sized(girth / 10);
        palm.Position = wrist;
        if (hand == Hand.Fist)
            Fist(palm);
        else if (hand == Hand.Open)
            OpenHand(palm);
        return arm;
    }

    /// <summary>A leg whose boot stands on the ground under its ankle.</summary>
    public static Node Leg(
        this Node hero,
        Vector3 hip,
        Vector3 knee,
        Vector3 ankle,
        float girth,
        Material armor,
        Material trim
    )
    {
        var leg = hero.AddGroup("Leg");
        leg.Ball("Hip", hip, girth, Iron);
        leg.Muscle(hip, knee, girth * 1.1f, armor);
        leg.Ball("Knee", knee, girth * 0.9f, Iron);
        leg.Muscle(knee, ankle, girth * 1.2f, armor);
        leg.Ball("Ankle", ankle, girth * 0.8f, Iron);
        // The guard sits half a girth in front of the knee, at the surface of the ball and not at
        // its middle.
        var guard = leg.AddGroup("Knee Guard", knee + new Vector3(0, 0, girth * 0.5f)).Sized(girth / 10);
        guard.Plate("Plate", default, 3, trim, new(0, 7), new(5, 2), new(3, -5), new(-3, -5), new(-5, 2));

        // The boot drops to y 0 whatever the ankle's height, and its toes turn out by the side the
        // ankle is on; an ankle at x 0 points straight ahead.
        var boot = leg.AddGroup("Boot", ankle with { Y = 0 }).Turned(yaw: 14 * MathF.Sign(ankle.X)).Sized(girth / 10);
        boot.Loft("Sole", default, Iron, new(0, 13, 21, 3), new(1.5f, 13, 21, 3));
        // The top is divided by the scale so that it ends at the ankle: with girth 14 and ankle
        // height 9 it is 6.43, and 6.43 * 1.4 = 9. The ankle must be higher than 0.4 of the girth,
        // or this section falls below the one at 4.
        boot.Loft("Upper", default, trim, new(1.5f, 12, 20, 3), new(4, 11, 18, 2.5f), new(ankle.Y * 10 / girth, 8, 9));
        return leg;
    }

    /// <summary>A thin limb that ends in a point, as an insect's does.</summary>
    public static Node Talon(this Node hero, Vector3 root, Vector3 joint, Vector3 tip, float girth, Material armor)
    {
        var limb = hero.AddGroup("Talon");
        limb.Rod("Bone", root, joint, girth * 0.5f, Iron);
        limb.Muscle(root, joint, girth * 0.85f, armor);
        limb.Ball("Joint", joint, girth, Iron);
        // The loft is centred on its span, so its sections run from -half at the joint to +half at
        // the tip. For a length of 40 the thickest one is at -11, 9 from the joint.
        float half = Vector3.Distance(joint, tip) / 2;
        Section[] shape =
        [
            new(-half, girth * 0.6f, girth * 0.6f),
            new(-half * 0.55f, girth * 1.3f, girth * 1.2f),
            new(half, 1, 1),
        ];
        limb.Loft("Point", default, armor, shape).Spanning(joint, tip);
        return limb;
    }

    /// <summary>The armour of the right shoulder.</summary>
    public static Node Pauldron(this Node hero, Vector3 at, float width, Material armor, Material trim)
    {
        // Drawn for a width of 30, so a width of 21 scales it by 0.7.
        var pauldron = hero.AddGroup("Pauldron", at).Turned(roll: -24).Sized(width / 30);
        pauldron.Loft("Dome", default, armor, new(0, 30, 30), new(7, 27, 28), new(13, 15, 18));
        pauldron.Loft("Rim", default, trim, new(-3, 32, 32), new(0.5f, 32, 32));
        pauldron.Loft("Lame", new(4, -9, 0), armor, new(0, 25, 26), new(7, 22, 24));
        return pauldron;
    }

    /// <summary>A skull 30 wide whose face lies 14 in front of its middle.</summary>
    public static Node Head(this Node hero, Vector3 at, Material armor, float jaw = 22)
    {
        // The jaw narrows the two lowest sections only: 22 gives widths of 15.4 and 26, while 14
        // gives 9.8 and 22.
        var head = hero.AddGroup("Head", at);
        head.Loft(
            "Skull",
            default,
            armor,
            new(-16, jaw * 0.7f, 16, 4),
            new(-8, (jaw + 30) / 2, 27),
            new(8, 30, 28),
            new(15, 22, 22),
            new(17, 10, 12)
        );
        return head;
    }

    /// <summary>Two lights in a dark band. A positive slant scowls, a negative one is gentle.</summary>
    public static void Eyes(this Node head, Material glow, float slant, float height = 3.5f)
    {
        head.Loft("Eye Band", new(0, 1, 0), Soot, new(-4.5f, 29.5f, 24, 2.6f), new(4.5f, 30.5f, 24, 2.8f));
        // The eye spans z 13.6 to 15.6 and so breaks through the face at 14. Mirroring carries the
        // slant over, which keeps the two eyes symmetrical.
        head.Block("Eye", new(5.6f, 1, 14.6f), new(7, height, 2), glow).Turned(yaw: 8, roll: slant).Mirrored();
    }

    /// <summary>Tongues of fire about 30 tall, rising along y.</summary>
    public static Node Flame(this Node hero, Vector3 at, Material outer, Material inner)
    {
        var flame = hero.AddGroup("Flame", at);
        flame.Loft("Heart", default, inner, new(0, 5, 5), new(6, 11, 11), new(20, 3, 3));
        // The tip starts at 12, inside the heart that ends at 20, and carries the flame up to 34.
        flame.Tendril("Tip", 8, outer, new(0, 12, 0), new(4, 22, 0), new(-1, 34, 0));
        flame.Tendril("Tongue", 6, outer, new(3, 2, 0), new(11, 9, 0), new(3, 15, 2), new(8, 25, 0)).Around(3);
        return flame;
    }

    /// <summary>
    /// The armour stops short of both joints to leave them bare: on a bone of 30 its sections lie
    /// at -12, -5.25, 8.25 and 12.75, with the joints at -15 and 15.
    /// </summary>
    private static void Muscle(this Node limb, Vector3 from, Vector3 to, float girth, Material armor)
    {
        float half = Vector3.Distance(from, to) / 2;
        limb.Loft("Armor", default, armor, Cut(-0.8f, 0.7f), Cut(-0.35f, 1), Cut(0.55f, 0.85f), Cut(0.85f, 0.7f))
            .Spanning(from, to);

        Section Cut(float along, float share) => new(half * along, girth * share, girth * share);
    }

    private static void Fist(Node palm)
    {
        palm.Block("Palm", new(0, 3, 0), new(10, 8, 8), Iron);
        // Four fingers at x -3.6, -1.2, 1.2 and 3.6 are centred on the palm, with a gap of 0.1
        // between them.
        palm.Block("Finger", new(-3.6f, 7, 0.5f), new(2.3f, 4, 9), Steel).Repeated(4, new(2.4f, 0, 0));
    }

    private static void OpenHand(Node palm)
    {
        palm.Block("Palm", new(0, 3, 0), new(8, 8, 4), Iron);
        // Four fingers 16 degrees apart span 48, so starting at -24 centres the fan.
        palm.AddGroup("Fingers")
            .Turned(roll: -24)
            .Block("Finger", new(0, 11, 0), new(2.2f, 9, 2.4f), Steel)
            .Fanned(4, 16);
        palm.Beam("Thumb", new(3, 2, 1), new(8, 6, 2), 2.4f, 2.4f, Steel);
    }
}
