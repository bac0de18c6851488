namespace SnakesAndLadders.Game.Match;

/// <summary>
/// A throw that moved no token: the side was still off the board and threw no 1, or the throw would have passed
/// square 100. <see cref="Needed"/> is what it needs: 1 to start, or the exact number to finish.
/// </summary>
public readonly record struct ThrowWithoutMove(bool BlueSide, bool OffTheBoard, int Needed);
