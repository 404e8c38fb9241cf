namespace Zarvikon.Core.Tests;

/// <summary>Changes to a save before a session is made of it.</summary>
internal static class SaveEdits
{
    /// <summary>Adds a finished building that has produced for as long as the Core has.</summary>
    public static void Build(this BaseLayout layout, string typeId, int level)
    {
        int id = layout.nextId++;
        layout.buildings.Add(
            new PlacedBuilding
            {
                id = id,
                typeId = typeId,
                x = 2 * id,
                level = level,
                producedSince = layout.buildings[0].producedSince,
            }
        );
    }
}
