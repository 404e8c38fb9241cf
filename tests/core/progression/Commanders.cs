namespace Zarvikon.Core.Tests;

/// <summary>Players to test with: a lone core on the built-in balance, with nothing in the wallet.</summary>
internal static class Commanders
{
    /// <summary>Midnight of Monday 5 January 2026.</summary>
    public const long Monday = 1_767_571_200;
    public const long Hour = 3_600;
    public const long Day = 24 * Hour;
    public const long Week = 7 * Day;

    private static readonly RulesPack Pack = RulesPack.Starter();

    /// <summary>The default core level is the highest at which rewards are not scaled.</summary>
    public static GameSession Commander(int coreLevel = 9, Action<BaseLayout>? arrange = null)
    {
        var layout = Pack.DefaultLayout(Monday);
        layout.wallet = default;
        layout.buildings[0].level = coreLevel;
        arrange?.Invoke(layout);
        return new GameSession(Pack, layout, Monday, worldSeed: 1);
    }

    /// <summary>The same player after saving and loading, with a change to the save in between.</summary>
    public static GameSession Reloaded(GameSession session, Action<BaseLayout>? arrange = null)
    {
        var layout = RecordJson.Copy(session.ToLayout(Monday));
        arrange?.Invoke(layout);
        return new GameSession(Pack, layout, Monday, worldSeed: 1);
    }

    public static string Listed(IEnumerable<ItemStack> items) =>
        string.Join(", ", items.Select(stack => $"{stack.id} {stack.count}"));
}
