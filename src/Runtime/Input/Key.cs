namespace SnakesAndLadders.Runtime.Input;

/// <summary>Keys the game listens for. A gamepad reports through them too: A as Enter, B as Escape, Start as Pause.</summary>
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
    Tab,
    F,
    M,
    Pause,
}
