namespace Zarvikon.Server;

/// <summary>News from the map: it reaches a player at once, or is kept until they are back.</summary>
public sealed class Dispatches(Realm realm) : Family(realm)
{
    /// <summary>Of each kind; the oldest make way.</summary>
    private const int MostKept = 20;

    private readonly Documents<Waiting> _waiting = realm.PlayerDocuments<Waiting>("dispatches");

    /// <summary>Gives the order that a battle has led to, and shows the player the battle.</summary>
    public void Report(Player player, GameCommand order, RaidSummary battle)
    {
        if (!player.Order(order, battle).Ok)
            throw new InvalidOperationException($"Player {player.Id}'s game refused a battle's {order.kind}.");
        if (!player.IsOnline)
            Keep(_waiting[player.Id].reports, new ReportMessage { raid = battle });
    }

    /// <summary>The same for each of a side's squads, whose orders are in the same order.</summary>
    public void Report(List<Detachment> side, List<GameCommand> orders, RaidSummary battle)
    {
        foreach (var (detachment, order) in side.Zip(orders))
            Report(detachment.Owner, order, battle);
    }

    public void Tell(Player scout, ScoutIntel intel) =>
        Tell(scout, new IntelMessage { intel = intel }, waiting => waiting.intel);

    public void Tell(Player target, ScoutedNotice notice) =>
        Tell(target, new ScoutedMessage { notice = notice }, waiting => waiting.scouted);

    public override void OnState(Player player)
    {
        if (_waiting.Find(player.Id) is not { } waiting)
            return;

        waiting.intel.ForEach(player.Send);
        waiting.scouted.ForEach(player.Send);
        waiting.reports.ForEach(player.Send);
        _waiting.Remove(player.Id);
    }

    private static void Keep<T>(List<T> kept, T message)
    {
        kept.Add(message);
        if (kept.Count > MostKept)
            kept.RemoveAt(0);
    }

    private void Tell<T>(Player player, T message, Func<Waiting, List<T>> shelf)
        where T : notnull
    {
        if (player.IsOnline)
            player.Send(message);
        else
            Keep(shelf(_waiting[player.Id]), message);
    }

    private sealed class Waiting
    {
        public List<ReportMessage> reports = [];
        public List<IntelMessage> intel = [];
        public List<ScoutedMessage> scouted = [];
    }
}
