/*
 * Shows the season sheet and rebuilds its body only when the key of what it shows has changed.
 * Refresh compares a new key with _shown and, if they differ, clears the body and fills it from
 * Cards. Open drops the stored key first, which forces a rebuild. Cards chooses between three
 * views: no hazard, a hazard with the facilities still locked, and the hazard with both
 * facilities.
 */
namespace Zarvikon.Game;

/// <summary>The season's hazard, and the two facilities that the player raises against it.</summary>
public sealed partial class SeasonWorksPanel
{
    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;

    /// <summary>What the body was last built from.</summary>
    private object? _shown;

    /// <summary>
    /// The body stays empty until the first Open or Refresh.
    /// </summary>
    public SeasonWorksPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(FlavourText.Title, "rust-lair", close);
        Root.AddClass("st-works");
    }

    public Element Root => _sheet.Root;

    /// <summary>
    /// Looked up at each use instead of being kept, so the panel follows whatever the context's
    /// game holds now.
    /// </summary>
    private SeasonWorks Works => _ctx.Game.Works;

    public void Open()
    {
        // No key equals null, so the next Refresh cannot return early.
        _shown = null;
        Refresh();
    }

    public void Refresh()
    {
        long now = GameClock.Now;
        // Whole minutes, so that the countdown alone causes at most one rebuild a minute: 125
        // seconds left gives 2, and so does 120.
        long minutesLeft = (Works.WeekEnds(now) - now) / TimeSpan.SecondsPerMinute;
        // Whatever the cards show must change together with some part of this key, or it stays
        // stale until the next rebuild. The Check results are in it because they enable the raise
        // buttons.
        var key = (
            Works.Number(now),
            Works.Week(now),
            StateOf(SeasonWorks.Shield),
            StateOf(SeasonWorks.Perk),
            _ctx.Eco.CoreLevel,
            minutesLeft
        );
        // Tuples compare by value, so a newly made key with the same parts counts as equal.
        if (key.Equals(_shown))
            return;
        _shown = key;
        _sheet.Body.Clear();
        _sheet.Body.Add(Cards(now));

        (int, EconomyResult) StateOf(int slot) => (Works.Level(slot, now), Works.Check(slot, now));
    }

    private Element[] Cards(long now)
    {
        if (Works.Hazard(now) is not { } hazard)
        {
            string none = L.T(
                "لكل موسم خطر خاص به ومنشأتان تزولان بنهايته. تظهر حين تتصل بالخادم ويبدأ الموسم.",
                "Each Season has its own hazard and two facilities that vanish when it ends. They appear once you connect to the server and the Season begins."
            );
            return [ZvKit.Empty("rust-lair", FlavourText.Title, none)];
        }
        // The hazard card still appears, but a placeholder takes the place of the facility cards,
        // so a locked player gets no raise button.
        if (!Works.Unlocked)
        {
            int coreLevel = Works.Rules.unlockCoreLevel;
            string locked = L.T(
                $"الخطر لا يصيبك قبل القلب {coreLevel}، ومعه تُفتح منشأتا الموسم.",
                $"The hazard does not affect you before Core {coreLevel}, and the two Season facilities open with it."
            );
            return [HazardCard(hazard, now), ZvKit.Empty("lock", L.T("منشآت الموسم", "Season Facilities"), locked)];
        }

        // Counts to the end of the season, not of the week, because the facilities last through
        // all its weeks.
        string left = EventsPanel.Until(Works.SeasonEnds(now));
        string note = L.T(
            $"تزول المنشأتان مع نهاية الموسم بعد {left}، ويأتي الموسم التالي بخطر آخر.",
            $"Both facilities vanish when the Season ends in {left}, and the next Season brings another hazard."
        );
        return
        [
            HazardCard(hazard, now),
            WorkCard(Shield(hazard, now), now),
            WorkCard(Perk(hazard, now), now),
            ZvKit.Hint(note).WithClass("st-works__note"),
        ];
    }

    /// <summary>
    /// The heading shared by the hazard and facility cards. Only the facility cards pass iconKind,
    /// an extra class for the icon box.
    /// </summary>
    private static Element Top(string icon, string name, string subLine, string? iconKind = null) =>
        HudKit
            .Box("st-works__top")
            .WithChildren(
                ZvKit.IconBox(HudKit.Icon(icon), "zv-icon-box--large", "st-works__icon", iconKind),
                HudKit
                    .Box("st-works__words")
                    .WithChildren(HudKit.Text(name, "st-works__name"), HudKit.Text(subLine, "st-works__sub"))
            );
}
