namespace Zarvikon.Core;

/// <summary>What a march is for. Saved as its number.</summary>
public enum MarchKind
{
    Attack,
    Gather,
    Scout,
    Reinforce,
    Rally,
    Radar,
}
