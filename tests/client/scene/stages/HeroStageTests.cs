/*
 * Tests the studio that draws a hero for a card. Show gives the picture, or null for a hero
 * without a model, and Wire makes the card answer taps and drags; ShowCard does both on a card
 * that fills the screen. The launch attaches the sound, since a strike is known by what was
 * played.
 */
namespace Zarvikon.Game.Tests;

public sealed class HeroStageTests : IDisposable
{
    private const string Hero = "bastion";

    private readonly GameDriver _game = GameDriver.Start(
        new GameSetup
        {
            Launch = app => app.Scene.Root.Attach(new GameAudio(SoundBank.Standard(app.Clips), () => true)),
        }
    );

    private bool Drawing => _game.App.Scene.Root.Find("Hero Camera") is { Active: true };

    [Fact]
    public void A_hero_without_a_model_makes_no_studio()
    {
        Assert.Null(HeroStage3D.Show("nobody"));
        Assert.Null(_game.App.Scene.Root.Find("Hero Stage"));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(100, false)]
    public void A_tap_strikes_and_a_drag_turns(int pixels, bool strikes)
    {
        ShowCard();
        var turn = _game.App.Scene.Root.Find("Turn")!;
        var before = turn.Rotation.Forward();

        _game.Drag(_game.ScreenCenter, _game.ScreenCenter + new Vector2(pixels, 0));
        _game.Pass(1);
        Assert.Equal(strikes, _game.SoundsPlayed.Contains("ui_confirm"));
        // A dot product of 1 means the hero still faces the same way; 0 means the 100 pixel drag
        // turned it by about 90 degrees.
        Assert.Equal(strikes ? 1 : 0, Vector3.Dot(before, turn.Rotation.Forward()), tolerance: 0.1);
    }

    [Fact]
    public void The_studio_draws_only_while_the_latest_card_is_on_show()
    {
        var (old, latest) = (ShowCard(), ShowCard());
        // Neither the loss of the older card nor a Hide for another hero may stop the studio while
        // the latest card shows it.
        _game.Do(old.RemoveFromParent);
        _game.Do(() => HeroStage3D.Hide("raptor"));
        Assert.True(Drawing);

        foreach (var display in new[] { Display.None, Display.Flex })
        {
            latest.Style.Display = display;
            _game.Pass(0.1);
            Assert.Equal(display == Display.Flex, Drawing);
        }

        _game.Do(latest.RemoveFromParent);
        Assert.False(Drawing);
    }

    public void Dispose() => _game.Dispose();

    private Element ShowCard()
    {
        var card = new Element().AddTo(_game.App.Ui);
        card.Style.FlexGrow = 1;
        card.Style.Picture = HeroStage3D.Show(Hero);
        HeroStage3D.Wire(card, Hero);
        _game.Step();
        return card;
    }
}
