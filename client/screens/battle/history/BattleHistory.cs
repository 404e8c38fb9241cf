using System.Text.Json;

namespace Zarvikon.Game;

/// <summary>The last battles that one player really fought on this device. Every change is written through.</summary>
public sealed class BattleHistory
{
    public const int Kept = 20;
    private const string FilePrefix = "battles_";
    private const double SamePowerWithin = 1e-6;

    private static BattleHistory? _current;

    private readonly string _path;
    private readonly List<BattleEntry> _battles;

    /// <summary>The last write failed, so what is here is not yet on disk.</summary>
    private bool _unsaved;

    /// <param name="path">Within the data folder.</param>
    public BattleHistory(string path) => (_path, _battles) = (path, Load(path));

    /// <summary>The history of whoever is playing; the player's id is 0 without a server.</summary>
    public static BattleHistory Current
    {
        get
        {
            string path = PathFor(ServerLink.Instance?.PlayerId ?? 0);
            return _current?._path == path ? _current : _current = new BattleHistory(path);
        }
    }

    /// <summary>Newest first.</summary>
    public IReadOnlyList<BattleEntry> Battles => _battles;

    private static DataFolder Files => App.Current.Device.Files;

    public static string PathFor(long playerId) => FormattableString.Invariant($"{FilePrefix}{playerId}.json");

    /// <summary>Whether the file is one player's battle history.</summary>
    public static bool IsHistory(string fileName) =>
        fileName.StartsWith(FilePrefix, StringComparison.Ordinal)
        && fileName.EndsWith(".json", StringComparison.Ordinal);

    /// <summary>Writes the history again when its last write failed, as on a disk that was full.</summary>
    public static void SaveIfUnsaved()
    {
        if (_current is { _unsaved: true } history)
            history.Write();
    }

    /// <summary>Makes <see cref="Current"/> read its file again.</summary>
    public static void Forget() => _current = null;

    /// <summary>Keeps a battle. One that is kept already stays in its place and only takes the title.</summary>
    public BattleEntry Add(BattleReport report, string title)
    {
        if (Find(report) is { } known)
        {
            Retitle(known, title);
            return known;
        }

        var entry = new BattleEntry
        {
            at = report.Time,
            title = title,
            report = report,
        };
        _battles.Insert(0, entry);
        if (_battles.Count > Kept)
            _battles.RemoveRange(Kept, _battles.Count - Kept);
        Write();
        return entry;
    }

    public void Rename(BattleReport report, string title)
    {
        if (Find(report) is { } entry)
            Retitle(entry, title);
    }

    /// <summary>Marks a kept battle as one that took nothing from the army.</summary>
    public void Spare(BattleReport report)
    {
        if (Find(report) is not { spared: false } entry)
            return;
        entry.spared = true;
        Write();
    }

    public bool Spared(BattleReport report) => Find(report)?.spared == true;

    // The server may tell of a battle twice, in a new record each time.
    private static bool Same(BattleReport a, BattleReport b) =>
        (a.Time, a.Kind, a.Outcome, a.Rounds, a.PlayerIsAttacker)
            == (b.Time, b.Kind, b.Outcome, b.Rounds, b.PlayerIsAttacker)
        && Math.Abs(a.AttackerPower - b.AttackerPower) < SamePowerWithin
        && Math.Abs(a.DefenderPower - b.DefenderPower) < SamePowerWithin;

    private static List<BattleEntry> Load(string path)
    {
        try
        {
            string text = Files.ReadText(path) ?? "";
            return text.Trim() is "" or "null"
                ? []
                : RecordJson.Read<Saved>(text).battles.FindAll(entry => entry?.report is not null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[ZARVIK] Battle history unreadable, starting a new one: {error.Message}");
            if (error is JsonException)
                KeepAside(path);
            return [];
        }
    }

    // The next battle would write over a damaged file; whatever can still be read of it stays aside.
    private static void KeepAside(string path)
    {
        try
        {
            Files.KeepAside(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[ZARVIK] Could not keep the damaged battle history aside: {error.Message}");
        }
    }

    private BattleEntry? Find(BattleReport report) => _battles.Find(entry => Same(entry.report, report));

    private void Retitle(BattleEntry entry, string title)
    {
        if (title == "" || title == entry.title)
            return;
        entry.title = title;
        Write();
    }

    private void Write()
    {
        try
        {
            Files.Replace(_path, RecordJson.Write(new Saved { battles = _battles }));
            _unsaved = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _unsaved = true;
            Files.NoteUnwritten(
                _path,
                error,
                $"[ZARVIK] Could not save the battle history: {error.Message}",
                warning: true
            );
        }
    }

    private sealed class Saved
    {
        public List<BattleEntry> battles = [];
    }
}
