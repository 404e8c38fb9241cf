namespace Zarvikon.Game;

/// <summary>A noun in every form that a count asks for: seven in Arabic, two in English.</summary>
public readonly struct CountNoun(
    string one,
    string two,
    string few,
    string many,
    string single,
    string oneObject,
    string twoObject,
    string? en = null,
    string? enPlural = null
)
{
    /// <summary>The noun followed by the word for one.</summary>
    public string One { get; } = one;

    /// <summary>The dual.</summary>
    public string Two { get; } = two;

    /// <summary>The plural, for 0 and for 3 to 10.</summary>
    public string Few { get; } = few;

    /// <summary>The accusative singular, for 11 to 99.</summary>
    public string Many { get; } = many;

    /// <summary>The bare singular, for whole hundreds and the two counts after each.</summary>
    public string Single { get; } = single;

    /// <summary><see cref="One"/> as the object of a verb.</summary>
    public string OneObject { get; } = oneObject;

    /// <summary>The dual as an object or after a preposition.</summary>
    public string TwoObject { get; } = twoObject;
    public string En { get; } = en ?? single;
    public string EnPlural { get; } = enPlural ?? en ?? single;

    public string English(long n) => n is 1 or -1 ? En : EnPlural;
}
