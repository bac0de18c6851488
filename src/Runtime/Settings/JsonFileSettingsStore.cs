using System.Text;
using System.Text.Json;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Runtime.Settings;

/// <summary>
/// One JSON object of integers in a file. A write goes to a temporary file in the same folder, is flushed to disk
/// and renamed over the old file, so a crash leaves either the old values or the new ones. A damaged file is moved
/// aside to "*.corrupt" with one warning, keeping the keys that could be read; a folder that cannot be written
/// gets one warning and the values live on in memory.
/// </summary>
public sealed class JsonFileSettingsStore(string path) : ISettingsStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private bool _warnedUnwritable;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public Dictionary<string, int> Load(DevLog log)
    {
        var values = new Dictionary<string, int>();
        string text;
        try
        {
            if (!File.Exists(Path)) return values;
            text = File.ReadAllText(Path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings could not be read from {Path} ({e.Message}); playing with defaults.");
            return values;
        }

        bool damaged = false;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                damaged = true;
            }
            else
            {
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int value)) values[property.Name] = value;
                    else damaged = true;
                }
            }
        }
        catch (JsonException)
        {
            damaged = true;
        }

        if (damaged) MoveAside(log, values.Count);
        return values;
    }

    public void Save(IReadOnlyDictionary<string, int> values, DevLog log)
    {
        string? folder = System.IO.Path.GetDirectoryName(Path);
        string temporary = Path + ".tmp";
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, Indented);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warnedUnwritable) return;
            _warnedUnwritable = true;
            log.Warning($"Settings cannot be written to {Path} ({e.Message}); they are kept in memory for this run.");
        }
    }

    private void MoveAside(DevLog log, int kept)
    {
        string aside = Path + ".corrupt";
        try
        {
            File.Move(Path, aside, overwrite: true);
            log.Warning($"Settings file {Path} was damaged; moved it to {aside} and kept the {kept} value(s) that could be read.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings file {Path} was damaged and could not be moved aside ({e.Message}); kept the {kept} value(s) that could be read.");
        }
    }
}
