using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Driver;

/// <summary>
/// The real game on the real server, with an ally and a foe, for playing through the calendar. It starts on a
/// Wednesday at noon. One active member is enough for a duel, and the Central Core's guard is weak.
/// </summary>
public sealed class RivalSector : IDisposable
{
    private const int RallySeconds = 60;

    public RivalSector(GameSetup? setup = null, bool invasions = true)
    {
        Server = new TestServer(settings => settings with { RulesText = Eased(settings.RulesText, invasions) });
        Ally = Arrive(GamePlan.Early, "صقر الصحراء");
        Foe = Arrive(GamePlan.Mid, "Vega");
        Game = Server.Play(Server.SignUp(GamePlan.Mid with { Busy = false }), setup);
        Game.PassSplash();
        Pass(TimeSpan.Zero);
    }

    public static ServerLink Link => ServerLink.Instance!;
    public TestServer Server { get; }
    public GameDriver Game { get; }
    public TestClient Ally { get; }
    public TestClient Foe { get; }

    public long Tomorrow => GameDay.Start(Server.Now) + GameDay.Seconds;
    public long NextMonday => EventRules.Monday(Server.Now) + GameDay.WeekSeconds;

    public void Dispose() => Server.Dispose();

    /// <summary>The player leads the ally in "Iron Wolves"; the foe leads "Red Dunes".</summary>
    public void FoundAlliances()
    {
        Ask(AllianceRequests.Founding("Iron Wolves", "WOLF"));
        Ally.Op(AllianceRequests.Joining(Link.Alliance.id));
        Foe.Op(AllianceRequests.Founding("Red Dunes", "DUNE"));
    }

    /// <summary>Taps, and lets the server answer.</summary>
    public void Tap(Target target)
    {
        Game.Tap(target);
        Server.Settle();
    }

    /// <summary>Opens the events from the HUD, and turns to "duel", "rust", "pass" or "season".</summary>
    public void OpenEvents(string? tab = null)
    {
        CloseAll();
        Tap(L.T("الأحداث", "Events"));
        if (tab is not null)
            Tap(Target.OfClass("zv-events__tab--" + tab));
    }

    public void CloseAll()
    {
        Game.WaitUntil(() => !Game.Shows(Target.OfClass("st-cele")));
        while (Game.Hud.CurrentSheet != BaseHud.Sheet.None)
            Game.Back();
        Game.Pass(0.6);
    }

    public void PassTo(long time) => Pass(TimeSpan.FromSeconds(time - Server.Now));

    /// <summary>The server takes the player's resources, so that any reward has room.</summary>
    public void EmptyStores() =>
        Order(
            new GameCommand
            {
                kind = CommandKind.AllianceDonate,
                bundle = Game.Session.Economy.Wallet with { credits = 0 },
            }
        );

    public void Order(GameCommand order) => Server.Do(realm => realm.Find(Link.PlayerId)!.Order(order));

    /// <summary>The player rallies against the Central Core and takes it.</summary>
    public void TakeTheCore()
    {
        Ask(
            new()
            {
                op = AllianceOps.RallyStart,
                id = RallySeconds,
                target = -Link.Season.heartSite,
            }
        );
        var command = GameCommand.Send(WorldMap.OwnBaseId, MarchKind.Rally, Game.Session.World.Pick(1, include: null));
        command.count = Link.Alliance.rallies[0].id;
        Game.Do(() => Game.Controller.Actions.Do(command));
        Pass(TimeSpan.FromSeconds(RallySeconds));
        PassTo(Game.Session.World.Marches[0].arriveAt);
    }

    public void Ask(ClientMessage request)
    {
        Game.Do(() => Link.SendOp(request));
        Server.Settle();
    }

    private static string Eased(string rulesText, bool invasions)
    {
        var pack = RecordJson.Read<RulesPack>(rulesText);
        pack.events.duel.minActive = 1;
        pack.alliance.holds.specs.ForEach(hold => hold.guardFactor = 0.05);
        if (!invasions)
            pack.events.invasion.weekdays = [];
        return RecordJson.Write(pack);
    }

    private TestClient Arrive(GamePlan plan, string name)
    {
        var player = Server.Join(plan);
        player.Op(new ClientMessage { op = ProfileOps.Name, name = name });
        return player;
    }

    // The HUD sends commands of its own on a new day, so it gets a moment before anything is compared.
    private void Pass(TimeSpan time)
    {
        Server.Pass(time);
        Game.Pass(1);
        Server.Settle();
    }
}
