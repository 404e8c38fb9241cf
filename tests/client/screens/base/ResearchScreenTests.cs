/*
 * Plays the research screen in a running game and checks what it shows against the session's lab.
 * The first test starts a Combat research, is refused a second while the lab is occupied, then
 * finishes the first for credits; its taps build on each other, so their order matters. The second
 * test opens the tree without a lab and compares the cards' places with the rules' columns.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class ResearchScreenTests
{
    private static readonly Target Start = Target.OfClass("zv-btn").Within(Target.OfClass("zv-research__detail"));

    [Fact]
    public void A_research_is_started_from_its_card_keeps_the_lab_busy_and_is_finished_for_credits()
    {
        using var game = HudGame.Start(GamePlan.Mid with { Busy = false, ResearchLevel = 1 }, SampleGames.FillWallet);
        var lab = game.Session.Lab;
        // Nodes the lab would accept right now. The test needs two of them: one to run and one to
        // be refused.
        var nodes = lab
            .Rules.InBranch(ResearchBranch.Combat)
            .Where(node => lab.Check(node.Id) == EconomyResult.Ok)
            .ToList();
        int level = lab.Level(nodes[0].Id);
        game.Tap(Target.Named("dockResearch"));
        game.Tap("Combat");

        game.Tap(Card(nodes[0]));
        game.Tap(Start);
        Assert.Equal(["Researching"], game.TextsIn(Start));
        game.Tap(Card(nodes[1]));
        Assert.Equal(["Lab busy"], game.TextsIn(Start));
        Assert.True(
            game.Find(Target.OfClass("is-selected").Within(Target.OfClass("tree-canvas"))).HasClass("is-available")
        );
        // Tapping the selected card again deselects it, which takes the start button away.
        game.Tap(Card(nodes[1]));
        Assert.False(game.Shows(Start));

        // Economy is the branch viewed last, yet reopening the screen must show the Combat card
        // whose research is running.
        game.Tap("Economy");
        game.Back();
        game.Tap(Target.Named("dockResearch"));
        Assert.True(game.Shows(Card(nodes[0])));
        game.Tap(Target.Containing("Finish"));
        Assert.Equal(level + 1, lab.Level(nodes[0].Id));

        static Target Card(ResearchNode node) =>
            ((Target)ArmyText.ResearchName(ShippedBalance.Research, node.Id)).Within(Target.OfClass("tree-canvas"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void Without_a_lab_the_tree_is_locked_and_its_first_column_is_the_rightmost(string language)
    {
        using var game = GameDriver.Start(new GameSetup { Language = language });
        game.PassSplash();
        game.OpenSheet(BaseHud.Sheet.Research);
        game.Pass(0.3);

        var cards = game.FindAll(Target.OfClass("node-card"));
        var columns = game.Session.Lab.Rules.InBranch(ResearchBranch.Economy).Select(node => node.Column);
        Assert.All(cards, card => Assert.True(card.HasClass("is-locked")));
        // Columns step left by 309, so column 0 stands at 629 and column 1 at 320. Both languages
        // expect the same places.
        Assert.Equal(columns.Select(column => 629.0 - 309 * column), cards.Select(card => Math.Round(card.Bounds.X)));
    }
}
