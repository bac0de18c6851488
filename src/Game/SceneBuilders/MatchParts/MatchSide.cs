using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>What tells the three sides' pieces apart: object names, the token's tag and picture, the marker's ring, the side's colour and path offset.</summary>
public sealed record MatchSide(string Name, string PathName, string TokenName, string MarkerName, string Tag, Sprite Token, Sprite MarkerRing,
    Color Colour, Vector2 PathOffset)
{
    public static readonly Color GorvoColour = Color.FromHex(0xFF6A3D);
    public static readonly Color VelkoColour = Color.FromHex(0xB54FE0);
    public static readonly Color DrexColour = Color.FromHex(0x3F8CFF);

    public static MatchSide Gorvo => new("Gorvo", "PathRed", "playerRed", "player1", "red", GameArt.TokenGorvo, GameArt.MarkerRingGorvo, GorvoColour,
        MatchWorld.RedPathOffset);

    public static MatchSide Velko => new("Velko", "PathVelko", "playerVelko", "player1Velko", "Velko", GameArt.TokenVelko, GameArt.MarkerRingVelko, VelkoColour,
        MatchWorld.RedPathOffset);

    public static MatchSide Drex => new("Drex", "PathBlue", "playerBlue", "player2", "blue", GameArt.TokenDrex, GameArt.MarkerRingDrex, DrexColour,
        MatchWorld.BluePathOffset);

    /// <summary>Where path point <paramref name="k"/> of this side stands.</summary>
    public Vector2 Point(int k) => BoardLayout.SquareCentre(k) + PathOffset;
}
