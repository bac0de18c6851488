namespace SnakesAndLadders.Runtime.Input;

/// <summary>Keys the game listens for.</summary>
public enum Key
{
    Escape,
    Backspace,
    Space,
    Enter,
    Left,
    Right,
    Up,
    Down,
    F11,
    F12,
}
