/*
 * Tests guest accounts from sign-up to deletion: signing in, moving to another device by code,
 * bans, refused requests and keeping secrets out of the log and the data files. The test framework
 * makes a new instance for each case, so each has its own server, clock and count of new accounts.
 * Tests post requests through SignIn, CodeOf and Redeem, or play through a joined client. Time
 * moves only when a test passes it, and Settle comes before checks on what the server does after
 * answering.
 */
using System.Net;
using System.Text;

namespace Zarvikon.Server.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Has the form that the server accepts, 32 lower-case hex digits, so a refusal of this device
    /// has another cause.
    /// </summary>
    private const string OtherDevice = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// The low limit lets a test reach it with three sign-ups. The deletion test uses up all three,
    /// two joins and a later sign-in, so one more account there would be refused.
    /// </summary>
    private readonly TestServer _server = new(settings => settings with { NewAccountsPerHour = 3 });

    public void Dispose() => _server.Dispose();

    [Fact]
    public void New_players_share_one_world_and_see_each_other_but_not_themselves()
    {
        // The joins run from left to right, which gives the ids 1 and 2.
        var (first, second) = (_server.Join(), _server.Join());

        Assert.Equal((1, 2), (first.Id, second.Id));
        Assert.Equal(first.Session.World.Map.Seed, second.Session.World.Map.Seed);
        // The season is expected to begin at midnight UTC on a Monday, in Unix seconds. This holds
        // only for the time at which the test server's clock starts.
        var monday = new DateTimeOffset(2030, 1, 7, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(monday, second.Last<StateMessage>().layout!.seasonFirst);
        // Single fails on two entries as well as on none, so it also proves that players are not
        // listed to themselves.
        var seen = Assert.Single(first.World.players);
        Assert.Equal(("قائد 2", second.Session.World.Map.BaseX), (seen.name, seen.x));
        var other = Assert.Single(second.World.players);
        Assert.True(WorldRules.Distance(seen.x, seen.y, other.x, other.y) >= first.Session.World.Rules.BaseSpacing - 1);
    }

    [Fact]
    public void A_device_that_signs_in_again_gets_its_player_back_and_new_accounts_are_limited_by_the_hour()
    {
        var account = _server.SignUp();
        _server.SignUp();
        _server.SignUp();

        // Three sign-ups have used up the hour, so an unknown device is refused, while the known
        // one below still gets in because it needs no new account.
        Assert.Equal(HttpStatusCode.TooManyRequests, SignIn(OtherDevice).Status);
        Assert.Equal(account.PlayerId, RecordJson.Read<GuestSession>(SignIn(account.DeviceId).Body).playerId);
        // The account object still holds the token of its first sign-in, which the second sign-in
        // has replaced, so it cannot get online.
        Assert.False(_server.Join(account).IsOnline);
        _server.Pass(TimeSpan.FromHours(1));
        Assert.Equal(HttpStatusCode.OK, SignIn(OtherDevice).Status);
    }

    [Fact]
    public void A_code_moves_the_account_once_and_ends_the_old_session()
    {
        var old = _server.Join();
        var code = CodeOf(old.Account);

        // The added spaces and lower case check that a code is accepted as a person might type it.
        var moved = RecordJson.Read<GuestSession>(Redeem($" {code.ToLowerInvariant()} ").Body);
        _server.Settle();

        Assert.Equal(old.Id, moved.playerId);
        Assert.False(old.IsOnline);
        Assert.False(old.Connect());
        Assert.True(_server.Join(new TestAccount(moved.playerId, OtherDevice, moved.token)).IsOnline);
        Assert.Equal(HttpStatusCode.NotFound, Redeem(code).Status);
        // The old device is no longer tied to the moved player, so signing in there starts a new
        // one.
        Assert.NotEqual(old.Id, RecordJson.Read<GuestSession>(SignIn(old.Account.DeviceId).Body).playerId);
    }

    [Fact]
    public void Codes_expire_and_guessing_locks_out_even_the_right_one_for_an_hour()
    {
        var account = _server.SignUp();
        var stale = CodeOf(account);
        // Exactly 24 hours is already too late, so this also pins the edge of a code's life.
        _server.Pass(TimeSpan.FromHours(24));
        Assert.Equal(HttpStatusCode.NotFound, Redeem(stale).Status);

        var code = CodeOf(account);
        // With the stale code above, these nine make ten failed tries. The right code is then
        // refused with TooManyRequests rather than NotFound, and is not spent, since it works an
        // hour later.
        foreach (var guess in Enumerable.Repeat("' OR 1=1 --", 9))
            Assert.Equal(HttpStatusCode.NotFound, Redeem(guess).Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, Redeem(code).Status);
        _server.Pass(TimeSpan.FromHours(1));
        Assert.Equal(HttpStatusCode.OK, Redeem(code).Status);
    }

    [Fact]
    public void A_deleted_player_is_gone_for_good_and_their_id_is_not_given_again()
    {
        var (neighbour, leaver) = (_server.Join(), _server.Join());
        // The same request is sent three times: with the wrong word, with the right one, and after
        // the restart, when its token belongs to nobody.
        var ask = new DeleteAccountAsk { token = leaver.Account.Token, confirm = "yes" };
        Assert.Equal(HttpStatusCode.BadRequest, _server.Post("/auth/delete", ask).Status);

        ask.confirm = DeleteAccountAsk.Word;
        Assert.Equal(HttpStatusCode.OK, _server.Post("/auth/delete", ask).Status);
        _server.Settle();
        Assert.False(leaver.IsOnline);
        Assert.Empty(neighbour.World.players);

        _server.Restart();
        Assert.Empty(neighbour.World.players);
        Assert.Equal(HttpStatusCode.Unauthorized, _server.Post("/auth/delete", ask).Status);
        // The ids 1 and 2 were given before. Taking the highest id left plus one would give 2
        // again, so 3 shows that the count outlives both the deletion and the restart.
        Assert.Equal(3, RecordJson.Read<GuestSession>(SignIn(leaver.Account.DeviceId).Body).playerId);
    }

    [Fact]
    public void A_row_in_the_bans_shuts_a_player_out_until_it_ends()
    {
        var player = _server.Join();
        // The row is written straight into the table, as player, end and reason, and the running
        // server has to notice it by itself.
        _server.Sql($"INSERT INTO bans VALUES ({player.Id}, {_server.Now + 60}, 'spam')");
        _server.Settle();

        Assert.Equal(("spam", false), (player.Last<BannedMessage>().reason, player.IsOnline));
        // Clearing the earlier messages makes the next check cover only what the new connection
        // receives, which must be nothing but the ban.
        player.Received.Clear();
        player.Connect();
        Assert.Equal(["banned"], player.Received.Select(message => message.Kind).Distinct());
        var escape = new DeleteAccountAsk { token = player.Account.Token, confirm = DeleteAccountAsk.Word };
        Assert.Equal(HttpStatusCode.Forbidden, _server.Post("/auth/delete", escape).Status);

        // The ban was set to end 60 seconds ahead, so this lands exactly on its end, when it no
        // longer holds.
        _server.Pass(TimeSpan.FromMinutes(1));
        player.Connect();
        Assert.True(player.IsOnline);
    }

    /// <summary>
    /// A body that cannot be used gives BadRequest, a missing or unknown token Unauthorized, and a
    /// missing code NotFound. In the raw string with two dollar signs, single braces are plain JSON
    /// and double ones insert the constant.
    /// </summary>
    [Theory]
    [InlineData("/auth/guest", "not json", HttpStatusCode.BadRequest)]
    [InlineData("/auth/guest", """{"deviceId":null}""", HttpStatusCode.BadRequest)]
    [InlineData("/auth/redeem", $$"""{"deviceId":"{{OtherDevice}}"}""", HttpStatusCode.NotFound)]
    [InlineData("/auth/transfer", "{}", HttpStatusCode.Unauthorized)]
    [InlineData("/auth/delete", """{"token":"guess","confirm":"delete"}""", HttpStatusCode.Unauthorized)]
    [InlineData("/shop/buy", """{"token":"guess"}""", HttpStatusCode.Unauthorized)]
    public void A_bad_request_is_refused(string path, string body, HttpStatusCode status)
    {
        // An account exists, so a guessed token is refused for not matching rather than for want
        // of players.
        _server.SignUp();
        Assert.Equal(status, _server.Post(path, body).Status);
    }

    /// <summary>
    /// The cases are NUL characters, upper case, 31 digits, a trailing newline and hyphens. The
    /// newline matters because a .NET pattern ending in $ would let it through.
    /// </summary>
    [Theory]
    [InlineData("\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("0123456789abcdef0123456789abcde")]
    [InlineData("0123456789abcdef0123456789abcdef\n")]
    [InlineData("01234567-89ab-cdef-0123-456789abcdef")]
    public void Only_a_device_id_in_the_form_that_the_game_makes_signs_in_or_takes_an_account(string deviceId)
    {
        var code = CodeOf(_server.SignUp());

        Assert.Equal(HttpStatusCode.BadRequest, SignIn(deviceId).Status);
        var redeem = new TransferRedeem { deviceId = deviceId, code = code };
        Assert.Equal(HttpStatusCode.BadRequest, _server.Post("/auth/redeem", redeem).Status);
        // The refused try must not have spent the code, so a device in the right form can still
        // use it.
        Assert.Equal(HttpStatusCode.OK, Redeem(code).Status);
    }

    [Fact]
    public void With_no_store_to_ask_a_purchase_is_refused()
    {
        var (status, body) = _server.Post("/shop/buy", new PurchaseAsk { token = _server.SignUp().Token });
        // The refusal is in the body; the HTTP status stays OK.
        Assert.Equal((HttpStatusCode.OK, "refused"), (status, RecordJson.Read<PurchaseAnswer>(body).result));
    }

    [Fact]
    public void No_secret_is_in_any_file_or_in_the_log()
    {
        var account = _server.Join().Account;
        string[] secrets = [account.Token, account.DeviceId, CodeOf(account)];

        // The wildcard also takes in files that the database keeps beside its main one. Latin1
        // turns each byte into one character, so plain text can be found inside binary data.
        var files = Directory.GetFiles(_server.DataFolder, Storage.FileName + "*").Select(File.ReadAllBytes);
        var everything = string.Concat(files.Select(Encoding.Latin1.GetString).Concat(_server.Log.Lines));

        // Proves that saved data was really read; without it, an empty search would pass.
        Assert.Contains("savedAt", everything);
        Assert.DoesNotContain(secrets, everything.Contains);
    }

    [Fact]
    public void A_secret_in_a_clients_report_is_hidden_in_the_log_and_the_rest_is_kept()
    {
        var player = _server.Join();
        var account = player.Account;
        var code = CodeOf(account);
        // Splits the code into groups, as in "abcd efgh jkmn", since the spaced form must be
        // hidden too.
        var spaced = $"{code[..4]} {code[4..8]} {code[8..]}".ToLowerInvariant();
        string[] secrets = [account.Token, account.DeviceId, code, spaced, code.ToLowerInvariant()];
        var report =
            $"Error: no socket at ws://game/ws?token={account.Token} | {{\"deviceId\":\"{account.DeviceId}\","
            + $"\"code\":\"{code}\"}} | typed {spaced} | local 0123456789abcdef, server fedcba9876543210 "
            + $"| {code.ToLowerInvariant()} | the base was saved successfully";

        player.Send(RecordJson.Write(new ClientMessage { t = "client_error", text = report }));
        _server.Settle();

        var logged = Assert.Single(_server.Log.Lines, line => line.Contains("no socket at"));
        Assert.DoesNotContain(secrets, logged.Contains);
        // Runs of 16 hex digits are half as long as a device id and must stay readable, as must an
        // ordinary word of twelve letters such as "successfully".
        Assert.Contains("0123456789abcdef, server fedcba9876543210", logged);
        Assert.Contains("saved successfully", logged);
    }

    [Fact]
    public void A_long_report_asks_after_only_so_many_codes_and_keeps_no_piece_of_a_secret_that_its_cut_splits()
    {
        const int Longest = 400;
        var asked = 0;
        var words = string.Join(" | ", Enumerable.Repeat("abcdefghjkmn", 1000));
        // The callback counts its calls and always answers false, so no word is taken for a real
        // code. Of the 1000 words, at most 40 may be asked after.
        Assert.True(Secrets.Hidden(words, Longest, _ => ++asked > 0 && false).Length <= Longest);
        Assert.InRange(asked, 1, Longest / 10);

        // The hidden tokens before it take less room, and what the cut left of the last would come into view.
        var token = Secrets.NewToken();
        var text = string.Concat(Enumerable.Repeat(token + " ", 6));
        // The filler makes the last token start at 444, so a cut at 464 would leave 20 of its
        // characters. The check looks for the first 12, which would also betray any of the six
        // whole tokens.
        text += new string('x', Longest + 64 - 20 - text.Length - 2) + ". " + token + " and the rest";
        var hidden = Secrets.Hidden(text, Longest, _ => false);
        Assert.StartsWith(Secrets.HiddenMark, hidden);
        Assert.DoesNotContain(token[..12], hidden);
    }

    private (HttpStatusCode Status, string Body) SignIn(string deviceId) =>
        _server.Post("/auth/guest", new GuestLogin { deviceId = deviceId });

    private string CodeOf(TestAccount account) =>
        RecordJson
            .Read<TransferCode>(_server.Post("/auth/transfer", new TransferAsk { token = account.Token }).Body)
            .code;

    /// <summary>
    /// Always redeems for OtherDevice; a test of another device id has to post its own request.
    /// </summary>
    private (HttpStatusCode Status, string Body) Redeem(string code) =>
        _server.Post("/auth/redeem", new TransferRedeem { deviceId = OtherDevice, code = code });
}
