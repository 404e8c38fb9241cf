/*
 * Lets the player look through the factions, one card open at a time, and confirm the open one
 * with the sheet's action button. The constructor leaves the body empty, so Refresh has to run
 * before any card is seen; it updates title and hint, settles _open, and rebuilds cards and button
 * from it. The button leads to Choose, which sends the command, then closes the sheet on success
 * or explains the refusal and redraws.
 */
namespace Zarvikon.Game;

/// <summary>The sheet on which the player joins a faction, or pays to change it.</summary>
public sealed partial class FactionPanel
{
    private readonly HudContext _ctx;
    private readonly Action _close;
    private readonly ZvSheet _sheet;
    private readonly Label _hint = ZvKit.Hint("").WithClass("zv-faction__hint");

    /// <summary>The faction whose card is unfolded; it outlasts the closing of the sheet.</summary>
    private Faction? _open;

    public FactionPanel(HudContext ctx, Action close)
    {
        // Comes before the sheet is made, because Title reads Mine, which goes through _ctx.
        _ctx = ctx;
        _close = close;
        _sheet = new ZvSheet(Title, "cores", close);
        _sheet.Fixed.Add(_hint);
        Root.AddClass("zv-faction");
    }

    public Element Root => _sheet.Root;

    private PlayerFaction Mine => _ctx.Faction;

    /// <summary>
    /// Computed on each read, since joining a faction changes it; Refresh copies it into the sheet
    /// again.
    /// </summary>
    private string Title => Mine.HasChosen ? L.T("فصيلك", "Your Faction") : L.T("اختر فصيلك", "Choose Your Faction");

    public void Refresh()
    {
        _sheet.Title.Text = Title;
        _hint.Text = Mine.HasChosen
            ? L.T(
                "مكافأة فصيلك دائمة لكل قاعدتك. يمكنك تغييره بتكلفة عالية.",
                "Your faction's bonus is permanent for your whole base. You can change it at a high cost."
            )
            : L.T(
                "انضم إلى فصيل يمنح قاعدتك مكافأة دائمة. الاختيار الأول مجاني، والتغيير لاحقاً بتكلفة عالية.",
                "Join a faction that gives your base a permanent bonus. The first choice is free; changing later costs a lot."
            );

        // Only the first Refresh picks a card: the player's faction, or Titan when there is none.
        // Later ones keep what was unfolded.
        var open = _open ??= Mine.Chosen ?? Faction.Titan;
        _sheet.Body.Clear();
        // True sorts above false in descending order, so the player's faction leads. The sort is
        // stable, so the others, or all of them before a choice, keep the enum's order.
        _sheet.Body.AddRange(Enum.GetValues<Faction>().OrderByDescending(each => each == Mine.Chosen).Select(Card));
        // The player's own faction gets no button, as there is nothing to join.
        _sheet.SetAction(open == Mine.Chosen ? null : JoinButton(open));
    }

    private Button JoinButton(Faction faction)
    {
        var check = Mine.CheckChoose(faction);
        string text = Mine.HasChosen ? L.T("التحويل إلى ", "Switch to ") : L.T("انضم إلى ", "Join ");
        text += CoreText.Faction(faction);
        // A disabled button can't answer a press, so the reason for the refusal is written on it.
        if (check != EconomyResult.Ok)
            text += EconomyText.Separator + Explain(check);
        var button = ZvKit.Primary(text, () => Choose(faction));
        button.Enabled = check == EconomyResult.Ok;
        return button;
    }

    /// <summary>
    /// The level cap is worded here because its text needs the unlock level from the faction rules.
    /// </summary>
    private string Explain(EconomyResult result) =>
        result == EconomyResult.CoreLevelCap
            ? L.T($"يُفتح عند القلب {Mine.Rules.UnlockCoreLevel}", $"Opens at Core {Mine.Rules.UnlockCoreLevel}")
            : CoreText.Explain(result);

    private void Choose(Faction faction)
    {
        // The outcome is tested even though the button was enabled, since that only reflects the
        // state at the last Refresh.
        var outcome = _ctx.Actions.Do(GameCommand.ChooseFaction(faction));
        if (outcome.Ok)
        {
            _ctx.Toast(L.T("انضممت إلى ", "You joined ") + CoreText.Faction(faction), true);
            _close();
        }
        else
        {
            _ctx.Toast(Explain(outcome.Result), false);
            Refresh();
        }
    }
}
