using System.Text.RegularExpressions;

namespace Zarvikon.Game;

// The bonus of a period of the day, which the server words in Arabic as a list of parts.
public static partial class EnglishData
{
    private const string BoostHead = "مكافأة الفترة: ";
    private const string OneSignal = "إشارة إضافية مع كل انتصار على وكر";

    private static readonly (Regex Pattern, string English)[] BoostParts =
    [
        (new(@"^البناء أسرع %(\d+)$"), "Construction {0}% faster"),
        (new(@"^البحث أسرع %(\d+)$"), "Research {0}% faster"),
        (new(@"^التدريب أسرع %(\d+)$"), "Training {0}% faster"),
        (new(@"^الجمع أسرع %(\d+)$"), "Gathering {0}% faster"),
        (new(@"^غنائم أوكار الصدأ أكثر %(\d+)$"), "{0}% more loot from Rust nests"),
        (new(@"^(\d+) إشارات إضافية مع كل انتصار على وكر$"), "{0} extra Signals with every nest win"),
    ];

    /// <summary>The English of a slot bonus; a part that no pattern knows stays Arabic.</summary>
    public static string Boost(string ar) =>
        "Slot bonus: " + string.Join(", ", ar[BoostHead.Length..].Split("، ").Select(BoostPart));

    private static string BoostPart(string ar)
    {
        if (ar == OneSignal)
            return "1 extra Signal with every nest win";
        foreach (var (pattern, english) in BoostParts)
        {
            if (Captures(pattern, ar) is [var number])
                return string.Format(english, number);
        }
        return ar;
    }
}
