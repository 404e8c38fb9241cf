/*
 * Puts a real session of a base into a running game whose scene has only sound, the grid and the
 * two views of effects and life. The constructor builds the session first and then starts the
 * driver, whose launch callback hands parts of that session to the views. Tests change the session
 * through Do and then look up nodes by name or by the cell they stand on. The holder must dispose
 * it, which ends the driver.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>A base of a core and a few buildings, with nothing on show but its life and its effects.</summary>
internal sealed class LivingBase : IDisposable
{
    private readonly BaseGridView _grid = new(VisualPalette.Standard, ShippedBalance.Buildings.gridSize);

    public LivingBase(params (string Type, int X, int Y)[] buildings)
    {
        long now = GameSetup.Noon.ToUnixTimeSeconds();
        var layout = ShippedBalance.Buildings.DefaultLayout(now);
        layout.buildings[0].level = 10;
        layout.wallet = new ResourceBundle(50_000, 50_000, 5000, 0, 5000);
        foreach (var (type, x, y) in buildings)
            layout.buildings.Add(
                new()
                {
                    id = layout.nextId++,
                    typeId = type,
                    level = 9,
                    x = x,
                    y = y,
                    producedSince = now,
                }
            );
        Session = new GameSession(ShippedBalance.Pack, layout, now, worldSeed: 1);
        // Launch reads Session, so the session has to be set before this call.
        Game = GameDriver.Start(new GameSetup { Launch = Launch });
    }

    public GameDriver Game { get; }
    public GameSession Session { get; }
    public Node Root => Game.App.Scene.Root;

    public List<Node> Named(string name) => Root.All<Node>().FindAll(node => node.Name == name);

    /// <summary>
    /// Uses the same grid the views were given, so a cell here matches a building's x and y.
    /// </summary>
    public GridCoord CellOf(Node robot) => _grid.WorldToCell(robot.WorldPosition);

    public PlacedBuilding Building(string type) => Session.State.Highest(type)!;

    /// <summary>Applies a command that must succeed, and lets the views notice.</summary>
    public void Do(GameCommand command)
    {
        var outcome = CommandRunner.Apply(Session, command, GameClock.Now);
        Assert.True(outcome.Ok, $"{command.kind}: {outcome.Result}");
        Notice();
    }

    public void Notice() => Game.Pass(1.1);

    public void Dispose() => Game.Dispose();

    private void Launch(App app)
    {
        var (palette, catalog) = (VisualPalette.Standard, ShippedBalance.Buildings);
        GameClock.Reset();
        // This field is static, so a defeat noted by an earlier test in the same process would
        // otherwise reach this one.
        BaseLifeView.LastDefeatAt = 0;
        FxKit.Init(palette);
        app.Scene.Root.Attach(new GameAudio(SoundBank.Standard(app.Clips), () => true));
        app.Scene.Root.AddGroup("Grid").Attach(_grid);
        var views = app.Scene.Root.AddGroup("Views");
        views.Attach(new BaseFxView(Session.Economy, catalog, _grid, palette));
        views.Attach(new BaseLifeView(Session.Economy, Session.Army, Session.Workshop, catalog, _grid, palette));
    }
}
