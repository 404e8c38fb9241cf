/*
 * Carries the bonus shares of one slot theme and words them for the player. DayBoost reads the
 * numbers to apply them, while Text turns the same numbers into a line, so both follow from one
 * set of fields. A field left at zero gives no bonus and is not mentioned.
 */
using System.Globalization;

namespace Zarvikon.Core;

/// <summary>The small bonus of a slot's theme. The fractions are shares: 0.05 is 5 % more.</summary>
public sealed class DayBoostSpec
{
    public double build;
    public double research;
    public double train;
    public double gather;
    public double salvage;

    /// <summary>Extra signals for each win at a Rust nest.</summary>
    public int signals;

    public bool IsNone => build <= 0 && research <= 0 && train <= 0 && gather <= 0 && salvage <= 0 && signals <= 0;

    /// <summary>
    /// Rounds to a whole percent, with halves going to the even number: 0.15 gives 15%, but 0.125
    /// gives 12%. A positive share below half a percent reads as 0%. The sign goes before the
    /// digits in the first of the two texts.
    /// </summary>
    public static string Percent(double share)
    {
        var percent = ((long)Math.Round(share * 100)).ToString(CultureInfo.InvariantCulture);
        return L.T("%" + percent, percent + "%");
    }

    /// <summary>The bonus as one line for the player; empty when there is none.</summary>
    public string Text()
    {
        if (IsNone)
            return "";

        (bool Applies, string Text)[] parts =
        [
            (build > 0, L.T($"البناء أسرع {Percent(build)}", $"Construction {Percent(build)} faster")),
            (research > 0, L.T($"البحث أسرع {Percent(research)}", $"Research {Percent(research)} faster")),
            (train > 0, L.T($"التدريب أسرع {Percent(train)}", $"Training {Percent(train)} faster")),
            (gather > 0, L.T($"الجمع أسرع {Percent(gather)}", $"Gathering {Percent(gather)} faster")),
            (
                salvage > 0,
                L.T($"غنائم أوكار الصدأ أكثر {Percent(salvage)}", $"{Percent(salvage)} more loot from Rust nests")
            ),
            (signals == 1, L.T("إشارة إضافية مع كل انتصار على وكر", "1 extra Signal with every nest win")),
            (
                signals > 1,
                L.T($"{signals} إشارات إضافية مع كل انتصار على وكر", $"{signals} extra Signals with every nest win")
            ),
        ];
        // The parts keep the order of the array. The two signal rows exclude each other, so build
        // 0.05 with signals 2 reads "Construction 5% faster, 2 extra Signals with every nest win"
        // after the prefix.
        var applying = parts.Where(part => part.Applies).Select(part => part.Text);
        return L.T("مكافأة الفترة: ", "Slot bonus: ") + string.Join(L.T("، ", ", "), applying);
    }
}
