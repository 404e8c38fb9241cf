namespace Zarvikon.Game;

/// <summary>What the send panel is opened for.</summary>
/// <param name="RallyId">The rally to join; 0 for a new rally and for every other kind.</param>
internal readonly record struct SendOrder(MarchKind Kind, int RallyId = 0)
{
    public bool StartsRally => Kind == MarchKind.Rally && RallyId == 0;
    public bool JoinsRally => Kind == MarchKind.Rally && RallyId != 0;

    /// <summary>Whether the player plans the battle. A squad that joins a rally follows its leader's plan.</summary>
    public bool HasPlan => Kind == MarchKind.Attack || StartsRally;

    public static SendOrder Joining(int rallyId) => new(MarchKind.Rally, rallyId);
}
