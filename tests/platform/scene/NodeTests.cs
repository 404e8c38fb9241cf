/*
 * Tests the scene tree: how poses, visibility, copies and destruction pass between parents and
 * children. Most expected positions come from a parent that is turned, scaled and moved, applied
 * to the child in the order scale, turn, move. Several tests read a value or add a listener before
 * the change, so that a stale result or a call too many shows up afterwards.
 */
namespace Zarvikon.Platform.Tests;

public class NodeTests
{
    private static readonly Material Steel = new("Steel");

    private readonly Scene _scene = new();

    [Fact]
    public void A_child_follows_every_later_change_of_its_parent()
    {
        var parent = _scene.Root.AddGroup("Parent");
        var box = parent.AddGroup("Arm").Box("Box", new(0, 0, 1), Vector3.One, Steel);
        // Reading the bounds before the parent changes would expose a stored result that is not
        // renewed.
        Near.Equal(new(0, 0, 1), box.WorldBounds.Center);

        parent.Turned(yaw: 90).Position = new(10, 0, 0);
        parent.Scale = new(2);

        // The box at (0, 0, 1) is doubled, yawed to (2, 0, 0) and moved by 10, which gives 12.
        Near.Equal(new(12, 0, 0), box.WorldBounds.Center);
        Near.Equal(new(2), box.WorldBounds.Size);
        box.WorldPosition = new(1, 2, 3);
        Near.Equal(new(1, 2, 3), box.WorldPosition);
    }

    [Fact]
    public void A_new_parent_keeps_the_local_pose_and_cannot_be_a_descendant()
    {
        var parent = _scene.Root.AddGroup("Parent", new(5, 0, 0)).Turned(yaw: 90);
        parent.Scale = new(2);
        var moved = _scene.Root.AddGroup("Moved", Vector3.UnitZ);

        parent.Add(moved);

        Near.Equal(new(7, 0, 0), moved.WorldPosition);
        // Adding to a new parent also takes the node out of the old one.
        Assert.Equal([parent], _scene.Root.Children);
        // Accepting this would close a loop in the tree.
        Assert.Throws<ArgumentException>(() => moved.Add(parent));
    }

    [Fact]
    public void Hiding_reaches_the_children_which_can_still_be_found_and_measured()
    {
        var model = _scene.Root.AddGroup("Model");
        var body = model.Box("Body", default, Vector3.One, Steel);
        model.Box("Mast", new(0, 5, 0), Vector3.One, Steel).Active = false;
        int changes = 0;
        body.ShownChanged += () => changes++;

        model.Active = false;

        Assert.Equal((true, false, 1), (body.Active, body.IsShown, changes));
        Assert.Same(body, _scene.Root.Find("Body"));
        // The measure skips the mast, which is itself inactive, but keeps the body, which is
        // hidden only through the model.
        Assert.Equal(0.5f, model.MeasureMeshes()?.Max.Y);
        Assert.Equal(5.5f, model.MeasureMeshes(includeInactive: true)?.Max.Y);
        Assert.Null(new Node("Empty").MeasureMeshes());
    }

    [Fact]
    public void A_clone_shares_nothing_that_can_change()
    {
        var template = new Node("Template");
        var box = template.Box("Box", Vector3.UnitY, Vector3.One, Steel);
        var line = template.Add(new LineNode("Line", Steel, Vector3.Zero, Vector3.One));
        box.Destroyed += () => Assert.Fail("The template heard of its copy's end.");
        // Fills any stored bounds before cloning; the copy must still report its own place at (9,
        // 1, 0).
        _ = box.WorldBounds;

        var copy = _scene.Root.AddGroup("Site", new(9, 0, 0)).Add(template.Clone());
        copy.All<LineNode>()[0].Points[1] = Vector3.UnitX;

        Near.Equal(new(9, 1, 0), copy.All<MeshNode>()[0].WorldBounds.Center);
        copy.Destroy();
        Assert.Equal(Vector3.One, line.Points[1]);
        Assert.Equal([box, line], template.Children);
    }

    [Fact]
    public void Tearing_down_destroys_children_first_even_when_listeners_destroy_others()
    {
        var parent = _scene.Root.AddGroup("Parent");
        var (first, second) = (parent.AddGroup("First"), parent.AddGroup("Second"));
        List<string> ends = [];
        parent.All<Node>().ForEach(node => node.Destroyed += () => ends.Add(node.Name));
        // Added after the recording listeners, so First is noted before it destroys Second. Second
        // must then not be reported again when the teardown reaches it.
        first.Destroyed += second.Destroy;

        _scene.Dispose();

        Assert.Equal(["First", "Second", "Parent"], ends);
        Assert.Null(second.Scene);
    }
}
