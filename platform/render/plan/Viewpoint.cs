namespace Zarvikon.Platform;

/// <summary>A camera frozen for one picture.</summary>
internal readonly struct Viewpoint
{
    private readonly Vector2 _halfView;

    public Viewpoint(Camera camera, Vector2 pixelSize)
    {
        var rotation = camera.WorldRotation;
        (Eye, Right, Up, Forward) = (camera.WorldPosition, rotation.Right(), rotation.Up(), rotation.Forward());
        (Near, Far) = (camera.Near, camera.Far);
        _halfView = camera.HalfViewAtDepthOne(pixelSize);
        PixelAtDepthOne = 2 * _halfView.Y / pixelSize.Y;
    }

    public Vector3 Eye { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public float Near { get; }
    public float Far { get; }

    /// <summary>The world length of a pixel, which grows in step with depth.</summary>
    public float PixelAtDepthOne { get; }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>Whether any of a ball may be in view.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        var offset = center - Eye;
        float depth = Vector3.Dot(offset, Forward);
        var aside = Vector2.Abs(new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up)));
        var limit = _halfView * depth + Vector2.SquareRoot(Vector2.One + _halfView * _halfView) * radius;
        return depth + radius > Near && depth - radius < Far && aside.X < limit.X && aside.Y < limit.Y;
    }

    /// <summary>One of the view's four corners at a depth, counted round its rim.</summary>
    public Vector3 Corner(int index, float depth)
    {
        float x = index is 0 or 3 ? -_halfView.X : _halfView.X;
        float y = index is 0 or 1 ? -_halfView.Y : _halfView.Y;
        return Eye + (Forward + Right * x + Up * y) * depth;
    }

    /// <summary>From the left-handed world to GL's clip space.</summary>
    public Matrix4x4 ViewProjection(float near)
    {
        var projection = new Matrix4x4
        {
            M11 = 1 / _halfView.X,
            M22 = 1 / _halfView.Y,
            M33 = (Far + near) / (Far - near),
            M34 = 1,
            M43 = -2 * Far * near / (Far - near),
        };
        return Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Up) * projection;
    }
}
