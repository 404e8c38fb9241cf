/*
 * Tests the built-in shapes and the calls that place, copy and merge them. SoundVolume is the
 * common measure: it adds up a mesh's signed volume and fails on a normal that disagrees with its
 * triangle. One number therefore shows whether a mesh is closed, faces outwards and has the right
 * amount of material, even after mirroring or merging.
 */
namespace Zarvikon.Platform.Tests;

public class MeshTests
{
    private static readonly Material Steel = new("Steel");
    private static readonly Material Glow = new("Glow");

    // csharpier-ignore
    public static TheoryData<Mesh, Vector3, float> Solids => new()
    {
        // shape                                  size                   volume
        { Shapes.Cube,                            new(1, 1, 1),          1 },
        { Shapes.Sphere,                          new(1, 1, 1),          0.52f },
        { Shapes.Cylinder,                        new(1, 2, 1),          1.57f },
        { Shapes.Cone(),                          new(1, 1, 1),          0.26f },
        { Shapes.Cone(top: 0.5f),                 new(1, 1, 1),          0.46f },
        { Shapes.Wedge,                           new(1, 1, 1),          0.5f },
        { Shapes.TaperedBox(0.5f, 1),             new(1, 1, 1),          0.75f },
        { Shapes.Prism(6),                        new(1, 1, 0.866f),     0.65f },
        { Shapes.Prism(4, top: 0),                new(0.707f, 1, 0.707f), 0.167f },
        { Shapes.Torus(0.2f),                     new(1, 0.2f, 1),       0.072f },
        { Shapes.BevelledBox(new(2, 1, 3), 0.1f), new(2, 1, 3),          5.88f },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Shapes_are_centred_closed_and_face_outwards_at_every_level_of_detail(
        Mesh mesh,
        Vector3 size,
        float volume
    )
    {
        Near.Equal(Vector3.Zero, mesh.Bounds.Center);
        Near.Equal(size, mesh.Bounds.Size);
        // The range reaches further down than up, because flat facets cut volume off a round
        // shape. A cone of diameter and height 1 should hold pi / 12 = 0.26.
        Assert.InRange(SoundVolume(mesh), volume * 0.96f, volume * 1.02f);
        // Meshes for small spans on the screen may lose far more volume, but must still face
        // outwards.
        foreach (float pixels in new[] { 1, 12, 40 })
            Assert.InRange(SoundVolume(mesh.ForSpan(pixels)), volume * 0.55f, volume * 1.03f);
    }

    [Fact]
    public void Merging_leaves_one_mesh_a_material_and_the_groups_that_move()
    {
        var model = new Node("Model");
        var hull = model.AddGroup("Hull", new(0, 1, 0));
        hull.Wedge("Fin", new(2, 0, 0), Vector3.One, Steel).Turned(yaw: 20).Mirrored();
        hull.Box("Light", new(0, 0, 3), Vector3.One, Glow).Around(3);
        model.AddGroup("Turret", new(0, 4, 0)).Box("Barrel", default, Vector3.One, Steel).Repeated(2, Vector3.UnitY);
        // Measured before the merge, which changes the model in place.
        var before = model.MeasureMeshes()!.Value;

        model.Merged(keptApart: "Turret");

        Assert.Equal(["Turret", "Steel", "Glow"], model.Children.Select(child => child.Name));
        // The two barrels hold 2, the wedge and its mirror image 2 * 0.5 = 1, and the three lights
        // 3. Mirroring reverses a triangle's winding, so a copy left inside out would fail here.
        Assert.Equal([2, 1, 3], model.All<MeshNode>().Select(part => MathF.Round(SoundVolume(part.Mesh), 3)));
        Near.Equal(before.Max with { X = 0 }, model.MeasureMeshes()!.Value.Max with { X = 0 });
    }

    [Fact]
    public void A_rod_runs_from_end_to_end()
    {
        var rod = new Node("Model").Rod("Arm", new(1, 2, 3), new(-2, 0, 5), 0.1f, Steel);

        // In its own space the rod reaches from -1 to 1 along Y, so these two points are its ends.
        Near.Equal(new(1, 2, 3), rod.ToWorld(-Vector3.UnitY));
        Near.Equal(new(-2, 0, 5), rod.ToWorld(Vector3.UnitY));
    }

    /// <summary>Negative for a mesh that is inside out. Fails where a normal disagrees with the winding.</summary>
    private static float SoundVolume(Mesh mesh)
    {
        float volume = 0;
        foreach (int[] triangle in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            var front = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // A triangle without area fails too, since its cross product is zero.
            Assert.All([a, b, c], corner => Assert.True(Vector3.Dot(front, corner.Normal) > 0));
            // This is the signed volume of the tetrahedron from the origin to the triangle. Over a
            // closed mesh the parts outside the solid cancel out, so the sum does not depend on
            // where the origin lies.
            volume += Vector3.Dot(a.Position, front) / 6;
        }
        return volume;
    }
}
