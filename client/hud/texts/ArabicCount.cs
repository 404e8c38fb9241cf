namespace Zarvikon.Game;

/// <summary>A number with its noun, in English or with the agreement that Arabic asks for.</summary>
public static partial class ArabicCount
{
    /// <param name="shown">How the number is written; plain digits when absent.</param>
    public static string Of(long n, CountNoun noun, string? shown = null) =>
        Counted(n, noun, shown, noun.One, noun.Two);

    /// <summary>The count as the object of a verb.</summary>
    public static string Object(long n, CountNoun noun, string? shown = null) =>
        Counted(n, noun, shown, noun.OneObject, noun.TwoObject);

    /// <summary>The count after a preposition.</summary>
    public static string Genitive(long n, CountNoun noun, string? shown = null) =>
        Counted(n, noun, shown, noun.One, noun.TwoObject);

    public static string Short(long n, CountNoun noun) => Of(n, noun, EconomyText.Short(n));

    public static string ShortObject(long n, CountNoun noun) => Object(n, noun, EconomyText.Short(n));

    public static string ShortGenitive(long n, CountNoun noun) => Genitive(n, noun, EconomyText.Short(n));

    /// <summary>The noun alone, as it follows the digits of <paramref name="n"/>.</summary>
    public static string Form(long n, CountNoun noun) =>
        L.English ? noun.English(n) : Agreeing(n, noun.Single, noun.Few, noun.Many);

    /// <summary>The noun alone, as the unit beside a number that is shown apart from it.</summary>
    public static string Unit(long n, CountNoun noun) => Form(n, noun);

    public static string Adjective(long n, string one, string two, string few, string many) =>
        n is 2 or -2 ? two : Agreeing(n, one, few, many);

    public static string Verb(long n, string one, string two, string many) =>
        n switch
        {
            1 => one,
            2 => two,
            _ => many,
        };

    // Arabic says one and two in the noun itself, without digits.
    private static string Counted(long n, CountNoun noun, string? shown, string one, string two) =>
        n switch
        {
            1 or -1 when !L.English => one,
            2 or -2 when !L.English => two,
            _ => $"{shown ?? n.ToString()} {Form(n, noun)}",
        };

    // Past a hundred, only the last two digits decide.
    private static string Agreeing(long n, string singular, string few, string many) =>
        Math.Abs(n % 100) switch
        {
            < 3 when n != 0 => singular,
            <= 10 => few,
            _ => many,
        };
}
