/*
 * Tests two pieces of the away chest's display without a base behind them: the bubble is refreshed
 * with given chests and times, and the card is followed through its life on a bare layer.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>The bubble over the away chest and the card that counts out what it held.</summary>
public sealed class ChestTests : IDisposable
{
    private const long ClaimedAt = 1_000_000;

    private readonly GameDriver _game = GameDriver.Start(new GameSetup { Launch = _ => Language.Start() });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_bubble_tells_the_fill_of_a_chest_that_can_be_claimed_and_hides_otherwise()
    {
        var bubble = new ChestBubble(onTap: null);
        var claimed = new ChestState();
        claimed.Load(new BaseLayout { chestAt = ClaimedAt });
        (ChestState? Chest, long Now, bool Shown, string? Text)[] cases =
        [
            (new ChestState(), 0, true, "Full"),
            (claimed, ClaimedAt + ChestRules.FullSeconds - 1, true, "99%"),
            (claimed, ClaimedAt + ChestRules.FullSeconds, true, "Full"),
            (claimed, ClaimedAt + ChestRules.MinSeconds - 1, true, null),
            (claimed, ClaimedAt + ChestRules.FullSeconds, false, null),
            (null, ClaimedAt, true, null),
        ];

        // A text of null stands for a hidden bubble. A chest never claimed is full, and one second
        // short of full reads 99%, not 100%. One bubble serves all the cases in turn, so each
        // refresh must also undo the last, such as taking "is-full" off again.
        foreach (var (chest, now, shown, text) in cases)
        {
            bubble.Refresh(chest, now, shown);
            var bubbleBody = bubble.Root.Children[0];
            var seen = HudKit.IsHidden(bubble.Root) ? null : bubbleBody.Children.OfType<Label>().Single().Text;
            Assert.Equal(text, seen);
            if (text is not null)
                Assert.Equal(text == "Full", bubbleBody.HasClass("is-full"));
        }
    }

    [Fact]
    public void The_card_counts_up_to_what_the_chest_held_then_fades_away()
    {
        var layer = HudKit.Box().AddTo(_game.App.Ui);
        ChestCard.Show(null, Vector2.Zero, ResourceBundle.Of(ResourceType.Energy, 5), xp: 5);
        ChestCard.Show(layer, new(600, 900), default, xp: 12_500);
        ChestCard.Show(layer, new(600, 900), ResourceBundle.Of(ResourceType.Alloy, 300), xp: 0);
        // The call without a layer must add nothing, so these two children come from the second
        // and third calls.
        var (xpOnly, noXp) = (layer.Children[0], layer.Children[1]);

        Assert.Equal(["Away Chest", "+0", "XP for each hero in the formation"], Texts(xpOnly));
        Assert.Equal(["Away Chest", "+0"], Texts(noXp));
        // The card's corner lies 230 to the left of the given point and 380 above it: 600 - 230 =
        // 370 and 900 - 380 = 520.
        Assert.Equal(((Length)370, (Length)520), (xpOnly.Style.Left, xpOnly.Style.Top));

        // The count has reached its end by 0.8 seconds, the cards still stand at 2.5, and they are
        // gone by 3.1.
        _game.Pass(0.8);
        Assert.Equal("+" + EconomyText.Short(12_500), Texts(xpOnly)[1]);
        Assert.Equal("+300", Texts(noXp)[1]);
        _game.Pass(1.7);
        Assert.Equal(2, layer.Children.Count);
        Assert.Equal("+" + EconomyText.Short(12_500), Texts(xpOnly)[1]);
        _game.Pass(0.6);
        Assert.Empty(layer.Children);
    }

    private static string[] Texts(Element card) => [.. card.Descendants().OfType<Label>().Select(label => label.Text)];
}
