/*
 * Picks how a TextLabel's text lines up; a new label starts at Centre.
 */
namespace SnakesAndLadders.Runtime.Widgets;

public enum TextAlignment
{
    Left,
    Centre,
    Right,
}
