namespace SnakesAndLadders.Game.Match;

/// <summary>One snake or ladder: where it starts, where it ends, which animation plays it and what the log says.</summary>
public readonly record struct BoardLink(BoardLinkKind Kind, int Source, int Target, int Slot, string LogLine);
