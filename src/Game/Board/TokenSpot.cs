using System.Numerics;

namespace SnakesAndLadders.Game.Board;

/// <summary>Where a token stands among the tokens sharing its square, from the middle of them, and how large it is drawn there.</summary>
public readonly record struct TokenSpot(Vector2 Offset, float Scale);
