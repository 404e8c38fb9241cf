namespace Zarvikon.Core;

/// <summary>An unopened gift that one member's feat earned for all.</summary>
public sealed class AllianceGiftInfo
{
    public int id;
    public string from = "";

    /// <summary>One of <see cref="AllianceGiftReasons"/>.</summary>
    public string reason = "";
    public int level;
    public long expires;

    /// <summary>It also carries <see cref="AllianceRules.giftSpeedItem"/>.</summary>
    public bool speed;
}

public static class AllianceGiftReasons
{
    public const string Campaign = "campaign";
    public const string Nest = "nest";
    public const string Radar = "radar";
}
