/*
 * Two rows of chips set the target focus and the retreat limit, and a note below tells what the
 * two mean. A tap writes into the SquadChoice it was given and then calls changed. The chips and
 * the note move only in Refresh, so changed must lead there for a tap to be seen.
 */
namespace Zarvikon.Game;

/// <summary>Whom the squad shoots at first, and when it turns back.</summary>
internal sealed class PlanCard
{
    private readonly SquadChoice _choice;
    private readonly ChoiceChips<TargetFocus> _focusChips;
    private readonly ChoiceChips<int> _retreatChips;
    private readonly Label _planNote = ZvKit.Hint("").WithClass("zv-world__plan-note");

    public PlanCard(SquadChoice choice, Action changed)
    {
        _choice = choice;
        _focusChips = new(
            Enum.GetValues<TargetFocus>(),
            BattleText.Focus,
            focus =>
            {
                // Written before changed runs, so that what it calls already reads the new focus.
                choice.Focus = focus;
                changed();
            }
        );
        _retreatChips = new(
            WorldService.RetreatChoices,
            RetreatName,
            percent =>
            {
                choice.Retreat = percent;
                changed();
            }
        );
        var retreatTitle = ZvKit.Label(L.T("الانسحاب", "Retreat")).WithClass("zv-world__sub-title");
        // Root can be filled here because property initializers run before the constructor's body.
        Root.Add(_focusChips.Root, retreatTitle, _retreatChips.Root, _planNote);
    }

    public Element Root { get; } = WorldSheet.TitledCard(L.T("أولوية الاستهداف", "Target priority"));

    public void Refresh(CombatRules rules)
    {
        _focusChips.Select(_choice.Focus);
        _retreatChips.Select(_choice.Retreat);
        _planNote.Text = BattleText.FocusEffect(_choice.Focus, rules) + RetreatEffect(_choice.Retreat);
    }

    private static string RetreatName(int percent) =>
        percent == 0 ? L.T("لا انسحاب", "No retreat") : L.T($"عند خسارة \u200E{percent}%\u200E", $"At {percent}% loss");

    /// <summary>
    /// Starts with a space because Refresh appends it straight to the focus text.
    /// </summary>
    private static string RetreatEffect(int percent) =>
        percent == 0
            ? L.T(" تقاتل الفرقة حتى النهاية.", " The squad fights to the end.")
            : L.T(
                $" تعود الفرقة إن خسرت \u200E{percent}%\u200E من قوة روبوتاتها.",
                $" The squad turns back if it loses {percent}% of its robots' power."
            );
}
