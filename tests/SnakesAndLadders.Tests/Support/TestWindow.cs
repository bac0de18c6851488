using SnakesAndLadders.Cli;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// Opens the game's window for a drawing test. A test display's X server resets when its last client leaves (the
/// display check's own connection, or the window of the test before) and turns connections away for a moment,
/// so an open that fails is tried again for about a second.
/// </summary>
internal static class TestWindow
{
    private const int Attempts = 20;
    private const int MillisecondsBetweenAttempts = 50;

    public static GameWindow Open(int width, int height)
    {
        for (int attempt = 1; ; attempt++)
        {
            var window = GameWindow.Open(new WindowSize(width, height), remembered: null, uncapped: true);
            if (window != null) return window;
            if (attempt == Attempts) throw new InvalidOperationException($"the window could not be opened in {Attempts} attempts");
            Thread.Sleep(MillisecondsBetweenAttempts);
        }
    }
}
