/*
 * Shows a signal beacon and offers what can be done with it. RefreshBeacon adds the alliance,
 * status and territory rows, then splits: officers of the owning alliance may remove it, others
 * see its guard and perhaps a rally. OfferBeaconRally asks LandRules for a reason against the
 * rally, and that one reason drives the protection row, the button and the note.
 */
namespace Zarvikon.Game;

// A signal beacon, the alliance's own or another's.
internal sealed partial class SiteCard
{
    /// <summary>The square of blocks within a radius: "5 × 5".</summary>
    private static string Square(int radius) => $"{2 * radius + 1} × {2 * radius + 1}";

    /// <summary>
    /// A null reason means a rally is allowed, so the row says nothing protects the beacon. Reasons
    /// that are not about protection return null, and the caller then adds no row. For a new beacon
    /// with readyAt 1000, a rally age of 600 and now at 1200, the time left is 400.
    /// </summary>
    private static string? Protection(BeaconInfo beacon, string? reason, long now) =>
        reason switch
        {
            null => L.T("لا شيء · تسقط بالحشد", "None · falls to a rally"),
            "beacon_new" => L.T("جديدة · لا تُهاجَم قبل ", "New · can't be attacked for ")
                + EconomyText.Duration(beacon.readyAt + LandRules.beaconRallyAge - now),
            "beacon_protected" => L.T("محميّة · لا تُهاجَم قبل ", "Protected · can't be attacked for ")
                + EconomyText.Duration(beacon.protectedUntil - now),
            "beacon_last" => L.T("آخر منارة لتحالفها · لا تُهاجَم", "Its alliance's last beacon · can't be attacked"),
            _ => null,
        };

    private string BeaconTag(long now) => now < _site.ReadyAt ? L.T("قيد البناء", "Building") : L.T("قائمة", "Active");

    private void RefreshBeacon(long now)
    {
        // The zero check matters because a player without an alliance has MyAlliance 0, which
        // would otherwise match a site whose AllianceId is 0.
        bool own = _site.AllianceId != 0 && _site.AllianceId == Map.MyAlliance;
        bool active = now >= _site.ReadyAt;
        string clock = MarchClock.Until(_site.ReadyAt, now);
        string state = active
            ? L.T("قائمة · أرضها محسوبة", "Active · its territory counts")
            : L.T("يكتمل بناؤها بعد ", "Completes in ") + clock;
        AddAllianceRow(own);
        AddRow(StatusLabel, state, good: active);
        AddRow(L.T("الأرض", "Territory"), Square(LandRules.beaconRadius) + L.T(" مربعات حولها", " blocks around it"));
        if (own)
            RefreshOwnBeacon();
        else
            RefreshBeaconTarget(now);

        if (!active)
            SetStatus(L.T("تكتمل بعد ", "Completes in ") + clock);
        else if (own)
            SetStatus(L.T("قائمة · تعطي تحالفك أرضاً حولها", "Active · gives your alliance territory around it"));
        else
            SetStatus(L.T("تعطي تحالفها أرضاً حولها", "Gives its alliance territory around it"), bad: true);
    }

    private void RefreshOwnBeacon()
    {
        _quick.SetKeyFact(L.T("مربعات أرضها", "Territory blocks"), Square(LandRules.beaconRadius));
        if (Sector.IsOfficer)
            Offer(_land, L.T("أزل المنارة", "Remove beacon"), enabled: true);
    }

    private void RefreshBeaconTarget(long now)
    {
        // The guard is worked out from the rules alone, not from this beacon's state, so its rows
        // need no scouting.
        var guard = LandRules.BeaconGuard(_ctx.Army.Rules);
        AddGuardRows(guard, LandRules.beaconGuardLevel);
        _quick.SetKeyFact(L.T("قوة الحرس", "Guard power"), SiteText.Power(guard.Power));
        AddSupplyRow();
        if (Sector.InAlliance)
            OfferBeaconRally(now);
        else if (Sector.Online)
            SetNote(
                L.T(
                    "المنارة تسقط بحشد تحالف. انضم إلى تحالف أولاً.",
                    "A beacon falls to an alliance rally. Join an alliance first."
                )
            );
        else if (Map.IsPact(_site))
            SetNote(
                L.T(
                    "منارة تحالف بينكم وبينه معاهدة عدم اعتداء.",
                    "A beacon of an alliance you have a non-aggression pact with."
                )
            );
    }

    private void OfferBeaconRally(long now)
    {
        // The entries that name a site are the territory of holds.
        var beacons = Map.Beacons.Where(entry => entry.siteId == 0).ToList();
        // Site ids of beacons are the beacon id plus BeaconIdOffset, so beacon 7 is the site 7 +
        // BeaconIdOffset. Find gives null when the beacon has left the list, and the protection
        // row is then skipped.
        var target = beacons.Find(beacon => beacon.id + WorldMap.BeaconIdOffset == _site.Id);
        // Counted over the owner's alliance, not the player's, and without hold territory, since
        // the list above leaves those entries out.
        int ownersBeacons = beacons.Count(beacon => beacon.allianceId == _site.AllianceId);
        string? reason = LandRules.CheckBeaconRally(target, Map.MyAlliance, ownersBeacons, Map.IsPact(_site), now);
        // Only these two reasons print a countdown. The |= keeps the flag if an earlier row
        // already set it.
        _followsClock |= reason is "beacon_new" or "beacon_protected";
        if (target is not null && Protection(target, reason, now) is { } protection)
            AddRow(L.T("الحماية", "Protection"), protection);

        OfferRally(enabled: reason is null);
        SetNote(
            reason is not null
                ? AlliancePanel.Explain(reason)
                : L.T(
                    "تسقط بالحشد فقط: يقاتل الحشد حرسها. إن سقطت زالت أرضها، ولا غنيمة فيها.",
                    "Falls only to a rally: the rally fights its guard. If it falls its territory is gone, and there is no loot."
                )
        );
    }
}
