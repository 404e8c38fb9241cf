/*
 * Turns other players' doings and the server's orders into News lines. The first methods each word
 * one message, while Order switches on the command's kind and hands the longer cases to the
 * private helpers. Commanders' names go through News.Commander, so an unknown name still leaves a
 * whole sentence. There is no state and no clock here: the caller passes the time that remaining
 * durations are measured from.
 */
namespace Zarvikon.Game;

/// <summary>What the player is told of other players' doings and of the server's orders.</summary>
public static class ServerNews
{
    public static News Incoming(IncomingRaid raid, long now)
    {
        string name = News.Commander(raid.attackerName);
        // The arrival time and now must come from the same clock, since their difference is what
        // the player reads.
        string left = EconomyText.Duration(raid.arriveAt - now);
        return News.Bad(
            $"تحذير: {name} أرسل هجوماً على قاعدتك · يصل بعد {left}",
            $"Warning: {name} sent an attack on your base · arrives in {left}"
        );
    }

    /// <summary>
    /// The number of waves is told just to a player whose base is targeted; the others are asked to
    /// reinforce. Both lines count as bad news.
    /// </summary>
    public static News InvasionStart(InvasionMessage invasion) =>
        invasion.targeted
            ? News.Bad(
                $"بدأ اجتياح الصدأ: {invasion.waves} موجات على قاعدتك وقواعد حلفائك",
                $"Rust Invasion began: {invasion.waves} waves on your base and your allies' bases"
            )
            : News.Bad(
                "بدأ اجتياح الصدأ على قواعد تحالفك: عزّز حلفاءك",
                "Rust Invasion began on your Alliance's bases: reinforce your allies"
            );

    public static News ScoutedBy(ScoutedNotice notice)
    {
        string name = News.Commander(notice.scoutName);
        return News.Bad($"تنبيه: استطلع {name} قاعدتك", $"Alert: {name} scouted your base");
    }

    public static News Intel(ScoutIntel intel)
    {
        string name = News.Commander(intel.targetName);
        string robots = ArabicCount.ShortGenitive(intel.Robots, ArabicCount.Robot);
        // Rounded to a whole number before shortening, so 1200.6 goes to Short as 1201.
        string power = EconomyText.Short((long)Math.Round(intel.Power));
        // The invisible left-to-right mark in the Arabic text keeps the "~" in front of the
        // number; without it the sign could move to the other side in a right-to-left line.
        return News.Good(
            $"اكتمل استطلاع قاعدة {name} · نحو {robots} · قوة \u200E~{power}",
            $"Scouted {name}'s base · about {robots} · Power ~{power}"
        );
    }

    /// <summary>Null for an order that comes without a word.</summary>
    public static News? Order(GameCommand order, long at, ItemRules items) =>
        order.kind switch
        {
            CommandKind.RallyLaunch => RallyLaunch(EconomyText.Duration(Math.Max(0, order.until - at))),
            CommandKind.AllianceGift => Gift(order),
            CommandKind.AllianceTech when order.levels.Count > 0 => News.Good(
                "تحدّثت مكافآت أبحاث التحالف في قاعدتك",
                "Alliance research bonuses updated in your base"
            ),
            CommandKind.AllianceTech => News.Good(
                "لم تعد مكافآت أبحاث التحالف تشملك",
                "Alliance research bonuses no longer cover you"
            ),
            CommandKind.EventReward => EventReward(order, items),
            CommandKind.Relocate => null,
            CommandKind.SeasonLaw => string.IsNullOrEmpty(order.typeId) ? null : Law(order.typeId),
            _ => News.Bad(
                "عادت فرقتك من نقطة التجمع أو من قاعدة الحليف: أُلغي الحشد أو لم تعد التعزيزات ممكنة",
                "Your squad returned from the rally point or the ally's base: the rally was cancelled or reinforcing is no longer possible"
            ),
        };

    /// <summary>
    /// Order has already held the remaining time at 0 or more, so a launch that is handled late
    /// does not show a negative duration.
    /// </summary>
    private static News RallyLaunch(string left) =>
        News.Good($"انطلق الحشد نحو الهدف · يصل بعد {left}", $"The rally set out for the target · arrives in {left}");

    /// <summary>
    /// One command kind covers three gifts, told apart in this order: typeId "land" is territory
    /// income whatever its seconds, then 0 seconds or fewer is a shop purchase, and any positive
    /// length is a Peace Shield. An order of 3600 seconds without "land" is thus worded as a
    /// shield.
    /// </summary>
    private static News Gift(GameCommand order)
    {
        // The bundle goes through RewardShown.Scale before it is worded, so the text may differ
        // from the raw amounts in the order. The shield line does not use it.
        string goods = EconomyText.Bundle(RewardShown.Scale(order.bundle));
        if (order.typeId == "land")
            return News.Good($"دخل أراضي التحالف: {goods}", $"Alliance territory income: {goods}");
        if (order.seconds <= 0)
            return News.Good(
                $"وصل ما اشتريته من متجر التحالف: {goods}",
                $"Your Alliance Shop purchase arrived: {goods}"
            );

        string length = EconomyText.Duration(order.seconds);
        return News.Good(
            $"درع السلام يحمي قاعدتك {length} (يسقط إن هاجمت أحداً)",
            $"Peace Shield protects your base for {length} (it drops if you attack anyone)"
        );
    }

    private static News EventReward(GameCommand order, ItemRules items)
    {
        string reward = ItemText.Reward(items, order.bundle, order.count, order.seconds, order.items);
        // A null typeId makes the comparison false, not an error, and the reward is worded as an
        // ordinary event's. Any id that begins with "streak" in exactly that case gets the streak
        // line.
        return order.typeId?.StartsWith("streak", StringComparison.Ordinal) == true
            ? News.Good($"وصلت مكافأة الأيام المتتالية: {reward}", $"Streak reward arrived: {reward}")
            : News.Good($"وصلت مكافأة الحدث: {reward}", $"Event reward arrived: {reward}");
    }

    /// <summary>
    /// Order returns null for a missing or empty id before it calls this, so the id here has at
    /// least one character.
    /// </summary>
    private static News Law(string id)
    {
        var (name, effect) = (SeasonText.LawName(id), SeasonText.LawEffect(id));
        return News.Good($"{name} يسري الآن: {effect}", $"{name} is now in effect: {effect}");
    }
}
