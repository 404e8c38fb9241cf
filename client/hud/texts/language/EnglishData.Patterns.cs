/*
 * Translates texts that carry a number or a name by matching them against anchored patterns and
 * setting what the groups caught into an English sentence. Pattern tries the slot bonus first,
 * then each kind of title or message, and ends with Name, which knows only names the game itself
 * gives. Install hands both methods to L.SetData, and Pattern in turn calls L.Name and L.Data for
 * the names inside a sentence. Null means that no pattern fits.
 */
using System.Text.RegularExpressions;

namespace Zarvikon.Game;

// Texts with a number or a name in them, which no table can list.
public static partial class EnglishData
{
    [GeneratedRegex(@"^عرض القلب (\d+)$")]
    private static partial Regex CoreOffer { get; }

    [GeneratedRegex(@"^حشد على قاعدة (.+)$")]
    private static partial Regex RallyBaseTitle { get; }

    [GeneratedRegex(@"^هجوم على قاعدة (.+)$")]
    private static partial Regex AttackTitle { get; }

    [GeneratedRegex(@"^دفاع ضد (.+)$")]
    private static partial Regex DefenseTitle { get; }

    [GeneratedRegex(@"^(\d+) مجوهرة$")]
    private static partial Regex GemPack { get; }

    [GeneratedRegex(@"^انتهت مهلة «(.+)» وبقيت لك هذه المكافأة\. خذها من هنا\.$")]
    private static partial Regex Unclaimed { get; }

    [GeneratedRegex(
        @"^أنهيت الأسبوع في دوري (.+) بـ(\d+) نقطة\. هذه جائزتك\. بدأ أسبوع جديد، وعادت نقاط الجميع نصف المسافة نحو (\d+)\.$"
    )]
    private static partial Regex ArenaPrize { get; }

    /// <summary>
    /// The first group keeps the brackets and the space after them, so the tag can be put back in
    /// front of the English unchanged.
    /// </summary>
    [GeneratedRegex(@"^(\[[^\]]+\] )(.+)$")]
    private static partial Regex Tagged { get; }

    [GeneratedRegex(@"^قائد (\d+)$")]
    private static partial Regex PlayerName { get; }

    [GeneratedRegex(@"^آلي (\d+)$")]
    private static partial Regex BotName { get; }

    [GeneratedRegex(@"^آليون (\d+)$")]
    private static partial Regex BotAlliance { get; }

    /// <summary>The English of a text that the table lacks; null when no pattern knows it.</summary>
    public static string? Pattern(string ar)
    {
        // Boost cuts off BoostHead by its length without checking for it, so this test has to come
        // before the call.
        if (ar.StartsWith(BoostHead, StringComparison.Ordinal))
            return Boost(ar);
        // The list pattern matches only when Captures returns exactly one string. A second group
        // added to the expression would make this case fail silently; a group that should not
        // count has to be written as (?:...).
        if (Captures(CoreOffer, ar) is [var level])
            return $"Core Offer {level}";
        if (Captures(RallyBaseTitle, ar) is [var rallied])
            return $"Rally on {L.Name(rallied)}'s base";
        if (Captures(AttackTitle, ar) is [var defender])
            return $"Attack on {L.Name(defender)}'s base";
        if (Captures(DefenseTitle, ar) is [var attacker])
            return $"Defense against {L.Name(attacker)}";
        if (Captures(GemPack, ar) is [var gems])
            return $"{gems} Gems";
        if (Captures(Unclaimed, ar) is [var eventName])
            return $"“{L.Data(eventName)}” has ended and this reward was left for you. Claim it here.";
        // The three variables take the groups by position: league, points, then the number the
        // points move toward. The figures are copied as text and never parsed.
        if (Captures(ArenaPrize, ar) is [var league, var points, var startPoints])
        {
            return $"You finished the week in the {L.Data(league)} League with {points} points. Here is your prize. "
                + $"A new week has begun, and everyone's points moved halfway back toward {startPoints}.";
        }
        return Name(ar);
    }

    /// <summary>The English of a name that the game gave; null for one that a player chose.</summary>
    public static string? Name(string ar)
    {
        // Peels off one tag and asks again about the shorter rest: "[ABC] قائد 12" gives "[ABC] "
        // and "قائد 12", and so "[ABC] Commander 12". When the rest is unknown, the answer is null
        // for the whole name, tag included.
        if (Captures(Tagged, ar) is [var tag, var rest])
            return Name(rest) is { } english ? tag + english : null;
        if (Captures(PlayerName, ar) is [var player])
            return $"Commander {player}";
        if (Captures(BotName, ar) is [var bot])
            return $"Bot {bot}";
        if (Captures(BotAlliance, ar) is [var alliance])
            return $"Bots {alliance}";
        // Only the exact name of the Rust is left to recognise; null lets the caller tell a
        // player's own name from a translated one.
        return ar == Rust.Ar ? Rust.En : null;
    }

    /// <summary>What the pattern's groups caught; nothing when the text does not match.</summary>
    private static string[] Captures(Regex pattern, string text) =>
        pattern.Match(text) is { Success: true } match
            ? [.. match.Groups.Values.Skip(1).Select(group => group.Value)]
            : [];
}
