namespace Zarvikon.Server;

/// <summary>One player's march, as others meet it. Like the session, it must not be kept beyond the turn.</summary>
public sealed record Detachment(Player Owner, March March)
{
    public RaidParty Party =>
        new()
        {
            PlayerId = Owner.Id,
            Game = Owner.Session,
            March = March,
        };

    /// <summary>These players' marches that fit and have not turned home.</summary>
    public static List<Detachment> Among(IEnumerable<Player> players, Func<March, bool> fits)
    {
        List<Detachment> found = [];
        foreach (var player in players)
        {
            if (!player.HasMarchesOut)
                continue;

            // Every player's world asks this of every other each second, so it spares the enumerators.
            var marches = player.Session.World.Marches;
            for (var i = 0; i < marches.Count; i++)
            {
                if (marches[i].state != MarchState.Returning && fits(marches[i]))
                    found.Add(new Detachment(player, marches[i]));
            }
        }
        return found;
    }

    /// <summary>Those that have got there, with their owners' games brought up to now.</summary>
    public static List<Detachment> Arrived(List<Detachment> detachments, long now)
    {
        var arrived = detachments.FindAll(detachment => detachment.March.arriveAt <= now);
        arrived.ForEach(detachment => detachment.Owner.Advance());
        return arrived;
    }

    public static void SendHome(IEnumerable<Detachment> detachments)
    {
        foreach (var detachment in detachments)
            detachment.SendHome();
    }

    public void SendHome() => Owner.Order(new GameCommand { kind = CommandKind.MarchHome, id = March.id });
}
