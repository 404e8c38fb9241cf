using System.Security.Cryptography;
using System.Text;

namespace Zarvikon.Server.Tests;

/// <summary>
/// The beat ticks every game that is out each second, and asks a game when time next changes it rather than taking
/// its layout before and after: played both ways, a world must come out the same at every second.
/// </summary>
public sealed class QuietTickTests
{
    private static readonly GamePlan?[] Stages =
    [
        null,
        GamePlan.Early,
        GamePlan.Early with
        {
            CoreLevel = 8,
            ResearchLevel = 2,
        },
        GamePlan.Mid,
        GamePlan.Late,
    ];

    /// <summary>Until when each of them sends commands.</summary>
    private static readonly int[] PlaysFor = [420, 420, 200, 120, 60];

    [Fact]
    public void A_crowd_ticked_every_second_is_stored_sent_and_told_as_when_each_tick_was_checked_by_its_layout()
    {
        var checkedEach = Play(quietTicks: false);
        var quiet = Play(quietTicks: true);

        // Time did change the games now and then, the beat's ticks found it, and the families heard of it.
        Assert.True(quiet.Count(second => second.Contains("tick ")) > 5);
        Assert.Equal(checkedEach.Count, quiet.Count);
        for (var second = 0; second < quiet.Count; second++)
            Assert.True(checkedEach[second] == quiet[second], $"At {second}:\n{checkedEach[second]}\n{quiet[second]}");
    }

    /// <summary>
    /// Plays the same crowd on a server ticked either way: random commands, marches, timers and research, a law and a
    /// post that come and go, deeds that only the server sees, the calendar's slots passing, and stretches of minutes
    /// and hours. Gives, for every second, what each game is stored as, what was sent to it and what the families
    /// heard of it.
    /// </summary>
    private static List<string> Play(bool quietTicks)
    {
        using var server = new TestServer(settings =>
            settings with
            {
                Families = [.. settings.Families, typeof(Parcels)],
                QuietTicks = quietTicks,
                // Each slice goes through the whole crowd, however busy the machine: cut by time, a slice could end
                // after another game on one side than on the other.
                BeatSlice = TimeSpan.FromMinutes(1),
                // Nor may a write after a stretch run some of the duties left overdue before the beat runs the rest.
                OverdueSlice = TimeSpan.Zero,
            }
        );
        List<string> told = [];
        server.Read(realm => realm.Family<Parcels>().Ticked = player => told.Add($"tick {player.Id}"));
        // Rich enough for most commands to go through, on both sides.
        var crowd = Stages
            .Select(plan =>
                server.Join(plan, layout => layout.wallet = new ResourceBundle(900_000, 900_000, 90_000, 900, 90_000))
            )
            .ToList();
        var commands = crowd.ConvertAll(client => new RandomCommands((int)client.Id)
        {
            NonsenseShare = 0,
            ServerOrders = false,
        });
        var post = server.Realm.Pack.events.season.posts.posts[0].id;
        List<string> seconds = [];
        for (var second = 0; second < 420; second++)
        {
            foreach (var (client, index) in crowd.Select((client, index) => (client, index)))
            {
                // Later on some only watch, and what time does to their games is found by the beat alone.
                if ((second + index) % 6 != 0 || second >= PlaysFor[index])
                    continue;
                client.Do(commands[index].Next(client.Session, server.Now));
            }
            switch (second)
            {
                case 40:
                    Order(server, crowd, new GameCommand { kind = CommandKind.SeasonLaw, typeId = "law_energy" });
                    break;
                case 60:
                    Order(
                        server,
                        crowd,
                        new GameCommand
                        {
                            kind = CommandKind.PostTerm,
                            typeId = post,
                            count = server.Now + 90,
                        }
                    );
                    break;
                case 100 or 230:
                    server.Score(crowd[second % crowd.Count].Id, ScoreSource.Donate, 3);
                    break;
                case 200:
                    Order(server, crowd, new GameCommand { kind = CommandKind.SeasonLaw, typeId = "" });
                    break;
                case 120 or 330:
                    // A turn that has looked at a game and then brings it up to the clock stores it as of then.
                    server.Do(realm =>
                        crowd.ForEach(client =>
                        {
                            var player = realm.Find(client.Id)!;
                            realm.CurrentTurn.Touch(player);
                            _ = player.Digest;
                            player.Advance();
                        })
                    );
                    break;
            }
            // Now and then a stretch, in which timers and legs of marches run out, and a day's slot passes.
            server.Pass(
                second switch
                {
                    150 => TimeSpan.FromMinutes(7),
                    250 => TimeSpan.FromMinutes(40),
                    300 => TimeSpan.FromHours(5),
                    360 => TimeSpan.FromMinutes(50),
                    400 => TimeSpan.FromDays(1),
                    _ => TimeSpan.FromSeconds(1),
                }
            );
            seconds.Add(Second(server, crowd, told));
        }
        return seconds;
    }

    private static void Order(TestServer server, List<TestClient> crowd, GameCommand order) =>
        server.Do(realm => crowd.ForEach(client => realm.Find(client.Id)!.Order(order)));

    /// <summary>What each game is stored as, what was sent to it, and what the families heard, since the last.</summary>
    private static string Second(TestServer server, List<TestClient> crowd, List<string> told)
    {
        var text = new StringBuilder();
        text.Append(server.Now).Append(": ").AppendJoin(", ", told).AppendLine();
        told.Clear();
        foreach (var client in crowd)
        {
            var (layout, digest) = server.Read(realm =>
                (
                    realm.Storage.ReadDocument(Player.DocumentKind, client.Id),
                    realm.Storage.ReadDocument(PlayerDigest.DocumentKind, client.Id)
                )
            );
            var deeds = server.Read(realm => realm.Family<Parcels>().AllDeeds.Peek(client.Id)?.sources.Count ?? 0);
            text.Append(client.Id)
                .Append(" stored ")
                .Append(Hash(layout))
                .Append(" digest ")
                .Append(Hash(digest))
                .Append(" deeds ")
                .Append(deeds)
                .Append(" sent ")
                .AppendJoin(" ", client.Received.Select(message => $"{message.Kind} {Hash(message.Json)}"))
                .AppendLine();
            client.Received.Clear();
        }
        return text.ToString();
    }

    private static string Hash(string? text) =>
        text is null ? "none" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..12];
}
