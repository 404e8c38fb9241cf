/*
 * Shows a sheet with two tabs, one for the player's own convoys and one for raiding, and rebuilds
 * its body only when something visible has changed. Refresh forms a key from the daily counts and
 * the selected tab's own key, and does nothing if it equals the last one. Otherwise it clears the
 * body and fills it from BuildMine or BuildRaids. Changes that the key doesn't cover go through
 * Redraw, which drops the stored key first. Open and a change of tab both lead through EnterTab.
 */
namespace Zarvikon.Game;

/// <summary>The player's own convoys, and those of other players that the server offers for raiding.</summary>
public sealed partial class ConvoyPanel
{
    private const int RaidTab = 1;

    /// <summary>
    /// Indexed by the numeric value of ConvoyRarity, as are the radar's rarity classes in Card, so
    /// the order here must follow the enum.
    /// </summary>
    private static readonly LS[] RarityNames =
    [
        L.S("عادية", "Common"),
        L.S("نادرة", "Rare"),
        L.S("ملحمية", "Epic"),
        L.S("أسطورية", "Legendary"),
    ];

    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly ZvTabs _tabs;

    /// <summary>What the body was last built from.</summary>
    private object? _shown;

    public ConvoyPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(L.T("القوافل", "Convoys"), "cart", close);
        _tabs = new ZvTabs(_ => EnterTab(), L.T("قوافلي", "My convoys"), L.T("النهب", "Raid"));
        _sheet.Fixed.Add(_tabs.Root);
        Root.AddClass("st-convoy");
        ServerLink.Watch(link =>
        {
            // The message is read from the link when the event fires, so OnNews gets the current
            // one.
            link.ConvoysChanged += () => OnNews(link.Convoys);
            link.OpAnswered += OnAnswer;
        });
    }

    public Element Root => _sheet.Root;

    private ConvoyState Convoys => _ctx.Game.Convoys;

    public void Open()
    {
        // Clears the wait for a raid that was never answered, so that reopening the panel enables
        // the raid buttons again.
        _waiting = false;
        EnterTab();
    }

    public void Refresh(long now)
    {
        bool raiding = _tabs.Selected == RaidTab;
        var key = (Convoys.SendsLeft(now), Convoys.RaidsLeft(now), raiding ? RaidKey(now) : MineKey(now));
        // Equals compares the tuples by value, and is false for null, which is how Redraw forces a
        // build. The two tabs' keys are tuples of different types, so switching tabs can't produce
        // a match.
        if (key.Equals(_shown))
            return;
        _shown = key;
        _sheet.Body.Clear();
        _sheet.Body.AddRange(raiding ? BuildRaids(now) : BuildMine(now));
    }

    /// <summary>
    /// Ask has to run before Redraw, because the raid tab is built according to whether the request
    /// could be sent. The player's own tab needs no request.
    /// </summary>
    private void EnterTab()
    {
        if (_tabs.Selected == RaidTab)
            Ask(fresh: false);
        _sheet.Body.Offset = 0;
        Redraw();
    }

    private void Redraw()
    {
        _shown = null;
        Refresh(GameClock.Now);
    }

    /// <summary>Whole minutes, or -1 once the time has come: cards are rebuilt when this changes.</summary>
    private static long MinutesLeft(long end, long now) => end > now ? (end - now) / TimeSpan.SecondsPerMinute : -1;

    private Element HeadCard(long now) =>
        ZvKit
            .Card()
            .WithClass("st-convoy__head")
            .WithChildren(
                Stat(L.T("قوافل اليوم", "Convoys today"), $"{Convoys.SendsLeft(now)}/{ConvoyRules.DailySends}"),
                Stat(L.T("غارات اليوم", "Raids today"), $"{Convoys.RaidsLeft(now)}/{ConvoyRules.DailyRaids}")
            );

    private static Element Stat(string label, string value) =>
        HudKit
            .Box("st-convoy__stat")
            .WithChildren(HudKit.Number(value, "st-convoy__stat-n"), HudKit.Text(label, "st-convoy__small"));

    /// <summary>A card in the look of the radar's, with its button, if any, at the end of its top row.</summary>
    private static Element Card(ConvoyRarity rarity, string name, string where, Button? action)
    {
        // A rarity outside the table takes the nearest entry instead of failing: 7 becomes 3, the
        // last name.
        int rank = Math.Clamp((int)rarity, 0, RarityNames.Length - 1);
        var nameRow = HudKit
            .Box("st-radar__name-row")
            .WithChildren(HudKit.Text(name, "st-radar__name"), ZvKit.Tag(RarityNames[rank]).WithClass("st-radar__tag"));
        var top = HudKit
            .Box("st-radar__top")
            .WithChildren(
                ZvKit.IconBox(HudKit.Icon("cart"), "st-radar__icon"),
                HudKit.Box("st-radar__text").WithChildren(nameRow, HudKit.Text(where, "st-radar__where")),
                action
            );
        return ZvKit
            .Card()
            .WithClass("st-radar__row", "st-convoy__card", RadarText.RarityClasses[rank])
            .WithChildren(top);
    }

    private static Button Go(string text, bool enabled, Action onClick) =>
        new(text, onClick, "zv-btn", "zv-btn--primary", "zv-btn--claim", "st-convoy__go") { Enabled = enabled };

    /// <summary>A cargo is measured for its owner's core already, so it is shown as it is.</summary>
    private Element Chips(ResourceBundle resources, List<ItemStack> items) =>
        EventsPanel.Chips(_ctx.Bag.Rules, new EventRewardSpec { bundle = resources, items = items });
}
