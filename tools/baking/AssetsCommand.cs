/*
 * Runs the bakers whose type names hold the filter, and returns 2 when there are none.
 */
namespace Zarvikon.Tools;

internal static class AssetsCommand
{
    public static int Run(string filter)
    {
        var bakers = Discovery.All<IAssetBaker>(filter);
        if (bakers.Count == 0)
        {
            Console.Error.WriteLine($"No baker is called \"{filter}\".");
            return 2;
        }

        // The sort is stable, so bakers within a pass keep Discovery's order by name.
        foreach (var baker in bakers.OrderBy(baker => baker.Pass))
        {
            Console.WriteLine(baker.GetType().Name);
            baker.Bake(Path.Combine(Repository.Root, "assets"));
        }
        return 0;
    }
}
