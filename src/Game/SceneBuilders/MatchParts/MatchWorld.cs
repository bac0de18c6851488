using System.Numerics;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// The numbers a designer sets for the world of a match: draw order, how far each side's path stands off the
/// square centres, the walking speed, the reach of the stop zones and how long a snake or ladder ride lasts.
/// </summary>
public static class MatchWorld
{
    public const int BoardOrder = 0;
    public const int LadderLightOrder = 1;
    public const int SnakeBodyOrder = 2;
    public const int BodyNumberOrder = 3;
    public const int MarkerGlowOrder = 9;
    public const int MarkerOrder = 10;
    public const int PointerOrder = 11;
    public const int TokenOrder = 20;
    public const int RideTrailOrder = 29;
    public const int RideOrder = 30;

    /// <summary>Over the riding tokens, so a token landing on a head is taken into the snake's jaws.</summary>
    public const int SnakeHeadOrder = 35;
    public const int HeadNumberOrder = 36;
    public const int EffectOrder = 40;

    /// <summary>Path points per side: point k stands on square k, point 0 is the start beside square 1.</summary>
    public const int PathPoints = 101;

    /// <summary>
    /// Each frame a token covers this times the frame time of the distance left to its point, so at 60 frames a
    /// second one square takes a fifth of a second. The product must stay below 1 (frames shorter than 1/36 s):
    /// at 1 the token would land exactly on its point before its stop zone could catch it.
    /// </summary>
    public const float WalkSpeed = 36f;

    /// <summary>
    /// The token's collider and a stop zone's together reach 0.05 units: far less than the 0.58 between
    /// neighbouring points, so a token heading for the point before its destination never touches the zone and a
    /// marker moved on by one square leaves the resting token outside; far more than the 1e-5 at which a token
    /// counts as arrived, so the zone stops it before it reaches the destination point, within 0.1 of it.
    /// </summary>
    public const float TokenReach = 0.02f;
    public const float ZoneReach = 0.03f;

    /// <summary>
    /// The zone of the right-step direction (child 0) sits down and to the left of the point, toward where tokens
    /// enter it from (the square before, or the start below square 1), 0.053 from the point: more than the reach,
    /// so a token walking through square 60 on its way to the snake at 64, which puts the marker on 60 with this
    /// direction shown, passes untouched; every other direction's zone sits on the point.
    /// </summary>
    public static readonly Vector2 RightStepZoneOffset = new(-0.0375f, -0.0375f);

    /// <summary>A snake or ladder ride lasts this long, whatever its length.</summary>
    public const float RideSeconds = 1f;

    /// <summary>Where the red side's points (either hero) and the blue side's stand from the square centres, so two tokens on one square both show.</summary>
    public static readonly Vector2 RedPathOffset = new(-0.09f, 0.07f);
    public static readonly Vector2 BluePathOffset = new(0.09f, -0.07f);
}
