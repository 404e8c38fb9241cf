using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Samples;
using Zarvikon.Server;

namespace Zarvikon.Tools;

/// <summary>An account of the generated world, with the token that its socket signs in with.</summary>
internal sealed record WorldAccount(long PlayerId, string Token);

/// <summary>
/// When the duties planted in a generated world fall due, and the spacing of the crowd's ids, which those who send
/// them keep out of.
/// </summary>
internal sealed record PlantedDuties(
    int Spacing,
    long RaidsAt,
    long ScoutsAt,
    long InvasionAt,
    long BeaconAt,
    long SuccessionAt,
    long PostAt,
    long InvasionEndAt,
    long RestAt,
    long RallyAt,
    long ClaimsEndAt
);

/// <summary>
/// A world well into its season: accounts of every stage of the game, most of them in alliances, with letters and
/// chat. A sign-up each would take far too long, so it is written straight into the database of a server that founded
/// the world, in the forms that the families store.
/// </summary>
internal static class GeneratedWorld
{
    private const int Seed = 7_411;
    private const double InAlliance = 0.6;
    private const int ChatLines = 50;

    /// <summary>How far the accounts have played, and how many of each stage there are.</summary>
    private static readonly (GamePlan? Plan, int Weight)[] Stages =
    [
        (null, 25),
        (GamePlan.Early, 25),
        (GamePlan.Early with { CoreLevel = 8, ResearchLevel = 2, RobotsPerStack = 120 }, 20),
        (GamePlan.Mid, 15),
        (GamePlan.Mid with { CoreLevel = 18, ResearchLevel = 5, RobotsPerStack = 900 }, 10),
        (GamePlan.Late, 5),
    ];

    /// <summary>How many raids, and how many scouts, land in the same second.</summary>
    private const int AtOnce = 5;

    /// <summary>Of the alliances, those whose invasion comes at the same hour: each has one of the day's 24.</summary>
    private const int InvadedShare = 24;

    /// <summary>Of the alliances, those that hold land of their own.</summary>
    private const int LandedShare = 4;

