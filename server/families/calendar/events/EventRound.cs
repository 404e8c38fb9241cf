namespace Zarvikon.Server;

/// <summary>One occurrence of an event: one day's orders, or one week's ranking or chest.</summary>
internal sealed record EventRound(EventSpec Spec, long StartsAt)
{
    private const int IdsPerDay = 10;
    private const long BoardsPerRound = 1L << 32;

    public int Id => (int)GameDay.Of(StartsAt) * IdsPerDay + (int)Spec.kind;
    public long EndsAt => StartsAt + Spec.seconds;

    public static EventRound At(EventSpec spec, long time) =>
        new(spec, spec.kind == EventKind.Daily ? GameDay.Start(time) : EventRules.Monday(time));

    public long BoardId(int group) => Id * BoardsPerRound + group;

    /// <summary>The day on which the round of a group's board starts, and its kind.</summary>
    public static (long Day, EventKind Kind) OfBoard(long boardId) =>
        (boardId / BoardsPerRound / IdsPerDay, (EventKind)(boardId / BoardsPerRound % IdsPerDay));
}
