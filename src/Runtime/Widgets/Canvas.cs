using System.Numerics;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>
/// The root of a widget tree. Layout is in canvas units scaled from a 1080 × 1920 reference: the height is always
/// 1920 units and the width follows the game area's shape.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    /// <summary>Canvases with a higher order are drawn later, over the others, and take presses first.</summary>
    public int SortOrder { get; set; }

    public Vector2 Size => Engine.Screen.CanvasSize;
}
