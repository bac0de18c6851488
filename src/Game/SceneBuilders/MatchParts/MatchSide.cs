using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>What tells the three sides' pieces apart: object names, the token's tag and picture, the marker's ring, the side's colour and path offset.</summary>
public sealed record MatchSide(string Name, string PathName, string TokenName, string MarkerName, string Tag, Sprite Token, Sprite MarkerRing,
    Color Colour, Vector2 PathOffset)
{
    public static MatchSide Gorvo => new("Gorvo", "PathRed", "playerRed", "player1", "red", GameArt.TokenGorvo, GameArt.MarkerRingGorvo, Hero.Gorvo.Colour,
        MatchWorld.RedPathOffset);

    public static MatchSide Velko => new("Velko", "PathVelko", "playerVelko", "player1Velko", "Velko", GameArt.TokenVelko, GameArt.MarkerRingVelko, Hero.Velko.Colour,
        MatchWorld.RedPathOffset);

    public static MatchSide Drex => new("Drex", "PathBlue", "playerBlue", "player2", "blue", GameArt.TokenDrex, GameArt.MarkerRingDrex, Hero.Drex.Colour,
        MatchWorld.BluePathOffset);

    /// <summary>Where path point <paramref name="k"/> of this side stands.</summary>
    public Vector2 Point(int k) => BoardLayout.SquareCentre(k) + PathOffset;
}
