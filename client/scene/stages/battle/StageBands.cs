namespace Zarvikon.Game;

/// <summary>How much of a stage's picture, as shares of its height, the rows of hero cards cover at its top and foot.</summary>
public readonly record struct StageBands(float Top, float Bottom);
