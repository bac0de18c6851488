namespace SnakesAndLadders.Runtime.Animation;

/// <summary>One key of a track: at <paramref name="Time"/> seconds the track has <paramref name="Value"/>.</summary>
public readonly record struct Keyframe(float Time, float Value);
