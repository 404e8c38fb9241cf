namespace Zarvikon.Driver;

/// <param name="Total">Until the last pixel was drawn.</param>
/// <param name="OwnCode">All but the calls into OpenGL and the painting of the UI.</param>
public readonly record struct FrameCost(TimeSpan Total, TimeSpan OwnCode, long AllocatedBytes, RenderStats Scene);
