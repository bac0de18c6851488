using System.Runtime.InteropServices;

namespace SnakesAndLadders.Window;

/// <summary>
/// Whether a window can be opened here, asked before Raylib is: Raylib ends the whole process when its window
/// cannot be made (and crashes when its OpenGL is older than it needs), so the X display and its OpenGL are looked
/// at first, and a missing or too old one is reported in one line.
/// Raylib's window on Linux is an X11 window (on a Wayland desktop, through XWayland).
/// </summary>
public static class DisplayCheck
{
    private const string NeedsNone = "'snakes-and-ladders simulate' needs no display";

    // An X server resets when its last client leaves and turns connections away while it does, for a few
    // hundredths of a second: a display that refuses is asked again for about half a second before it counts as
    // unreachable. Without this, checks made one straight after another, or just as another program left, could fail.
    internal const int ConnectAttempts = 10;
    internal const int MillisecondsBetweenAttempts = 50;

    /// <summary>Null when a window can be opened, else why not, as one line.</summary>
    internal static string? Problem() => Problem(Environment.GetEnvironmentVariable);

    public static string? Problem(Func<string, string?> environment) => Problem(environment, out _, keep: false);

    /// <summary>
    /// As <see cref="Problem()"/>, but the check's own connection to a display found stays open until
    /// <paramref name="held"/> is disposed, which is best once the window is open: an X server with no other client
    /// (a test display) would reset as the check left, and hold up the window asked for next by tens of milliseconds.
    /// </summary>
    public static string? Problem(out IDisposable? held) => Problem(Environment.GetEnvironmentVariable, out held, keep: true);

    private static string? Problem(Func<string, string?> environment, out IDisposable? held, bool keep)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
                ? $"no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); {NeedsNone}"
                : $"the window needs an X11 display (XWayland on a Wayland desktop) and DISPLAY is not set; {NeedsNone}";
        }
        return X11Problem(display, out held, keep);
    }

    /// <remarks>The libraries stay loaded: the window opens the same ones next, and finds them ready.</remarks>
    private static unsafe string? X11Problem(string display, out IDisposable? held, bool keep)
    {
        held = null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return $"the X11 library (libX11.so.6) is not installed; {NeedsNone}";
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        nint connection = Connect(open);
        if (connection == 0) return $"the display {display} cannot be reached; {NeedsNone}";
        string? problem = OpenGlProblem(connection, display);
        if (problem == null && keep) held = new HeldConnection(connection, close);
        else close(connection);
        return problem;
    }

    private static unsafe nint Connect(delegate* unmanaged<nint, nint> open)
    {
        for (int attempt = 1; ; attempt++)
        {
            nint connection = open(0);
            if (connection != 0 || attempt == ConnectAttempts) return connection;
            Thread.Sleep(MillisecondsBetweenAttempts);
        }
    }

    private static unsafe string? OpenGlProblem(nint connection, string display)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl)) return $"OpenGL (libGL.so.1) is not installed; {NeedsNone}";
        var query = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
        int errorBase, eventBase;
        if (query(connection, &errorBase, &eventBase) == 0) return $"the display {display} offers no OpenGL (GLX); {NeedsNone}";
        var version = OpenGlVersion.Probe(connection, gl);
        if (!version.Known || version.AtLeast(OpenGlVersion.Needed)) return null;
        return version.Major == 0
            ? $"the display {display} cannot make the OpenGL {OpenGlVersion.Needed} (core profile) that the window needs; {NeedsNone}"
            : $"the display {display} offers OpenGL {version}, and the window needs {OpenGlVersion.Needed}; {NeedsNone}";
    }

    /// <summary>The check's connection, closed once.</summary>
    private sealed unsafe class HeldConnection(nint connection, delegate* unmanaged<nint, int> close) : IDisposable
    {
        private nint _connection = connection;

        public void Dispose()
        {
            if (_connection == 0) return;
            close(_connection);
            _connection = 0;
        }
    }
}
