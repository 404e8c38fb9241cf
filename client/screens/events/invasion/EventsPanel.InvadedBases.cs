/*
 * Lists the alliance's bases in an invasion, during it and after it, with a way to send help.
 * BuildBases adds one BaseRow per base and passes on whether the invasion is running.
 * ReinforceButton appears only in a running invasion, on a base that still stands and is not the
 * player's own.
 */
namespace Zarvikon.Game;

// The alliance's bases under the invasion, and the way to those that need help.
public sealed partial class EventsPanel
{
    private void BuildBases(InvasionMessage invasion)
    {
        if (invasion.bases.Count == 0)
            return;

        string hint = invasion.IsRunning
            ? L.T("عزّز من يحتاج", "Reinforce those in need")
            : L.T("كيف انتهت", "How it ended");
        AddCard()
            .WithChildren(Head("home", L.T("قواعد التحالف", "Alliance bases"), ZvKit.Hint(hint)))
            .AddRange(invasion.bases.Select(each => BaseRow(each, invasion.IsRunning)));
    }

    private Element BaseRow(InvasionBaseView target, bool running)
    {
        bool mine = IsMe(target.playerId);
        // An empty name is replaced by a general word, so the row keeps a title.
        string? allyName = target.name == "" ? L.T("حليف", "Ally") : L.Name(target.name);
        var title = Spread(
            HudKit.Text(mine ? YourBase : allyName, "zv-invasion__base-name"),
            target.fallen
                ? [ZvKit.Tag(L.T("سقطت", "Fallen"), "bad")]
                : [HeldTag(target.held), LostTag(target.lost, "warn")]
        );
        // The second figure is the full capacity, what is there plus the room left: 300 with room
        // for 200 reads 300 / 500.
        string garrison = $"{EconomyText.Short(target.garrison)} / {EconomyText.Short(target.garrison + target.room)}";
        var help = ZvKit.Row(
            ZvKit.Hint(L.T("تعزيزات الحلفاء", "Allies' reinforcements")),
            HudKit.Number(garrison, "zv-invasion__garrison"),
            ZvKit.Grow(),
            running && !mine && !target.fallen ? ReinforceButton(target) : null
        );
        return HudKit
            .Box("zv-invasion__base", mine ? "is-me" : null, target.fallen ? "is-fallen" : null)
            .WithChildren(title, help);
    }

    private Button ReinforceButton(InvasionBaseView target)
    {
        var button = Take(L.T("عزّز", "Reinforce"), GoThere).WithClass("zv-invasion__go");
        // A full base keeps its button but disabled, so the row doesn't look like one that cannot
        // be helped.
        button.Enabled = target.room > 0;
        return button;

        void GoThere()
        {
            // The panel closes as the player is taken to the base.
            IsOpen = false;
            _ctx.ShowBase(target.playerId);
        }
    }
}
