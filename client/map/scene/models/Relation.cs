namespace Zarvikon.Game;

/// <summary>How the owner of a base, a beacon or a piece of land stands to the player.</summary>
internal enum Relation
{
    /// <summary>The player's own, or nobody's.</summary>
    None,
    Stranger,
    Ally,
    Pact,
}

internal static class Relations
{
    public static Relation RelationTo(this WorldMap map, int allianceId) =>
        allianceId == 0 ? Relation.Stranger
        : allianceId == map.MyAlliance ? Relation.Ally
        : map.Pacts.Contains(allianceId) ? Relation.Pact
        : Relation.Stranger;
}
