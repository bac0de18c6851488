using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SnakesAndLadders.Runtime.Input;

namespace SnakesAndLadders.InputDevices;

/// <summary>
/// Every press and release of the left mouse button, in order, as GLFW reports them. Raylib keeps only the
/// button's state at each frame, so a press and its release that both arrive between two frames (a touchpad
/// tap, a quick click, a slow frame) leave no trace there. The queue listens to GLFW's button callback itself
/// and hands the earlier callback (Raylib's own) every event too, so Raylib's view of the mouse is unchanged.
/// Where GLFW's callback cannot be reached, the frame's events come from Raylib's state as before.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private const int Capacity = 64;
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly PointerButtonEvent[] Pending = new PointerButtonEvent[Capacity];
    private static int _count;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;

    /// <summary>GLFW's callback is in place: no press is lost.</summary>
    public static bool Listening { get; private set; }

    /// <summary>The setter of GLFW's button callback, as the library's symbol table names it.</summary>
    private const string ButtonCallbackSetter = "glfwSetMouseButtonCallback";

    /// <summary>Raylib's own button callback, which the setter must hand back: it is what Raylib installed.</summary>
    private const string RaylibsButtonCallback = "MouseButtonCallback";

    /// <summary>Starts listening to the window's button events; call once, after the window has opened.</summary>
    public static bool Listen() => Listen(ButtonCallbackSetter);

    /// <summary>
    /// Installs the queue through the function the symbol table names <paramref name="setter"/>. What the setter hands
    /// back must be Raylib's own button callback: a table that names another function (another callback's setter)
    /// would take Raylib's cursor or keys away and every click with them, so then the earlier callback is put back and
    /// the frame's events come from Raylib's state.
    /// </summary>
    internal static bool Listen(string setter)
    {
        if (Listening) return true;
        var found = HiddenFunctions.Find("raylib", typeof(Raylib).Assembly, [setter, RaylibsButtonCallback], "GetMousePosition", "IsMouseButtonDown");
        nint window = (nint)Raylib.GetWindowHandle();
        if (found is not [nint setCallback, nint raylibsOwn] || window == 0) return false;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
        var previous = set(window, &OnButton);
        if ((nint)previous != raylibsOwn)
        {
            set(window, previous);
            return false;
        }
        _previous = previous;
        Listening = true;
        return true;
    }

    /// <summary>Moves the events since the last call into <paramref name="frame"/>, positions in window pixels.</summary>
    public static void TakeInto(List<PointerButtonEvent> frame)
    {
        frame.Clear();
        if (!Listening)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) frame.Add(new PointerButtonEvent(true, Raylib.GetMousePosition()));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) frame.Add(new PointerButtonEvent(false, Raylib.GetMousePosition()));
            return;
        }
        for (int i = 0; i < _count; i++) frame.Add(Pending[i]);
        _count = 0;
    }

    /// <summary>Runs inside GLFW's event polling on the main thread; it must never throw.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && (action == Press || action == Release) && _count < Capacity)
        {
            Pending[_count++] = new PointerButtonEvent(action == Press, Raylib.GetMousePosition());
        }
        if (_previous != null) _previous(window, button, action, mods);
    }
}
