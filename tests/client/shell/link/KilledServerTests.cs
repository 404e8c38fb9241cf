/*
 * Checks that commands acknowledged by the server outlive a kill of its process. MakeWorld signs
 * up an account and copies its world to a folder, a child process serves that folder, and a second
 * one takes over at the same address after the kill. The game stays open throughout, so its
 * unchanged scene is the evidence.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class KilledServerTests
{
    private static ServerLink Link => ServerLink.Instance!;

    [Fact]
    public void A_server_killed_in_mid_play_comes_back_with_every_acknowledged_command()
    {
        using var home = new TemporaryFolder();
        using var port = new ReservedPort();
        // The TestServer inside is disposed before this returns, which frees the address for the
        // child process.
        var account = MakeWorld(home.Root, port.Url);
        using var killed = StartServer(home.Root, port.Url);
        var url = killed.WaitForUrl();
        using var game = GameDriver.Start(
            new GameSetup { Prepare = device => device.Files.Replace(KeyStore.IdentityFileName, account.DeviceSecret!) }
        );
        ServerLink.ChangeUrl(url);
        game.Do(() => game.Controller.SetServer(true));
        game.WaitForAnswer(() => Link.Online);
        var scene = game.App.Scene;

        var commands = new RandomCommands(seed: 1) { ServerOrders = false, NonsenseShare = 0 };
        for (int done = 0; done < 20; done++)
        {
            game.App.Invoke(() =>
            {
                // Refused commands are drawn again, so the twenty rounds make twenty accepted
                // ones.
                while (!game.Controller.Actions.Do(commands.Next(game.Session, GameClock.Now)).Ok) { }
            });
            WaitForAcknowledgement(game);
        }
        // A process cannot catch KILL, so the server gets no chance to save on its way out.
        killed.Signal("KILL");
        killed.WaitForExit();
        game.WaitForAnswer(() => Link.State == LinkState.Failed);
        using var again = StartServer(home.Root, url);
        again.WaitForUrl();
        game.Do(Link.RetryNow);
        game.WaitForAnswer(() => Link.Online);

        // Had the server lost anything, its game would have been loaded in place of this one.
        Assert.Same(scene, game.App.Scene);
        var token = game.App.Device.KeyStore.Unseal(game.App.Device.Preferences.Text(ServerLink.TokenKey))!;
        Assert.DoesNotContain(token, string.Concat(killed.Lines.Concat(again.Lines)));
    }

    private static ChildProcess StartServer(string home, string url) =>
        new(
            "dotnet",
            [typeof(Probes).Assembly.Location, Probes.ServerAtNoon, "--urls", url],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home }
        );

    private static TestAccount MakeWorld(string home, string url)
    {
        using var server = new TestServer(settings => settings with { Urls = url });
        var account = server.SignUp(GamePlan.Early);
        server.CopyWorldTo(home);
        return account;
    }

    /// <summary>An operation is answered after every command that came before it.</summary>
    private static void WaitForAcknowledgement(GameDriver game)
    {
        bool answered = false;
        // The handler must be in place before the operation is sent, or a quick answer could be
        // missed.
        Link.OpAnswered += _ => answered = true;
        Assert.True(Link.SendOp(new ClientMessage { op = "nothing" }));
        game.WaitForAnswer(() => answered);
    }
}
