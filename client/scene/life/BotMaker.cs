/*
 * Clones or fits a palette model under the parent node and wraps it in a Bot. Callers must handle
 * null, which stands for a missing model.
 */
namespace Zarvikon.Game;

/// <summary>Makes the living base's robots from the palette's models; none where a model is missing.</summary>
internal sealed class BotMaker(Node parent, VisualPalette palette, Random random)
{
    private const float CarrierSpeed = 1.9f;
    private const float CarrierScale = 0.9f;

    /// <summary>
    /// Each robot starts at its own point of the motion cycle, so that a group does not move in
    /// step.
    /// </summary>
    private static readonly FloatRange Phases = (0, 6);

    public Bot? MakeUnit(UnitClass unitClass, int tier)
    {
        if (palette.UnitModel(unitClass, tier) is not { } model)
            return null;
        float size = unitClass switch
        {
            UnitClass.Drone => 1.1f,
            UnitClass.Artillery => 1.35f,
            _ => 1.25f,
        };
        return new Bot(FittedModel.Fit(model, size, $"Yard {unitClass}", parent).Node, unitClass, Phases.Draw(random));
    }

    /// <summary>A worker with a glowing crate on its back.</summary>
    public (Bot Bot, Node Cargo)? MakeCarrier(ResourceType resource)
    {
        if (palette.WorkerModel is not { } model)
            return null;
        // A clone, so that the name, scale and crate below do not alter the palette's model.
        var body = parent.Add(model.Clone());
        (body.Name, body.Scale) = ("Carrier Robot", new Vector3(CarrierScale));
        // The crate hangs on the scaled body and shrinks with it: 0.42 becomes about 0.38. It is
        // returned on its own so that the caller can reach it without searching the body.
        var cargo = body.Box("Cargo", new(0, 0.95f, -0.25f), new(0.42f, 0.32f, 0.42f), palette.GlowOf(resource));
        return (new Bot(body, unitClass: null, Phases.Draw(random)) { Speed = CarrierSpeed }, cargo);
    }
}
