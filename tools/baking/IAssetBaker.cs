namespace Zarvikon.Tools;

/// <summary>Makes one family of generated assets for <c>./dev assets</c>, chosen by its type's name.</summary>
internal interface IAssetBaker
{
    /// <summary>Bakers that read what others made run in a later pass.</summary>
    int Pass => 0;

    void Bake(string assetsFolder);
}
