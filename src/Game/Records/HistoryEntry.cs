namespace SnakesAndLadders.Game.Records;

/// <summary>One finished match of a mode's history: who won, after how many throws of both sides, how long it took in game seconds, and on which day.</summary>
public readonly record struct HistoryEntry(MatchWinner Winner, int Throws, int Seconds, DateOnly Date);
