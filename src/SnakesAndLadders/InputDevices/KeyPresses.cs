using Raylib_cs;

namespace SnakesAndLadders.InputDevices;

/// <summary>
/// The keys that went down since the last frame, from Raylib's queue of presses. A key tapped faster than a frame
/// goes down and up between two polls; the queue still has it where the key's current state no longer does.
/// </summary>
internal static class KeyPresses
{
    private const int KeyCount = 512;
    private static readonly bool[] Pressed = new bool[KeyCount];

    /// <summary>Takes this frame's presses from the queue; call once a frame, after the window polled its events.</summary>
    public static void Poll()
    {
        Array.Clear(Pressed);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key is > 0 and < KeyCount) Pressed[key] = true;
        }
    }

    public static bool WentDown(KeyboardKey key) => (int)key is > 0 and < KeyCount && Pressed[(int)key];

    public static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
