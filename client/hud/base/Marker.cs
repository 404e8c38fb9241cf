/*
 * Shows a building's running work and its uncollected output, read afresh from the services on
 * each RefreshMarker. FillTimer and FillBubble fill their part and return whether it has anything
 * to show; the root is hidden when neither has. The last shown values are kept so that texts and
 * colour classes change only when they must. BuildingMarkers.Place reads Urgency and the hidden
 * state, so it depends on the latest RefreshMarker.
 */
namespace Zarvikon.Game;

/// <summary>What floats over one building: a bubble of what can be collected, and the timer of its work.</summary>
internal sealed class Marker
{
    // The bubble waits until the building is a fiftieth full, so that it does not return right after a tap.
    private const int BubbleFromOneIn = 50;

    private readonly Element _bubble;
    private readonly Element _dot = HudKit.Box("marker__dot");
    private readonly Label _amount = HudKit.Number("", "marker__amount", "text");
    private readonly Element _timer;
    private readonly Label _clock = HudKit.Number("", "marker__clock");
    private readonly Element _fill = HudKit.Box("marker__fill");

    private string? _timerClass;
    private ResourceType? _resource;
    /// <summary>
    /// Starting at -1 makes the first value differ, so even a clock of 0 seconds is written.
    /// </summary>
    private long _shownSeconds = -1;
    private long _shownAmount = -1;

    public Marker(PlacedBuilding building, Action onCollect)
    {
        Building = building;
        _bubble = new Element("marker__bubble") { _dot, _amount }.OnClick(onCollect);
        _timer = HudKit.Box("marker__timer").WithChildren(_clock, HudKit.Box("marker__bar").WithChildren(_fill));
        Root = HudKit.Box("marker", "hidden").WithChildren(_bubble, _timer);
    }

    /// <summary>How much a marker keeps its place among others: a full store first, then what can be collected.</summary>
    public const float FullUrgency = 3;
    private const float BubbleUrgency = 2;
    private const float TimerUrgency = 1;

    public PlacedBuilding Building { get; }
    public Element Root { get; }

    /// <summary>
    /// The hidden state is tested first because a bubble that was hidden while full keeps its
    /// "is-full" class.
    /// </summary>
    public float Urgency =>
        HudKit.IsHidden(_bubble) ? TimerUrgency
        : _bubble.HasClass("is-full") ? FullUrgency
        : BubbleUrgency;

    public void RefreshMarker(HudContext context, long now)
    {
        // A building that is being moved shows neither part, and the && below skips the filling
        // altogether.
        bool moving = context.Placement is { Mode: PlacementMode.Moving } tool && tool.SelectedId == Building.id;
        bool timer = !moving && FillTimer(context, now);
        bool bubble = !moving && FillBubble(context.Eco, now);
        HudKit.Show(_timer, timer);
        HudKit.Show(_bubble, bubble);
        HudKit.Show(Root, timer || bubble);
    }

    private static void Swap(Element element, string? oldClass, string? newClass)
    {
        if (oldClass is not null)
            element.RemoveClass(oldClass);
        element.AddClass(newClass);
    }

    /// <summary>
    /// Finds the resource made fastest, or null when no rate is above 0. The comparison is strict,
    /// so with rates of 0, 40 and 40 the earlier of the two equal ones wins.
    /// </summary>
    private static ResourceType? MainProduct(ResourceBundle perHour)
    {
        ResourceType? main = null;
        foreach (var resource in ResourceBundle.Types)
        {
            if (perHour[resource] > (main is { } best ? perHour[best] : 0))
                main = resource;
        }
        return main;
    }

    /// <summary>
    /// There is one timer, so the first match wins: the building's own busy state, then training,
    /// repair and research. The first has no colour class, hence the null.
    /// </summary>
    private bool FillTimer(HudContext context, long now)
    {
        var (economy, army, workshop, lab) = (context.Eco, context.Army, context.Workshop, context.Lab);
        if (Building.IsBusy)
            SetTimer(economy.Remaining(Building, now), economy.Progress(Building, now), null);
        else if (Building.IsTraining)
            SetTimer(
                army.Remaining(Building, now),
                army.Progress(Building, now),
                ArmyText.ColorClass(Building.trainClass)
            );
        else if (workshop.IsWorking(Building))
            SetTimer(workshop.Remaining(now), workshop.Progress(now), "is-repair");
        else if (lab.IsWorking(Building))
            SetTimer(lab.Remaining(now), lab.Progress(now), "is-research");
        else
            return false;
        return true;
    }

    private void SetTimer(long seconds, double progress, string? kindClass)
    {
        // The text is compared by whole seconds, so several frames within one second write it
        // once. The fill below is set on each call, as progress moves in between.
        if (seconds != _shownSeconds)
            _clock.Text = EconomyText.Clock(seconds);
        // _timerClass must be stored after this, because the next Swap removes the class it names.
        if (kindClass != _timerClass)
            Swap(_timer, _timerClass, kindClass);
        (_shownSeconds, _timerClass) = (seconds, kindClass);
        HudKit.SetFill(_fill, progress);
    }

    private bool FillBubble(BaseEconomy economy, long now)
    {
        if (MainProduct(economy.ProductionOf(Building)) is not { } resource)
            return false;
        long stored = economy.Pending(Building, now)[resource];
        // A cap of 1000 gives a threshold of 20, so 19 stays hidden. A cap of 30 divides to 0, and
        // Max raises that to 1 so that an empty store shows no bubble.
        if (stored < Math.Max(1, economy.BufferCapOf(Building)[resource] / BubbleFromOneIn))
            return false;

        if (stored != _shownAmount)
            _amount.Text = "+" + EconomyText.Short(stored);
        if (resource != _resource)
        {
            // On the first fill _resource is null, so there is no old colour to remove.
            foreach (var part in (Element[])[_bubble, _dot, _amount])
                Swap(part, _resource is { } old ? EconomyText.ColorClass(old) : null, EconomyText.ColorClass(resource));
        }
        (_shownAmount, _resource) = (stored, resource);
        _bubble.SetClass("is-full", economy.IsBufferFull(Building, now));
        return true;
    }
}
