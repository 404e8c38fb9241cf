/*
 * Words one raid for one of its fighters: a battle report, a history title and a toast line. The
 * constructor settles the player's side, the other commander's name and the loot text; the
 * properties then pick the wording from these and from the raid when they are read. Title and
 * Outcome are chains in which the first true test wins, so special cases such as holds must stay
 * above the general ones. The private News properties each word one case that Outcome or Defense
 * can choose.
 */
namespace Zarvikon.Game;

/// <summary>A raid as one of those who fought in it hears of it.</summary>
public sealed class RaidNews
{
    private readonly RaidSummary _raid;
    private readonly bool _defended;
    private readonly bool _atHome;
    private readonly string _other;
    private readonly string _loot;
    private readonly string _whileAway;

    /// <param name="order">What the server ordered this player's session to do about it, unless they were away.</param>
    public RaidNews(RaidSummary raid, long me, bool away, GameCommand? order)
    {
        // The report is built from this player's side. Its CoreXp is replaced just for a return or
        // defend order; a null order matches no pattern and leaves the report as it was.
        Report = raid.ToReport(me);
        if (order is { kind: CommandKind.RaidReturn or CommandKind.RaidDefend })
            Report.CoreXp = order.xp;

        _raid = raid;
        _defended = !Report.PlayerIsAttacker;
        // A reinforcing ally defends too, but is not at home: the defender's id must also be this
        // player's. Title and Defense use this to tell "your base" from an ally's.
        _atHome = _defended && raid.defenderId == me;
        _other = News.Commander(_defended ? raid.attackerName : raid.defenderName);
        _whileAway = away ? L.T("أثناء غيابك: ", "While you were away: ") : "";

        // An attacker with a return order hears of that order's bundle, which BaseRally words as
        // "your share". Defenders, and attackers without such an order, get the raid's own loot.
        var loot = !_defended && order is { kind: CommandKind.RaidReturn } ? order.bundle : raid.loot;
        // When no resource is above zero the list would be empty, so one word stands in and the
        // sentence reads "raided nothing".
        _loot = News.List(News.Amounts(loot).DefaultIfEmpty(L.T("لا شيء", "nothing")));
    }

    public BattleReport Report { get; }

    /// <summary>The player's own base was overrun.</summary>
    public bool LostAtHome => _atHome && !AtHold && _raid.outcome == BattleOutcome.AttackerWon;

    /// <summary>Its name in the battle history.</summary>
    public string Title =>
        AtHold && _defended ? L.T($"دفاع عن {Hold}", $"Defense of {Hold}")
        : AtHold ? L.T($"حشد على {Hold}", $"Rally on {Hold}")
        : _atHome ? L.T($"دفاع ضد {_other}", $"Defense against {_other}")
        : _defended ? L.T($"دفاع عن قاعدة {Ally} ضد {_other}", $"Defense of {Ally}'s base against {_other}")
        : IsRally ? L.T($"حشد على قاعدة {_other}", $"Rally on {_other}'s base")
        : L.T($"هجوم على قاعدة {_other}", $"Attack on {_other}'s base");

    /// <summary>
    /// The absence prefix goes on in the defended arm. The "with" copy changes the text and keeps
    /// Positive, so a loss stays bad news behind the prefix.
    /// </summary>
    public News Outcome =>
        AtHold && _raid.holdKind == SiteKind.Beacon ? BeaconRally
        : _defended ? Defense with { Text = _whileAway + Defense.Text }
        : AtHold ? HoldRally
        : IsRally ? BaseRally
        : BaseAttack;

    /// <summary>
    /// A holdSite of 0 marks a raid on a base; any other value marks a fight over a hold.
    /// </summary>
    private bool AtHold => _raid.holdSite != 0;
    /// <summary>
    /// One attacker on a base reads as "Attack on", two or more as "Rally on". Title tests the hold
    /// and the defender cases first, so this count does not alter them.
    /// </summary>
    private bool IsRally => _raid.attackers >= 2;
    private string Hold => HoldText.Name(_raid.holdKind);
    private string Ally => News.Apart(L.Name(_raid.defenderName));

    /// <summary>
    /// The hold test comes first because _atHome may also be true there, and the base wording would
    /// then be wrong.
    /// </summary>
    private News Defense =>
        AtHold ? HoldDefense
        : _atHome ? HomeDefense
        : AllyDefense;

    private News HomeDefense =>
        Report.PlayerWon
            ? News.Good($"صدّت قاعدتك هجوم {_other}", $"Your base held off {_other}'s attack")
            : News.Bad($"هاجم {_other} قاعدتك ونهب {_loot}", $"{_other} attacked your base and raided {_loot}");

    private News AllyDefense =>
        Report.PlayerWon
            ? News.Good(
                $"صدّت تعزيزاتك هجوم {_other} على قاعدة {Ally}",
                $"Your reinforcements held off {_other}'s attack on {Ally}'s base"
            )
            : News.Bad($"سقطت تعزيزاتك في الدفاع عن قاعدة {Ally}", $"Your reinforcements fell defending {Ally}'s base");

    /// <summary>
    /// Judged by whether the hold changed hands, not by Report.PlayerWon. The same flag means a
    /// loss here and a win in HoldRally.
    /// </summary>
    private News HoldDefense =>
        _raid.holdTaken
            ? News.Bad(
                $"خسر تحالفك {Hold} · من بقي من فرقتك في طريق العودة",
                $"Your Alliance lost {Hold} · what is left of your squad is on its way back"
            )
            : News.Good($"صدّت فرقتك الحشد على {Hold}", $"Your squad held off the rally on {Hold}");

    private News BaseAttack =>
        Report.PlayerWon
            ? News.Good(
                $"انتصرت فرقتك على قاعدة {_other} · الغنيمة {_loot} في طريق العودة",
                $"Your squad won at {_other}'s base · loot {_loot} is on its way back"
            )
            : News.Bad($"هُزمت فرقتك أمام دفاع قاعدة {_other}", $"Your squad lost to the defense of {_other}'s base");

    private News BaseRally =>
        Report.PlayerWon
            ? News.Good(
                $"انتصر الحشد على قاعدة {_other} · نصيبك {_loot} في طريق العودة",
                $"Rally won at {_other}'s base · your share {_loot} is on its way back"
            )
            : News.Bad($"هُزم الحشد أمام دفاع قاعدة {_other}", $"The rally lost to the defense of {_other}'s base");

    private News HoldRally =>
        _raid.holdTaken
            ? News.Good($"انتصر الحشد · {Hold} لتحالفك الآن", $"Rally won · {Hold} is your Alliance's now")
            : News.Bad($"فشل الحشد على {Hold}", $"The rally on {Hold} failed");

    private News BeaconRally =>
        _raid.holdTaken
            ? News.Good("انتصر الحشد · سقطت المنارة", "Rally won · the beacon fell")
            : News.Bad("فشل الحشد على المنارة", "The rally on the beacon failed");
}
