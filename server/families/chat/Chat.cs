namespace Zarvikon.Server;

/// <summary>The sector's room, each alliance's and the private talks, and who hears what in them.</summary>
public sealed partial class Chat(Realm realm) : AllianceFamily(realm), IAnnouncer
{
    private readonly Document<ChatRoom> _sector = realm.Document<ChatRoom>("chat_sector");
    private readonly Documents<ChatRoom> _allianceRooms = realm.Documents<ChatRoom>("chat_alliance");
    private readonly Documents<ChatRoom> _privateRooms = realm.PlayerDocuments<ChatRoom>("chat_private");
    private readonly Documents<Speaker> _speakers = realm.PlayerDocuments<Speaker>("chat_speaker");

    /// <summary>One count for all rooms: clients order their talks and mark them read by it.</summary>
    private readonly Document<IdCounter> _ids = realm.Document<IdCounter>("chat_id");

    /// <summary>
    /// Whoever may have blocked somebody, found once and kept up as the speakers are stored. Few block anybody, so a
    /// line that the whole sector hears is kept from those who block its writer without a look at every listener.
    /// </summary>
    private HashSet<long>? _blockers;

    public override IEnumerable<Operation> Operations =>
        [
            // A line in the sector goes to everybody online.
            new(AllianceOps.Say, Say) { Price = 3 },
            new(AllianceOps.Report, Report),
            new(AllianceOps.Block, Block),
            new(AllianceOps.Unblock, Unblock),
        ];

    public override IEnumerable<object> Records(Player player) => [LogOf(player)];

    /// <summary>A line is never changed once it is said, and the lists of a log are its own.</summary>
    public override bool RecordsAreUnchanging => true;

    public override void OnMemberJoined(Alliance alliance, Player player) => player.Send(LogOf(player));

    public override void OnMemberLeft(Alliance alliance, Player player) => player.Send(LogOf(player));

    public override void OnDisbanded(Alliance alliance) => _allianceRooms.Remove(alliance.id);

    /// <summary>What the player wrote, and what was written to them alone, goes with the account.</summary>
    public override void OnDeleted(Player player)
    {
        foreach (var room in _allianceRooms.Concat(_privateRooms).Append(_sector.Value))
            room.lines.RemoveAll(line => line.playerId == player.Id || line.toId == player.Id);
        foreach (var speaker in _speakers)
            speaker.blocked.Remove(player.Id);
        foreach (var report in _reports.Where(report => report.line.playerId == player.Id))
            _reports.Remove(report.line.id);
        foreach (var other in Realm.Online)
            other.Send(LogOf(other));
    }

    void IAnnouncer.Announce(Announcement announcement)
    {
        var line = NewLine(announcement.Text);
        (line.system, line.tag) = (announcement.Kind, announcement.Tag);
        if (announcement.AllianceId == Announcement.Sector)
            PostToSector(line);
        else if (Alliances.Find(announcement.AllianceId) is { } alliance)
            PostToAlliance(line, alliance);
    }

    private ChatLine NewLine(string text) =>
        new()
        {
            id = _ids.Value.Next(),
            text = text,
            at = Now,
        };

    private void PostToSector(ChatLine line)
    {
        line.channel = AllianceOps.Sector;
        _sector.Value.Add(line, Rules.chatHistory);
        Tell(Realm.Online, line);
    }

    private void PostToAlliance(ChatLine line, Alliance alliance)
    {
        line.channel = AllianceOps.Alliance;
        _allianceRooms[alliance.id].Add(line, Rules.chatHistory);
        Tell(Alliances.MembersOf(alliance), line);
    }

    private void PostPrivately(ChatLine line, Player writer, Player reader)
    {
        (line.channel, line.toId, line.toName) = (AllianceOps.Private, reader.Id, reader.Name);
        _privateRooms[writer.Id].Add(line, Rules.privateHistory);
        _privateRooms[reader.Id].Add(line, Rules.privateHistory);
        Tell([writer, reader], line);
    }

    private void Tell(IEnumerable<Player> listeners, ChatLine line)
    {
        HashSet<long> deaf = [.. Blockers.Where(id => Blocks(id, line.playerId))];
        // Mostly nobody: the whole sector is then not looked up in an empty set.
        var heard = deaf.Count == 0 ? listeners : listeners.Where(listener => !deaf.Contains(listener.Id));
        Player.SendEach(heard, new ChatMessage { line = line });
    }

    private HashSet<long> Blockers => _blockers ??= Watched([.. _speakers.Ids.Where(id => Blocks(id))]);

    private HashSet<long> Watched(HashSet<long> blockers)
    {
        _speakers.Stored += id =>
        {
            if (Blocks(id))
                blockers.Add(id);
            else
                blockers.Remove(id);
        };
        return blockers;
    }

    /// <summary>The players whom this one has blocked, to be named on the list of them.</summary>
    public override void AddBasesShown(Player player, ISet<long> playerIds) =>
        playerIds.UnionWith(_speakers.Peek(player.Id)?.blocked ?? []);

    private bool Blocks(Player player, long otherId) => Blocks(player.Id, otherId);

    private bool Blocks(long playerId, long otherId) => _speakers.Peek(playerId)?.blocked.Contains(otherId) == true;

    /// <summary>Whether the player has blocked anybody.</summary>
    private bool Blocks(long playerId) => _speakers.Peek(playerId)?.blocked.Count > 0;

    /// <summary>Only to read: a turn that stored every room it showed would write them all again to compare.</summary>
    private IEnumerable<ChatLine> LinesFor(Player player)
    {
        ChatRoom?[] rooms =
        [
            _sector.Peeked,
            _allianceRooms.Peek(Alliances.IdOf(player)),
            _privateRooms.Peek(player.Id),
        ];
        return rooms.SelectMany(room => room?.lines ?? []);
    }

    /// <summary>A talk with a blocked player is left out whole, with the player's own side of it.</summary>
    private ChatLog LogOf(Player player)
    {
        var blocked = _speakers.Peek(player.Id)?.blocked ?? [];
        var lines = LinesFor(player).Where(line => !blocked.Contains(line.playerId) && !blocked.Contains(line.toId));
        return new ChatLog { lines = [.. lines.OrderBy(line => line.id)], blocked = [.. blocked] };
    }
}
