/*
 * Shows the radar's count, the countdown to its next target and a sorted list of open targets.
 * Open forces a full rebuild, and RefreshDynamic then keeps the head up to date and rebuilds the
 * list only when _stamp differs. The list is made from the world's radar tasks, each turned into a
 * site by _siteOf. The buttons in a row hand that site back to the owner through _show and _send,
 * so the panel itself changes nothing in the game.
 */
namespace Zarvikon.Game;

/// <summary>The radar's sheet: when the next target comes, and the open targets, the best first.</summary>
public sealed class RadarPanel
{
    private readonly HudContext _context;
    private readonly WorldService _world;
    /// <summary>
    /// Gives null for a task that has no site at the moment; RebuildList leaves such a task out.
    /// </summary>
    private readonly Func<RadarTask, Site?> _siteOf;
    private readonly Action<Site> _show;
    private readonly Action<Site> _send;

    private readonly Label _count = HudKit.Number("", "st-radar__count");
    private readonly Label _next = HudKit.Text("", "st-radar__next");
    private readonly Element _fill = HudKit.Box("st-radar__fill", "zv-progress__fill");
    private readonly Element _list = HudKit.Box("st-radar__list");

    /// <summary>What the list was built from.</summary>
    private string _stamp = "";

    public RadarPanel(
        HudContext context,
        WorldService world,
        Func<RadarTask, Site?> siteOf,
        Action close,
        Action<Site> show,
        Action<Site> send
    )
    {
        (_context, _world, _siteOf, _show, _send) = (context, world, siteOf, show, send);
        var sheet = new ZvSheet(L.T("الرادار", "Radar"), "radar", close);
        sheet.Body.Add(BuildHead(), _list);
        Root = sheet.Root.WithClass("zv-world", "zv-world--radar");
    }

    public Element Root { get; }

    public void Open()
    {
        // A real stamp contains a colon, so it never equals the empty string and the list is
        // rebuilt even if the tasks are the same. That brings in what the stamp doesn't cover,
        // such as distances and sites.
        _stamp = "";
        RefreshDynamic();
    }

    /// <summary>Moves the countdown on, and rebuilds the list when its targets or their rewards have changed.</summary>
    public void RefreshDynamic()
    {
        var radar = _world.Radar;
        // No search runs while the radar is full, so there is no countdown then; left becomes 0
        // and the bar below stands full.
        bool searching = !radar.IsFull && radar.NextAt > 0;
        // A NextAt that has already passed counts as 0 instead of giving a negative time.
        long left = searching ? Math.Max(0, radar.NextAt - GameClock.Now) : 0;
        _count.Text = $"{radar.Count} / {RadarRules.Capacity}";
        _next.Text = searching
            ? L.T("الهدف التالي بعد ", "Next target in ") + EconomyText.Clock(left)
            : L.T(
                "ممتلئ · أرسل فرقة إلى هدف ليبدأ البحث عن غيره",
                "Full · Send a squad to a target to search for another"
            );
        // The bar fills as the wait runs down: with a quarter of EverySeconds left it stands at
        // 0.75. The cast keeps the fraction, and the clamp holds the bar at empty if more than a
        // whole interval is left.
        HudKit.SetFill(_fill, Math.Clamp(1 - (double)left / RadarRules.EverySeconds, 0, 1));

        // Core level 5 with tasks 3 and 8 gives "5:3,8". The level is part of it because the
        // rewards in the rows depend on it. Comparing stamps spares the rows and their buttons
        // from being remade each time the countdown moves.
        string stamp = $"{_context.Eco.CoreLevel}:{string.Join(',', radar.Tasks.Select(task => task.id))}";
        if (stamp == _stamp)
            return;
        _stamp = stamp;
        RebuildList();
    }

    /// <summary>
    /// Built once. _count, _next and _fill are placed here and written to later by RefreshDynamic,
    /// while the explanation keeps the wording it got when the panel was made.
    /// </summary>
    private Element BuildHead()
    {
        string about = L.T(
            $"يجد الرادار أهدافاً قرب قاعدتك: هدف كل ساعتين، حتى {RadarRules.Capacity}. أرسل إليها فرقة، وتعود الفرقة كاملة بما وجدته.",
            $"The Radar finds targets near your base: one every two hours, up to {RadarRules.Capacity}. Send a squad, and it returns whole with what it found."
        );
        return ZvKit
            .Card()
            .WithClass("st-radar__head")
            .WithChildren(
                HudKit.Box("st-radar__head-row").WithChildren(_count, ZvKit.Grow(), _next),
                HudKit.Box("st-radar__bar", "zv-progress").WithChildren(_fill),
                ZvKit.Hint(about).WithClass("st-radar__about")
            );
    }

    private void RebuildList()
    {
        List<(RadarTask Task, Site Site)> targets = [];
        foreach (var task in _world.Radar.Tasks)
        {
            if (_siteOf(task) is { } site)
                targets.Add((task, site));
        }

        // Cleared only after the sites are looked up. Rarity outranks distance, so an epic target
        // far away comes before a rare one next door; distance decides only between equal
        // rarities.
        _list.Clear();
        _list.AddRange(
            targets
                .OrderByDescending(target => target.Task.rarity)
                .ThenBy(target => _world.Map.DistanceFromBase(target.Site))
                .Select(target => Row(target.Task, target.Site))
        );
        // Counts the rows, not the radar's tasks, so the empty note also appears when there are
        // tasks but none has a site.
        if (targets.Count > 0)
            return;

        string empty = L.T(
            "لا أهداف الآن. يجد الرادار هدفاً جديداً كل ساعتين.",
            "No targets now. The Radar finds a new one every two hours."
        );
        _list.Add(ZvKit.Empty("radar", title: null, empty));
    }

    /// <summary>
    /// Both buttons hold on to the site found at the last rebuild and pass on that same object,
    /// without looking the task up again.
    /// </summary>
    private Element Row(RadarTask task, Site site)
    {
        string where =
            SiteText.Distance(_world.Map, site)
            + L.T(" من قاعدتك · ", " from your base · ")
            + RadarText.Fight(task.kind);
        var name = HudKit
            .Box("st-radar__name-row")
            .WithChildren(
                HudKit.Text(RadarText.Name(task.kind), "st-radar__name"),
                HudKit.Text(RadarText.Rarity(task.rarity), "st-radar__tag", "zv-tag")
            );
        var top = HudKit
            .Box("st-radar__top")
            .WithChildren(
                ZvKit.IconBox(HudKit.Icon(RadarText.Icon(task.kind)), "st-radar__icon"),
                HudKit.Box("st-radar__text").WithChildren(name, HudKit.Text(where, "st-radar__where"))
            );
        var buttons = HudKit
            .Box("st-radar__buttons")
            .WithChildren(
                ZvKit.Button(L.T("على الخريطة", "On the map"), () => _show(site), "st-radar__show"),
                ZvKit.Button(L.T("أرسل", "Send"), () => _send(site), "zv-btn--primary", "st-radar__send")
            );
        return ZvKit
            .Card()
            .WithClass("st-radar__row", RadarText.RarityClass(task.rarity))
            .WithChildren(top, RadarText.Rewards(_context.Bag.Rules, _context.Eco, task), buttons);
    }
}
