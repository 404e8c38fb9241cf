namespace Zarvikon.Game;

/// <summary>The heroes' models, by resource name. They face -x, with their feet at 0, and are made on first need.</summary>
public static class HeroModels
{
    public const string Folder = "Heroes3D/";

    private static readonly Dictionary<string, Lazy<Node>> Templates = [];

    /// <summary>The template at a name such as "Heroes3D/bastion", to be cloned; null when there is none.</summary>
    public static Node? Find(string name) => Templates.GetValueOrDefault(name)?.Value;
}
