/*
 * Keeps one group of fires alive while the last defeat is recent. Refresh is called again and
 * again and compares the clock with LastDefeatAt: it kindles the group once, leaves it alone while
 * it burns, and destroys it when the time is over.
 */
namespace Zarvikon.Game;

/// <summary>Smoke and embers over the core and the highest buildings, for a while after a lost defence.</summary>
internal sealed class DefeatSmoke(Node parent, BaseEconomy economy, BuildingCatalog catalog, BaseStreets streets)
    : IActivity
{
    /// <summary>
    /// Twenty minutes. A new defeat in that time prolongs the fires, since only the latest moment
    /// counts.
    /// </summary>
    private const long SmokeSeconds = 1200;
    private const int BurningBuildings = 3;

    // Lit any lower than the roof, the smoke would fade before it was out of the building.
    private const float RoofShare = 0.65f;
    private const float LowestFire = 1.2f;

    private Node? _fires;

    public void Refresh(long now, float time)
    {
        if (FxKit.Ready && BaseLifeView.LastDefeatAt > 0 && now - BaseLifeView.LastDefeatAt < SmokeSeconds)
            _fires ??= Kindle();
        else
        {
            _fires?.Destroy();
            _fires = null;
        }
    }

    private Node Kindle()
    {
        var fires = parent.AddGroup("Fires");
        var burning = economy
            .Base.Buildings.Where(building => !building.IsUnderConstruction)
            .OrderByDescending(building => building == economy.Core)
            .ThenByDescending(building => building.level)
            .Take(BurningBuildings);
        foreach (var building in burning)
        {
            var size = economy.Base.SizeOf(building);
            int span = Math.Max(size.w, size.h);
            // An unknown type counts as height 0 and gets the lowest fire. A height of 4 puts the
            // fire at 2.6, while a height of 1 would give 0.65 and is raised to 1.2.
            float height = catalog.Get(building.typeId) is { } definition
                ? GreyboxFactory.Height(definition, building.level)
                : 0;
            var fire = fires.AddGroup("Smoke");
            fire.WorldPosition =
                streets.Center(building)
                + new Vector3(0.2f * size.w, MathF.Max(LowestFire, height * RoofShare), -0.15f * size.h);
            // Both effects grow with the longer side of the footprint: a building of 3 by 2 has a
            // span of 3.
            FxLibrary.Smoke(fire, span * 0.35f, perSecond: 5).Play();
            FxLibrary.Embers(fire, span * 0.6f).Play();
        }
        return fires;
    }
}
