/*
 * Builds the territory page in order: summary with income and regions, beacons, pacts and, for
 * officers, proposals. The player's rank is turned into one officer flag that decides who sees
 * removal buttons, the removal allowance and the proposals. Times are measured against
 * GameClock.Now, and removals go out through Ask.
 */
namespace Zarvikon.Game;

// The alliance's territory: what it earns, and the beacons that hold it.
public sealed partial class AlliancePanel
{
    private void BuildLand(ServerLink link, AllianceView view)
    {
        // The right to accept members doubles as the officer test for this whole page.
        bool officer = Rules.CanAccept(view.myRank);
        var beacons = view.PlacedBeacons();
        // A negative number of removals left means no count is shown, while RemoveButton stays
        // enabled. With 0 the hint still shows and the buttons are disabled.
        var (left, most) = (view.beaconRemovalsLeft, Rules.officerBeaconRemovalsPerDay);
        string removals = L.T($"بقي لك اليوم {left} من {most} إزالات", $"{left} of {most} removals left today");
        _body.Add(
            LandSummary(view, beacons.Count)
                .WithChildren(ZvKit.Hint(IncomeText(view.landIncome)), RegionsHint(link.Map)),
            Head(L.T("المنارات", "Beacons"), officer && left >= 0 ? ZvKit.Hint(removals) : null)
        );
        if (beacons.Count == 0)
            _body.Add(Empty("beacon", NoBeaconsNote(officer)));
        _body.AddRange(beacons.Select(beacon => BeaconCard(beacon, officer ? RemoveButton(beacon, left) : null)));

        BuildPacts(view.pacts, officer);
        if (officer)
            BuildProposals(view, link.AllianceList);
    }

    /// <summary>
    /// Takes the number of placed beacons from the caller, which has already collected them. The
    /// maximum depends on the alliance's tech levels. Pacts that aren't active are left out of the
    /// count.
    /// </summary>
    private static Element LandSummary(AllianceView view, int beacons)
    {
        var (active, broken) = (view.pacts.Count(pact => pact.active), view.betrayals);
        return Summary(
            QuickCell(OutOf(beacons, Rules.BeaconMax(view.techLevels)), L.T("المنارات", "Beacons")),
            QuickCell($"{active}", L.T("معاهدات سارية", "Active pacts"), active > 0 ? "is-good" : null),
            QuickCell($"{broken}", L.T("معاهدات خرقتموها", "Pacts you broke"), broken > 0 ? "is-warn" : "is-muted")
        );
    }

    private static string IncomeText(ResourceBundle income) =>
        income.IsZero
            ? L.T(
                "لا دخل من الأراضي بعد: ارفع منارة قرب مناجم الموارد.",
                "No territory income yet: raise a beacon near resource mines."
            )
            : L.T("يحصل كل عضو كل ساعة على: ", "Each member gets every hour: ") + EconomyText.Bundle(income);

    /// <summary>
    /// Gives null, and so no hint, when there is no map, when the player's alliance on it is 0, or
    /// when the alliance owns no region.
    /// </summary>
    private static Label? RegionsHint(WorldMap? map)
    {
        if (map is not { MyAlliance: not 0 })
            return null;
        // Each entry pairs a region's index in map.Regions with the alliance that owns it at this
        // moment, so ownership is worked out afresh on each build.
        var names = Rules
            .RegionOwners(map, map.Beacons, GameClock.Now)
            .Where(owner => owner.Value == map.MyAlliance)
            .Select(owner => WorldText.RegionName(map.Regions[owner.Key]))
            .ToList();
        return names.Count == 0
            ? null
            : ZvKit.Hint(
                L.T("يسيطر التحالف على: ", "The alliance controls: ") + string.Join(ListSeparator, names) + "."
            );
    }

    private static string NoBeaconsNote(bool officer) =>
        officer
            ? L.T(
                "لا منارات بعد. افتح الخريطة واضغط مربعاً فارغاً قرب قاعدة أحد الأعضاء لترفع الأولى.",
                "No beacons yet. Open the map and tap an empty square near a member's base to raise the first."
            )
            : L.T(
                "لا منارات بعد. يرفعها القائد والضباط من الخريطة.",
                "No beacons yet. The leader and officers raise them from the map."
            );

    /// <summary>
    /// A beacon is being built while its ready time lies ahead. With readyAt 60 above the clock the
    /// card says "Building" and shows 60 left; at exactly 0 left it is already active.
    /// </summary>
    private static Element BeaconCard(BeaconInfo beacon, Button? remove)
    {
        long left = beacon.readyAt - GameClock.Now;
        bool building = left > 0;
        // Block coordinates are first turned into the middle of the block, then joined as "x,y",
        // the form that Cell can split.
        string name =
            L.T("منارة ", "Beacon ") + Cell($"{MapRules.BlockMiddle(beacon.bx)},{MapRules.BlockMiddle(beacon.by)}");
        var tag = building
            ? ZvKit.Tag(L.T("قيد البناء", "Building"), "warn")
            : ZvKit.Tag(L.T("قائمة", "Active"), "good");
        string state = building
            ? L.T("تكتمل بعد ", "Done in ") + EconomyText.Clock(left)
            : L.T("تمدّ أرض التحالف حولها", "Extends alliance territory around it");
        return RowCard(
            IconBox("beacon", building ? "warn" : null),
            TextColumn(NameRow(name, tag), ZvKit.Hint(state)),
            remove
        );
    }

    /// <summary>
    /// Tests for exactly 0, not for above 0, because a negative count must leave the button usable.
    /// </summary>
    private Button RemoveButton(BeaconInfo beacon, int removalsLeft) =>
        EnabledIf(
            removalsLeft != 0,
            Danger(L.T("إزالة", "Remove"), () => Ask(AllianceOps.BeaconRemove, id: beacon.id))
        );
}
