using System.Numerics;

namespace SnakesAndLadders.Runtime.Input;

/// <summary>The pointer's button went down or up, at a position in game-area pixels (origin top-left).</summary>
public readonly record struct PointerButtonEvent(bool Down, Vector2 Position);
