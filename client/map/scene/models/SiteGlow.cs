namespace Zarvikon.Game;

/// <summary>Puts a site's lights out and on again: a recipe's are hidden, a palette model's go dull.</summary>
internal sealed class SiteGlow(Node site, Material dim)
{
    /// <summary>The group that holds a model's lights.</summary>
    public const string GroupName = "Glow";

    /// <summary>The copy of the palette's model within a site.</summary>
    public const string ModelName = "Model";

    private readonly (MeshNode Lamp, Material Lit)[] _lamps = [.. LampsOf(site).Select(lamp => (lamp, lamp.Material))];

    /// <summary>The lights of the palette's model within a site.</summary>
    public static List<MeshNode> LampsOf(Node site) => site.Child(ModelName)?.Child(GroupName)?.All<MeshNode>() ?? [];

    public void SetLit(bool on)
    {
        site.Child(GroupName)?.Active = on;
        foreach (var (lamp, lit) in _lamps)
            lamp.Material = on ? lit : dim;
    }
}
