using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Window;

/// <summary>
/// The window's last placement, kept in its own small file beside the settings ("window.json"), so the game's
/// stored values are never touched by it. It is read and written by the same store as the settings, so it has
/// their care: only a regular file is opened, a link is written through, a damaged file is moved aside, and a
/// write goes through a temporary file renamed into place. A file that holds anything but the five expected
/// values is reported and ignored: the window then opens as on a first start. A file that the reading left as
/// it is (too large, not a regular file, unreadable) is left as it is at the end too, with nothing more said.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";

    private static readonly StoredFileWording Wording = new(
        "Window placement file", "The window placement", "a window placement", "it is not used", "the window's placement is not kept in this run", "the window's placement is not kept");

    private const string X = "x", Y = "y", Width = "width", Height = "height", Fullscreen = "fullscreen";

    /// <summary>The placement file in the folder of the settings file.</summary>
    public static string Beside(string settingsPath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath)) ?? ".", FileName);

    /// <summary>The stored placement; null when there is none or it cannot be used, with the reason in <paramref name="problem"/>.</summary>
    public static WindowPlacement? Read(string path, out string? problem)
    {
        var heard = new MemoryLogSink();
        var values = new JsonFileSettingsStore(path, wording: Wording).Load(new DevLog(heard));
        problem = heard.Warnings.Any() ? $"{string.Join(" ", heard.Warnings)} The window opens at its usual size." : null;
        if (problem != null || values.Count == 0) return null;
        if (values.TryGetValue(X, out int x) && values.TryGetValue(Y, out int y)
            && values.TryGetValue(Width, out int width) && values.TryGetValue(Height, out int height)
            && values.TryGetValue(Fullscreen, out int fullscreen) && fullscreen is 0 or 1)
        {
            return new WindowPlacement(x, y, width, height, fullscreen == 1);
        }
        problem = $"The window placement in {path} is damaged; the window opens at its usual size.";
        return null;
    }

    /// <summary>Writes the placement; returns the problem, or null.</summary>
    public static string? Write(string path, WindowPlacement placement)
    {
        var heard = new MemoryLogSink();
        var values = new Dictionary<string, int>
        {
            [X] = placement.X,
            [Y] = placement.Y,
            [Width] = placement.Width,
            [Height] = placement.Height,
            [Fullscreen] = placement.Fullscreen ? 1 : 0,
        };
        var store = new JsonFileSettingsStore(path, wording: Wording);
        // Looked at again as the window opened it: what was left as it is then is left so now, and was said then.
        store.Load(new DevLog(heard));
        if (store.IsLeftAlone) return null;
        store.Save(values, new DevLog(heard));
        return heard.Warnings.Any() ? string.Join(" ", heard.Warnings) : null;
    }
}
