/*
 * Checks the shared effects kit: how low effects are chosen, what they thin out, which parts take
 * a tint and how bursts are reused. Start launches a scene that holds only what FxKit.Init sets
 * up, so the emitters found belong to the effects under test. FxKit is static, so a test starts
 * its own game before it sets Low or plays a burst.
 */
namespace Zarvikon.Game.Tests;

public sealed class FxKitTests
{
    /// <summary>
    /// Without a choice the memory decides: 2048 is low, 4096 is not, and a reported 0 does not
    /// count as little. A stored 0 or 1 overrides it either way.
    /// </summary>
    [Theory]
    [InlineData(2048, null, true)]
    [InlineData(4096, null, false)]
    [InlineData(0, null, false)]
    [InlineData(2048, 0, false)]
    [InlineData(4096, 1, true)]
    public void Low_effects_follow_the_players_choice_or_else_the_memory(int megabytes, int? choice, bool low)
    {
        using var game = Start(megabytes);
        if (choice is { } stored)
            game.App.Device.Preferences.Set(FxKit.LowKey, stored);

        Assert.Equal(low, FxKit.Low);
        // Setting the value that already holds must not be recorded as a choice of the player.
        FxKit.Low = low;
        Assert.Equal(choice is not null, FxKit.Chosen);
    }

    /// <summary>
    /// Low effects keep 0.4 of the amounts: 40 becomes 16, and 22 becomes 8.8, rounded to 9. The
    /// single ring stays.
    /// </summary>
    [Theory]
    [InlineData(false, 22, 40)]
    [InlineData(true, 9, 16)]
    public void Low_effects_thin_bursts_and_rates_and_hold_robots_still(bool low, int sparks, float weldRate)
    {
        using var game = Start();
        FxKit.Low = low;
        FxKit.Play(FxBurst.Complete, Vector3.Zero, size: 1);
        game.Step();

        var counts = game.App.Scene.Root.All<Emitter>().ToDictionary(part => part.Name, part => part.ParticleCount);
        Assert.Equal((1, sparks), (counts["Tint Ring"], counts["Tint Sparks"]));
        Assert.Equal(weldRate, FxLibrary.WeldSparks(game.App.Scene.Root).Settings.PerSecond);
        Assert.Equal(low, RobotMotion.Unit(Core.UnitClass.Drone, moving: false, time: 1, phase: 0).Turn.IsIdentity);
        Assert.Equal(low, RobotMotion.Worker(walking: true, working: false, time: 1, phase: 0).Turn.IsIdentity);
    }

    [Fact]
    public void A_tint_leaves_dust_and_fire_their_own_colours()
    {
        using var game = Start();
        var green = new Color(0, 1, 0);
        FxKit.Play(FxBurst.Complete, Vector3.Zero, size: 1, green);
        FxKit.Play(FxBurst.Explosion, Vector3.Zero, size: 1, green);

        // Of both bursts only these three parts may carry the tint.
        var tinted = game.App.Scene.Root.All<Emitter>().Where(part => part.Settings.Color == green);
        Assert.Equal(["Tint Ring", "Tint Flash", "Tint Sparks"], tinted.Select(part => part.Name));
    }

    [Fact]
    public void Bursts_reuse_five_emitters_of_the_current_scene()
    {
        using var game = Start();
        for (int hit = 1; hit <= 7; hit++)
            Hit(hit);
        // Hits 6 and 7 took over the places of 1 and 2, the oldest.
        Assert.Equal([6, 7, 3, 4, 5], Places());

        game.Pass(2);
        Hit(8);
        Hit(9);
        // The turn goes on at the third place, although the earlier bursts are over by now.
        Assert.Equal([6, 7, 8, 9, 5], Places());

        game.Do(game.App.ReloadScene);
        Hit(10);
        // The new scene starts with an empty pool that grows as bursts are played.
        Assert.Equal([10], Places());

        static void Hit(int x) => FxKit.Play(FxBurst.Hit, new Vector3(x, 0, 0), size: 1);
        // Reads each hit's number back from its x position, in the order of the pool.
        IEnumerable<int> Places() =>
            game.App.Scene.Root.Child("FX Pool")!.Children.Select(burst => (int)burst.Position.X);
    }

    private static GameDriver Start(int megabytes = 8192) =>
        GameDriver.Start(
            new GameSetup
            {
                Facts = new GameSetup().Facts with { MemoryMegabytes = megabytes },
                Launch = app => app.LoadScene(_ => FxKit.Init(VisualPalette.Standard)),
            }
        );
}
