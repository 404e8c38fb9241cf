/*
 * Times the opening of the online sheets and the alliance's pages with their lists filled to set
 * sizes. Run fills the member list once, then passes each opening to SheetBenchmark.Measure, which
 * calls Restock before every timed one to send the log, chat, mail and ranks again. Figures are
 * worked out lazily, so the sector lives until the caller has finished enumerating Run.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Tools;

/// <summary>Opening the alliance's pages and the other online sheets again, with every list as long as it gets.</summary>
internal sealed class SocialSheetBenchmark : IBenchmark
{
    private const int RankRows = 50;

    private static AllianceRules Rules => AlliancePanel.Rules;

    public IEnumerable<Figure> Run()
    {
        using var sector = new Neighbourhood();
        var (game, alliance) = (sector.Game, new ThrivingAlliance(sector));
        // The new list is complete before it is assigned, so Member picks its models from the
        // members that were there before, not from those being made.
        alliance.View.members = Many(Rules.maxMembers, id => Member(alliance.View.members, id));

        foreach (var sheet in new[] { Sheet.Chat, Sheet.Mail, Sheet.Profile, Sheet.Ranks })
            yield return Measure($"a full {sheet}", () => game.Hud.OpenSheet(sheet), game.Hud.CloseSheet);

        // The HUD keeps its panels to itself, so this lays a second one over the first.
        var panel = new AlliancePanel(game.Hud.Context, game.Hud.CloseSheet, openChat: game.Hud.CloseSheet);
        game.Open(Sheet.Alliance);
        var first = game.Find(Target.OfClass("st-ally"));
        first.Parent?.Add(panel.Root);
        HudKit.Show(panel.Root, true);
        foreach (var page in Enum.GetValues<AlliancePanel.Tab>().Except([AlliancePanel.Tab.Browse]))
            yield return Measure($"a full alliance's {page}", () => panel.Go(page), panel.Refresh);

        Figure Measure(string what, Action open, Action close) =>
            new($"opening {what} again", SheetBenchmark.Measure(game, open, close, Restock), "ms");

        // Runs between the close and the timed opening, so its cost stays out of the figure. The
        // times in the log, chat and mail count from sector.Now as read after Settle.
        void Restock()
        {
            sector.Settle();
            alliance.Tell();
            sector.Send(Log(sector.Now), Chat(sector.Now), Mail(sector.Now), Ranks());
        }
    }

    /// <summary>
    /// Numbers start at 1, so ids and places run from 1 to count; a count of 0 gives an empty list.
    /// </summary>
    private static List<T> Many<T>(int count, Func<int, T> make) => [.. Enumerable.Range(1, count).Select(make)];

    /// <summary>
    /// Cycles through the models by remainder: with 3 of them, id 4 takes models[1]. The list must
    /// not be empty, or the remainder divides by zero.
    /// </summary>
    private static AllianceMember Member(List<AllianceMember> models, int id)
    {
        var member = RecordJson.Copy(models[id % models.Count]);
        (member.playerId, member.name, member.power) = (id, $"Member {id}", 9_000L * id);
        return member;
    }

    // csharpier-ignore
    private static AllianceLog Log(long now) => new()
    {
        entries = Many(Rules.logSize, id => new AllianceLogEntry
        {
            kind = AllianceLogKinds.Accept, at = now - 3_600 * id, actor = "Nadir", target = $"Member {id}",
        }),
    };

    // csharpier-ignore
    private static ChatLog Chat(long now) => new()
    {
        lines = Many(Rules.chatHistory, id => new ChatLine
        {
            id = id, channel = AllianceOps.Alliance, at = now, playerId = 100 + id, name = $"Member {id}", tag = "ZVK",
            text = $"Keep a march free: we rally the hold in {id} minutes, and I want your artillery in it.",
        }),
    };

    // csharpier-ignore
    private static MailMessage Mail(long now) => new()
    {
        items = Many(MailRules.MaxLetters, id => new MailItem
        {
            id = id, at = now - 3_600 * id, title = $"Orders {id}", body = $"Bring {id} of your best to the hold.",
        }),
    };

    // csharpier-ignore
    private static RankMessage Ranks() => new()
    {
        kind = RankKinds.Power,
        rows = Many(RankRows, place => new LadderRow
        {
            place = place, id = place, name = $"Member {place}", tag = "ZVK", value = 9_000_000 / place,
        }),
    };
}
