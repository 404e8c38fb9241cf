namespace Zarvikon.Core;

public sealed partial class WorldRules
{
    /// <summary>The centre of the map, on both axes.</summary>
    public double Center => Size * 0.5;

    public static double Distance(double ax, double ay, double bx, double by) =>
        Math.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    /// <summary>The rarer resources come in smaller nodes and are gathered more slowly.</summary>
    public static double ResourceScale(ResourceType resource) =>
        resource switch
        {
            ResourceType.Data => 0.4,
            ResourceType.Quantum => 0.1,
            _ => 1,
        };

    public Ring RingAt(double x, double y)
    {
        var distance = Distance(x, y, Center, Center);
        if (distance < InnerRadius)
            return Ring.Inner;
        return distance < MiddleRadius ? Ring.Middle : Ring.Outer;
    }

    /// <summary>The middle cell of a block, along one axis.</summary>
    public int BlockMiddle(int block) => block * BlockSize + BlockSize / 2;

    public ResourceBundle NestSalvage(int level, double bonus = 0)
    {
        var growth = Math.Pow(NestRewardGrowth, level - 1) * (Math.Max(0, bonus) + 1);
        return new ResourceBundle
        {
            energy = StarterEconomy.Nice(growth * NestReward.energy),
            alloy = StarterEconomy.Nice(growth * NestReward.alloy),
            data = level < NestDataFromLevel ? 0 : StarterEconomy.Nice(growth * NestReward.data),
        };
    }

    /// <summary>What a full node holds outside a rich window.</summary>
    public long NodeSize(Site node) =>
        StarterEconomy.Nice(NodeAmount * Math.Pow(NodeAmountGrowth, node.Level - 1) * ResourceScale(node.Resource));

    /// <summary>What a squad gathers at the node in an hour.</summary>
    public double GatherRate(Site node, double bonus = 0) =>
        (bonus + 1) * (GatherPerHour * Math.Pow(GatherGrowth, node.Level - 1) * ResourceScale(node.Resource));

    public int MarchSlots(int coreLevel) => Math.Max(1, MarchSlotUnlocks.Count(unlock => unlock <= coreLevel));

    /// <summary>The energy that a scout costs.</summary>
    public long ScoutCost(double distance) => StarterEconomy.Nice(ScoutCostPerCell * distance + ScoutBaseCost);
}
