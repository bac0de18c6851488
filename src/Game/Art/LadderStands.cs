using System.Numerics;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// Ladders moved within their squares so the snakes can wind past them: how far the foot and the top stand from
/// their squares' centres, in squares (x right, y up).
/// </summary>
internal static class LadderStands
{
    private static readonly Dictionary<int, (Vector2 Foot, Vector2 Top)> BySource = new()
    {
        // Low in its top square, so the snake from 17 curls over it and down to 7; still steeper than 30 degrees.
        [4] = (new(0.34f, -0.34f), new(-0.34f, 0.05f)),
        // Right of its foot square's centre, clear of the tail on 34; low and right in 84, for the snake from 87 to pass above.
        [28] = (new(0.3f, 0f), new(0.3f, -0.3f)),
    };

    /// <summary>Where the ladder from <paramref name="source"/> stands off its squares' centres, if it is moved.</summary>
    public static bool TryFind(int source, out (Vector2 Foot, Vector2 Top) offsets) => BySource.TryGetValue(source, out offsets);
}
