namespace SnakesAndLadders.Game.Simulation;

/// <summary>One evaluated throw of a simulated match.</summary>
public sealed record ThrowRecord(int Match, int Throw, string Side, int Face, int From, int To, bool Entered, bool Refused);
