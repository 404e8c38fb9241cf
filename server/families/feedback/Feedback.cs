/*
 * Takes a player's note, cleans and checks it, and appends it to the notebook stored under that
 * player's id, unless the game day's allowance is used up. Send is the way in for players, and
 * NotesOf hands the kept notes to other server code.
 */
namespace Zarvikon.Server;

/// <summary>Players' notes to the developers, kept with the account for whoever runs the server to read.</summary>
public sealed class Feedback(Realm realm) : Family(realm)
{
    /// <summary>
    /// A longer version is stored as an empty text, not cut short: 40 characters are kept whole, 41
    /// leave nothing.
    /// </summary>
    private const int LongestVersion = 40;

    private readonly Documents<Notebook> _notebooks = realm.PlayerDocuments<Notebook>("feedback");

    /// <summary>It stores the player's notebook again, with every note in it.</summary>
    public override IEnumerable<Operation> Operations => [new(FeedbackOps.Send, Send) { Price = 3 }];

    public IReadOnlyList<Note> NotesOf(long playerId) => _notebooks.Find(playerId)?.notes ?? [];

    private OpResult Send(Player player, ClientMessage ask)
    {
        var text = FeedbackRules.Clean(ask.text);
        if (FeedbackRules.Check(text) is { } reason)
            return OpResult.Refused(reason);

        var notes = _notebooks[player.Id].notes;
        // Only notes dated to the current game day count towards the limit; older ones stay in the
        // notebook. The check comes before the new note is added, so a refused one leaves no
        // trace.
        if (notes.Count(note => GameDay.Of(note.at) == GameDay.Of(Now)) >= FeedbackRules.PerDay)
            return OpResult.Refused("note_limit");

        var version = FeedbackRules.Clean(ask.name);
        notes.Add(
            new Note
            {
                at = Now,
                version = version.Length <= LongestVersion ? version : "",
                coreLevel = player.Session.Economy.CoreLevel,
                text = text,
            }
        );
        return OpResult.Done;
    }

    public sealed class Note
    {
        public long at;
        public string version = "";
        public int coreLevel;
        public string text = "";
    }

    public sealed class Notebook
    {
        public List<Note> notes = [];
    }
}
