namespace Zarvikon.Platform;

/// <summary>
/// Turns the many pieces of a finished model into a few meshes, which are far cheaper to clone and draw.
/// </summary>
public static class Merging
{
    private const float SmallestPiecePixels = 1.5f;

    // Under each of these spans on screen, a simpler mesh is drawn.
    private static readonly float[] SimplerBelowPixels = [12, 24, 48, 72, 112, 200];

    /// <summary>
    /// Replaces the active meshes below <paramref name="model"/> by one child for each material. Groups named in
    /// <paramref name="keptApart"/> stay and are merged on their own, so they can still be moved or hidden.
    /// </summary>
    public static Node Merged(this Node model, params string[] keptApart)
    {
        List<(MeshNode Node, Matrix4x4 Placement)> pieces = [];
        Gather(model, Matrix4x4.Identity);
        foreach (
            var alike in pieces.GroupBy(piece => (piece.Node.Material, piece.Node.Recolor, piece.Node.CastsShadow))
        )
        {
            var (material, recolor, castsShadow) = alike.Key;
            var mesh = Join(material.Name, [.. alike.Select(piece => (piece.Node.Mesh, piece.Placement))]);
            model.Add(new MeshNode(material.Name, mesh, material) { Recolor = recolor, CastsShadow = castsShadow });
        }
        return model;

        void Gather(Node parent, Matrix4x4 parentPlacement)
        {
            foreach (var child in parent.Children.Where(child => child.Active).ToArray())
            {
                if (keptApart.Contains(child.Name))
                {
                    child.Merged(keptApart);
                    continue;
                }

                var placement = child.LocalMatrix * parentPlacement;
                bool hadChildren = child.Children.Count > 0;
                Gather(child, placement);
                if (child.Children.Count > 0)
                    continue;
                if (child is MeshNode piece)
                    pieces.Add((piece, placement));
                if (child is MeshNode || (hadChildren && child.GetType() == typeof(Node)))
                    child.Destroy();
            }
        }
    }

    private static Mesh Join(string name, (Mesh Mesh, Matrix4x4 Placement)[] pieces)
    {
        Bounds[] boxes = [.. pieces.Select(piece => piece.Mesh.Bounds.Transformed(piece.Placement))];
        float wholeSide = boxes.Aggregate((union, box) => union.Including(box)).LongestSide;
        var mesh = AtSpan(SimplerBelowPixels[0]);
        foreach (var (from, upTo) in SimplerBelowPixels.Zip([.. SimplerBelowPixels[1..], float.PositiveInfinity]))
        {
            var finer = AtSpan(upTo);
            if (finer.TriangleCount > mesh.TriangleCount)
                mesh = finer.WithCoarse(mesh, from);
        }
        return mesh;

        Mesh AtSpan(float wholePixels)
        {
            var builder = new MeshBuilder();
            foreach (var (index, (piece, placement)) in pieces.Index())
            {
                float pixels = wholePixels * boxes[index].LongestSide / wholeSide;
                if (pixels >= SmallestPiecePixels)
                    builder.Append(piece.ForSpan(pixels), placement);
            }
            return builder.Build(name);
        }
    }
}
