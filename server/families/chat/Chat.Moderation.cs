namespace Zarvikon.Server;

// Reporting a line, and blocking its writer.
public sealed partial class Chat
{
    private readonly Documents<ChatReport> _reports = realm.Documents<ChatReport>("chat_report");

    /// <summary>Only a line that the player could read can be reported.</summary>
    private OpResult Report(Player player, ClientMessage ask)
    {
        if (LinesFor(player).FirstOrDefault(line => line.id == ask.target) is not { system: "" } reported)
            return OpResult.Refused("not_found");
        if (reported.playerId == player.Id)
            return OpResult.Refused("self");

        var report = _reports[reported.id];
        report.line = reported;
        if (!report.reporters.Contains(player.Id))
            report.reporters.Add(player.Id);
        return OpResult.Done;
    }

    private OpResult Block(Player player, ClientMessage ask)
    {
        if (Realm.Find(ask.target) is not { } other)
            return OpResult.Refused("not_found");
        if (other == player)
            return OpResult.Refused("self");

        if (!Blocks(player, other.Id))
        {
            _speakers[player.Id].blocked.Add(other.Id);
            // At once: the list is not stored before the turn ends.
            Blockers.Add(player.Id);
        }
        player.Send(LogOf(player));
        return OpResult.Done;
    }

    private OpResult Unblock(Player player, ClientMessage ask)
    {
        if (!_speakers[player.Id].blocked.Remove(ask.target))
            return OpResult.Refused("not_found");

        player.Send(LogOf(player));
        return OpResult.Done;
    }
}
