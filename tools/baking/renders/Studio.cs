using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Sets up a model alone, under a warm key light and a coloured rim light, before nothing.</summary>
internal static class Studio
{
    private const float FieldOfView = 20;

    /// <summary>A camera on a copy of the model, whose view is <paramref name="span"/> high at the focus.</summary>
    public static Camera Aim(Node model, Vector3 focus, float span, float pitch, float yaw, Color rim)
    {
        var root = new Scene().Root;
        root.Add(model.Clone());
        var camera = root.Add(new Camera("Camera") { FieldOfView = FieldOfView, Background = Color.Clear });
        camera.Turned(pitch, yaw);
        float distance = span / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        camera.Position = focus - camera.Rotation.Forward() * distance;
        camera.Far = distance + span * 4;
        camera.Lighting = new Lighting
        {
            Key = new(Pitch: 26 + pitch / 2, yaw + 48, new Color(1, 0.95f, 0.88f), Intensity: 1.6f),
            Rim = new(Pitch: 4, yaw - 128, rim, Intensity: 2.4f),
            Ambient = new(Color.Hex(0x5C6880), Color.Hex(0x3A4254), Color.Hex(0x1C2028)),
        };
        return camera;
    }

    /// <summary>A camera for a square picture that the whole model just fills.</summary>
    public static Camera Fit(Node model, float pitch, float yaw, Color rim)
    {
        const float Margin = 1.18f;
        var view = Rotations.Euler(pitch, yaw, 0);
        var seen = Bounds.Empty;
        foreach (var part in model.All<MeshNode>())
        {
            foreach (var vertex in part.Mesh.Vertices)
                seen = seen.Including(Quaternion.Conjugate(view).Rotate(part.ToWorld(vertex.Position)));
        }
        return Aim(model, view.Rotate(seen.Center), MathF.Max(seen.Size.X, seen.Size.Y) * Margin, pitch, yaw, rim);
    }
}
