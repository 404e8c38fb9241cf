/*
 * Takes a player's line from raw text to a room: Say cleans and masks it, fills in the writer and
 * hands it to the method for its channel, which checks whether it may be said there and whether
 * the writer has waited long enough, then posts it. Those methods return null on success or the
 * reason for a refusal.
 */
namespace Zarvikon.Server;

// A player's own lines.
public sealed partial class Chat
{
    private readonly ChatFilter _filter = ChatFilter.From(realm.Pack.alliance);

    private OpResult Say(Player player, ClientMessage ask)
    {
        var text = _filter.Mask(Rules.CleanChat(ask.text));
        if (text.Length == 0)
            return OpResult.Refused("empty");

        // Only read: taken by Of, it would be written out again at the end of the turn, to see that it is the same.
        var alliance = Alliances.PeekOf(player);
        // This takes the next id even if the line is then refused, so the ids of posted lines can
        // have gaps.
        var line = NewLine(text);
        (line.playerId, line.name, line.avatar) = (player.Id, player.Name, Profiles.PictureOf(player));
        line.tag = alliance?.tag ?? "";
        var refusal = ask.channel switch
        {
            AllianceOps.Sector => SayInSector(player, line),
            AllianceOps.Alliance => SayInAlliance(player, line, alliance),
            AllianceOps.Private => SayPrivately(player, line, Realm.Find(ask.target)),
            _ => "bad",
        };
        return refusal is null ? OpResult.Done : OpResult.Refused(refusal);
    }

    private string? SayInSector(Player player, ChatLine line)
    {
        if (!TryTakeTurn(ref _speakers[player.Id].spokeInSectorAt, Rules.sectorGapSeconds))
            return "too_fast";

        PostToSector(line);
        return null;
    }

    private string? SayInAlliance(Player player, ChatLine line, Alliance? alliance)
    {
        if (alliance is null)
            return "no_alliance";
        if (!TryTakeTurn(ref _speakers[player.Id].spokeAt, Rules.chatGapSeconds))
            return "too_fast";

        PostToAlliance(line, alliance);
        return null;
    }

    private string? SayPrivately(Player player, ChatLine line, Player? reader)
    {
        if (reader is null)
            return "not_found";
        if (reader == player)
            return "self";
        if (Blocks(reader, player.Id) || Blocks(player, reader.Id))
            return "blocked";
        // Last, so that a refusal above does not use up the turn, which private talks share with
        // the alliance's room.
        if (!TryTakeTurn(ref _speakers[player.Id].spokeAt, Rules.chatGapSeconds))
            return "too_fast";

        PostPrivately(line, player, reader);
        return null;
    }

    private bool TryTakeTurn(ref long spokeAt, long gapSeconds)
    {
        // With a gap of 5 after a line at 100, 104 is refused and 105 passes; a refusal leaves the
        // time as it was, so trying again does not lengthen the wait.
        if (Now - spokeAt < gapSeconds)
            return false;
        spokeAt = Now;
        return true;
    }
}
