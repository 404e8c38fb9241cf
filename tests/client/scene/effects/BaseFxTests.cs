/*
 * Checks the effects that belong to the state of a base: the scan during building, the shimmer of
 * a full buffer and the ambience of the core. A LivingBase carries out game commands, and the
 * tests then look up effect nodes by name.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class BaseFxTests
{
    [Fact]
    public void A_building_is_scanned_while_it_is_built_and_ends_with_a_burst()
    {
        using var home = new LivingBase();
        home.Do(GameCommand.Build("reactor", new(2, 2)));
        Assert.InRange(Assert.Single(home.Named("Build Scan")).WorldPosition.Y, 0.5f, 3);
        Assert.Empty(home.Named("Reactor Swirl"));

        home.Do(GameCommand.FinishBuilding(home.Building("reactor").id));
        Assert.Empty(home.Named("Build Scan"));
        Assert.Single(home.Named("Reactor Swirl"));
        Assert.Equal(1.8f, Assert.Single(home.Named("Tint Ring")).Scale.X);
    }

    [Fact]
    public void A_producer_shimmers_from_a_half_full_buffer_until_it_is_collected()
    {
        using var home = new LivingBase(("datahub", 2, 2));
        var hub = home.Building("datahub");
        var buffer = TimeSpan.FromHours(home.Session.Economy.CurrentLevel(hub)!.BufferHours);
        // The two skips reach 49% and then 51% of the buffer, one on either side of the half.
        home.Game.Skip(buffer * 0.49);
        Assert.Empty(home.Named("Ready Shimmer"));

        home.Game.Skip(buffer * 0.02);
        var shimmer = (Emitter)Assert.Single(home.Named("Ready Shimmer"));
        Assert.True(shimmer.IsEmitting);
        Assert.Equal(1, shimmer.Settings.Color.From.G);

        home.Do(GameCommand.Collect(hub.id));
        // Collecting stops the same emitter that was found before.
        Assert.False(shimmer.IsEmitting);
    }

    [Fact]
    public void Ambience_leaves_with_low_effects_and_resumes_after_the_base_was_hidden()
    {
        using var home = new LivingBase();
        home.Game.Do(() => FxKit.Low = true);
        Assert.Empty(home.Named("Core Halo"));
        home.Game.Do(() => FxKit.Low = false);
        // Looked up only now, because turning low effects on cleared the ambience.
        var motes = (Emitter)Assert.Single(home.Named("Core Motes"));

        var views = home.Root.Child("Views")!;
        home.Game.Do(() => views.Active = false);
        // Cleared while the base is hidden, so a core_loop heard later can only come from its
        // return.
        home.Game.SoundsPlayed.Clear();
        views.Active = true;
        home.Notice();
        Assert.NotEqual(0, motes.ParticleCount);
        Assert.Contains("core_loop", home.Game.SoundsPlayed);
    }
}
