namespace Zarvikon.Core;

/// <summary>A squad out on the world map. The live record is also the saved one.</summary>
public sealed class March
{
    public int id;
    public MarchKind kind;
    public int siteId;
    public int fromX;
    public int fromY;
    public int toX;
    public int toY;
    public List<UnitStack> units = [];
    public MarchState state;
    public long departAt;
    public long arriveAt;

    /// <summary>When the gathering ends.</summary>
    public long workEnd;
    public long returnAt;

    /// <summary>The length of the way home from the site.</summary>
    public long travelSeconds;
    public long returnStart;

    /// <summary>Where it turned home, from 0 (the base) to 1 (the site).</summary>
    public double turnAt = 1;
    public ResourceBundle cargo;

    /// <summary>What it means to gather while it works, and what it has gathered afterwards.</summary>
    public long gatherAmount;
    public ResourceType gatherResource;

    /// <summary>The heroes march with it.</summary>
    public bool cores;
    public long signals;
    public bool fought;
    public bool won;
    public int rallyId;
    public TargetFocus focus;

    /// <summary>The losses, in percent, at which it breaks off a battle; 0 for never.</summary>
    public int retreat;

    // A radar march's task and what winning it yields, fixed when the march is sent.
    public int radarTask;
    public RadarKind radarKind;
    public RadarRarity radarRarity;
    public ResourceBundle radarCargo;
    public long radarSignals;
    public long xp;
    public List<ItemStack> items = [];

    public long Robots => Saturating.Sum(units, stack => stack.count);
}
