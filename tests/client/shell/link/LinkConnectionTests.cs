/*
 * Checks how the link to the server opens, fails, retries and recovers, and how the device's ids
 * and token are kept to one server. Some tests play against the rig's Server. Others need an exact
 * or broken answer, so they listen on a loopback port as a stranger, accept the game's requests in
 * the order it makes them and reply by hand. The address is set before Controller.SetServer(true),
 * because that call starts the first connection. Retries come only as game time is stepped
 * forward.
 */
using System.Net;
using System.Net.Sockets;
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class LinkConnectionTests : LinkRig
{
    /// <summary>
    /// Spaces and trailing slashes are dropped, letters are lowered, and a missing scheme becomes
    /// http. Plain http without a port gets 5080, an explicit port 80 stays, and https is left
    /// without one. A path, a query, a user name, another scheme or an empty host gives null.
    /// </summary>
    [Theory]
    [InlineData("  HTTP://Game.Example/// ", "http://game.example:5080")]
    [InlineData("192.168.1.7", "http://192.168.1.7:5080")]
    [InlineData("game.example:80", "http://game.example:80")]
    [InlineData("https://game.example", "https://game.example")]
    [InlineData("[::1]", "http://[::1]:5080")]
    [InlineData("game.example/play", null)]
    [InlineData("game.example?x=1", null)]
    [InlineData("me@game.example", null)]
    [InlineData("ftp://game.example", null)]
    [InlineData(" / ", null)]
    public void A_typed_address_is_cleaned_or_refused(string typed, string? cleaned) =>
        Assert.Equal(cleaned, ServerLink.CleanUrl(typed));

    [Theory]
    [InlineData("http://127.0.0.1:5080", "localhost", true)]
    [InlineData("127.0.0.1", "LOCALHOST.:5080", true)]
    [InlineData("http://127.0.0.1:5080", "[::1]", true)]
    [InlineData("localhost", "127.1", true)]
    [InlineData("https://game.example", "HTTPS://Game.Example.:443", true)]
    [InlineData("127.0.0.1", "127.0.0.2", false)]
    [InlineData("localhost", "localhost:5081", false)]
    [InlineData("game.example", "https://game.example", false)]
    public void Spellings_of_one_server_are_one_address_with_one_account(string one, string other, bool same)
    {
        // Both ids are made from the same secret, so only the address can make them differ.
        var secret = new byte[32];
        Assert.Equal(same, ServerLink.Normalised(one) == ServerLink.Normalised(other));
        Assert.Equal(same, ServerLink.DeviceIdAt(one, secret) == ServerLink.DeviceIdAt(other, secret));
    }

    [Fact]
    public void A_dropped_socket_comes_back_by_itself_and_a_release_build_waits_for_it()
    {
        // The override is static and has to be set before the game starts.
        ServerLink.RequiredOverride = true;
        var account = Server.SignUp();
        var game = Server.Play(account);

        // Signing the same device in elsewhere ends the socket and the token with it.
        Server.Post("/auth/guest", new GuestLogin { deviceId = account.DeviceId });
        Server.Settle();
        Assert.Equal("The connection to the server dropped", Link.Problem);
        Assert.Equal(EconomyResult.Offline, Do(game, GameCommand.LoginClaim()).Result);

        // Recovery takes two retries. The first still tries to open a socket with the token that
        // has ended and fails, and the second signs in afresh.
        PassRetry(game);
        Assert.Equal("Couldn't open the connection to the server", Link.Problem);
        PassRetry(game);
        Assert.Equal((true, account.PlayerId), (Link.Online, Link.PlayerId));

        // Such a build has no offline game to switch to.
        game.Do(() => Controller.SetServer(false));
        // SetServer(false) is ignored under the override, so the switch stays on and the
        // connection is kept.
        Assert.Equal((true, true), (ServerLink.Enabled, Link.Online));
    }

    [Fact]
    public void With_the_server_switched_on_a_development_build_waits_for_it_too_so_no_gift_is_claimed_twice()
    {
        var account = Server.SignUp();
        var game = Server.Play(account);
        Server.Post("/auth/guest", new GuestLogin { deviceId = account.DeviceId });
        Server.Settle();

        Assert.Equal(EconomyResult.Offline, Do(game, GameCommand.LoginClaim()).Result);
        Assert.True(game.Shows("No connection to the server"));

        PassRetry(game);
        PassRetry(game);
        // The claim refused while offline was not counted, so this one succeeds, and only the next
        // one meets the limit.
        Assert.True(Do(game, GameCommand.LoginClaim()).Ok);
        Assert.Equal(EconomyResult.CountLimit, Do(game, GameCommand.LoginClaim()).Result);
        Assert.True(Link.Online);
    }

    [Fact]
    public void No_server_hears_an_id_that_would_sign_this_device_in_at_another()
    {
        var game = Server.Play();
        long me = Link.PlayerId;
        using var stranger = new TcpListener(IPAddress.Loopback, 0);

        // The stranger gets the id that the game would use at the stranger's address, which is
        // derived from that address as well as from the device's secret.
        string heard = DeviceIdHeardBy(stranger, game);

        Assert.Matches("^[0-9a-f]{32}$", heard);
        // Replaying the overheard id at the real server signs in to a different account, so it is
        // worthless there.
        var there = RecordJson.Read<GuestSession>(Server.Post("/auth/guest", new GuestLogin { deviceId = heard }).Body);
        Assert.NotEqual(me, there.playerId);
    }

    [Fact]
    public void A_device_that_an_older_build_signed_in_keeps_its_account_which_the_old_id_then_signs_in_to_no_more()
    {
        string old = Guid.NewGuid().ToString("N");
        var account = RecordJson.Read<GuestSession>(Server.Post("/auth/guest", new GuestLogin { deviceId = old }).Body);
        var game = Server.Play(
            setup: new GameSetup
            {
                Prepare = device =>
                {
                    // An older build leaves its id in plain text and its token sealed. With both
                    // present, the game moves the account to an id of its own as it connects.
                    device.Preferences.Set(ServerLink.DeviceKey, old);
                    device.Preferences.Set(ServerLink.TokenKey, device.KeyStore.Seal(account.token));
                },
            }
        );
        Assert.Equal((true, account.playerId), (Link.Online, Link.PlayerId));
        Assert.False(game.App.Device.Preferences.Has(ServerLink.DeviceKey));

        // Whoever has read the old id gets a base of their own, and the player plays on.
        var stranger = RecordJson.Read<GuestSession>(
            Server.Post("/auth/guest", new GuestLogin { deviceId = old }).Body
        );
        Server.Settle();
        // The old id no longer leads to the account, so the server makes a new one for it, and
        // that sign-in does not end the player's session.
        Assert.NotEqual(account.playerId, stranger.playerId);
        Assert.Equal((true, account.playerId), (Link.Online, Link.PlayerId));

        // The session ends, and the device signs in again by its own id.
        string own = "";
        // The id is read inside the game and then posted from outside. That proves it belongs to
        // the account, and it also ends the game's session, which is why two retries follow.
        game.Do(() => own = ServerLink.DeviceId()!);
        Assert.Equal(
            account.playerId,
            RecordJson.Read<GuestSession>(Server.Post("/auth/guest", new GuestLogin { deviceId = own }).Body).playerId
        );
        Server.Settle();
        PassRetry(game);
        PassRetry(game);
        Assert.Equal((true, account.playerId), (Link.Online, Link.PlayerId));
    }

    [Fact]
    public void When_no_answer_came_to_the_accounts_move_the_old_id_signs_in_nowhere_until_it_is_settled()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        // The listener must be started before its address is read, because port 0 asks the system
        // for a free port and LocalEndpoint shows the real one only after Start.
        stranger.Start();
        string url = $"http://{stranger.LocalEndpoint}";
        string old = Guid.NewGuid().ToString("N");
        using var game = StartSignedInByOldId(url, old);
        var code = new TransferCode { code = "ABCDEFGHJKMN", expires = GameClock.DeviceNow + 3600 };

        // The blocks below follow the game's own order: it asks for a code with the old token,
        // redeems the code under its new id, then tries the socket. Taking them in another order
        // would read the wrong record from a request.
        using (var ask = Next(stranger, game))
        {
            Assert.Equal("token", RecordJson.Read<TransferAsk>(ask.ReadBody()).token);
            ask.Reply("200 OK", RecordJson.Write(code));
        }
        string own;
        // The request is read and closed without a reply, so the game cannot tell whether the
        // account has moved.
        using (var move = Next(stranger, game))
            own = RecordJson.Read<TransferRedeem>(move.ReadBody()).deviceId;
        // The old token may have gone with the move.
        using (var socket = Next(stranger, game))
            socket.Answer("401 Unauthorized", "");

        game.WaitForAnswer(() => Link.State == LinkState.Failed);
        game.Step(ServerLink.RetrySeconds + 0.1);
        using (var again = Next(stranger, game))
        {
            var redeem = RecordJson.Read<TransferRedeem>(again.ReadBody());
            // The retry must repeat the same id and code. If the first request did get through,
            // the account already belongs to that id, and a fresh one would lose it.
            Assert.Equal((own, code.code), (redeem.deviceId, redeem.code));
            // A 404 settles the doubt, since the code can no longer be redeemed, and the game goes
            // on to sign in by its own id.
            again.Reply("404 Not Found", "{}");
        }
        using var signIn = Next(stranger, game);
        Assert.Equal(own, RecordJson.Read<GuestLogin>(signIn.ReadBody()).deviceId);
        Assert.NotEqual(old, own);
        Assert.False(game.App.Device.Preferences.Has(ServerLink.DeviceKey));
        signIn.Reply("500 Oops", "");
    }

    [Fact]
    public void A_game_that_ends_while_the_accounts_move_waits_for_its_answer_settles_the_move_when_it_starts_again()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        string url = $"http://{stranger.LocalEndpoint}";
        string old = Guid.NewGuid().ToString("N");
        using var game = StartSignedInByOldId(url, old);
        var code = new TransferCode { code = "ABCDEFGHJKMN", expires = GameClock.DeviceNow + 3600 };
        using (var ask = Next(stranger, game))
        {
            ask.ReadBody();
            ask.Reply("200 OK", RecordJson.Write(code));
        }

        // The move may have been made by the time the game ends; its answer never comes.
        using (var move = Next(stranger, game))
        {
            move.ReadBody();
            // The restart happens while the socket is still open and unanswered, so the game ends
            // with the move in flight.
            game.Restart();
        }
        game.Do(() => Controller.SetServer(true));
        // The code has to outlast the restart for the move to be repeated, but it is stored
        // sealed, so its plain text must not be found in the file.
        Assert.DoesNotContain(
            code.code,
            File.ReadAllText(Path.Combine(game.App.Device.Files.Root, Zarvikon.Platform.Preferences.FileName))
        );

        using (var again = Next(stranger, game))
        {
            var redeem = RecordJson.Read<TransferRedeem>(again.ReadBody());
            Assert.Equal(code.code, redeem.code);
            again.Reply("404 Not Found", "{}");
        }
        using var signIn = Next(stranger, game);
        string own = RecordJson.Read<GuestLogin>(signIn.ReadBody()).deviceId;
        Assert.NotEqual(old, own);
        Assert.Equal(32, own.Length);
        // Once the move is settled its saved record is removed, so a later start does not repeat
        // it.
        Assert.False(game.App.Device.Preferences.Has(ServerLink.MovingKey));
        signIn.Reply("500 Oops", "");
    }

    /// <summary>A game that an older build signed in at that address with that id, switched to the server.</summary>
    private static GameDriver StartSignedInByOldId(string url, string old)
    {
        var game = GameDriver.Start(
            new GameSetup
            {
                Prepare = device =>
                {
                    device.Preferences.Set(ServerLink.UrlKey, url);
                    device.Preferences.Set(ServerLink.DeviceKey, old);
                    device.Preferences.Set(ServerLink.TokenKey, device.KeyStore.Seal("token"));
                },
            }
        );
        // The first request leaves for the given address here, so the caller's listener must
        // already be running. The caller also disposes the game.
        game.Do(() => Controller.SetServer(true));
        return game;
    }

    [Fact]
    public void A_move_in_doubt_waits_while_the_device_cannot_read_its_own_secret_and_no_id_is_sent()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        string url = $"http://{stranger.LocalEndpoint}";
        // The code never expires, so expiry cannot be the reason why the move is held back.
        var code = new TransferCode { code = "ABCDEFGHJKMN", expires = long.MaxValue };
        using var game = GameDriver.Start(
            new GameSetup
            {
                Prepare = device =>
                {
                    device.Preferences.Set(ServerLink.UrlKey, url);
                    device.Preferences.Set(ServerLink.DeviceKey, Guid.NewGuid().ToString("N"));
                    device.Preferences.Set(ServerLink.OldIdUrlKey, url);
                    device.Preferences.Set(ServerLink.TokenKey, device.KeyStore.Seal("token"));
                    // This is the state of a game that ended in mid-move: a sealed code is waiting
                    // to be redeemed under the device's own id.
                    device.Preferences.Set(ServerLink.MovingKey, device.KeyStore.Seal(RecordJson.Write(code)));
                    // With a directory at this path the secret can be neither read nor written, so
                    // the device has no id of its own to send.
                    Directory.CreateDirectory(device.Files.PathOf(KeyStore.IdentityFileName));
                },
            }
        );

        game.ExpectError(
            "Could not write identity.key",
            () =>
            {
                game.Do(() => Controller.SetServer(true));
                game.WaitForAnswer(() => Link.State == LinkState.Failed);
            }
        );
        Assert.Equal("Couldn't keep the sign-in on this device", Link.Problem);
        // A connection would wait in the listener's queue even though nobody accepts it, so an
        // empty queue means the game sent nothing.
        Assert.False(stranger.Pending());
        // The pending move must survive the failure, or the account could not be claimed once the
        // secret is readable again.
        Assert.True(game.App.Device.Preferences.Has(ServerLink.MovingKey));
    }

    /// <summary>The next request that the game makes of the stranger.</summary>
    private static Socket Next(TcpListener stranger, GameDriver game)
    {
        // The game is run until a connection is waiting, so the accept returns at once. The caller
        // owns the socket and must dispose it.
        game.WaitForAnswer(stranger.Pending);
        var request = stranger.AcceptSocket();
        // If the game connects but sends nothing, the read fails after ten seconds and does not
        // hang the test.
        request.ReceiveTimeout = 10_000;
        return request;
    }

    [Fact]
    public void Under_the_overlay_a_development_build_keeps_the_settings_in_reach_to_switch_the_server_off()
    {
        var account = Server.SignUp();
        var game = Server.Play(account);
        Server.Post("/auth/guest", new GuestLogin { deviceId = account.DeviceId });
        Server.Settle();
        game.WaitUntil(() => StartScreen.Finished);
        Assert.True(game.Shows("No connection to the server"));

        // The search is narrowed to the overlay, so a button of the same name elsewhere cannot be
        // tapped by mistake.
        game.Tap(((Target)"Settings").Within(Target.OfClass("zv-connect")));
        Assert.Equal(BaseHud.Sheet.Settings, game.Hud.CurrentSheet);
        Assert.False(game.Shows("No connection to the server"));
        game.Press(Key.Escape);
        game.Pass(0.1);
        Assert.Equal(BaseHud.Sheet.None, game.Hud.CurrentSheet);
        // The overlay gives way while the sheet is open and has to return once it closes, for as
        // long as the game must wait.
        Assert.Equal(ServerLink.MustWait, game.Shows(Target.OfClass("zv-connect")));

        game.Tap(((Target)"Settings").Within(Target.OfClass("zv-connect")));
        game.Pass(1);
        game.Tap(SettingsTests.SwitchOf("Play via server"));
        game.Pass(0.5);
        Assert.False(ServerLink.Enabled);
        Assert.True(Do(game, GameCommand.LoginClaim()).Ok);
    }

    /// <summary>
    /// The limit lies between 29 and 31 seconds: the shorter stay keeps the socket, and the longer
    /// one goes through Connecting before it is online again.
    /// </summary>
    [Theory]
    [InlineData(29, LinkState.Online)]
    [InlineData(31, LinkState.Connecting)]
    public void A_long_stay_in_the_background_opens_a_fresh_socket(int seconds, LinkState first)
    {
        var game = Server.Play();
        List<LinkState> states = [];
        Link.Changed += () => states.Add(Link.State);

        game.Minimise(TimeSpan.FromSeconds(seconds));
        Server.Settle();

        // If nothing changed the list is empty, and the default stands for a link that stayed
        // online.
        Assert.Equal((first, true), (states.FirstOrDefault(LinkState.Online), Link.Online));
    }

    [Fact]
    public void A_banned_player_is_told_why_and_plays_again_when_it_is_over()
    {
        var game = Server.Play();
        Server.Sql($"INSERT INTO bans VALUES ({Link.PlayerId}, {Server.Now + 90_000}, ' spam ')");
        Server.Settle();

        // The 90,000 seconds are 25 hours, which round up to 2 days, and the spaces around the
        // reason are trimmed.
        Assert.Equal("The suspension ends in 2 days.\nReason: spam", Link.Problem);
        Assert.Equal(EconomyResult.Offline, Do(game, GameCommand.LoginClaim()).Result);

        Server.Sql("DELETE FROM bans");
        // The ban is already lifted, but a banned link waits for BannedRetrySeconds, so the
        // ordinary interval is too short to notice.
        PassRetry(game);
        Assert.True(Link.Banned);
        game.Step(ServerLink.BannedRetrySeconds);
        Server.Settle();
        Assert.True(Do(game, GameCommand.LoginClaim()).Ok);
    }

    /// <summary>
    /// Lengths round up, so 3601 seconds are two hours and 172,801 are three days, while exactly
    /// 86,400 still reads as 24 hours. The row with -100 makes the end 0, which means a permanent
    /// ban. The noun changes form for one, two, three to ten, and eleven or more.
    /// </summary>
    [Theory]
    [InlineData(-100, "الإيقاف دائم.")]
    [InlineData(3600, "ينتهي الإيقاف خلال ساعة.")]
    [InlineData(3601, "ينتهي الإيقاف بعد ساعتين.")]
    [InlineData(36_000, "ينتهي الإيقاف بعد 10 ساعات.")]
    [InlineData(86_400, "ينتهي الإيقاف بعد 24 ساعة.")]
    [InlineData(172_801, "ينتهي الإيقاف بعد 3 أيام.")]
    [InlineData(864_001, "ينتهي الإيقاف بعد 11 يوماً.")]
    public void A_bans_length_agrees_with_its_Arabic_noun(long seconds, string text)
    {
        L.Language = Lang.Arabic;
        // A blank reason adds no line to the text.
        Assert.Equal(text, BanNotice.BanWords(until: 100 + seconds, now: 100, reason: " "));
    }

    /// <summary>
    /// The status is judged before the body, so a 500 fails even though its body carries a token,
    /// while a 200 fails only because its body cannot be read.
    /// </summary>
    [Theory]
    [InlineData("200 OK", "<html>", "Unreadable answer from the server")]
    [InlineData("429 Too Many", "{}", "Too many new accounts from your network now. Try again in an hour.")]
    [InlineData("500 Oops", """{"token":"t"}""", "Couldn't reach the server")]
    public void A_failed_sign_in_says_why(string status, string body, string problem)
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        using var game = SignInAt(stranger);
        using var request = stranger.AcceptSocket();

        request.Answer(status, body);
        game.WaitForAnswer(() => Link.State == LinkState.Failed);

        Assert.Equal(problem, Link.Problem);
    }

    [Fact]
    public void Switching_the_server_off_gives_up_a_sign_in_in_flight()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        using var game = SignInAt(stranger);
        using var request = stranger.AcceptSocket();
        // Reading the request first makes sure that the sign-in is under way before the server is
        // switched off.
        request.Receive(new byte[1024]);
        request.ReceiveTimeout = 5000;

        game.Do(() => Controller.SetServer(false));

        // Receive gives 0 once the game has closed its end. If it kept the connection open, the
        // five-second timeout would throw.
        while (request.Receive(new byte[1024]) > 0) { }
        game.Pass(1);
        Assert.Null(ServerLink.Instance);
    }

    [Fact]
    public void The_token_is_in_no_file_and_no_log_and_one_that_cannot_be_opened_counts_as_none()
    {
        var game = Server.Play();
        var device = game.App.Device;
        var token = device.KeyStore.Unseal(device.Preferences.Text(ServerLink.TokenKey))!;
        var files = Directory.GetFiles(device.Files.Root).Where(path => Path.GetFileName(path) != "lock");
        var written = files.Select(File.ReadAllText).Concat(game.Logged.Select(entry => entry.Message));
        // The server accepts the token, so the text searched for is the live one and its absence
        // means something. The query above is lazy, so files and log are read only by the
        // assertion that follows.
        Assert.Equal(HttpStatusCode.OK, Server.Post("/auth/transfer", new TransferAsk { token = token }).Status);
        Assert.DoesNotContain(written, text => text.Contains(token));

        // A token stored unsealed cannot be opened, so the restarted game treats it as missing and
        // signs in by its device id, which leads back to player 1.
        device.Preferences.Set(ServerLink.TokenKey, token);
        game.Restart();
        Server.Settle();
        Assert.Equal((true, 1), (Link.Online, Link.PlayerId));

        ServerLink.ChangeUrl(Server.Url);
        Assert.True(game.App.Device.Preferences.Has(ServerLink.TokenKey));
        // Another spelling of the same server keeps the token, while a move to a different server
        // drops it, so that it is not offered there.
        ServerLink.ChangeUrl(Server.Url.Replace("127.0.0.1", "localhost", StringComparison.Ordinal));
        Assert.True(game.App.Device.Preferences.Has(ServerLink.TokenKey));
        ServerLink.ChangeUrl(ServerLink.DefaultUrl);
        Assert.False(game.App.Device.Preferences.Has(ServerLink.TokenKey));
    }

    private static GameDriver SignInAt(TcpListener stranger)
    {
        stranger.Start();
        var game = GameDriver.Start();
        ServerLink.ChangeUrl($"http://{stranger.LocalEndpoint}");
        game.Do(() => Controller.SetServer(true));
        return game;
    }

    /// <summary>Points the game at a stranger, and gives the device id with which the game tries to sign in there.</summary>
    private static string DeviceIdHeardBy(TcpListener stranger, GameDriver game)
    {
        stranger.Start();
        // The link is switched off before the address changes and on again after it, so the game
        // makes a new sign-in at the stranger's address.
        game.Do(() => Controller.SetServer(false));
        ServerLink.ChangeUrl($"http://{stranger.LocalEndpoint}");
        game.Do(() => Controller.SetServer(true));
        using var request = stranger.AcceptSocket();
        var login = RecordJson.Read<GuestLogin>(request.ReadBody());
        request.Reply("500 Oops", "");
        return login.deviceId;
    }

    private void PassRetry(GameDriver game)
    {
        // Each call covers one retry interval, so a recovery that first has to fail with an old
        // token needs two calls.
        game.Step(ServerLink.RetrySeconds + 0.1);
        Server.Settle();
    }
}
