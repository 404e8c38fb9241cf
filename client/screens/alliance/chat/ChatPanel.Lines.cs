/*
 * Turns a chat line into a system notice, the player's own bubble, or another player's bubble that
 * can be tapped. The tap goes through Select, which stores the line's id and refreshes; Line then
 * wraps the row with that id together with its actions. Own lines and notices return earlier, so
 * they never offer any.
 */
namespace Zarvikon.Game;

// One line of a room, and what can be done about another player's.
public sealed partial class ChatPanel
{
    private static Label Clock(long at) => HudKit.Number(SocialKit.LocalTime(at, "HH:mm"), "st-talk__time");

    private Element Line(ChatLine line, long playerId)
    {
        if (line.system.Length > 0)
        {
            return HudKit
                .Text(AlliancePanel.SystemText(line), "st-talk__system")
                .WithClassIf(line.system == "pact_break", "is-danger");
        }

        var text = HudKit.Written(line.text, "st-talk__text");
        if (line.playerId == playerId)
        {
            var own = HudKit.Box("st-talk__bubble").WithChildren(text);
            return HudKit.Box("st-talk__row", "is-mine").WithChildren(own, Clock(line.at));
        }

        // Tapping the picked line again selects null, which puts its actions away.
        var bubble = new Button(
            "",
            () => Tapped(() => Select(line.id == _selected ? null : line.id)),
            "st-talk__bubble"
        )
        {
            // A private room has a single peer, so the bubble leaves out the writer.
            CurrentRoom == Room.Private ? null : Writer(line),
            text,
        };
        var face = AlliancePanel.Avatar(coreId: line.avatar);
        var row = HudKit.Box("st-talk__row").WithChildren(face, bubble, Clock(line.at));
        return line.id == _selected ? HudKit.Box("st-talk__picked").WithChildren(row, Actions(line)) : row;
    }

    private static Label Writer(ChatLine line)
    {
        string name = L.Name(line.name);
        // Tag ABC and name Sami give "[ABC] Sami"; an empty tag leaves the name alone.
        string writer = (line.tag.Length > 0 ? $"[{line.tag}] " : "") + name;
        return HudKit.Sentence(writer, line.tag, name).WithClass("st-talk__name");
    }

    private void Select(long? lineId)
    {
        _selected = lineId;
        Refresh();
    }

    private Element Actions(ChatLine line)
    {
        var whisper = ZvKit.Button(
            L.T("رسالة خاصة", "Private message"),
            () => Enter(Room.Private, new Peer(line.playerId, line.name)),
            "zv-btn--small"
        );
        var report = ZvKit.Button(L.T("إبلاغ", "Report"), Report, "zv-btn--small");
        // Whisper is left out in a private room, where it would lead back to the same kind of
        // talk.
        return ZvKit
            .Row(CurrentRoom == Room.Private ? null : whisper, report, BlockButton(Block))
            .WithClass("st-talk__actions");

        void Report()
        {
            Ask(AllianceOps.Report, line.id);
            Select(null);
        }

        // Blocking is aimed at the player, so it sends the player's id, where a report sends the
        // line's.
        void Block()
        {
            _selected = null;
            Ask(AllianceOps.Block, line.playerId);
        }
    }

    private static Button BlockButton(Action block) =>
        ZvKit.Button(L.T("حظر", "Block"), block, "zv-btn--small", "zv-btn--danger");
}
