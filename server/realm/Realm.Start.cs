namespace Zarvikon.Server;

// The start: the world's founding, its players placed from their digests, and the games with marches out taken out.
public sealed partial class Realm
{
    private (int Seed, long SeasonFirst) Found(Founding founding)
    {
        if (founding.seed == 0)
        {
            founding.seed = _settings.WorldSeed != 0 ? _settings.WorldSeed : WorldService.NewSeed(Now);
            founding.seasonFirst = EventRules.Monday(Now);
        }
        return (founding.seed, founding.seasonFirst);
    }

    /// <summary>
    /// Every game stays put away but those with marches out, and those stored without a digest. A game that is put
    /// away is not even read: its digest is all that the crowd needs of it.
    /// </summary>
    private void LoadPlayers(StoredPlayers storedPlayers)
    {
        var (texts, read, ids) = storedPlayers;
        var digests = texts.Select((text, index) => (text.Id, (text.Utf8, read[index]))).ToDictionary();
        List<(long, PlayerDigest)> placed = [];
        foreach (var id in ids)
        {
            (byte[], PlayerDigest)? digest = digests.TryGetValue(id, out var stored) ? stored : null;
            var layout = digest is null ? Storage.ReadDocument(Player.DocumentKind, id) : null;
            var player = new Player(this, id, layout, digest);
            Enter(player);
            placed.Add((id, player.Digest));
        }
        Rankings.PlaceAll(placed);
    }

    /// <summary>The digests and the ids of the stored games, read beside the rest of the start.</summary>
    private StoredPlayers ReadPlayers()
    {
        var texts = Storage.ReadDocumentTextsApart(PlayerDigest.DocumentKind);
        return new(texts, Storage.ReadAll<PlayerDigest>(texts), Storage.ReadDocumentIdsApart(Player.DocumentKind));
    }

    private sealed record StoredPlayers(List<(long Id, byte[] Utf8)> Texts, PlayerDigest[] Read, List<long> Ids);

    /// <summary>Overlays are not saved, and the marches of players who are away arrive by them too.</summary>
    private void RestoreOverlays()
    {
        List<Player> waking = [.. Players.Where(player => player.IsAwake || player.MustWake)];
        // Built on every core first, as a returning player's game is built beside the writer, and taken as it is
        // taken out: after a busy day, the games with marches out are many.
        var stored = waking.ConvertAll(StoredIfAway);
        Parallel.For(
            0,
            waking.Count,
            index =>
            {
                if (stored[index] is { } text)
                    waking[index].BuildAhead(text);
            }
        );
        // All in one transaction: what they are given on the way stores the alliance's books too, which in one each
        // would be stored again with every game. Should any fail, all are taken out again one by one, as each alone
        // would be, and the one that fails is told.
        try
        {
            Transact(() => TakeOut(waking, stored));
        }
        catch (Exception)
        {
            for (var index = 0; index < waking.Count; index++)
                waking[index].ForgetRestored(wasAway: stored[index] is not null);
            for (var index = 0; index < waking.Count; index++)
                Guarded("Restoring a map", () => Transact(() => TakeOut([waking[index]], [stored[index]])));
        }
        waking.ForEach(player => player.ForgetBuiltAhead());
        // The others are put away, with no marches to note.
        IndexMarches(waking);
        _feed.RefreshAll();
        // Each game lays them on its own map alone, which may be done on every core, as the games are built: after a
        // busy day the games with marches out are many, and nobody is served until they are laid.
        OnEveryCore.ForEach([.. Players.Where(player => player.IsAwake)], player => player.LayOverlaysAtOnce());
    }

    /// <param name="stored">
    /// The stored text of each that is put away. Nothing stores a game put away before it is taken out, so the text read
    /// for building it is still what is stored.
    /// </param>
    private static void TakeOut(List<Player> players, List<string?> stored)
    {
        for (var index = 0; index < players.Count; index++)
            players[index].WakeUp(catchUp: false, stored[index]);
    }

    private sealed class Founding
    {
        public int seed;
        public long seasonFirst;
    }
}
