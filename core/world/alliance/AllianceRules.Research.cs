namespace Zarvikon.Core;

// Alliance research and the donations that pay for it.
public sealed partial class AllianceRules
{
    public int TopTechLevel => techCosts?.Count ?? 0;

    private long ChargePeriod => Math.Max(1, donationChargeSeconds);

    public static int LevelOf(IReadOnlyList<int>? levels, int index) => levels?.ElementAtOrDefault(index) ?? 0;

    /// <summary>The points from this level to the next; 0 at the top.</summary>
    public long TechCost(int level) => techCosts?.ElementAtOrDefault(level) ?? 0;

    /// <summary>The index of the tech with this special effect, or -1.</summary>
    public int TechIndex(string special) => techs?.FindIndex(tech => tech.special == special) ?? -1;

    /// <summary>The donations that a player can make now.</summary>
    /// <param name="from">The moment at which the player had no charge left; 0 before the first donation.</param>
    public int Charges(long from, long now) =>
        from <= 0 ? donationsPerDay : (int)Math.Min(donationsPerDay, Math.Max(0, now - from) / ChargePeriod);

    /// <summary>The new <paramref name="from"/> after one donation. Charges beyond the cap are not banked.</summary>
    public long SpendCharge(long from, long now)
    {
        var whenFull = now - donationsPerDay * donationChargeSeconds;
        return (from <= 0 ? whenFull : Math.Max(from, whenFull)) + donationChargeSeconds;
    }

    /// <summary>The seconds until one more charge; 0 when they are full.</summary>
    public long NextChargeIn(long from, long now) =>
        Charges(from, now) >= donationsPerDay ? 0 : ChargePeriod - Math.Max(0, now - from) % ChargePeriod;

    /// <summary>What a donation costs and earns at a core level.</summary>
    /// <param name="kind">An index into <see cref="donations"/>.</param>
    public (long Amount, int Points) DonationFor(int kind, int coreLevel, bool recommended)
    {
        var donation = donations[kind];
        var scale = BaseEconomy.RewardScaleAt(coreLevel);
        var points = scale * donation.points;
        if (recommended)
            points *= 1 + recommendBonus;
        return (StarterEconomy.Nice(scale * donation.amount), Math.Max(1, (int)Math.Round(points)));
    }

    /// <summary>What the tech with a special effect adds at the alliance's levels.</summary>
    private double SpecialTech(string special, IReadOnlyList<int>? levels)
    {
        var index = TechIndex(special);
        return index < 0 ? 0 : techs[index].perLevel * LevelOf(levels, index);
    }
}
