/*
 * Offers a command as a button and runs it when pressed. ActionButton takes the result of a check
 * made while the page is built, and Do sends the command, redraws the panel and then either
 * explains the refusal or plays the sound and bounces the level label.
 */
namespace Zarvikon.Game;

// How a command on a hero is offered and run.
public sealed partial class CoresPanel
{
    private const float BouncePeak = 1.18f;
    private const int BounceMilliseconds = 320;

    /// <summary>A button that says why it cannot be pressed.</summary>
    private Button ActionButton(string text, EconomyResult check, GameCommand command, string sound)
    {
        // MaxLevel adds no reason to the text, yet the button stays disabled, since only Ok
        // enables it.
        if (check is not (EconomyResult.Ok or EconomyResult.MaxLevel))
            text += EconomyText.Separator + CoreText.Explain(check);
        var button = HudKit.Button(text, () => Do(command, sound), "btn--primary", "core-action__button");
        button.Enabled = check == EconomyResult.Ok;
        return button;
    }

    private void Do(GameCommand command, string? sound = null)
    {
        var outcome = _ctx.Actions.Do(command);
        Refresh();
        if (!outcome.Ok)
        {
            Refuse(outcome.Result);
            return;
        }
        if (sound is not null)
            GameAudio.Play(sound);
        // Looked up after Refresh, which rebuilds the page; a label found earlier would no longer
        // be on screen.
        Motion.Bounce(Root.FindByClass<Label>("st-hero-stage__level"), BouncePeak, BounceMilliseconds);
    }

    private void Refuse(EconomyResult result) => _ctx.Toast(CoreText.Explain(result), false);

    private Element Costs(ResourceBundle cost) => HudKit.CostList(cost, _ctx.Eco.Wallet);
}
