/*
 * Plays each sitting twice: first in a GameDriver, which turns buttons, buildings and ground spots
 * into pixel points, then in a real window in a process of its own, where the same points are
 * clicked. Click records a point and also taps it in the rehearsal; PlayAndQuit replays the
 * recorded list and returns the save. A sitting therefore has to be rehearsed before it is played.
 * The second one continues from the first on both sides, as the rehearsal is restarted and the
 * desktop keeps its data folder.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>A new player's first two sittings in the real window. A rehearsal in the driver tells where to click.</summary>
public sealed class RealWindowPlayTests : IDisposable
{
    private static readonly Vector3 FreeSpot = new(-1.5f, 0, -5.5f);
    private static readonly Vector3 OtherSpot = new(-5.5f, 0, 0.5f);

    private readonly VirtualDesktop _desktop = new();
    /// <summary>
    /// Points found at this size are clicked unscaled in the real window, so the two sizes have to
    /// agree.
    /// </summary>
    private readonly GameDriver _rehearsal = GameDriver.Start(
        new GameSetup { PixelSize = (1152, 648), Welcome = true }
    );
    /// <summary>
    /// The current sitting's clicks, in pixels from the window's corner and in the order they are
    /// made.
    /// </summary>
    private readonly List<Vector2> _clicks = [];

    private string SavePath => _desktop.DataHome.PathOf($"Zarvikon/{BaseSaveService.FileName}");

    public void Dispose()
    {
        _rehearsal.Dispose();
        _desktop.Dispose();
    }

    [Fact]
    public void A_reactor_is_built_and_moved_and_the_core_upgraded_and_after_a_restart_its_energy_is_collected()
    {
        // The rehearsal is in English, and a new player gets the language of the system.
        _desktop.Environment["LANGUAGE"] = _desktop.Environment["LC_ALL"] = "C";
        RehearseFirstSitting();
        var built = PlayAndQuit(GameSetup.Noon);
        Assert.Equal([(StarterEconomy.Core, 2), (StarterEconomy.Reactor, 1)], Levels(built));
        // Index 1 is the reactor, as the assertion above has fixed the order.
        Assert.Equal(new GridCoord(8, 14), built.buildings[1].Origin);

        RehearseSecondSitting();
        // The same hour as the rehearsal's time away; change both together.
        var collected = PlayAndQuit(GameSetup.Noon.AddHours(1));
        Assert.Equal(Levels(built), Levels(collected));
        Assert.True(collected.wallet.energy > built.wallet.energy);
    }

    private static IEnumerable<(string, int)> Levels(BaseLayout save) =>
        save.buildings.Select(building => (building.typeId, building.level));

    private void RehearseFirstSitting()
    {
        var core = _rehearsal.Session.Economy.Core!;
        _rehearsal.Pass(ClickProbe.SplashSeconds);
        Click(_rehearsal.PointOf("Skip"));
        Click(_rehearsal.PointOf("Next"));

        Press("dockBuild", "card-reactor");
        Click(_rehearsal.PointOf(core));
        Click(_rehearsal.PointOf(FreeSpot));
        Press("confirmButton", "finishButton", "moveButton");
        Click(_rehearsal.PointOf(OtherSpot));
        Press("confirmButton", "closeButton");
        // The return chest, full by now, stands over the Core in a wide window: it is opened first.
        Click(_rehearsal.PointOf("Full"));
        Click(_rehearsal.PointOf("Tap to continue"));
        Click(_rehearsal.PointOf(core));
        Press("upgradeConfirmButton", "finishButton");
    }

    private void RehearseSecondSitting()
    {
        // Otherwise the second run would begin by repeating the first sitting's clicks.
        _clicks.Clear();
        _rehearsal.Restart(away: TimeSpan.FromHours(1));
        _rehearsal.Pass(ClickProbe.SplashSeconds);
        Click(_rehearsal.PointOf(OtherSpot));
        Press("collectButton");
    }

    /// <summary>
    /// Each name is looked up only after the click before it has taken effect, so a button may be
    /// one that the previous click brought up.
    /// </summary>
    private void Press(params string[] names)
    {
        foreach (string name in names)
            Click(_rehearsal.PointOf(Target.Named(name)));
    }

    /// <summary>
    /// Lets as much time pass as ClickProbe's clock runs after a click, which keeps the rehearsal
    /// and the window on the same screen.
    /// </summary>
    private void Click(Vector2 point)
    {
        _clicks.Add(point);
        _rehearsal.TapAt(point);
        _rehearsal.Pass(ClickProbe.SecondsAfterClick);
    }

    /// <summary>Makes the rehearsed clicks in the window, closes it and gives what the game saved.</summary>
    private BaseLayout PlayAndQuit(DateTimeOffset now)
    {
        // The probe's name picks the branch in Probes.Main, and the O format carries the time and
        // its offset through the command line unchanged.
        using var game = _desktop.Start(typeof(ClickProbe).Assembly, nameof(ClickProbe), $"{now:O}");
        game.WaitForLine(ClickProbe.RestingAfter(clicks: 0));
        string window = _desktop.FindWindow("Zarvikon");

        _desktop.Xdotool($"windowactivate --sync {window}");
        // The index starts at 0, so the first click waits for the line that reports 1. No click is
        // sent before the clock has stopped after the previous one.
        foreach (var (earlier, click) in _clicks.Index())
        {
            _desktop.Xdotool($"mousemove --window {window} {click.X:0} {click.Y:0} click 1");
            game.WaitForLine(ClickProbe.RestingAfter(earlier + 1));
        }
        _desktop.CloseByKey(game, window);

        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain("Error", File.ReadAllText(_desktop.DataHome.PathOf($"Zarvikon/{LogFile.FileName}")));
        return RecordJson.Read<BaseLayout>(File.ReadAllText(SavePath));
    }
}
