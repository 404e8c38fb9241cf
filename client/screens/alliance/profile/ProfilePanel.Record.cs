/*
 * Turns the three battle counts of a profile into a card with a win rate, the counts and a bar.
 * Everything is static and built from the message passed in, so a new message needs a new card.
 */
namespace Zarvikon.Game;

// How the battles against other players have gone.
public sealed partial class ProfilePanel
{
    private static Element RecordCard(ProfileMessage profile)
    {
        // A defended attack counts as a win in the rate. 5 wins, 2 defends and 1 loss give 7 good
        // of 8.
        int good = profile.wins + profile.defends;
        int total = good + profile.losses;
        var bar = HudKit.Box("zv-me__record-bar", total <= 0 ? "is-empty" : null);
        string summary = L.T("لا معارك مع لاعبين بعد", "No battles with players yet");
        if (total > 0)
        {
            // Reached only with a total above 0, which keeps the division valid. 7 of 8 is 87.5:
            // the bar takes that width as it is, and the text shows the rounded 88%.
            float rate = good * 100f / total;
            int shown = (int)MathF.Round(rate);
            summary = L.T($"نسبة الفوز \u200E{shown}%\u200E", $"Win rate {shown}%");
            HudKit.Box("zv-me__record-good").AddTo(bar).Style.Width = Length.Percent(rate);
        }

        var head = ZvKit
            .Row(
                ZvKit.Label(L.T("سجل المعارك", "Battle Record")).WithClass("zv-me__record-title"),
                ZvKit.Grow(),
                ZvKit.Hint(summary)
            )
            .WithClass("zv-me__record-head");
        var counts = ZvKit
            .Row(
                Count(L.T("انتصارات", "Wins"), profile.wins, "is-win"),
                Count(L.T("صدّ هجوم", "Defended"), profile.defends, "is-defend"),
                Count(L.T("هزائم", "Defeats"), profile.losses, "is-loss")
            )
            .WithClass("zv-me__record-row");
        return ZvKit.Card().WithClass("zv-me__record").WithChildren(head, counts, bar);
    }

    private static Element Count(string label, int value, string kind) =>
        HudKit
            .Box("zv-me__count")
            .WithChildren(HudKit.Number($"{value}", "zv-me__count-value", kind), ZvKit.Hint(label));
}
