namespace Zarvikon.Core.Tests;

public sealed class AllianceOverlayTests
{
    private const int Rival = 11;
    private const long CombatFrom = 1_000;
    private const long CombatUntil = 2_000;

    // A member is sent the view at every hello and every new day; only a new alliance or a change of pacts lays the
    // map again, and only a new alliance ends the duel.
    [Theory]
    [InlineData(Outpost.OwnAlliance, new[] { 3, 5 }, false, new[] { 3, 5 }, Rival)]
    [InlineData(Outpost.OwnAlliance, new[] { 3 }, true, new[] { 3 }, Rival)]
    [InlineData(Outpost.OwnAlliance, new[] { 5, 3 }, true, new[] { 3, 5 }, Rival)]
    [InlineData(Outpost.OwnAlliance, new[] { 3, 5, 8 }, true, new[] { 3, 5, 8 }, Rival)]
    [InlineData(Outpost.OtherAlliance, new[] { 3, 5 }, true, new[] { 3, 5 }, 0)]
    [InlineData(0, new int[0], true, new int[0], 0)]
    public void A_view_lays_the_map_again_only_when_the_alliance_or_its_pacts_change(
        int allianceId,
        int[] pacts,
        bool isNew,
        int[] laidPacts,
        int laidRival
    )
    {
        var before = MapOverlays
            .None.With(View(Outpost.OwnAlliance, 3, 5))
            .With(
                new DuelMessage
                {
                    theirs = new DuelSide { id = Rival },
                    combatFrom = CombatFrom,
                    combatUntil = CombatUntil,
                }
            );

        var after = before.With(View(allianceId, pacts));

        Assert.Equal(isNew, !ReferenceEquals(before, after));
        var outpost = new Outpost();
        after.LayOn(outpost.World);
        Assert.Equal(laidPacts.Order(), outpost.Map.Pacts.Order());
        Assert.Equal((allianceId, laidRival), (outpost.Map.MyAlliance, outpost.Map.DuelRival));
    }

    /// <summary>An alliance with its pacts, each active, and one that is only asked for.</summary>
    private static AllianceView View(int id, params int[] pacts) =>
        new()
        {
            id = id,
            pacts =
            [
                .. pacts.Select(other => new PactInfo { allianceId = other, active = true }),
                new PactInfo { allianceId = 99 },
            ],
        };
}
