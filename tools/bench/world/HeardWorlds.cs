using System.Collections.Concurrent;
using System.Text.Json;
using Zarvikon.Core;

namespace Zarvikon.Tools;

/// <summary>
/// The "world" messages that the crowd has been sent, each kept as little as it may be while the crowd plays without
/// collecting: the crowd is sent a thousand or more a second, each of a hundred bases or more. Every base's report and
/// every list of holds or beacons is kept once, as the worlds of one player and of the whole crowd repeat nearly all of
/// what they were sent before, and a world is kept as the reports that differ from the last one its player heard.
/// </summary>
internal sealed class HeardWorlds
{
    /// <summary>The one for the whole crowd.</summary>
    public static HeardWorlds Crowd { get; } = new();

    private readonly ConcurrentDictionary<byte[], int> _ids = new(Bytes.Alike);
    private readonly Lock _adding = new();
    private byte[][] _texts = new byte[64 * 1024][];
    private int _count;
    private long _bytes;

    /// <summary>Where the reports of the world being heard are listed, on each thread that listens.</summary>
    [ThreadStatic]
    private static List<int>? t_players;

    /// <summary>What each text is when read, read once it is first needed.</summary>
    private object?[] _read = [];

    private long _worlds;
    private long _allocated;

    /// <summary>How many worlds were kept and what keeping them made, and how many texts are kept, and their bytes.</summary>
    public (long Worlds, long Allocated, int Texts, long Bytes) Kept
    {
        get
        {
            lock (_adding)
                return (Interlocked.Read(ref _worlds), Interlocked.Read(ref _allocated), _count, _bytes);
        }
    }

    /// <summary>Counts a world kept, and what keeping it made.</summary>
    public void Counted(long allocated)
    {
        Interlocked.Increment(ref _worlds);
        Interlocked.Add(ref _allocated, allocated);
    }

    /// <summary>
    /// A world as its text has it, over the last one heard by the same player: the reports of its bases, by the id of
    /// each one's text, of which <paramref name="last"/> holds them all once this returns.
    /// </summary>
    public World Heard(ReadOnlySpan<byte> message, double at, List<int> last)
    {
        var (players, beacons, holds) = (t_players ??= [], -1, -1);
        players.Clear();
        var reader = new Utf8JsonReader(message);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("players"u8) && reader.Read())
            {
                while (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
                {
                    var from = (int)reader.TokenStartIndex;
                    reader.Skip();
                    players.Add(Keep(message[from..(int)reader.BytesConsumed]));
                }
            }
            else if (reader.ValueTextEquals("beacons"u8) && reader.Read())
                beacons = KeepValue(ref reader, message);
            else if (reader.ValueTextEquals("holds"u8) && reader.Read())
                holds = KeepValue(ref reader, message);
            else
            {
                reader.Read();
                reader.Skip();
            }
        }

        var world = new World(at, beacons, holds, Changes(last, players));
        last.Clear();
        last.AddRange(players);
        return world;
    }

    /// <summary>The message that the world was, with the reports of <paramref name="players"/>.</summary>
    public WorldMessage Read(World world, List<int> players)
    {
        if (world.IsWhole)
        {
            players.Clear();
            players.AddRange(world.Players[..^1]);
        }
        else
        {
            for (var index = 0; index < world.Players.Length; index += 2)
                players[world.Players[index]] = world.Players[index + 1];
        }
        return new WorldMessage
        {
            players = players.ConvertAll(Read<PlayerBaseInfo>),
            beacons = world.Beacons < 0 ? [] : Read<List<BeaconInfo>>(world.Beacons),
            holds = world.Holds < 0 ? [] : Read<List<HoldInfo>>(world.Holds),
        };
    }

    /// <summary>
    /// The whole list, unless it has as many reports as the last and few of them differ: then each that does, by its
    /// place and the id of its text.
    /// </summary>
    private static int[] Changes(List<int> last, List<int> players)
    {
        if (last.Count != players.Count || last.Count == 0)
            return [.. players, World.Whole];
        var changed = 0;
        for (var index = 0; index < players.Count; index++)
            changed += last[index] == players[index] ? 0 : 1;
        if (changed * 2 > players.Count)
            return [.. players, World.Whole];
        if (changed == 0)
            return [];
        var changes = new int[changed * 2];
        for (int index = 0, at = 0; index < players.Count; index++)
        {
            if (last[index] != players[index])
                (changes[at++], changes[at++]) = (index, players[index]);
        }
        return changes;
    }

    private int KeepValue(ref Utf8JsonReader reader, ReadOnlySpan<byte> message)
    {
        var from = (int)reader.TokenStartIndex;
        reader.Skip();
        return Keep(message[from..(int)reader.BytesConsumed]);
    }

    private int Keep(ReadOnlySpan<byte> text)
    {
        var lookup = _ids.GetAlternateLookup<ReadOnlySpan<byte>>();
        if (lookup.TryGetValue(text, out var id))
            return id;
        lock (_adding)
        {
            if (lookup.TryGetValue(text, out id))
                return id;
            if (_count == _texts.Length)
                Array.Resize(ref _texts, _texts.Length * 2);
            var copy = text.ToArray();
            (id, _texts[_count]) = (_count++, copy);
            _bytes += copy.Length;
            _ids[copy] = id;
            return id;
        }
    }

    private T Read<T>(int id)
        where T : class
    {
        lock (_adding)
        {
            if (_read.Length < _count)
                Array.Resize(ref _read, _count);
            // An empty list is the same text whichever it is a list of.
            if (_read[id] is not T read)
                _read[id] = read = RecordJson.Read<T>(_texts[id]);
            return read;
        }
    }

    /// <summary>One world as kept: when it was heard, its beacons and holds, and its bases' reports.</summary>
    /// <param name="Players">
    /// The ids of all the reports, then <see cref="Whole"/>; or pairs of a place and the id of the report there, for
    /// those that differ from the last world heard.
    /// </param>
    internal sealed record World(double At, int Beacons, int Holds, int[] Players)
    {
        /// <summary>Marks a whole list; no text has this id.</summary>
        public const int Whole = -1;

        public bool IsWhole => Players is [.., Whole];
    }

    /// <summary>Texts compared by their bytes, which a text read from a socket may be looked up by as it is.</summary>
    private sealed class Bytes : IEqualityComparer<byte[]>, IAlternateEqualityComparer<ReadOnlySpan<byte>, byte[]>
    {
        public static readonly Bytes Alike = new();

        public bool Equals(byte[]? one, byte[]? other) => one.AsSpan().SequenceEqual(other);

        public int GetHashCode(byte[] text) => GetHashCode(text.AsSpan());

        public bool Equals(ReadOnlySpan<byte> one, byte[] other) => one.SequenceEqual(other);

        public int GetHashCode(ReadOnlySpan<byte> text)
        {
            var hash = new HashCode();
            hash.AddBytes(text);
            return hash.ToHashCode();
        }

        public byte[] Create(ReadOnlySpan<byte> text) => text.ToArray();
    }
}
