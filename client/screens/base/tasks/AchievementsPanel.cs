/*
 * Lists the achievement ladders in a sheet and claims their steps, singly or all at once. Refresh
 * builds a key from the claimed steps and counters and rebuilds the body when that key has
 * changed, while Open forgets the key first. Claims go through the game's actions as commands, and
 * each path reads the state again afterwards instead of changing it here.
 */
namespace Zarvikon.Game;

/// <summary>The achievements: each a ladder of steps on one counter, with a prize for every step.</summary>
public sealed partial class AchievementsPanel
{
    /// <summary>
    /// Checked between rounds and not inside one, so a round begun at 499 with 10 ladders ready can
    /// end at 509.
    /// </summary>
    private const int MostClaimsAtOnce = 500;

    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;

    /// <summary>What the body was last built from.</summary>
    private string _shown = "";

    public AchievementsPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(L.T("الإنجازات", "Achievements"), "report", close);
        Root.AddClass("st-ach");
    }

    public Element Root => _sheet.Root;

    private static IEnumerable<int> Indices => Enumerable.Range(0, AchievementRules.All.Length);

    private AchievementState State => _ctx.Game.Achievements;

    /// <summary>How many achievements have a step to claim.</summary>
    public static int Waiting(HudContext context) => context.Game.Achievements.Waiting(context.Game);

    public void Open()
    {
        // Forgetting the key makes Refresh build the body anew at each opening, even when no
        // counter has moved.
        _shown = "";
        _sheet.Body.Offset = 0;
        Refresh();
    }

    public void Refresh()
    {
        // One part per ladder, claimed steps before the counter: 2 claimed and a value of 130 give
        // "2:130". Anything else that a card comes to show must join the key, or its change will
        // not be drawn.
        string key = string.Join('|', Indices.Select(index => $"{State.Taken(index)}:{Value(index)}"));
        if (key == _shown)
            return;
        _shown = key;

        string about = L.T(
            "علامات تبلغها وأنت تلعب. كل علامة تدفع جائزتها مرة واحدة.",
            "Marks you reach as you play. Each mark pays its prize once."
        );
        _sheet.Body.Clear();
        _sheet.Body.Add(HudKit.Text(about, "st-ach__about"), ClaimKit.ClaimAll(Waiting(_ctx), ClaimAll));
        // Ready ladders come first, then unfinished ones, as false sorts before true. The sort is
        // stable, so equals keep their order in the rules.
        _sheet.Body.AddRange(Indices.OrderByDescending(IsReady).ThenBy(State.Finished).Select(Card));
    }

    private long Value(int index) => AchievementRules.Value(_ctx.Game, AchievementRules.All[index].kind);

    private bool IsReady(int index) => State.Ready(_ctx.Game, index);

    private bool TryClaim(int index) => _ctx.Actions.Do(GameCommand.AchievementClaim(index)).Ok;

    private void Claim(int index)
    {
        if (!TryClaim(index))
            return;
        GameAudio.Play("reward_claim");
        Refresh();
    }

    private void ClaimAll()
    {
        int claimed = ClaimEveryStep();
        if (claimed > 0)
        {
            GameAudio.Play("reward_claim");
            _ctx.Toast(ClaimedText(claimed), true);
        }
        Refresh();
    }

    /// <summary>Takes one step of each ladder in turn, until none is ready or one is refused.</summary>
    private int ClaimEveryStep()
    {
        int claimed = 0;
        while (claimed < MostClaimsAtOnce && Waiting(_ctx) > 0)
        {
            // The filter is lazy: readiness is tested as the loop reaches each index, after the
            // claims before it. A ladder with three ready steps gives one per round and so needs
            // three rounds.
            foreach (int index in Indices.Where(IsReady))
            {
                // A refused step could stay ready and keep Waiting above zero, so going on might
                // repeat the same refusal without end. What was claimed before it still counts.
                if (!TryClaim(index))
                    return claimed;
                claimed++;
            }
        }
        return claimed;
    }

    /// <summary>
    /// Arabic takes the plural noun up to 10 and the singular from 11 on, hence the split inside
    /// the Arabic text.
    /// </summary>
    private static string ClaimedText(int count) =>
        count == 1
            ? L.T("استلمت الجائزة", "Prize claimed")
            : L.T(count <= 10 ? $"استلمت {count} جوائز" : $"استلمت {count} جائزة", $"{count} prizes claimed");
}
