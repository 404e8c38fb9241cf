namespace Zarvikon.Game;

/// <summary>The base's save file in the data folder.</summary>
public static partial class BaseSaveService
{
    public const string FileName = "base_layout.json";
}
