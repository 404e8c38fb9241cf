namespace Zarvikon.Server;

// A crowd of games put away can fall due at once, such as every account whose timers a season's reset set alike: each
// is built beside the writer, a batch ahead of it, and put away again with its batch.
public sealed partial class Realm
{
    /// <summary>
    /// How many games put away are built beside the writer ahead of it: enough to keep it busy while the next are
    /// built, and few enough that they are still young when the writer has taken them.
    /// </summary>
    internal const int BuiltAheadAtOnce = 32;

    /// <summary>
    /// How many cores build them: enough to keep ahead of the writer, which takes a built game in a fraction of the
    /// time that building it takes, and few enough to leave the rest to the sockets.
    /// </summary>
    private static readonly int Builders = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>A player of a crowd to be ticked, and how often its game had been put away when the crowd was listed.</summary>
    /// <param name="PutAwayAs">Null for a game that was out then.</param>
    private readonly record struct Listed(Player Player, int? PutAwayAs);

    /// <summary>The crowd as it stands, to be handed to <see cref="TickBuiltAhead"/>; within a write.</summary>
    private static List<Listed> Listing(List<Player> crowd) =>
        crowd.ConvertAll(player => new Listed(player, player.IsAwake ? null : player.TimesPutAway));

    /// <summary>
    /// Does the work for each of the crowd in turn, a slice at a time as <see cref="InSlices"/> does. The games put
    /// away among them are built beside the writer first, a batch at a time and the next while the writer takes this
    /// one, and after each batch those of it that nobody plays are put away again beyond the most that may be kept, so
    /// that a crowd of timers running out together neither builds every game in the writer nor holds them all out
    /// until the beat ends.
    /// </summary>
    /// <param name="stop">Heeded between two writes, as what is left is done again from the stored world.</param>
    private async Task TickBuiltAhead(List<Listed> crowd, Action<Player> work, CancellationToken stop)
    {
        var batches = Batches(crowd);
        var building = batches.Count > 0 ? BuildBeside(batches[0]) : Task.CompletedTask;
        for (var index = 0; index < batches.Count; index++)
        {
            await building;
            var batch = batches[index];
            if (stop.IsCancellationRequested)
            {
                ForgetBuilt(batch);
                return;
            }
            building = index + 1 < batches.Count ? BuildBeside(batches[index + 1]) : Task.CompletedTask;
            try
            {
                await InSlices(batch.ConvertAll(listed => listed.Player), work, stop);
                if (batch.Exists(listed => listed.PutAwayAs is not null))
                    await Write(() => PutBackBeyondKept(batch));
            }
            finally
            {
                ForgetBuilt(batch);
            }
        }
        await building;
    }

    /// <summary>The crowd in its order, cut so that each piece holds at most so many games that were put away.</summary>
    private static List<List<Listed>> Batches(List<Listed> crowd)
    {
        List<List<Listed>> batches = [];
        List<Listed> batch = [];
        var away = 0;
        foreach (var listed in crowd)
        {
            if (listed.PutAwayAs is not null && ++away > BuiltAheadAtOnce)
            {
                batches.Add(batch);
                (batch, away) = ([], 1);
            }
            batch.Add(listed);
        }
        if (batch.Count > 0)
            batches.Add(batch);
        return batches;
    }

    /// <summary>
    /// Reads and builds the games of the batch that were put away, on connections and cores of their own. The writer
    /// takes each only if it has stayed put away since it was listed, and so is still what is stored.
    /// </summary>
    private Task BuildBeside(List<Listed> batch)
    {
        List<(Player Player, int PutAwayAs)> away = [];
        foreach (var (player, putAwayAs) in batch)
        {
            if (putAwayAs is { } times)
                away.Add((player, times));
        }
        if (away.Count == 0)
            return Task.CompletedTask;

        return Task.Run(() =>
            Parallel.ForEach(
                away,
                new ParallelOptions { MaxDegreeOfParallelism = Builders },
                each =>
                    Guarded(
                        "Reading a game",
                        () =>
                            Storage.ReadDocumentBeside(
                                Player.DocumentKind,
                                each.Player.Id,
                                stored =>
                                {
                                    each.Player.BuildAhead(stored, each.PutAwayAs);
                                    return each.Player;
                                }
                            )
                    )
            )
        );
    }

    /// <summary>
    /// While more games of players who are away are out than may be kept, those of the batch that it took out go back
    /// first, stored as they now are: they were taken out only for their timers, and held out with the rest until the
    /// beat ends, a crowd of them would each outlive a few collections only to be put away then.
    /// </summary>
    private void PutBackBeyondKept(List<Listed> batch)
    {
        var idle = _crowd.Out.Count(player => player.MayRest);
        foreach (var (player, putAwayAs) in batch)
        {
            if (idle <= Player.MostKeptAway)
                return;
            if (putAwayAs is not null && Find(player.Id) == player && player.MayRest)
            {
                player.Rest();
                idle--;
            }
        }
    }

    private static void ForgetBuilt(List<Listed> batch)
    {
        foreach (var listed in batch)
        {
            if (listed.PutAwayAs is not null)
                listed.Player.ForgetBuiltAhead();
        }
    }
}
