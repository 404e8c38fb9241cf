using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>The real game in a sector with rivals. It must still be in step with the server at the end.</summary>
public abstract class EventsGame : IDisposable
{
    protected static readonly Target ReadyReward = Target.OfClass("is-ready").Within(Target.OfClass("zv-events"));

    private readonly GameSession _session;

    protected EventsGame(bool invasions = false)
    {
        Sector = new RivalSector(invasions: invasions);
        _session = Game.Session;
    }

    protected static ServerLink Link => RivalSector.Link;
    protected RivalSector Sector { get; }
    protected GameDriver Game => Sector.Game;

    public void Dispose()
    {
        var session = Game.Session;
        Sector.Dispose();
        GC.SuppressFinalize(this);
        Assert.Same(_session, session);
    }

    /// <summary>Taps the Claim beside a title, and expects to get just the resources that its chips showed.</summary>
    protected void Claim(string title)
    {
        Sector.EmptyStores();
        var row = Game.Find(((Target)title).Within(ReadyReward)).Closest("zv-events__reward")!;
        var shown = Game.TextsIn(Target.OfClass("zv-events__chips").Within(row));
        var before = Game.Session.Economy.Wallet;

        Sector.Tap(((Target)"Claim").Within(row));

        var gained = Game.Session.Economy.Wallet - before;
        string[] paid = [.. EconomyText.NonZero(gained).Select(resource => EconomyText.Short(gained[resource]))];
        Assert.NotEmpty(paid);
        Assert.Equal(paid, shown.Take(paid.Length));
        Assert.False(Game.Shows(((Target)title).Within(ReadyReward)));
        Game.WaitUntil(() => !Game.Shows(Target.OfClass("st-cele")));
    }

    protected IEnumerable<int> NumbersOf(string className, string state) =>
        Game.FindAll(Target.OfClass(className))
            .Where(each => each.HasClass(state))
            .Select(each => int.Parse(Game.TextsIn(each)[0]));
}
