/*
 * Writes announcements, changes of hold and certain scores as plain text lines into one realm
 * document, in the order they happen, so that tests can compare them as strings.
 */
namespace Zarvikon.Server.Tests;

/// <summary>A family that writes down what the alliances and their wars tell the others.</summary>
public sealed class Chronicle(Realm realm) : Family(realm), IAnnouncer, IWarListener
{
    private readonly Document<List<string>> _lines = realm.Document<List<string>>("chronicle");

    public List<string> Lines => _lines.Value;

    public void Announce(Announcement announcement) =>
        Lines.Add($"{announcement.Kind} to {announcement.AllianceId}: {announcement.Tag}, {announcement.Text}");

    public void OnHoldChanged(Site hold, int from, int to) => Lines.Add($"hold {hold.Id} from {from} to {to}");

    public override void OnScored(Player player, ScoreEntry deed)
    {
        // The range follows the declared order of ScoreSource, so a source placed between Pvp and
        // Donate is written down too.
        if (deed.source is >= ScoreSource.Pvp and <= ScoreSource.Donate)
            Lines.Add($"{deed.source} {deed.value} by {player.Id}");
    }
}
