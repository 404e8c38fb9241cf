/*
 * Words everything the player reads about the Rust Invasion: the countdown strip, the outcome of
 * waves, report titles, log lines and refusals. WaveLine and ReportTitle compare the message's
 * base with the player's id to tell the player's own base from an ally's, and take the ally's name
 * from BaseName. LogLine turns a changed server hour into the player's local time through Hour,
 * which is why it needs both clocks and the zone. The event's name is built into other texts
 * through Name, so a change there reaches them all.
 */
namespace Zarvikon.Game;

/// <summary>The words of the Rust Invasion.</summary>
public static partial class InvasionText
{
    /// <summary>
    /// Evaluated on each read rather than stored, so it follows the language in use at that moment.
    /// </summary>
    public static string Name => L.T("اجتياح الصدأ", "Rust Invasion");

    /// <summary>The strip that counts down to the next wave.</summary>
    public static string Strip(int wave, int waves, long seconds)
    {
        // The timer reads the same in both languages, so it is made once; 3661 seconds show as
        // "1:01:01", and a time already past as "0:00".
        var clock = EconomyText.Clock(seconds);
        return L.T(
            $"موجة صدأ {wave} من {waves} · تصل بعد {clock}",
            $"Rust wave {wave} of {waves} · arrives in {clock}"
        );
    }

    /// <summary>
    /// A base without a name becomes "your ally", which has to fit after "the base of" in the
    /// sentences that use it.
    /// </summary>
    public static string BaseName(InvasionWaveMessage message) =>
        string.IsNullOrEmpty(message.baseName) ? L.T("حليفك", "your ally") : News.Apart(L.Name(message.baseName));

    /// <summary>How a wave went, for the player whose id is <paramref name="me"/>.</summary>
    public static string WaveLine(InvasionWaveMessage message, long me)
    {
        var wave = message.wave;
        var ally = BaseName(message);
        // The two flags have four combinations and each has its arm, so no default is needed. The
        // player's own base is recognised by its id alone; any other base is worded as an ally's.
        return (Own: message.baseId == me, Held: message.held) switch
        {
            (Own: true, Held: true) => L.T($"صدّت قاعدتك الموجة {wave}", $"Your base held off wave {wave}"),
            (Own: true, Held: false) => L.T($"سقطت قاعدتك أمام الموجة {wave}", $"Your base fell to wave {wave}"),
            (Own: false, Held: true) => L.T(
                $"صدّت تعزيزاتك الموجة {wave} عند قاعدة {ally}",
                $"Your reinforcements held off wave {wave} at the base of {ally}"
            ),
            (Own: false, Held: false) => L.T(
                $"سقطت قاعدة {ally} أمام الموجة {wave}",
                $"The base of {ally} fell to wave {wave}"
            ),
        };
    }

    /// <summary>
    /// Says which wave and, for an ally, whose base, but not how it ended; WaveLine tells that.
    /// </summary>
    public static string ReportTitle(InvasionWaveMessage message, long me) =>
        message.baseId == me
            ? L.T($"{Name}: الموجة {message.wave}", $"{Name}: wave {message.wave}")
            : L.T(
                $"{Name}: الموجة {message.wave} عند قاعدة {BaseName(message)}",
                $"{Name}: wave {message.wave} at the base of {BaseName(message)}"
            );

    /// <summary>A line of the alliance's log; null for a kind that is not the invasion's.</summary>
    public static string? LogLine(
        string? kind,
        string? actor,
        string? detail,
        long gameNow,
        long deviceNow,
        TimeSpan zone
    ) =>
        kind switch
        {
            AllianceLogKinds.InvasionStart => L.T(
                $"بدأ {Name} · القواعد المستهدفة: {detail}",
                $"{Name} began · bases targeted: {detail}"
            ),
            AllianceLogKinds.InvasionEnd => L.T(
                $"انتهى {Name} · صدّ التحالف \u200E{detail}%\u200E من الموجات",
                $"{Name} ended · the alliance held off {detail}% of the waves"
            ),
            AllianceLogKinds.InvasionHour => HourChanged(
                actor,
                int.TryParse(detail, out var hour) ? Hour(hour, gameNow, deviceNow, zone) : detail
            ),
            _ => null,
        };

    /// <summary>
    /// Reasons that are not special to the invasion, null among them, go on to the events panel's
    /// texts, so unlike HoldText.Explain this does not answer null itself.
    /// </summary>
    public static string Explain(string? reason) =>
        reason switch
        {
            "no_alliance" => L.T("لست في تحالف", "You are not in an alliance"),
            "rank" => L.T("تغيير الساعة للضباط والقائد", "Only officers and the leader change the hour"),
            "running" => L.T("لا تُغيَّر الساعة والاجتياح جارٍ", "The hour can't change while the Invasion is running"),
            "soon" => L.T(
                "بقي أقل من ربع ساعة على الاجتياح: غيّرها بعد انتهائه",
                "Less than 15 minutes to the Invasion: change it after it ends"
            ),
            "same" => L.T("هذه هي الساعة الحالية", "This is the current hour"),
            _ => EventsPanel.Explain(reason),
        };

    /// <summary>The player's and the alliance's rewards that wait to be claimed.</summary>
    public static int Ready(InvasionMessage? invasion) =>
        invasion is null ? 0 : invasion.rewards.Count(IsReady) + invasion.allianceRewards.Count(IsReady);

    /// <summary>
    /// Rewards in any other state are left out of the count that Ready gives.
    /// </summary>
    private static bool IsReady(EventRewardView reward) => reward.state == RewardState.Ready;

    /// <summary>
    /// Without an actor the sentence only states the new hour and credits nobody. The hour arrives
    /// as local time if LogLine could parse it, otherwise as the log wrote it.
    /// </summary>
    private static string HourChanged(string? actor, string? hour) =>
        string.IsNullOrEmpty(actor)
            ? L.T($"ساعة {Name} صارت {hour}", $"The {Name} hour is now {hour}")
            : L.T($"{actor} غيّر ساعة {Name} إلى {hour}", $"{actor} changed the {Name} hour to {hour}");
}
