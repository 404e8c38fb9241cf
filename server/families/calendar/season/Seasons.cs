/*
 * Follows the fight for the Heart site through a season and settles it when the season ends. The
 * war's callbacks feed the tally in `_heart` with fighters and changes of hands; OnDayBegan turns
 * that tally into a crown and prizes, clears the holds and posts, and starts an empty tally. The
 * crown in `_crown` then stays until the next season's end, and the choice of law, the time for
 * claims and the posts depend on it.
 */
namespace Zarvikon.Server;

/// <summary>The seasons: the battle for the Central Core, the crown at the end, its law and its rewards.</summary>
public sealed partial class Seasons(Realm realm) : CalendarFamily(realm), IWarListener
{
    private readonly Document<HeartTally> _heart = realm.Document<HeartTally>("season_heart");
    private readonly Document<SeasonCrown> _crown = realm.Document<SeasonCrown>("season_crown");

    public override IEnumerable<Operation> Operations =>
        [new(SeasonOps.List, List), new(SeasonOps.Law, ChooseLaw), new(SeasonOps.Claim, Claim)];

    /// <summary>How the last season ended.</summary>
    public SeasonCrown Crown => _crown.Value;

    private SeasonRules Season => Balance.season;

    /// <summary>
    /// Without the first test, a player whose alliance id is 0 would count as crowned while there
    /// is no crown.
    /// </summary>
    public bool IsCrowned(Player player) => Crown.allianceId != 0 && Alliances.IdOf(player) == Crown.allianceId;

    public bool LeadsTheCrowned(Player player) =>
        IsCrowned(player) && Alliances.Of(player)?.Leader.playerId == player.Id;

    public void OnHoldFought(Site hold, IReadOnlyList<Player> attackers, IReadOnlyList<Player> defenders)
    {
        // Both sides count, and Union keeps each id once: [5, 9] with 9 and 12 fighting becomes
        // [5, 9, 12].
        if (hold.Kind == SiteKind.Heart)
            _heart.Value.fighters = [.. _heart.Value.fighters.Union(attackers.Concat(defenders).Select(one => one.Id))];
    }

    public void OnHoldChanged(Site hold, int from, int to)
    {
        if (hold.Kind != SiteKind.Heart)
            return;

        _heart.Value.HandOver(to, Now);
        PushToAll();
    }

    public override void OnDayBegan()
    {
        // A second earlier, the season that ends at this moment is still the current one; on other
        // days its end differs from `Now`.
        var ending = SeasonAt(Now - 1);
        if (Now != ending.EndsAt)
            return;

        // A tenure still running counts up to now: with one from 100 to 160 and one since 200, an
        // alliance has 60 + 30 = 90 seconds at 230.
        var crowned = Alliances.Find(Season.Crowned(HoldingTimes(), _heart.Value.Holder));
        _crown.Value = new SeasonCrown { number = ending.Number, endedAt = Now };
        if (crowned is not null)
        {
            (Crown.allianceId, Crown.name, Crown.tag) = (crowned.id, crowned.name, crowned.tag);
            Alliances.Log(crowned, AllianceLogKinds.SeasonCrown, detail: $"{ending.Number}");
        }

        // This needs the new crown and the old tally, as both decide who may have a prize and
        // which, so it stands between the two replacements.
        foreach (var player in MayHavePrizes())
            AwardPrize(player, ending);
        Proclaim(Crown.law);
        Realm.Family<Holds>().ReleaseAll();
        Realm.Family<Posts>().Vacate();
        _heart.Value = new HeartTally();
    }

    protected override SeasonMessage View(Player player)
    {
        var (date, holds) = (SeasonAt(Now), Realm.Family<Holds>());
        // First throws if no site is a Heart, so there has to be one.
        var heart = holds.Sites.First(site => site.Kind == SiteKind.Heart);
        var view = new SeasonMessage
        {
            now = Now,
            number = date.Number,
            week = date.Week,
            weeks = date.Weeks,
            startsAt = date.StartsAt,
            endsAt = date.EndsAt,
            heartAt = date.HeartAt,
            heartSite = heart.Id,
            heartX = heart.X,
            heartY = heart.Y,
            heartProtectedUntil = holds.Describe(heart.Id)?.protectedUntil ?? 0,
            times = HoldingTimes(),
            minHoldSeconds = Season.minHoldSeconds,
            last = Crown,
            law = Crown.law,
            laws = Season.laws.ConvertAll(law => law.id),
            canChoose = AwaitsLaw && LeadsTheCrowned(player),
            chooseUntil = AwaitsLaw ? ChoiceEnds : 0,
        };
        if (_prizes.Peek(player.Id) is { } prize)
            (view.rewardKind, view.reward, view.claimUntil) = (prize.kind, TierOf(prize), ClaimsEnd);
        return view;
    }

    /// <summary>Of the alliances that still exist, the longest first. It only reads.</summary>
    private List<HeartTime> HoldingTimes() =>
        [
            .. from time in _heart.Value.Times(Now)
            let alliance = Alliances.Peek(time.Alliance)
            where alliance is not null
            orderby time.Seconds descending
            select new HeartTime
            {
                allianceId = alliance.id,
                name = alliance.name,
                tag = alliance.tag,
                seconds = time.Seconds,
                holds = alliance.id == _heart.Value.Holder,
            },
        ];
}
