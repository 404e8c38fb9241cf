namespace Zarvikon.Core;

public sealed partial class GameSession
{
    /// <summary>How many saved buildings could not be placed when the session was loaded.</summary>
    public int Skipped { get; private set; }

    /// <summary>The save held no core, so a new base stands in its place.</summary>
    public bool SaveHadNoCore { get; private set; }

    /// <summary>
    /// The whole state as a save, without ticking first. The layout shares marches and convoys with the session: write
    /// it out or hash it at once, and pass it through JSON before it goes to another session.
    /// </summary>
    public BaseLayout ToLayout(long now) => ToLayout(now, copyBuildings: true);

    /// <summary>
    /// The layout that <see cref="ToLayout(long)"/> makes, but with the session's own buildings in it, and the heroes,
    /// items, robots and research that the last such layout had where they read the same: cheaper, and only to be hashed or written out
    /// before the session next changes. Nothing in it may be changed.
    /// </summary>
    public BaseLayout PeekLayout(long now) => ToLayout(now, copyBuildings: false);

    private BaseLayout ToLayout(long now, bool copyBuildings)
    {
        var layout = Economy.ToLayout(now, copyBuildings);
        Army.WriteTo(layout, isPeek: !copyBuildings);
        Lab.WriteTo(layout, isPeek: !copyBuildings);
        Workshop.WriteTo(layout, isPeek: !copyBuildings);
        World.WriteTo(layout);
        Cores.WriteTo(layout, isPeek: !copyBuildings);
        Faction.WriteTo(layout);
        Pvp.WriteTo(layout);
        Ally.WriteTo(layout);
        Law.WriteTo(layout);
        Day.WriteTo(layout);
        Post.WriteTo(layout);
        Works.WriteTo(layout);
        Bag.WriteTo(layout, isPeek: !copyBuildings);
        Shop.WriteTo(layout);
        Chapters.WriteTo(layout);
        Login.WriteTo(layout);
        Chest.WriteTo(layout);
        Campaign.WriteTo(layout);
        Arena.WriteTo(layout);
        Convoys.WriteTo(layout);
        Companion.WriteTo(layout);
        Commander.WriteTo(layout);
        Vip.WriteTo(layout);
        Purchases.WriteTo(layout);
        Achievements.WriteTo(layout);
        return layout;
    }

    private void Load(BaseLayout layout, long now, int worldSeed)
    {
        Skipped = Economy.Restore(layout, now);
        SaveHadNoCore = Economy.Core is null;
        if (SaveHadNoCore)
        {
            layout = Pack.DefaultLayout(now);
            Economy.Restore(layout, now);
        }

        // Bonuses first: an upgrade that ended while the game was closed banks its production with them.
        LoadBonusSources(layout);
        TickBuildingsAndResearch(now);

        Pvp.Load(layout);
        Army.Load(layout, now);
        Workshop.Load(layout, now);
        Cores.Load(layout);
        // Marches wait for the first tick, so that the client is listening when they arrive.
        World.Load(layout, now, worldSeed);
        Bag.Load(layout);
        LoadProgress(layout);
    }

    private void LoadBonusSources(BaseLayout layout)
    {
        Faction.Load(layout);
        Commander.Load(layout);
        Vip.Load(layout);
        Purchases.Load(layout);
        Ally.Load(layout);
        Law.Load(layout);
        Day.Load(layout);
        Post.Load(layout);
        Works.Load(layout);
        Companion.Load(layout);
        Lab.Restore(layout);
    }

    private void LoadProgress(BaseLayout layout)
    {
        Shop.Load(layout);
        Chapters.Load(layout);
        Login.Load(layout);
        Chest.Load(layout);
        Campaign.Load(layout);
        Arena.Load(layout);
        Convoys.Load(layout);
        Achievements.Load(layout);
    }
}
