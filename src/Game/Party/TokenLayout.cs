using System.Numerics;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// Where tokens that rest on one square stand, side by side, so each shows: one in the middle, two beside each
/// other, three in a triangle, four in a square, drawn a little smaller once they share.
/// </summary>
public static class TokenLayout
{
    private const float Apart = 0.105f;
    private const float Shared = 0.8f;

    private static readonly Vector2[][] Offsets =
    [
        [Vector2.Zero],
        [new(-Apart, 0f), new(Apart, 0f)],
        [new(-Apart, -Apart * 0.6f), new(Apart, -Apart * 0.6f), new(0f, Apart * 0.9f)],
        [new(-Apart, Apart * 0.8f), new(Apart, Apart * 0.8f), new(-Apart, -Apart * 0.8f), new(Apart, -Apart * 0.8f)],
    ];

    /// <summary>The offset from the square's centre of the <paramref name="index"/>-th of <paramref name="count"/> tokens there.</summary>
    public static Vector2 Offset(int index, int count)
    {
        if (count is < 1 or > 4) throw new ArgumentOutOfRangeException(nameof(count), count, "One to four tokens share a square.");
        if (index < 0 || index >= count) throw new ArgumentOutOfRangeException(nameof(index), index, "The index is one of the tokens there.");
        return Offsets[count - 1][index];
    }

    /// <summary>How large a token is drawn with <paramref name="count"/> on its square.</summary>
    public static float Scale(int count) => count > 1 ? Shared : 1f;
}
