using System.Text.Json;

namespace SnakesAndLadders.Window;

/// <summary>
/// The window's last placement, kept in its own small file beside the settings ("window.json"), so the game's
/// stored values are never touched by it. A file that cannot be read or holds anything but the five expected
/// values is reported and ignored: the window then opens as on a first start.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The placement file in the folder of the settings file.</summary>
    public static string Beside(string settingsPath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath)) ?? ".", FileName);

    /// <summary>The stored placement; null when there is none or it cannot be used, with the reason in <paramref name="problem"/>.</summary>
    public static WindowPlacement? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path)) return null;
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && Whole(root, "x", out int x) && Whole(root, "y", out int y)
                && Whole(root, "width", out int width) && Whole(root, "height", out int height)
                && root.TryGetProperty("fullscreen", out var fullscreen) && fullscreen.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return new WindowPlacement(x, y, width, height, fullscreen.GetBoolean());
            }
            problem = Damaged(path);
        }
        catch (JsonException)
        {
            problem = Damaged(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The window placement could not be read from {path} ({e.Message}); the window opens at its usual size.";
        }
        return null;
    }

    /// <summary>Writes the placement through a temporary file renamed into place; returns the problem, or null.</summary>
    public static string? Write(string path, WindowPlacement placement)
    {
        string temporary = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var values = new Dictionary<string, object>
            {
                ["x"] = placement.X,
                ["y"] = placement.Y,
                ["width"] = placement.Width,
                ["height"] = placement.Height,
                ["fullscreen"] = placement.Fullscreen,
            };
            File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The window placement could not be saved to {path} ({e.Message}).";
        }
    }

    private static string Damaged(string path) => $"The window placement in {path} is damaged; the window opens at its usual size.";

    private static bool Whole(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }
}
