namespace Zarvikon.Game;

/// <summary>How one kind of fighter stands and shoots on the battle stage.</summary>
/// <param name="Class">Null for a structure, which does not move.</param>
/// <param name="Rank">Its place from the front of the army.</param>
internal sealed record StageRole(
    UnitClass? Class,
    int Rank,
    float Size,
    float Hover,
    float ShotWidth,
    float ShotSeconds
)
{
    // csharpier-ignore-start
    private static readonly StageRole Armor     = new(UnitClass.Armor,     Rank: 0, Size: 1.15f, Hover: 0,    ShotWidth: 0.09f, ShotSeconds: 0.26f);
    private static readonly StageRole Drone     = new(UnitClass.Drone,     Rank: 1, Size: 0.95f, Hover: 1.3f, ShotWidth: 0.09f, ShotSeconds: 0.26f);
    private static readonly StageRole Artillery = new(UnitClass.Artillery, Rank: 2, Size: 1.3f,  Hover: 0,    ShotWidth: 0.16f, ShotSeconds: 0.42f);
    private static readonly StageRole Structure = new(Class: null,         Rank: 3, Size: 1.5f,  Hover: 0,    ShotWidth: 0.16f, ShotSeconds: 0.26f);
    // csharpier-ignore-end

    public string Name => Class?.ToString() ?? "turret";

    public static StageRole Of(Fighter fighter) =>
        fighter switch
        {
            { structure: true } => Structure,
            { unitClass: UnitClass.Drone } => Drone,
            { unitClass: UnitClass.Artillery } => Artillery,
            _ => Armor,
        };
}
