/*
 * Plays a mid-game session through its sheets and the map, then changes the language, which must
 * replace the scene together with its session. A weak reference tells whether anything still holds
 * the old session after a collection.
 */
using System.Runtime.CompilerServices;
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class SceneReloadTests
{
    [Fact]
    public void Nothing_holds_on_to_the_session_of_a_scene_that_is_gone()
    {
        using var server = new TestServer();
        var game = server.Play(server.SignUp(GamePlan.Mid));
        game.PassSplash();
        foreach (var sheet in Enum.GetValues<BaseHud.Sheet>().Except([BaseHud.Sheet.Report]))
        {
            game.OpenSheet(sheet);
            server.Settle();
        }
        game.EnterMap();
        var old = WatchSession(game);

        game.Do(() => Language.Set(Lang.Arabic));
        server.Settle();
        game.Pass(1);
        // Collecting has to come after the settling and the extra second, because a session still
        // in use at this point would survive.
        GC.Collect();

        Assert.False(old.IsAlive);
    }

    // Apart, so that no temporary of the test's own keeps it alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchSession(GameDriver game) => new(game.Session);
}
