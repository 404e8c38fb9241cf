using Zarvikon.Core;
using Zarvikon.Driver;
using static Zarvikon.Driver.RivalSector;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Tools;

/// <summary>Opening each tab of the events again, in a duel week, with a full group in every ranking.</summary>
internal sealed class EventSheetBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var sector = new RivalSector();
        var game = sector.Game;
        sector.FoundAlliances();
        sector.PassTo(sector.NextMonday);
        sector.Server.ScoreInSlot(Link.PlayerId, 42_000);
        var events = WithFullGroups(Link.Events, sector.Server.Realm.Pack.events.groupSize);

        foreach (string? tab in new[] { null, "duel", "rust", "pass", "season" })
        {
            sector.OpenEvents(tab);
            yield return new Figure(
                $"opening the events' {tab ?? "day"} tab again",
                SheetBenchmark.Measure(game, () => game.Hud.OpenSheet(Sheet.Events), game.Hud.CloseSheet, Restock),
                "ms"
            );
        }

        void Restock()
        {
            sector.Server.Settle();
            sector.Server.Do(realm => realm.Find(Link.PlayerId)!.Send(events));
        }
    }

    private static EventsMessage WithFullGroups(EventsMessage record, int groupSize)
    {
        var events = RecordJson.Copy(record);
        events.events.ForEach(view => view.top = [.. Enumerable.Range(1, groupSize).Select(Row)]);
        return events;

        // csharpier-ignore
        static RankRow Row(int rank) =>
            new() { rank = rank, playerId = rank, name = $"Member {rank}", tag = "ZVK", points = 900_000 / rank };
    }
}
