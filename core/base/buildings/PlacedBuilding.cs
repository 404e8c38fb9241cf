namespace Zarvikon.Core;

/// <summary>
/// One building on the grid, as it is saved. Times are Unix seconds; an end of 0 means no timer runs.
/// </summary>
public sealed class PlacedBuilding
{
    public int id;
    public string typeId = "";
    public int x;
    public int y;

    /// <summary>0 while the first build runs.</summary>
    public int level;
    public long timerStart;
    public long timerEnd;

    /// <summary>The time up to which production has been counted into <see cref="stored"/>.</summary>
    public long producedSince;
    public ResourceBundle stored;

    public UnitClass trainClass;
    public int trainTier;
    public long trainCount;

    /// <summary>The tier a refit takes its robots from; 0 when new ones are trained.</summary>
    public int trainFromTier;
    public long trainStart;
    public long trainEnd;

    public GridCoord Origin => new(x, y);
    public bool IsBusy => timerEnd > 0;
    public bool IsUnderConstruction => level == 0;
    public bool IsTraining => trainEnd > 0;

    public PlacedBuilding Clone() => (PlacedBuilding)MemberwiseClone();
}
