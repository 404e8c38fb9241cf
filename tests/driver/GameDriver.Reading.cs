namespace Zarvikon.Driver;

// "On show" is displayed, visible and not faded out; it may still be scrolled away or lie under a sheet.
public sealed partial class GameDriver
{
    /// <summary>Every text on show, in the order of the tree and without marks of direction.</summary>
    public IReadOnlyList<string> Texts => Shows(App.Ui) ? TextsIn(App.Ui) : [];

    /// <summary>Clipped and shortened texts, missing glyphs and pictures that resolve to nothing.</summary>
    public IReadOnlyList<UiFlaw> Flaws => [.. UiInspector.Flaws(App.Ui)];

    /// <summary>
    /// Markers and labels in each other's way, under controls or off the screen, what covers a control or a text being
    /// read, sites under a control over the world, and a chosen building or site out of sight.
    /// </summary>
    public IReadOnlyList<UiFlaw> Crowding => [.. UiCrowding.Flaws(App.Ui, ScreenRoles.Of, Spots)];

    /// <summary>What can be tapped in the scene, in panel units: the sites of the map, or the selected building.</summary>
    public IReadOnlyList<UiSpot> Spots
    {
        get
        {
            var game = App.Scene.Root.Child(GameStart.GameNode)?.Attached<BaseSceneController>();
            if (App.Scene.MainCamera is not { } camera || game is null)
                return [];
            var spots = new List<UiSpot>();
            if (game.InWorld)
            {
                var selected = Map.Selected;
                foreach (var site in Map.ShownSites.Where(site => !Map.HasGivenWay(site)))
                    AddSpot(spots, camera, WorldText.SiteName(site), Map.ToWorld(site.X, site.Y), site == selected);
                if (selected is not null && !Map.ShownSites.Contains(selected))
                    AddSpot(spots, camera, WorldText.SiteName(selected), Map.ToWorld(selected.X, selected.Y), true);
            }
            else if (game.Placement is { Mode: PlacementMode.Idle, Selected: { } building })
            {
                var middle = game.Grid.FootprintCenter(building.Origin, Session.State.SizeOf(building));
                AddSpot(spots, camera, building.typeId, middle, selected: true);
            }
            return spots;
        }
    }

    private void AddSpot(List<UiSpot> spots, Camera camera, string name, Vector3 point, bool selected)
    {
        var seen = camera.WorldToScreen(point);
        if (seen.Z > 0)
            spots.Add(new UiSpot(name, App.Ui.ScreenToPanel(new Vector2(seen.X, seen.Y)), selected));
        else if (selected)
            spots.Add(new UiSpot(name, new Vector2(-1, -1), selected));
    }

    public IReadOnlyList<string> TextsIn(Target target) =>
        [.. UiInspector.Shown(Find(target)).Select(Target.TextOf).OfType<string>().Where(text => text.Length > 0)];

    public bool Shows(Target target) => FindAll(target).Count > 0;

    public IReadOnlyList<Element> FindAll(Target target)
    {
        App.Ui.Refresh();
        return [.. target.FindUnder(App.Ui)];
    }

    public Element Find(Target target) =>
        FindAll(target) is [var first, ..] ? first : throw Failure($"{target} is not on show.");

    /// <summary>Plays on until it is on show.</summary>
    public Element WaitFor(Target target, double withinSeconds = 30)
    {
        WaitUntil(() => Shows(target), withinSeconds, target.ToString());
        return Find(target);
    }

    private DriverException Failure(string message) => new($"{message}\nThe screen reads: {string.Join(" | ", Texts)}");
}
