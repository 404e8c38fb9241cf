namespace Zarvikon.Core;

/// <summary>One line of an offer.</summary>
public sealed class OfferPart
{
    /// <summary>What it gives, which is also the name of its icon.</summary>
    public string icon = "";
    public long amount;

    /// <summary>Shown as a count of things rather than as a quantity.</summary>
    public bool counted;
}

/// <summary>Something the store sells. The name and the tag are Arabic source texts.</summary>
public sealed class OfferSpec
{
    public string id = "";
    public string name = "";

    /// <summary>In US dollars, such as "4.99".</summary>
    public string price = "";

    /// <summary>A badge; empty for none.</summary>
    public string tag = "";
    public bool once;
    public bool featured;
    public List<OfferPart> parts = [];
}

/// <summary>What the growth fund pays when the core reaches a level.</summary>
public readonly record struct FundStep(int core, long gems);
