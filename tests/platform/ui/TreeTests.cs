/*
 * Checks the element tree without drawing: attaching and detaching, timers, animations and layout
 * files. The stage's clock moves only when a test calls Pass, so the number of times a callback
 * has run follows exactly from the milliseconds passed, and callbacks record what they see in
 * locals for the asserts.
 */
namespace Zarvikon.Platform.Tests;

public class TreeTests
{
    [Fact]
    public void Clearing_tells_every_descendant_at_once_and_reordering_tells_nobody()
    {
        var deep = new Element();
        var branch = new Element { deep };
        var stage = new Stage("", branch, new Element());
        List<bool> attachedWhenTold = [];
        // Recording the state inside the handler shows that the element is already detached when
        // it is told.
        deep.Detached += () => attachedWhenTold.Add(deep.IsAttached);

        branch.BringToFront();
        Assert.Equal(1, stage.Root.IndexOf(branch));
        Assert.Empty(attachedWhenTold);

        stage.Root.Clear();
        Assert.Equal([false], attachedWhenTold);
        // Clearing the root leaves deep inside branch, so this would make a circle.
        Assert.Throws<ArgumentException>(() => deep.Add(branch));
    }

    [Fact]
    public void Timers_run_while_hidden_and_wait_while_detached_or_paused()
    {
        var element = new Element { Style = { Display = Display.None } };
        int once = 0;
        int repeats = 0;
        element.After(100, () => once++);
        var repeating = element.Every(30, () => repeats++);
        var stage = new Stage("", element);

        stage.Pass(60);
        // A repeating timer also runs at the start: at 0, 30 and 60 that makes three, while the
        // single one still waits for 100.
        Assert.Equal((0, 3), (once, repeats));

        element.RemoveFromParent();
        stage.Pass(500);
        Assert.Equal((0, 3), (once, repeats));

        stage.Root.Add(element);
        repeating.Pause();
        stage.Pass(500);
        Assert.Equal((1, 3), (once, repeats));

        repeating.Resume();
        stage.Pass(30);
        Assert.Equal((1, 4), (once, repeats));
    }

    [Fact]
    public void An_animation_runs_from_0_to_exactly_1_and_then_finishes()
    {
        var stage = new Stage("");
        List<float> steps = [];

        stage.Root.Animate(20, Easing.OutQuad, steps.Add, done: () => steps.Add(-1));
        stage.Pass(100);

        // Halfway, OutQuad gives 1 - 0.5 * 0.5 = 0.75. The -1 shows that done comes after the last
        // step, and nothing follows it in the rest of the 100.
        Assert.Equal([0, 0.75f, 1, -1], steps);
    }

    [Fact]
    public void A_layout_file_becomes_a_tree_and_its_mistakes_are_named()
    {
        var tree = LayoutFile.Parse(
            """
            <box name="hud" pickable="false">
              <!-- The dock -->
              <scroll-view axis="horizontal"><button name="go" class="btn big" text="اذهب"><label/></button></scroll-view>
              <label name="toast"/>
            </box>
            """
        );

        Assert.False(tree.Pickable);
        Assert.Equal("اذهب", tree.FindByClass<Button>("big")!.Text);
        Assert.True(tree.Get("go").Closest<ScrollView>()!.Horizontal);
        Assert.Same(tree, tree.Get<Label>("toast").Parent);
        var mistake = Assert.Throws<FormatException>(() => LayoutFile.Parse("<box>\n<box text='a'/></box>", "hud"));
        Assert.StartsWith("hud:2: unknown attribute", mistake.Message);
    }
}
