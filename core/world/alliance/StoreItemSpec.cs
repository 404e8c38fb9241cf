/*
 * Describes offers bought with contribution points, each a resource bundle or a shield;
 * AllianceView.boughtToday names them by index, so reordering the list changes what today's
 * purchases refer to.
 */
namespace Zarvikon.Core;

/// <summary>One offer of the alliance shop.</summary>
public sealed class StoreItemSpec
{
    public string id = "";

    /// <summary>In contribution points.</summary>
    public long cost;
    public ResourceBundle bundle;
    /// <summary>
    /// 0 for an offer without a shield; 28_800 is 8 hours.
    /// </summary>
    public long shieldSeconds;
    public int perDay = 1;

    // csharpier-ignore
    public static List<StoreItemSpec> Starter() =>
    [
        new() { id = "energy",  cost = 40,  perDay = 5, bundle = new() { energy = 5_000 } },
        new() { id = "alloy",   cost = 40,  perDay = 5, bundle = new() { alloy = 5_000 } },
        new() { id = "data",    cost = 40,  perDay = 5, bundle = new() { data = 1_000 } },
        new() { id = "shield8", cost = 300, perDay = 1, shieldSeconds = 28_800 },
    ];
}
