/*
 * Fills two sheets with made-up content, one of cards and one of controls, and saves a picture of
 * each. Save launches the app with a scene of its own instead of the game, so there is no splash
 * to pass. The sheets are handed over as functions and built inside that scene; Facts, Card and
 * Buttons make the parts they repeat. The handlers are null or empty, as nothing is tapped.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Every part of the element kit, in each of its states.</summary>
internal sealed class KitShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        Save(shoot, "kit-cards", Cards);
        Save(shoot, "kit-controls", Controls);
    }

    private static void Save(Shoot shoot, string name, Func<ZvSheet> build)
    {
        using var game = shoot.Start(new GameSetup { Launch = app => app.LoadScene(Show) });
        shoot.Save(game, name);

        void Show(App app)
        {
            // Set before build runs, because L.T chooses its words as each element is made. Any
            // language but "en" gives Arabic.
            L.Language = shoot.Language == "en" ? Lang.English : Lang.Arabic;
            app.Ui.WithClassIf(L.English, "ltr").Add(build().Root);
        }
    }

    private static ZvSheet Cards()
    {
        var sheet = new ZvSheet(L.T("المهام", "Tasks"), "report", null);
        var tabs = new ZvTabs(null, L.T("المهام", "Tasks"), L.T("الجوائز", "Prizes"), L.T("الهدية", "Gift"));
        // Tab 0 stays bare, so the picture has a tab without a badge, one with a short count and
        // one with a long count.
        tabs[1].Add(ZvKit.Badge(3));
        tabs[2].Add(ZvKit.Badge(120));
        sheet.Fixed.Add(tabs.Root);
        sheet.Body.Add(Facts(), HudKit.Text(L.T("البطاقات", "Cards"), "zv-section"));
        // Accents and tag kinds are separate sets of names: "enemy" goes with "bad", while "ally"
        // has a tag of no special kind.
        sheet.Body.Add(Card("ally", null), Card("warn", "warn"), Card("enemy", "bad"), Card("good", "good"));
        sheet.Body.Add(Card(null, "muted"));
        sheet.SetAction(ZvKit.Button(L.T("رجوع", "Back"), null), ZvKit.Primary(L.T("استلم الكل", "Claim all"), null));
        return sheet;
    }

    private static Element Facts()
    {
        var costs = HudKit.Box("cost-list");
        // The first resource sets 1,400 against 5,000 and the second 12,000 against 9,840, so one
        // is covered and the other falls short. The other three are zero in both bundles.
        HudKit.FillCosts(costs, new ResourceBundle(1400, 12_000, 0, 0, 0), new ResourceBundle(5000, 9840, 0, 0, 0));
        costs.Add(ZvKit.Cost("gem", "80"));
        // One row in each state: plain, good and missing.
        var rows = HudKit
            .Box("info-list")
            .WithChildren(
                HudKit.InfoRow(L.T("الإنتاج في الساعة", "Output per hour"), "546"),
                HudKit.InfoRow(L.T("يتطلب", "Requires"), L.T("القلب المستوى 5", "Core Level 5"), good: true),
                HudKit.InfoRow(L.T("روبوت البناء", "Builder robot"), L.T("مشغول", "Busy"), missing: true)
            );
        return ZvKit.Card().WithChildren(rows, costs);
    }

    /// <summary>
    /// The bar's 0.6 is typed in to match 12/20; neither is worked out from the other. Only the
    /// "warn" accent changes the bar's look, and null leaves the card without an accent.
    /// </summary>
    private static Element Card(string? accent, string? tagKind) =>
        ZvKit
            .Card(accent)
            .WithChildren(
                ZvKit.Row(
                    ZvKit.Label(L.T("أول جيش", "First Army")),
                    ZvKit.Tag(L.T("الفصل 2", "Chapter 2"), tagKind),
                    ZvKit.Grow(),
                    ZvKit.Value("12/20")
                ),
                ZvKit.Hint(L.T("الصدأ يقترب من السور.", "The Rust is closing in on the wall.")),
                ZvKit.Progress(0.6).WithClassIf(accent == "warn", "zv-progress--warn")
            );

    private static ZvSheet Controls()
    {
        var sheet = new ZvSheet(L.T("الإعدادات", "Settings"), "settings", null, fill: false);
        // An empty action rather than null, so the sheet has a back button that does nothing.
        sheet.SetBack(() => { });
        var timer = new TimerBar(null);
        // Remaining time and progress are given separately; the bar's 0.35 does not follow from
        // the 270.
        timer.Set(L.T("جارٍ البناء", "Building"), remaining: 270, progress: 0.35, finishCost: 12);
        var disabled = Buttons("zv-btn--primary", "zv-btn--danger", null);
        // Set once on the row, to show all three of its buttons disabled.
        disabled.Enabled = false;
        // The box gets a fixed 88 by 88, so that the ring has a definite space within the row.
        var ring = HudKit.Box().WithChildren(new ZvRing { Value = 0.7f });
        (ring.Style.Width, ring.Style.Height) = (88, 88);
        // The slider is inverted in Arabic, so that its value of 6 out of 10 fills from the right
        // as the text reads.
        sheet.Body.Add(
            Buttons(null, "zv-btn--primary", "zv-btn--warn", "zv-btn--danger"),
            Buttons("zv-btn--quiet", "btn--accent", "is-selected", "btn--small"),
            disabled,
            ZvKit.Row(
                ZvKit.Button("−", null, "zv-btn--square"),
                new Slider<int>(0, 10, 6, "zv-grow") { Inverted = !L.English },
                ZvKit.Button("+", null, "zv-btn--square")
            ),
            ZvKit.Row(ZvKit.Switch(true, null), ZvKit.Switch(false, null), ring, new UnitIcon(UnitClass.Drone, 72)),
            new TextField { Placeholder = L.T("اكتب رسالة", "Write a message") },
            timer.Root
        );
        return sheet;
    }

    /// <summary>
    /// Makes one button for each kind; a null kind gives the plain button with no added class.
    /// </summary>
    private static Element Buttons(params string?[] kinds) =>
        HudKit
            .Box("zv-actions")
            .WithChildren([.. kinds.Select(kind => ZvKit.Button(L.T("استلم", "Claim"), null, kind))]);
}
