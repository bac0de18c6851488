namespace SnakesAndLadders.Game.Simulation;

/// <summary>One finished (or stuck) match.</summary>
public sealed record MatchRecord(int Match, string Winner, int Throws, long Frames);
