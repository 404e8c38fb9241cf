/*
 * Guides a new player with a card of text and voice and a ring around the next button. Tick is the
 * driver: it derives the step through StepOf, hides or shows the guide, and packs what decides the
 * text into a Situation. Show runs only when that Situation differs from the last one, while the
 * ring is placed on each visible tick. Next and Skip only change the stored progress or the line,
 * and the following Tick picks that up.
 */
namespace Zarvikon.Game;

/// <summary>The card on which the base's mind walks a new player through the first steps.</summary>
public sealed partial class GuideCoach
{
    private readonly HudContext _ctx;
    private readonly Element _card = new("st-guide__card");
    private readonly GuideRing _ring = new();
    private readonly Label _text = HudKit.Text("", "st-guide__text");
    private readonly Button _next;
    /// <summary>
    /// Starts out for player 0, the id that Tick also assumes without a server link; another id
    /// makes Tick replace it.
    /// </summary>
    private GuideProgress _progress = new(playerId: 0);
    private int _line;
    private Situation? _shown;
    private string? _spoken;

    public GuideCoach(HudContext context)
    {
        _ctx = context;
        _next = ZvKit.Primary(L.T("التالي", "Next"), Next).WithClass("st-guide__next");
        var skip = ZvKit.Button(L.T("تخطَّ الشرح", "Skip guide"), Skip, "st-guide__skip");
        _card.Add(
            HudKit.Box("st-guide__face").WithChildren(HudKit.Icon("core")),
            HudKit
                .Box("st-guide__words")
                .WithChildren(
                    HudKit.Text(L.T("زارفِك", "Zarvik"), "st-guide__name"),
                    _text,
                    HudKit.Box("st-guide__buttons").WithChildren(_next, ZvKit.Grow(), skip)
                )
        );
        Root = HudKit.Box("st-guide", "hidden").WithChildren(_ring.Root, _card);
    }

    public Element Root { get; }

    /// <summary>Whether a step is left, even if something hides the card for now.</summary>
    public bool Active { get; private set; } = true;

    /// <param name="busy">Whether something else has the player's attention.</param>
    public void Tick(bool buildOpen, bool placing, bool tasksOpen, bool busy, Element buildButton, Element tasksButton)
    {
        long playerId = ServerLink.Instance?.PlayerId ?? 0;
        if (_progress.PlayerId != playerId)
            _progress = new GuideProgress(playerId);

        var step = StepOf(_ctx.Game, _progress.IntroSeen, _progress.Done);
        if (step == GuideStep.Tasks && tasksOpen)
        {
            _progress.Finish();
            // The step was worked out before Finish, so it is set by hand to hide the card in this
            // same tick.
            step = GuideStep.Done;
        }
        Active = step != GuideStep.Done;
        HudKit.Show(Root, Active && !busy);
        if (HudKit.IsHidden(Root))
        {
            // Forgetting the situation makes Show run when the card returns. The text and _spoken
            // are kept, so an unchanged line comes back without sound or voice.
            _shown = null;
            return;
        }

        // LineOf tests Waiting before Placing, so Waiting is held back during placement; otherwise
        // the wait line would hide the one about placing.
        var situation = new Situation(step, _line, buildOpen, placing, !placing && WaitsForBuilder(step));
        if (situation != _shown)
            Show(situation);
        // Out of the way of whatever has risen from the bottom of the screen.
        var placement = _ctx.Placement;
        _card.SetClass("is-top", buildOpen || placement.Mode != PlacementMode.Idle || placement.Selected is not null);
        // Needed even when the situation is unchanged, because the ring pulses with time and
        // follows its target.
        _ring.Place(TargetOf(situation, buildButton, tasksButton));
    }

    private void Show(Situation situation)
    {
        _shown = situation;
        var line = LineOf(situation);
        string text = line.Text.ToString();
        if (text != _text.Text)
            GameAudio.Play("guide_blip");
        _text.Text = text;
        if (line.VoiceKey != _spoken)
            GuideVoice.Say(line.VoiceKey);
        _spoken = line.VoiceKey;
        HudKit.Show(_next, situation.Step == GuideStep.Intro);
    }

    private void Next()
    {
        _line++;
        // With three intro lines the third press makes _line 3 and ends the intro. LineOf caps the
        // index, so that value can't overrun the list.
        if (_line >= GuideLine.IntroLines.Count)
            _progress.FinishIntro();
    }

    private void Skip()
    {
        GameAudio.Play("ui_close");
        GameAudio.Narrate(null);
        // Finish marks the intro as seen too, and the next Tick then finds the step Done.
        _progress.Finish();
    }
}
