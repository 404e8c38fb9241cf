/*
 * Finds a player's base on the map by the player's id and opens its card or the send panel, and
 * carries out a recall. When BaseOf returns null, ShowBase and JoinRally only show a toast and
 * leave the open panel and the selection as they were.
 */
namespace Zarvikon.Game;

// What other screens, and more than one panel, ask of the map.
public sealed partial class WorldHud
{
    public void ShowBase(long playerId)
    {
        if (BaseOf(playerId) is { } site)
            ShowRadarSite(site);
        else
            _ctx.Toast(
                L.T("قاعدة هذا الحليف غير ظاهرة على الخريطة بعد", "This ally's base is not on the map yet"),
                false
            );
    }

    public void JoinRally(int rallyId, long leaderId)
    {
        if (BaseOf(leaderId) is { } site)
            SendTo(site, SendOrder.Joining(rallyId));
        else
            _ctx.Toast(
                L.T("قاعدة قائد الحشد غير ظاهرة على الخريطة بعد", "The rally leader's base is not on the map yet"),
                false
            );
    }

    internal void Recall(int marchId)
    {
        var outcome = _ctx.Actions.Do(GameCommand.Recall(marchId));
        string text = outcome.Ok
            ? L.T("الفرقة عائدة إلى القاعدة", "The squad is returning to base")
            : WorldText.Explain(outcome.Result);
        _ctx.Toast(text, outcome.Ok);
        // Runs after a refused recall too, so the open panel is drawn again from the world's
        // present state.
        Refresh();
    }

    private Site? BaseOf(long playerId) => _world.Map.Get(WorldMap.RivalSiteId(playerId));
}
