using System.Runtime.InteropServices;
using Raylib_cs;
using SnakesAndLadders.Cli;
using SnakesAndLadders.InputDevices;
using SnakesAndLadders.Pixels;

namespace SnakesAndLadders.Window;

/// <summary>
/// The native window: resizable, opened where it was last time (or at a size that fits the monitor, or the one
/// asked for), drawn with vsync at 60 frames a second, and at about 10 while it is minimised or has lost focus.
/// Escape belongs to the game, so it does not close the window.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Snakes & Ladders";
    private const int FocusedFrameRate = 60;
    private const int IdleFrameRate = 10;

    private readonly bool _uncapped;
    private WindowPlacement _windowed;
    private int _frameRate;
    private bool _everFocused;

    private readonly PosixSignalRegistration[] _endSignals;
    private volatile bool _endAsked;

    private GameWindow(bool uncapped)
    {
        _uncapped = uncapped;
        _endSignals = ListenForEnd();
    }

    /// <summary>Opens the window, or returns null when no window can be had here.</summary>
    /// <param name="size">The size asked for on the command line; it wins over the remembered placement.</param>
    /// <param name="remembered">Where the window was last time; used when it still fits the monitors there are.</param>
    /// <param name="uncapped">Draw as fast as possible (fixed-step runs): no vsync, no frame cap.</param>
    public static GameWindow? Open(WindowSize? size, WindowPlacement? remembered, bool uncapped)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Hidden until it is fitted to the monitor; a window of a given size shows at once.
        var flags = ConfigFlags.ResizableWindow;
        if (size == null) flags |= ConfigFlags.HiddenWindow;
        if (!uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var first = size ?? new WindowSize(600, 984);
        // A bare X server (a test display) resets when its last client leaves, such as the display check's own
        // connection, and turns connections away for a moment: the window is asked for again as the check asks.
        for (int attempt = 1; ; attempt++)
        {
            Raylib.InitWindow(first.Width, first.Height, Title);
            if (Raylib.IsWindowReady()) break;
            if (attempt == DisplayCheck.ConnectAttempts) return null;
            Thread.Sleep(DisplayCheck.MillisecondsBetweenAttempts);
        }

        var window = new GameWindow(uncapped);
        Raylib.SetExitKey(KeyboardKey.Null);
        LeaveF12ToTheWindow();
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        var monitors = Monitors();
        WindowPlacement? restored = size == null && remembered is { } placement && placement.SizeFits(monitors) ? placement : null;
        if (restored is { } back) Restore(back, monitors);
        else if (size == null) window.FitMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (restored is { Fullscreen: true }) window.ToggleFullscreen();
        window.SetFrameRate(uncapped ? 0 : FocusedFrameRate);
        return window;
    }

    /// <summary>Where the window is now, to be remembered; while it fills the screen, the window it came from.</summary>
    public WindowPlacement Placement
    {
        get
        {
            bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            return (fullscreen ? _windowed : Windowed()) with { Fullscreen = fullscreen };
        }
    }

    /// <summary>The window's size now; it is read every frame because resizes and fullscreen change it.</summary>
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>True once the window's close button is pressed, or the system asks the program to end.</summary>
    public bool CloseRequested => _endAsked || Raylib.WindowShouldClose();

    /// <summary>How high the game area is in the window now.</summary>
    public int AreaHeight => (int)GameArea.Fit(Width, Height).Height;

    /// <summary>F11 or Alt+Enter.</summary>
    public static bool FullscreenKeyWentDown =>
        KeyPresses.WentDown(KeyboardKey.F11) || (KeyPresses.WentDown(KeyboardKey.Enter) && KeyPresses.AltHeld);

    public static bool ScreenshotKeyWentDown => KeyPresses.WentDown(KeyboardKey.F12);

    /// <summary>F3: the frame figures overlay on and off.</summary>
    public static bool StatsKeyWentDown => KeyPresses.WentDown(KeyboardKey.F3);

    public void ToggleFullscreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) _windowed = Windowed();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Slows down while nobody is looking. A desktop without focus reports (a bare X server) is never slowed for it.</summary>
    public void PaceFrames()
    {
        if (_uncapped) return;
        bool focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        bool idle = Raylib.IsWindowMinimized() || (_everFocused && !focused);
        SetFrameRate(idle ? IdleFrameRate : FocusedFrameRate);
    }

    public void Dispose()
    {
        foreach (var signal in _endSignals) signal.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The system's requests to end (a logout, <c>kill</c>, Ctrl+C in the terminal, the terminal closing) close the
    /// window as its close button does, so the game ends its frame and keeps what it keeps at a close.
    /// </summary>
    private PosixSignalRegistration[] ListenForEnd()
    {
        var registered = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registered.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    _endAsked = true;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // This system does not deliver that request; its own default stands.
            }
        }
        return [.. registered];
    }

    /// <summary>
    /// Raylib has its own F12 capture, which writes screenshotNNN.png into the folder that was current when the
    /// window opened, taken from its copy of the working folder's path; GetWorkingDirectory refreshes that copy.
    /// Pointing it at a folder that no longer exists makes Raylib's capture write nothing, so only the window's own
    /// capture saves, into the screenshots folder.
    /// </summary>
    private static void LeaveF12ToTheWindow()
    {
        string current;
        try
        {
            current = Directory.GetCurrentDirectory();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Started from a folder since deleted: Raylib's capture has nowhere to write already.
            return;
        }
        // A missing temporary folder is not the game's to make.
        string temporary = Path.GetTempPath();
        if (!Directory.Exists(temporary)) return;
        string gone = Path.Combine(temporary, $"snakes-and-ladders-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(gone);
            Directory.SetCurrentDirectory(gone);
            unsafe
            {
                Raylib.GetWorkingDirectory();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a temporary folder Raylib's capture keeps writing where it did; nothing else changes.
        }
        finally
        {
            Directory.SetCurrentDirectory(current);
            if (Directory.Exists(gone)) Directory.Delete(gone);
        }
    }

    private static WindowPlacement Windowed()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Fullscreen: false);
    }

    private static List<PixelRect> Monitors()
    {
        var monitors = new List<PixelRect>();
        for (int monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            monitors.Add(new PixelRect(corner.X, corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        }
        return monitors;
    }

    /// <summary>The remembered size, at the remembered place when that is still on a monitor, else in the middle of this one.</summary>
    private static void Restore(WindowPlacement placement, List<PixelRect> monitors)
    {
        Raylib.SetWindowSize(placement.Width, placement.Height);
        if (placement.OnAMonitor(monitors))
        {
            Raylib.SetWindowPosition(placement.X, placement.Y);
            return;
        }
        int monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)corner.X + (Raylib.GetMonitorWidth(monitor) - placement.Width) / 2,
            (int)corner.Y + (Raylib.GetMonitorHeight(monitor) - placement.Height) / 2);
    }

    private void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor);
        int monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        var start = GameArea.StartSize(monitorWidth, monitorHeight);
        Raylib.SetWindowSize(start.Width, start.Height);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)corner.X + (monitorWidth - start.Width) / 2, (int)corner.Y + (monitorHeight - start.Height) / 2);
    }

    private void SetFrameRate(int frameRate)
    {
        if (frameRate == _frameRate) return;
        _frameRate = frameRate;
        Raylib.SetTargetFPS(frameRate);
    }
}