    /// <summary>
    /// Makes the world under a server home, at the time of the <see cref="WorldClock"/>, and gives its accounts in the
    /// order of their ids. The world is in its second season, which ends at that midnight; the first has just been
    /// crowned, as far as its alliances know, and the first alliance's leader has still to choose the law. Raids and
    /// scouts are on their way, and a twenty-fourth of the alliances have the Rust coming, each at one of the times
    /// given, as another's members have the claims of an earlier run running out; the accounts that send the raids and
    /// scouts are none of the crowd, whose ids lie one past a multiple of the spacing.
    /// </summary>
    public static List<WorldAccount> Make(
        string home,
        int count,
        long seasonEndsAt,
        PlantedDuties planted,
        out WorldAccount crownedLeader
    )
    {
        var random = new Random(Seed);
        using var founder = new TestServer(
            start: DateTimeOffset.FromUnixTimeMilliseconds((long)(WorldClock.Now * 1000))
        );
        var realm = founder.Realm;
        var now = founder.Now;
        var seasonFirst = seasonEndsAt - 2 * Math.Max(GameDay.Seconds, realm.Pack.events.SeasonSeconds);
        var layouts = Stages.Select(stage => Template(realm.Pack, stage.Plan, now)).ToList();
        var spots = BaseSpots(realm.SharedMap.Seed, count);
        var digests = layouts.ConvertAll(layout =>
        {
            layout.world = new WorldSave { seed = realm.SharedMap.Seed };
            (layout.world.baseX, layout.world.baseY) = spots[0];
            return PlayerDigest.Of(new GameSession(realm.Pack, layout, now), layout);
        });

        using (var database = Storage.Open(founder.DataFolder))
        using (var transaction = database.BeginTransaction())
        {
            var writer = new Writer(database, transaction);
            var accounts = Accounts(writer, count, random);
            Dictionary<long, PlayerCard> cards = [];
            Dictionary<long, int> coreLevels = [];
            // One past a multiple is the crowd's: a raider of the crowd would play its own commands, a recall among them.
            var attackers = Planted(planted.Spacing, 2);
            var scouts = Planted(planted.Spacing, 4);
            for (var index = 0; index < count; index++)
            {
                var stage = Stage(random);
                var layout = layouts[stage];
                var id = accounts[index].PlayerId;
                March? march = null;
                if (attackers.TryGetValue(id, out var defender))
                {
                    stage = MarchingStage;
                    layout = RecordJson.Copy(layouts[stage]);
                    march = Raid(layout, defender, now, planted.RaidsAt);
                }
                else if (scouts.TryGetValue(id, out var target))
                {
                    // Out on its way, as the game sends it: a scout's game is kept out until it lands.
                    stage = MarchingStage;
                    layout = RecordJson.Copy(layouts[stage]);
                    march = Scout(target, now, planted.ScoutsAt);
                    writer.Document(
                        "scouting",
                        id,
                        new Scouting { flights = [new() { targetId = target, arriveAt = planted.ScoutsAt }] }
                    );
                }
                layout.world = new WorldSave { seed = realm.SharedMap.Seed };
                (layout.world.baseX, layout.world.baseY) = spots[index];
                if (march is not null)
                    (layout.world.marches, layout.world.nextMarchId) = ([march], march.id + 1);
                layout.seasonFirst = seasonFirst;
                writer.Document("layout", id, layout);
                // As the server stores it beside the game, so that a game put away need not be taken out to be read.
                var digest = RecordJson.Copy(digests[stage]);
                if (march is not null)
                    digest.marches = layout.world.marches.Count;
                coreLevels[id] = digest.coreLevel;
                (digest.baseX, digest.baseY) = spots[index];
                writer.Document("digest", id, digest);
                cards[id] = new PlayerCard
                {
                    name = $"{ProfileRules.DefaultWord} {id}",
                    joinedAt = now - random.NextInt64(60 * GameDay.Seconds),
                    lastSeen = now - random.NextInt64(30 * GameDay.Seconds),
                    wins = random.Next(40),
                    losses = random.Next(40),
                    defends = random.Next(20),
                };
                writer.Document("mail", id, Mailbox(random, now));
            }
            var crowned = Alliances(writer, accounts, random, now, cards, coreLevels, planted, out var landed);
            Plant(writer, crowned, spots, planted);
            var rallying = Rallying(writer, landed[0], planted, now);
            foreach (var (id, march) in rallying)
            {
                // Gone out to muster, with the whole army.
                var layout = RecordJson.Copy(layouts[MarchingStage]);
                march.units = [.. layout.army];
                layout.army.Clear();
                layout.world = new WorldSave
                {
                    seed = realm.SharedMap.Seed,
                    marches = [march],
                    nextMarchId = march.id + 1,
                };
                (layout.world.baseX, layout.world.baseY) = spots[(int)id - 1];
                layout.seasonFirst = seasonFirst;
                writer.Document("layout", id, layout);
                var digest = RecordJson.Copy(digests[MarchingStage]);
                digest.marches = 1;
                (digest.baseX, digest.baseY) = spots[(int)id - 1];
                writer.Document("digest", id, digest);
            }
            Land(writer, realm.SharedMap, landed, spots, now);
            writer.Document(
                "season_crown",
                0,
                new SeasonCrown
                {
                    number = 1,
                    endedAt = now,
                    allianceId = crowned.id,
                    name = crowned.name,
                    tag = crowned.tag,
                }
            );
            crownedLeader = accounts.First(account => account.PlayerId == crowned.Leader.playerId);
            foreach (var (id, card) in cards)
                writer.Document("card", id, card);
            writer.Found(seasonFirst);
            transaction.Commit();
        }

        var world = Path.Combine(home, "Zarvikon", "server");
        Directory.CreateDirectory(world);
        founder.Sql($"VACUUM INTO '{Path.Combine(world, Storage.FileName).Replace("'", "''")}'");
        // In the log's mode, as a server that has run leaves it: turning a whole world's file to it waits for the disk.
        using (var made = Storage.Open(world))
        using (var logMode = new SqliteCommand("PRAGMA journal_mode = WAL", made))
            logMode.ExecuteNonQuery();
        return [.. Enumerable.Range(0, count).Select(index => new WorldAccount(index + 1, TokenOf(index + 1)))];
    }

    /// <summary>
    /// The crowned alliance's first beacon, which is finished then, and the first post, whose term passes on then to
    /// the one waiting for it.
    /// </summary>
    private static void Plant(Writer writer, Alliance crowned, List<(int X, int Y)> spots, PlantedDuties planted)
    {
        var rules = StarterWorld.Create();
        var alliances = new AllianceRules();
        var (x, y) = spots[(int)crowned.Leader.playerId - 1];
        writer.Document(
            "beacon",
            1,
            new Beacon
            {
                info = new BeaconInfo
                {
                    id = 1,
                    allianceId = crowned.id,
                    allianceTag = crowned.tag,
                    bx = x / rules.BlockSize,
                    by = y / rules.BlockSize,
                    readyAt = planted.BeaconAt,
                    radius = alliances.beaconRadius,
                },
            }
        );

        var post = ShippedBalance.Pack.events.season.posts.posts[0];
        writer.Document(
            "post_line",
            0,
            new PostLine
            {
                id = post.id,
                holder = crowned.members[1].playerId,
                until = planted.PostAt,
                waiting = [crowned.members[2].playerId],
            }
        );
        // One who held a post before rests from it until then.
        writer.Document("post_rest", crowned.members[3].playerId, new PostRest { until = planted.RestAt });
    }

    /// <summary>
    /// A beacon long finished by the base of each of those alliances' leaders, where another's land leaves room, and
    /// every hour paid until the last: the next falls at midnight.
    /// </summary>
    private static void Land(Writer writer, WorldMap map, List<Alliance> landed, List<(int X, int Y)> spots, long now)
    {
        var rules = new AllianceRules();
        var blockSize = StarterWorld.Create().BlockSize;
        // The crowned alliance's, which is finished during the play, is the first.
        List<BeaconInfo> beacons =
        [
            new()
            {
                id = 1,
                bx = -100,
                by = -100,
            },
        ];
        foreach (var alliance in landed)
        {
            var (x, y) = spots[(int)alliance.Leader.playerId - 1];
            var free =
                from reach in Enumerable.Range(0, rules.beaconFirstRange + 1)
                from dx in Enumerable.Range(-reach, 2 * reach + 1)
                from dy in Enumerable.Range(-reach, 2 * reach + 1)
                where Math.Max(Math.Abs(dx), Math.Abs(dy)) == reach
                let block = (X: x / blockSize + dx, Y: y / blockSize + dy)
                where rules.CheckBeacon(map, null, beacons, alliance.id, block.X, block.Y, int.MaxValue) is null
                select block;
            if (free.FirstOrDefault((-1, -1)) is not (>= 0 and var bx, var by))
                continue;
            var info = new BeaconInfo
            {
                id = beacons.Count + 1,
                allianceId = alliance.id,
                allianceTag = alliance.tag,
                bx = bx,
                by = by,
                readyAt = now - GameDay.Seconds,
                radius = rules.beaconRadius,
            };
            beacons.Add(info);
            writer.Document("beacon", info.id, new Beacon { info = info });
        }
        writer.Document("beacon_id", 0, new IdCounter { last = beacons.Count });
        writer.Document("land_income", 0, new Payroll { paidAt = now / GameDay.HourSeconds * GameDay.HourSeconds });
    }

    /// <summary>
    /// A rally of the alliance's leader and a few of its members, mustered at the leader's base, that sets out then
    /// against a base outside the alliance: the members are those whose ids keep out of the crowd's and of the other
    /// planted duties'.
    /// </summary>
    /// <returns>The squad that each member has out.</returns>
    private static List<(long Id, March March)> Rallying(
        Writer writer,
        Alliance alliance,
        PlantedDuties planted,
        long now
    )
    {
        const int rallyId = 1;
        bool IsFree(long id) => id % planted.Spacing > AtOnce;
        var leader = alliance.Leader.playerId;
        var members = alliance
            .members.Select(member => member.playerId)
            .Where(id => id != leader && IsFree(id))
            .Take(3)
            .ToList();
        var target = Enumerable
            .Range(1, int.MaxValue)
            .Select(index => (long)index * planted.Spacing + AtOnce + 2)
            .First(id => !alliance.members.Exists(member => member.playerId == id));
        writer.Document(
            "rally",
            rallyId,
            new RallyPlan
            {
                id = rallyId,
                allianceId = alliance.id,
                leaderId = leader,
                targetId = target,
                launchAt = planted.RallyAt,
            }
        );
        writer.Document("rally_id", 0, new IdCounter { last = rallyId });
        return
        [
            (
                leader,
                new March
                {
                    id = 1,
                    kind = MarchKind.Rally,
                    rallyId = rallyId,
                    siteId = WorldMap.OwnBaseId,
                    state = MarchState.Mustering,
                    departAt = now,
                    arriveAt = now,
                }
            ),
            .. members.Select(id =>
                (
                    id,
                    new March
                    {
                        id = 1,
                        kind = MarchKind.Rally,
                        rallyId = rallyId,
                        siteId = WorldMap.RivalSiteId(leader),
                        state = MarchState.Mustering,
                        departAt = now - 60,
                        arriveAt = now,
                        travelSeconds = 60,
                    }
                )
            ),
        ];
    }

    /// <summary>
    /// Whether the account may be one of the crowd, which the benchmark takes as every account that many apart from the
    /// first: ids one past a multiple of the spacing.
    /// </summary>
    private static bool IsOfTheCrowd(long id, PlantedDuties planted) => (id - 1) % planted.Spacing == 0;

    /// <summary>The stage of those who raid: far enough on to have an army.</summary>
    private const int MarchingStage = 3;

    /// <summary>
    /// Those who send a raid or a scout, each to the account after them: the first few of the ids that lie a given
    /// step past a multiple of the spacing, so that with a step other than one none of them is one of the crowd.
    /// </summary>
    private static Dictionary<long, long> Planted(int spacing, int step) =>
        Enumerable
            .Range(0, AtOnce)
            .Select(index => (long)(index + 1) * 10 * spacing + step)
            .ToDictionary(id => id, id => id + 1);

    /// <summary>Sends the game's whole army to another's base, to arrive then.</summary>
    private static March Raid(BaseLayout layout, long defenderId, long now, long arriveAt)
    {
        var raid = new March
        {
            id = 1,
            kind = MarchKind.Attack,
            siteId = WorldMap.RivalSiteId(defenderId),
            units = [.. layout.army],
            state = MarchState.Outbound,
            departAt = now,
            arriveAt = arriveAt,
            travelSeconds = arriveAt - now,
        };
        layout.army.Clear();
        return raid;
    }

    /// <summary>A scout to another's base, to arrive then.</summary>
    private static March Scout(long targetId, long now, long arriveAt) =>
        new()
        {
            id = 1,
            kind = MarchKind.Scout,
            siteId = WorldMap.RivalSiteId(targetId),
            state = MarchState.Outbound,
            departAt = now,
            arriveAt = arriveAt,
            travelSeconds = arriveAt - now,
        };

    private static string TokenOf(long id) => $"generated-{id}-{Seed}";

    private static int Stage(Random random)
    {
        var pick = random.Next(Stages.Sum(stage => stage.Weight));
        for (var index = 0; ; index++)
        {
            pick -= Stages[index].Weight;
            if (pick < 0)
                return index;
        }
    }

    private static BaseLayout Template(RulesPack pack, GamePlan? plan, long now)
    {
        // Its world is replaced, and so marches are sent while playing: a sample game's were aimed at a map of its own.
        return plan is null ? pack.DefaultLayout(now) : SampleGames.Of(plan, pack, now).ToLayout(now);
    }

    private static List<WorldAccount> Accounts(Writer writer, int count, Random random)
    {
        List<WorldAccount> accounts = [];
        for (long id = 1; id <= count; id++)
        {
            var token = TokenOf(id);
            writer.Execute(
                "INSERT INTO accounts (id, device, token) VALUES ($1, $2, $3)",
                id,
                Hash($"device-{id}-{random.Next()}"),
                Hash(token)
            );
            accounts.Add(new WorldAccount(id, token));
        }
        return accounts;
    }

    /// <summary>
    /// Where the server would have put each base, in the order of sign-up. Once the ring is full it has no free spot
    /// left and puts a base on another's; the first spot of its turn stands for that here, as it is quicker to find.
    /// </summary>
    private static List<(int X, int Y)> BaseSpots(int seed, int count)
    {
        var rules = StarterWorld.Create();
        List<(int X, int Y)> spots = [];
        var full = false;
        for (var index = 0; index < count; index++)
        {
            WorldMap.SharedBaseSpot(rules, seed, index, full ? null : spots, out var x, out var y);
            full |= spots.Any(other => WorldRules.Distance(other.X, other.Y, x, y) < rules.BaseSpacing - 1);
            if (full)
                WorldMap.SharedBaseSpot(rules, seed, index, null, out x, out y);
            spots.Add((x, y));
        }
        return spots;
    }

    private static Letters Mailbox(Random random, long now)
    {
        List<MailItem> letters = [];
        var count = random.Next(1, 8);
        for (var index = 0; index < count; index++)
        {
            var at = now - random.NextInt64(20 * GameDay.Seconds);
            var hasReward = random.NextDouble() < 0.4;
            letters.Add(
                new MailItem
                {
                    id = count - index,
                    kind = MailKind.System,
                    icon = hasReward ? "gift" : "events",
                    title = MailTexts.WelcomeTitle.Ar,
                    body = MailTexts.WelcomeBody.Ar,
                    at = at,
                    expiresAt = at + MailRules.KeepSeconds,
                    read = random.NextDouble() < 0.5,
                    hasReward = hasReward,
                    claimed = hasReward && random.NextDouble() < 0.5,
                    reward = hasReward
                        ? new EventRewardSpec
                        {
                            bundle = ResourceBundle.Of(ResourceType.Credits, 50),
                            items = [new("speed_1h", 1)],
                        }
                        : null,
                }
            );
        }
        return new Letters { letters = letters, lastId = count };
    }

    /// <summary>Alliances of every size, a few of them full, with their members' standings and chat.</summary>
    /// <remarks>Their leaders have been seen lately: the lead of one who stays away has passed on already.</remarks>
    /// <returns>The first of them.</returns>
    private static Alliance Alliances(
        Writer writer,
        List<WorldAccount> accounts,
        Random random,
        long now,
        Dictionary<long, PlayerCard> cards,
        Dictionary<long, int> coreLevels,
        PlantedDuties planted,
        out List<Alliance> landed
    )
    {
        landed = [];
        var rules = new AllianceRules();
        var rust = ShippedBalance.Pack.events.invasion;
        var free = new Queue<long>(
            accounts
                .Select(account => account.PlayerId)
                .OrderBy(_ => random.Next())
                .Take((int)(accounts.Count * InAlliance))
        );
        var lineId = 0L;
        List<ChatLine> sector = [];
        var id = 0;
        Alliance? first = null;
        while (free.Count > 0)
        {
            id++;
            var size = Math.Min(free.Count, id % 10 == 1 ? rules.maxMembers : random.Next(5, 60));
            var foundedAt = now - random.NextInt64(50 * GameDay.Seconds);
            var tag = $"{(char)('A' + id / 26 % 26)}{(char)('A' + id % 26)}{id / 676}";
            var alliance = new Alliance
            {
                id = id,
                name = $"Alliance {tag}",
                tag = tag,
                open = random.NextDouble() < 0.5,
                foundedAt = foundedAt,
                reshuffledAt = foundedAt,
                day = AllianceRules.Day(now),
            };
            for (var index = 0; index < size; index++)
            {
                var member = free.Dequeue();
                var rank =
                    index == 0 ? rules.leaderRank
                    : index < 4 ? rules.officerRank
                    : 1 + random.Next(3);
                if (rank == rules.leaderRank)
                    cards[member].lastSeen = now - random.NextInt64(GameDay.Seconds);
                alliance.members.Add(
                    new Membership
                    {
                        playerId = member,
                        rank = rank,
                        joinedAt = foundedAt,
                    }
                );
                writer.Document(
                    "alliance_standing",
                    member,
                    new Standing { allianceId = id, points = random.NextInt64(5_000) }
                );
            }
            // The second alliance's leader has stayed away for so long that the lead passes on then: one who is not of
            // the crowd, which would come online and keep the lead.
            if (
                id == 2
                && alliance.members.FindIndex(member => !IsOfTheCrowd(member.playerId, planted)) is > 0 and var away
            )
            {
                var (members, absent) = (alliance.members, alliance.members[away].playerId);
                (members[away].playerId, members[0].playerId) = (members[0].playerId, absent);
            }
            if (id == 2 && alliance.members is [var leader, var heir, ..])
            {
                cards[leader.playerId].lastSeen = planted.SuccessionAt - rules.leaderAwaySeconds - 1;
                cards[heir.playerId].lastSeen = now;
            }
            writer.Document("alliance", id, alliance);
            first ??= alliance;
            if (id % LandedShare == LandedShare - 1)
                landed.Add(alliance);
            // Each at an hour of its own, and none today: a run under way would be caught up on at start.
            // Those of one hour have the Rust coming at it, the first wave at every member's base.
            var invasion = new InvasionHour
            {
                hour = random.Next(24),
                notBefore = GameDay.Start(now) + GameDay.Seconds,
            };
            if (id % InvadedShare == 1)
                invasion.run = InvasionRun.Start(
                    rust,
                    id,
                    planted.InvasionAt,
                    alliance.members.Select(member => (member.playerId, coreLevels[member.playerId]))
                );
            // Those of another have fought every wave of theirs, most of them held, and their run ends then.
            else if (id % InvadedShare == 2)
                invasion.run = Fought(
                    InvasionRun.Start(
                        rust,
                        id,
                        planted.InvasionEndAt - rust.Seconds,
                        alliance.members.Select(member => (member.playerId, coreLevels[member.playerId]))
                    ),
                    rust
                );
            // And those of a third fought theirs days ago: their claims run out then, for every member who took part,
            // with the rewards that they did not claim still to be mailed to them.
            else if (id % InvadedShare == 3)
            {
                var fought = Fought(
                    InvasionRun.Start(
                        rust,
                        id,
                        planted.ClaimsEndAt - ShippedBalance.Pack.events.claimSeconds - rust.Seconds,
                        alliance.members.Select(member => (member.playerId, coreLevels[member.playerId]))
                    ),
                    rust
                );
                (invasion.run, invasion.isOver) = (fought, true);
                foreach (var target in fought.bases)
                    writer.Document(
                        "invasion_entry",
                        target.playerId,
                        Unclaimed(fought, coreLevels[target.playerId], planted.ClaimsEndAt)
                    );
            }
            writer.Document("invasion_plan", id, invasion);

            List<ChatLine> lines = [];
            for (var index = 0; index < ChatLines; index++)
                lines.Add(
                    Line(++lineId, AllianceOps.Alliance, alliance.members[random.Next(size)].playerId, tag, random, now)
                );
            writer.Document("chat_alliance", id, new Room { lines = lines });
            sector.Add(Line(++lineId, AllianceOps.Sector, alliance.members[0].playerId, tag, random, now));
        }
        writer.Document("alliance_id", 0, new IdCounter { last = id });
        writer.Document("chat_sector", 0, new Room { lines = [.. sector.TakeLast(rules.chatHistory)] });
        writer.Document("chat_id", 0, new IdCounter { last = (int)lineId });
        return first ?? throw new InvalidOperationException("The world has no alliance.");
    }

    private static InvasionRun Fought(InvasionRun run, InvasionRules rules)
    {
        run.wavesDone = rules.waves;
        foreach (var target in run.bases)
        {
            (target.held, target.lost) = (rules.waves - 1, 1);
            target.marks = new string(InvasionBase.HeldMark, rules.waves - 1) + InvasionBase.LostMark;
        }
        return run;
    }

    /// <summary>A member's rewards of a run fought as <see cref="Fought"/> leaves it, none of them claimed.</summary>
    private static InvasionEntry Unclaimed(InvasionRun run, int coreLevel, long claimUntil)
    {
        var (events, rust) = (ShippedBalance.Pack.events, ShippedBalance.Pack.events.invasion);
        var terms = new RewardTerms { scale = events.Scale(coreLevel), featured = events.Featured(1) };
        return new InvasionEntry
        {
            day = GameDay.Of(run.startsAt),
            claimUntil = claimUntil,
            points = Enumerable.Range(1, rust.waves - 1).Sum(rust.HoldPoints),
            sharedTier = rust.allianceRewards.IndexOf(rust.AllianceReward(run.HeldShare(rust))!),
            personal = terms,
            shared = RecordJson.Copy(terms),
        };
    }

    private static ChatLine Line(long id, string channel, long speaker, string tag, Random random, long now) =>
        new()
        {
            id = id,
            channel = channel,
            playerId = speaker,
            name = $"{ProfileRules.DefaultWord} {speaker}",
            tag = tag,
            text = "Ready for the rally at the relay tower",
            at = now - random.NextInt64(GameDay.Seconds),
        };

    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    // The stored forms of a mailbox and of a chat room.
    private sealed class Letters
    {
        public List<MailItem> letters = [];
        public long lastId;
    }

    private sealed class InvasionHour
    {
        public int hour;
        public long notBefore;
        public InvasionRun? run;
        public bool isOver;
    }

    private sealed class InvasionEntry
    {
        public long day;
        public long claimUntil;
        public long points;
        public int sharedTier = -1;
        public RewardTerms personal = new();
        public RewardTerms shared = new();
    }

    private sealed class RewardTerms
    {
        public double scale;
        public string featured = "";
        public List<int> paid = [];
    }

    private sealed class RallyPlan
    {
        public int id;
        public int allianceId;
        public long leaderId;
        public long targetId;
        public long launchAt;
    }

    private sealed class PostRest
    {
        public long until;
    }

    private sealed class Beacon
    {
        public BeaconInfo info = new();
    }

    private sealed class Payroll
    {
        public long paidAt;
    }

    private sealed class PostLine
    {
        public string id = "";
        public long holder;
        public long until;
        public List<long> waiting = [];
    }

    private sealed class Scouting
    {
        public List<Flight> flights = [];
    }

    private sealed class Flight
    {
        public long targetId;
        public long arriveAt;
    }

    private sealed class Room
    {
        public List<ChatLine> lines = [];
    }

    private sealed class Writer(SqliteConnection database, SqliteTransaction transaction)
    {
        public void Document(string kind, long id, object document) =>
            Execute(
                "INSERT INTO documents VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = $3",
                kind,
                id,
                RecordJson.Write(document)
            );

        /// <summary>Moves the start of the world's first season.</summary>
        public void Found(long seasonFirst)
        {
            using var reading = new SqliteCommand(
                "SELECT json FROM documents WHERE kind = 'realm' AND id = 0",
                database,
                transaction
            );
            var founding = System.Text.Json.Nodes.JsonNode.Parse((string)reading.ExecuteScalar()!)!;
            founding["seasonFirst"] = seasonFirst;
            Execute("UPDATE documents SET json = $1 WHERE kind = 'realm' AND id = 0", founding.ToJsonString());
        }

        public void Execute(string sql, params object[] arguments)
        {
            using var command = new SqliteCommand(sql, database, transaction);
            for (var index = 0; index < arguments.Length; index++)
                command.Parameters.AddWithValue($"${index + 1}", arguments[index]);
            command.ExecuteNonQuery();
        }
    }
}
