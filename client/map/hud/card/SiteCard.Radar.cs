/*
 * Shows a radar target from its RadarTask, with its kind, rarity, trip, combat and rewards, and
 * offers to send a squad. Nothing here sends the march: SlotRefusal decides whether the button is
 * enabled and supplies the note when it isn't.
 */
namespace Zarvikon.Game;

// A target that the radar has found.
internal sealed partial class SiteCard
{
    private void RefreshRadarSite(RadarTask task, long now)
    {
        SetHeading(
            RadarText.Name(task.kind),
            RadarText.Icon(task.kind),
            RadarText.Rarity(task.rarity),
            RadarText.RarityClass(task.rarity)
        );
        SetCompactLayout(L.T("هدف من الرادار", "Radar target"), RadarText.About(task.kind));
        _quick.SetKeyFact(L.T("المهمة", "Mission"), RadarText.Fight(task.kind));

        AddLocationRow();
        AddDistanceRow();
        // The travel time is one way, so 90 seconds shows as 180. Without a known time the row is
        // left out.
        if (TravelSeconds() is { } travel)
            AddRow(L.T("الذهاب والعودة", "Round trip"), EconomyText.Duration(2 * travel));
        // Only a nest is fought over. Other kinds say there is no combat and leave the status line
        // blank, as Clear set it.
        bool fights = task.kind == RadarKind.Nest;
        string combat = fights
            ? L.T("صدأ بقدر فرقتك · تعود كاملة", "Rust matched to your squad · it returns whole")
            : L.T("بلا قتال · تعود فرقتك كاملة", "No combat · your squad returns whole");
        AddRow(L.T("القتال", "Combat"), combat, good: true);
        if (fights)
            SetStatus(L.T("قتال بلا خسائر · تعود فرقتك كاملة", "Combat without losses · your squad returns whole"));
        _rewards.Add(RadarText.Rewards(_ctx.Bag.Rules, _ctx.Eco, task));

        string? refusal = SlotRefusal(MarchKind.Radar, now);
        OfferMarch(MarchKind.Radar, L.T("أرسل", "Send"), enabled: refusal is null);
        SetNote(refusal ?? L.T("يختفي من الرادار حين ترسل إليه فرقة.", "It leaves the Radar once you send a squad."));
    }
}
