using System.Numerics;

namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>What a drag notification carries: where the pointer is and how far it moved this frame, in canvas units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);
