/*
 * Serves both empty ground and beacons, which share the _land button and one refresh.
 * RefreshLandSite adds the common rows and hands over to RefreshBeacon or RefreshGround, and on
 * ground the beacon and relocation offers each return a note that is joined into one. A tap runs
 * LandAction, which sends the request, and OnLandAnswer reports the result and either refreshes
 * the card or drops the site.
 */
namespace Zarvikon.Game;

// A block of empty ground, and the raising and removing of beacons.
internal sealed partial class SiteCard
{
    /// <summary>
    /// LandAction sends both the raising and the removing of a beacon through this one request.
    /// </summary>
    private readonly ServerRequest _landRequest;

    private static string BeaconBuildTime => EconomyText.Duration(LandRules.beaconBuildSeconds);

    private void RefreshLandSite(long now)
    {
        bool beacon = _site.Kind == SiteKind.Beacon;
        // One button does both jobs, so both classes are set on every refresh. Otherwise the
        // danger look of a beacon would linger on the next empty block.
        _land.SetClass("zv-btn--primary", !beacon);
        _land.SetClass("zv-btn--danger", beacon);
        SetHeading(WorldText.SiteName(_site), SiteText.SiteIcon(_site), beacon ? BeaconTag(now) : null);
        SetCompactLayout(WorldText.RingName(_site.Ring), WorldText.SiteRole(_site));
        AddLocationRow();
        AddRegionRow(now);
        AddDistanceRow();
        if (beacon)
            RefreshBeacon(now);
        else
            RefreshGround(now);
    }

    private void RefreshGround(long now)
    {
        ShowTerritory(LandOwner(now));
        // Only an officer of an alliance gets a beacon offer. The call also adds its row and
        // button, so it comes before RefreshMove to keep the beacon first.
        string? beaconNote = Sector.Alliance is { } alliance && Sector.IsOfficer ? OfferBeacon(alliance) : null;
        string? moveNote = Sector.Online ? RefreshMove(now) : null;
        // With both notes present they stand on two lines. With one, that one is shown, and with
        // neither the note is null.
        SetNote(beaconNote is not null && moveNote is not null ? $"{beaconNote}\n{moveNote}" : beaconNote ?? moveNote);
    }

    private void ShowTerritory(int owner)
    {
        var (label, caption) = (L.T("الأراضي", "Territory"), L.T("الأرض", "Territory"));
        // Zero has to be tested before MyAlliance: for a player without an alliance both are 0,
        // and free land would read as the alliance's own.
        if (owner == 0)
        {
            AddRow(label, L.T("خارج أراضي التحالفات", "Outside alliance territory"));
            _quick.SetKeyFact(caption, L.T("حرّة", "Free"), muted: true);
            SetStatus(L.T("أرض فارغة · خارج أراضي التحالفات", "Empty ground · outside alliance territory"));
        }
        else if (owner == Map.MyAlliance)
        {
            AddRow(label, L.T("أرض تحالفك", "Your alliance's territory"), good: true);
            _quick.SetKeyFact(caption, L.T("تحالفك", "Your alliance"));
            SetStatus(L.T("أرض فارغة · داخل أرض تحالفك", "Empty ground · in your alliance's territory"));
        }
        else
        {
            AddRow(label, TerritoryOf(owner));
            _quick.SetKeyFact(caption, TagOf(owner));
            SetStatus(
                L.T("أرض فارغة · داخل أرض تحالف آخر", "Empty ground · in another alliance's territory"),
                bad: true
            );
        }
    }

    /// <summary>Offers to raise a beacon, and says what would come of it or why it cannot be done.</summary>
    private string OfferBeacon(AllianceView alliance)
    {
        // The limit depends on the alliance's technology, and the same number feeds both the check
        // and the count in the row.
        int most = LandRules.BeaconMax(alliance.techLevels);
        string? reason = LandRules.CheckBeacon(
            Map,
            Sector.AllBases(Map),
            Map.Beacons,
            Map.MyAlliance,
            Block.X,
            Block.Y,
            most
        );
        AddRow(L.T("منارات التحالف", "Alliance beacons"), SiteText.CountOf(alliance.PlacedBeacons().Count, most));
        Offer(_land, L.T("ارفع منارة هنا", "Raise beacon here"), enabled: reason is null);
        if (reason is not null)
            return LandText.ExplainLand(reason);
        return L.T(
            $"تُبنى في {BeaconBuildTime}، ثم تصبح المربعات من حولها أرضاً لتحالفك.",
            $"Built in {BeaconBuildTime}, then the blocks around it become your alliance's territory."
        );
    }

    private void LandAction()
    {
        if (!Sector.Online)
            return;
        // The server knows a beacon by its own id, so the map's offset is taken off again. Raising
        // one sends the block's coordinates instead.
        _landRequest.Send(
            _site.Kind == SiteKind.Beacon
                ? new ClientMessage { op = AllianceOps.BeaconRemove, id = _site.Id - WorldMap.BeaconIdOffset }
                : BlockOperation(AllianceOps.BeaconPlace)
        );
        // Stops a second tap from sending the request again while the answer is on its way. A
        // refusal refreshes the card, which sets the button anew through Offer.
        _land.Enabled = false;
    }

    private ClientMessage BlockOperation(string operation) =>
        new()
        {
            op = operation,
            x = Block.X,
            y = Block.Y,
        };

    private void OnLandAnswer(OpAck answer)
    {
        if (!answer.ok)
        {
            _ctx.Toast(LandText.ExplainLand(answer.reason), false);
            _hud.Refresh();
            return;
        }
        // The operation named in the answer decides the message, not the selected site, which may
        // have changed since the request was sent.
        if (answer.op == AllianceOps.BeaconPlace)
        {
            GameAudio.Play("build_start");
            _ctx.Toast(
                L.T("بدأ بناء منارة الإشارة · تكتمل بعد ", "Signal beacon construction started · completes in ")
                    + BeaconBuildTime,
                true
            );
        }
        else
        {
            _ctx.Toast(L.T("أُزيلت المنارة، وانحسرت أرضها", "Beacon removed, its territory is gone"), true);
        }
        _hud.ForgetSite();
    }
}
