namespace SnakesAndLadders.Game.Art;

/// <summary>Where a pixel lies on a <see cref="TaperedStroke"/>: distance to its edge (negative inside),
/// pixels walked along it from the first point, and offset across it from -1 (left) to 1 (right).</summary>
public readonly record struct StrokeSample(float Distance, float Along, float Across);
