namespace Zarvikon.Game;

/// <summary>A copy of a model, scaled so that its longest side has a given length.</summary>
/// <param name="Sink">How far the model reaches below its origin.</param>
internal readonly record struct FittedModel(Node Node, float Height, float Sink)
{
    private const float SmallestExtent = 0.001f;

    public static FittedModel Fit(Node template, float size, string name, Node parent)
    {
        var node = template.Clone();
        (node.Name, node.Position, node.Rotation) = (name, Vector3.Zero, Quaternion.Identity);
        var bounds = node.MeasureMeshes() ?? new Bounds(Vector3.Zero, Vector3.One);
        float factor = bounds.LongestSide > SmallestExtent ? size / bounds.LongestSide : 1;
        node.Scale *= factor;
        return new FittedModel(parent.Add(node), bounds.Size.Y * factor, -bounds.Min.Y * factor);
    }
}
