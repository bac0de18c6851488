namespace SnakesAndLadders.Game.Online;

/// <summary>One move of an online match as this program checked and played it.</summary>
public readonly record struct PlayedMove(int Turn, int Seat, int From, int To, int Face);
