namespace Zarvikon.Server;

/// <summary>The season pass: points for every event goal reached, and the free track's rewards.</summary>
public sealed class SeasonPass(Realm realm) : CalendarFamily(realm)
{
    private const string RewardSource = "pass";

    private readonly Documents<Sheet> _sheets = realm.PlayerDocuments<Sheet>("pass");

    public override IEnumerable<Operation> Operations =>
        [new(PassOps.List, List), new(PassOps.Claim, Claim), new(PassOps.ClaimAll, ClaimAll)];

    /// <summary>Adds points to the pass of the season in which they were earned.</summary>
    public void Award(Player player, long xp, long at)
    {
        var season = SeasonAt(at).Number;
        CloseBefore(player, season);
        var sheet = _sheets.Find(player.Id) ?? (_sheets[player.Id] = Blank(player, at));
        if (sheet.season == season)
            sheet.xp += xp;
        Push(player);
    }

    public override void Started()
    {
        SheetsDue.Fill();
        CountedFirst(_sheets);
    }

    private protected override IDocumentsDue CountedDue => SheetsDue;

    public override void CountFor(Player player) => CloseBefore(player, SeasonAt(Now).Number);

    /// <summary>When each sheet's season ends, and it is closed at the next day's count.</summary>
    private DocumentsDue<Sheet> SheetsDue => field ??= new(_sheets, sheet => SeasonAt(Now).EndOf(sheet.season));

    protected override bool IsViewUnchanging => true;

    protected override PassMessage View(Player player)
    {
        var (sheet, pass) = (Current(player, _sheets.Peek(player.Id)), Balance.pass);
        return new PassMessage
        {
            number = sheet.season,
            endsAt = SeasonAt(Now).EndsAt,
            xp = sheet.xp,
            level = pass.LevelOf(sheet.xp),
            levels = pass.levels,
            xpPerLevel = pass.xpPerLevel,
            xpInLevel = pass.XpInLevel(sheet.xp),
            dailyGoalXp = pass.dailyGoalXp,
            weeklyGoalXp = pass.weeklyGoalXp,
            premiumOn = pass.premiumOn,
            rows = Tiers(sheet)
                .ConvertAll(tier => new PassLevelView
                {
                    level = tier.index,
                    free = tier.spec,
                    freeState = tier.state,
                    premium = pass.Reward(tier.index, PassRules.Premium) is { } reward
                        ? Sized(sheet.claims, reward)
                        : null,
                }),
        };
    }

    private OpResult Claim(Player player, ClientMessage ask)
    {
        var sheet = Current(player);
        return ask.target switch
        {
            PassRules.Free => Shown(player, sheet.claims.Pay(player, Tiers(sheet), ask.id, RewardSource)),
            PassRules.Premium => OpResult.Refused("pass_premium"),
            _ => OpResult.Refused("not_found"),
        };
    }

    /// <summary>Pays what storage can hold; the rest stays ready.</summary>
    private OpResult ClaimAll(Player player, ClientMessage ask)
    {
        var sheet = Current(player);
        var ready = Tiers(sheet).FindAll(tier => tier.state == RewardState.Ready);
        if (ready.Count == 0)
            return OpResult.Refused("nothing");

        var paidAny = false;
        foreach (var tier in ready)
            paidAny |= sheet.claims.Pay(player, tier, RewardSource).Ok;
        return Shown(player, paidAny ? OpResult.Done : OpResult.Refused(Rewards.NoRoom));
    }

    private void CloseBefore(Player player, int season)
    {
        // Looked at first, as the day's count asks it of every sheet that may be due.
        if (_sheets.Peek(player.Id) is not { } sheet || sheet.season >= season)
            return;

        MailUnclaimed(player, MailTexts.PassName.Ar, Tiers(sheet));
        _sheets.Remove(player.Id);
    }

    private Sheet Current(Player player) => Current(player, _sheets.Find(player.Id));

    /// <param name="sheet">The player's, taken by <see cref="Documents{T}.Peek"/> for reading only.</param>
    private Sheet Current(Player player, Sheet? sheet) =>
        sheet is not null && sheet.season == SeasonAt(Now).Number ? sheet : Blank(player, Now);

    private Sheet Blank(Player player, long at) => new() { season = SeasonAt(at).Number, claims = Enter(player, at) };

    /// <summary>The free track, each tier with its level as its index.</summary>
    private List<EventRewardView> Tiers(Sheet sheet) =>
        [
            .. from level in Enumerable.Range(1, Math.Max(0, Balance.pass.levels))
            let reward = Balance.pass.Reward(level, PassRules.Free)
            where reward is not null
            select sheet.claims.Tier(level, Sized(sheet.claims, reward), Balance.pass.LevelOf(sheet.xp) >= level),
        ];

    /// <summary>One player's pass, from their first points of a season.</summary>
    private sealed class Sheet
    {
        public int season;
        public long xp;
        public Claims claims = new();
    }
}
