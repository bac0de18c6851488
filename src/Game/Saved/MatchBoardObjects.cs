using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Saved;

/// <summary>The objects on the board that belong to a side, for the hero who plays it.</summary>
internal static class MatchBoardObjects
{
    /// <summary>The direction children of a landing marker.</summary>
    public const int Directions = 4;

    public static SceneObject RedToken(DiceRoll dice, int hero) => hero == 1 ? dice.playerVelko : dice.playerRed;

    public static SceneObject RedMarker(DiceRoll dice, int hero) => hero == 1 ? dice.player1Velko : dice.player1;

    /// <summary>The red side's squares on the board for the hero who plays it.</summary>
    public static SquareTable? RedSquares(int hero) => hero == 1 ? TestVelko.test : TestRed.test;

    /// <summary>The index of the direction child a landing marker shows, 0 when it shows none.</summary>
    public static int ShownDirection(SceneObject marker)
    {
        int count = Math.Min(Directions, marker.ChildCount);
        for (int i = 0; i < count; i++)
        {
            if (marker.GetChild(i).ActiveSelf) return i;
        }
        return 0;
    }
}
