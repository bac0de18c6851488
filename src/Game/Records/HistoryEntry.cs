namespace SnakesAndLadders.Game.Records;

/// <summary>
/// One finished match of a mode's history: who won, after how many throws of both sides, how long it took in game
/// seconds (faster at the faster speeds) and in seconds of play as the player lived them (unknown for the matches
/// of older files), and on which day.
/// </summary>
public readonly record struct HistoryEntry(MatchWinner Winner, int Throws, int Seconds, DateOnly Date, int? PlayedSeconds = null);
