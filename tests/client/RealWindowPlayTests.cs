using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>A new player's first two sittings in the real window. A rehearsal in the driver tells where to click.</summary>
public sealed class RealWindowPlayTests : IDisposable
{
    private const double SecondsBetweenClicks = 0.8;
    private const int SplashSeconds = 5;

    private static readonly Vector3 FreeSpot = new(-1.5f, 0, -5.5f);
    private static readonly Vector3 OtherSpot = new(-5.5f, 0, 0.5f);

    private readonly VirtualDesktop _desktop = new();
    private readonly GameDriver _rehearsal = GameDriver.Start(new GameSetup { PixelSize = (405, 720), Welcome = true });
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
        var built = PlayAndQuit();
        Assert.Equal([(StarterEconomy.Core, 2), (StarterEconomy.Reactor, 1)], Levels(built));
        Assert.Equal(new GridCoord(8, 14), built.buildings[1].Origin);

        // The window runs on the real clock, so the hour away is written into the save.
        built.buildings[1].producedSince -= GameDay.HourSeconds;
        File.WriteAllText(SavePath, RecordJson.Write(built));
        RehearseSecondSitting();
        var collected = PlayAndQuit();
        Assert.Equal(Levels(built), Levels(collected));
        Assert.True(collected.wallet.energy > built.wallet.energy);
    }

    private static IEnumerable<(string, int)> Levels(BaseLayout save) =>
        save.buildings.Select(building => (building.typeId, building.level));

    private void RehearseFirstSitting()
    {
        var core = _rehearsal.Session.Economy.Core!;
        _rehearsal.PassSplash();
        Click(_rehearsal.PointOf("Skip"));
        Click(_rehearsal.PointOf("Next"));

        Press("dockBuild", "card-reactor");
        Click(_rehearsal.PointOf(core));
        Click(_rehearsal.PointOf(FreeSpot));
        Press("confirmButton", "finishButton", "moveButton");
        Click(_rehearsal.PointOf(OtherSpot));
        Press("confirmButton", "closeButton");
        Click(_rehearsal.PointOf(core));
        Press("upgradeConfirmButton", "finishButton");
    }

    private void RehearseSecondSitting()
    {
        _clicks.Clear();
        _rehearsal.Restart(away: TimeSpan.FromHours(1));
        _rehearsal.Pass(SplashSeconds);
        Click(_rehearsal.PointOf(OtherSpot));
        Press("collectButton");
    }

    private void Press(params string[] names)
    {
        foreach (string name in names)
            Click(_rehearsal.PointOf(Target.Named(name)));
    }

    private void Click(Vector2 point)
    {
        _clicks.Add(point);
        _rehearsal.TapAt(point);
        _rehearsal.Pass(SecondsBetweenClicks);
    }

    /// <summary>Makes the rehearsed clicks in the window, closes it and gives what the game saved.</summary>
    private BaseLayout PlayAndQuit()
    {
        var savedBefore = File.GetLastWriteTimeUtc(SavePath);
        using var game = _desktop.Start(typeof(GameStart).Assembly);
        string window = _desktop.FindWindow("Zarvikon");
        game.WaitUntil(() => File.GetLastWriteTimeUtc(SavePath) != savedBefore, "the save that ends its start-up");

        _desktop.Xdotool($"windowactivate --sync {window} sleep {SplashSeconds}");
        foreach (var click in _clicks)
            _desktop.Xdotool(
                $"mousemove --window {window} {click.X:0} {click.Y:0} click 1 sleep {SecondsBetweenClicks}"
            );
        _desktop.Xdotool("sleep 1 key alt+F4");

        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain("Error", File.ReadAllText(_desktop.DataHome.PathOf($"Zarvikon/{LogFile.FileName}")));
        return RecordJson.Read<BaseLayout>(File.ReadAllText(SavePath));
    }
}
