using Raylib_cs;
using SnakesAndLadders.Runtime.Input;

namespace SnakesAndLadders.InputDevices;

/// <summary>
/// The first gamepad as the game's keys: the D-pad or the left stick are the arrows, A is Enter, B the back key
/// (Escape) and Start is Pause. The stick counts once each time it is pushed past half way.
/// </summary>
internal sealed class GamepadKeys
{
    private const int Pads = 4;
    private const float Pushed = 0.5f;
    private const float Released = 0.3f;

    private static readonly (GamepadButton Button, Key Key)[] ButtonMap =
    [
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.Pause),
    ];

    private bool _stickX;
    private bool _stickY;

    /// <summary>Adds the keys the gamepad pressed since the last frame to <paramref name="pressed"/>.</summary>
    public void Poll(List<Key> pressed)
    {
        int pad = FirstPad();
        if (pad < 0) return;
        foreach (var (button, key) in ButtonMap)
        {
            if (Raylib.IsGamepadButtonPressed(pad, button)) pressed.Add(key);
        }
        Stick(ref _stickX, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Key.Left, Key.Right, pressed);
        Stick(ref _stickY, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY), Key.Up, Key.Down, pressed);
    }

    private static int FirstPad()
    {
        for (int pad = 0; pad < Pads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad)) return pad;
        }
        return -1;
    }

    private static void Stick(ref bool pushed, float value, Key negative, Key positive, List<Key> pressed)
    {
        float size = MathF.Abs(value);
        if (pushed)
        {
            pushed = size > Released;
            return;
        }
        if (size < Pushed) return;
        pushed = true;
        pressed.Add(value < 0f ? negative : positive);
    }
}
