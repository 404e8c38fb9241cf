/*
 * Fills the card for the sites that RefreshSite has not sent to the radar, land, hold or base
 * path. RefreshWildSite writes the heading and way rows, then adds node or nest rows according to
 * what is known, and last offers the march, whose refusal becomes the note. Rows with a running
 * time set _followsClock, which RefreshSite has reset beforehand; RefreshDynamic then rebuilds the
 * card as the seconds pass.
 */
namespace Zarvikon.Game;

// Rust nests, boss nests and resource nodes.
internal sealed partial class SiteCard
{
    private static string VisionNote =>
        L.T(
            "الموقع خارج مدى رؤية قاعدتك. استطلعه أولاً لتعرف ما فيه، أو اهجم دون أن تعرف.",
            "This site is outside your base's vision. Scout it first to see what's there, or attack blind."
        );

    private void RefreshWildSite(long now)
    {
        // Being known decides what the card tells, while being in vision decides whether a scout
        // is offered. A known site outside vision still gets that offer.
        bool known = World.IsKnown(_site);
        // Only a solo site hides its level: an unknown one of level 7 reads "Level ?", while a
        // site that is not solo reads "Level 7" even when unknown.
        string level = known || !_site.IsSolo ? L.T("المستوى ", "Level ") + _site.Level : L.T("المستوى ؟", "Level ?");
        SetHeading(WorldText.SiteName(_site), SiteText.SiteIcon(_site), level);
        SetCompactLayout(WorldText.RingName(_site.Ring), WorldText.SiteRole(_site));
        // This stands unless the nest or yield rows set a key fact later; the paths that return
        // early keep it.
        SetDefenseUnknown();
        AddWayRows(now);
        if (!World.IsInVision(_site))
            OfferScout();

        // Such a site ends here with the locked note, after its way rows and any scout offer, and
        // gets no march button.
        if (!_site.IsSolo)
        {
            SetNote(WorldText.Explain(EconomyResult.Locked));
            return;
        }
        bool node = _site.Kind == SiteKind.ResourceNode;
        if (node)
            AddNodeRows(known, now);
        else
            AddNestRows(known, now);
        // The march is offered in every case, since the call comes first. A refusal wins over the
        // vision note, and a known site with no refusal gets a null note.
        SetNote(OfferSoloMarch(node ? MarchKind.Gather : MarchKind.Attack, now) ?? (known ? null : VisionNote));
    }

    private static string DefensePowerLabel => L.T("قوة الدفاع", "Defense power");

    private void SetDefenseUnknown() => _quick.SetKeyFact(DefensePowerLabel, L.T("مجهولة", "Unknown"), muted: true);

    /// <summary>Offers to attack or to gather, and says why that cannot be done now whatever the squad.</summary>
    private string? OfferSoloMarch(MarchKind kind, long now)
    {
        // Only these five answers disable the button. Any other refusal, such as one about the
        // squad, leaves it enabled and returns null.
        var check = CheckSite(kind, now);
        bool blocked =
            check
            is EconomyResult.Busy
                or EconomyResult.Cleared
                or EconomyResult.NoSlot
                or EconomyResult.Shielded
                or EconomyResult.AttackLimit;
        OfferMarch(kind, kind == MarchKind.Gather ? L.T("جمع", "Gather") : L.T("هجوم", "Attack"), enabled: !blocked);
        return blocked ? WorldText.Explain(check) : null;
    }

    /// <summary>
    /// Call it only when the text is shown, because it also makes the card follow the clock.
    /// </summary>
    private string TimeUntilBack(long now)
    {
        _followsClock = true;
        return EconomyText.Duration(World.ClearedUntil(_site) - now);
    }

    private void AddNestRows(bool known, long now)
    {
        // Tested before the known flag, so a cleared nest shows its return time even when unknown,
        // and no garrison, rewards or simulation.
        if (World.IsCleared(_site, now))
        {
            AddRow(StatusLabel, L.T("مُطهَّر · يعود بعد ", "Cleared · returns in ") + TimeUntilBack(now), good: true);
            return;
        }
        if (!known || World.Enemy(_site) is not { } rust)
            return;

        string powerLabel = L.T("قوة العش", "Nest power");
        AddRustRows(rust, _site.Level, L.T("الحامية", "Garrison"), powerLabel);
        _quick.SetKeyFact(powerLabel, SiteText.Power(rust.Power));
        var salvage = Map.NestSalvage(_site);
        // The salvage is passed as its own wallet, so no amount in it exceeds what the wallet
        // holds.
        HudKit.FillCosts(_rewards, salvage, wallet: salvage, onlyMark: true);
        HudKit.Show(_simulate, true);
    }

    private void AddNodeRows(bool known, long now)
    {
        // Zero or less means the node is not rich now. This row comes before the depleted one, so
        // it reaches an empty status line first.
        if (Map.RichUntil(_site, now) is var richUntil and > 0)
        {
            _followsClock = true;
            string ends = L.T(" الكمية · تنتهي بعد ", " amount · ends in ") + EconomyText.Duration(richUntil - now);
            AddRow(L.T("عقدة غنية", "Rich node"), WorldText.RichFactor(World.Rules) + ends, good: true);
        }
        // Depletion is told even for an unknown node, whereas what remains is told only for a
        // known one.
        if (World.IsCleared(_site, now))
            AddRow(StatusLabel, L.T("نفد · يتجدد بعد ", "Depleted · renews in ") + TimeUntilBack(now), missing: true);
        else if (known)
            AddYieldRows(now);
        if (LandOwner(now) is var owner and not 0)
        {
            bool own = owner == Map.MyAlliance;
            AddRow(L.T("الأراضي", "Territory"), own ? LandIncomeText() : TerritoryOf(owner), good: own);
        }
    }

    /// <summary>
    /// The clock flag is or-ed in, so a countdown already started by the rich row is kept when no
    /// squad is gathering.
    /// </summary>
    private void AddYieldRows(long now)
    {
        string label = L.T("المتبقي", "Remaining");
        // A squad gathering here takes from what remains as the time passes.
        _followsClock |= World.MarchTo(_site) is not null;
        string remaining = EconomyText.Short(World.Remaining(_site, now));
        string rate = EconomyText.Short((long)Math.Round(World.GatherRate(_site)));
        AddRow(label, remaining + L.T(" من ", " of ") + EconomyText.Short(World.NodeSize(_site, now)));
        AddRow(L.T("سرعة الجمع", "Gather speed"), rate + L.T(" في الساعة", " per hour"));
        _quick.SetKeyFact(label, remaining);
    }

    private string LandIncomeText()
    {
        // A level below 1 counts as 1: at 100 per level, a level 3 node gives 300 and a level 0
        // node gives 100.
        long amount = LandRules.territoryPerNodeLevel * Math.Max(1, _site.Level);
        string income = $"{EconomyText.Short(amount)} {EconomyText.Name(_site.Resource)}";
        return L.T(
            $"أرض تحالفك · تدرّ {income} على كل عضو كل ساعة",
            $"Your alliance's territory · gives each member {income} per hour"
        );
    }
}
