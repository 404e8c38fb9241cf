namespace Zarvikon.Core;

/// <summary>One line of alliance research.</summary>
public sealed class AllianceTechSpec
{
    // The values of `special`: techs that raise a limit instead of a stat.
    public const string Beacons = "beacons";
    public const string Garrison = "garrison";

    public string id = "";
    public List<Stat> stats = [];
    public double perLevel;
    public string special = "";

    // csharpier-ignore
    public static List<AllianceTechSpec> Starter() =>
    [
        new() { id = "supply",  perLevel = 0.04, stats = [Stat.GatherSpeed] },
        new() { id = "engines", perLevel = 0.03, stats = [Stat.MarchSpeed] },
        new() { id = "foundry", perLevel = 0.03, stats = [Stat.BuildSpeed] },
        new() { id = "plating", perLevel = 0.02, stats = [Stat.ArmorDefense, Stat.DroneDefense, Stat.ArtilleryDefense] },
        new() { id = "beacons", perLevel = 1,    special = Beacons },
        new() { id = "bastion", perLevel = 0.1,  special = Garrison },
    ];
}
