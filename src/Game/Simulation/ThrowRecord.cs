namespace SnakesAndLadders.Game.Simulation;

/// <summary>One evaluated throw of a simulated match; a value, so recording a throw allocates nothing.</summary>
public readonly record struct ThrowRecord(int Match, int Throw, string Side, int Face, int From, int To, bool Entered, bool Refused);
