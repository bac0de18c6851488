using System.Buffers;
using System.Text.Json;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Runtime.Settings;

/// <summary>
/// One JSON object of integers in a file. A write goes to a temporary file beside the file (beside its target,
/// when the path is a link, so the link stays), is flushed to disk and renamed over the old file, so a crash
/// leaves either the old values or the new ones. A damaged file is moved aside to "*.corrupt" with one warning,
/// keeping the keys that could be read; a folder that cannot be written gets one warning and the values live on
/// in memory. Only a regular file of at most <see cref="LargestFile"/> bytes is ever opened, and a file that
/// exists but cannot be read, or may not be written, is never written over: the values live on in memory.
/// </summary>
public sealed class JsonFileSettingsStore(string path, IFileSystem? files = null) : ISettingsStore
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>Six integers take a few hundred bytes; anything this large is some other file.</summary>
    public const int LargestFile = 1 << 20;

    private readonly IFileSystem _files = files ?? LocalFileSystem.Instance;
    private bool _warnedUnwritable;

    /// <summary>Set when the file must stay as it is for the rest of the run.</summary>
    private bool _leftAlone;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public Dictionary<string, int> Load(DevLog log)
    {
        var values = new Dictionary<string, int>();
        string target = _files.FinalTarget(Path);
        byte[]? bytes;
        try
        {
            var kind = _files.KindOf(target);
            if (kind == FileKind.Missing) return values;
            if (kind != FileKind.Regular)
            {
                LeaveAlone(log, $"Settings file {Path} is {FileProbe.Describe(kind)}, not a regular file; it is neither read nor written, and the values are kept in memory for this run.");
                return values;
            }
            bytes = _files.ReadAll(target, LargestFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings could not be read from {Path} ({e.Message}); playing with defaults.");
            LeaveAlone(log, $"Settings file {Path} is left as it is: nothing is written to it in this run, so none of its values is lost.");
            return values;
        }
        if (bytes == null)
        {
            LeaveAlone(log, $"Settings file {Path} is larger than {LargestFile} bytes, too large to be settings; it is left as it is, and the values are kept in memory for this run.");
            return values;
        }

        bool damaged = false;
        try
        {
            using var document = JsonDocument.Parse(bytes);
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

        if (damaged) MoveAside(log, target, values.Count);
        return values;
    }

    public void Save(IReadOnlyDictionary<string, int> values, DevLog log)
    {
        if (_leftAlone) return;
        string target = _files.FinalTarget(Path);
        string temporary = target + ".tmp";
        bool written = false;
        try
        {
            var kind = _files.KindOf(target);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                LeaveAlone(log, $"Settings file {Path} is {FileProbe.Describe(kind)}, not a regular file; it is not written, and the values are kept in memory for this run.");
                return;
            }
            if (kind == FileKind.Regular && _files.IsReadOnly(target))
            {
                LeaveAlone(log, $"Settings file {Path} is read-only; it is left as it is, and the values are kept in memory for this run.");
                return;
            }
            string? folder = System.IO.Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder)) _files.CreateFolder(folder);
            RemoveStale(temporary);
            var bytes = ToJson(values);
            written = true;
            _files.WriteNew(temporary, bytes);
            _files.Replace(temporary, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (written) TryDelete(temporary);
            if (_warnedUnwritable) return;
            _warnedUnwritable = true;
            log.Warning($"Settings cannot be written to {Path} ({e.Message}); they are kept in memory for this run.");
        }
    }

    /// <summary>
    /// The values as an indented JSON object, byte for byte what the serializer writes for them. Written directly
    /// rather than by the serializer: its first use builds its converters by reflection, which paused the main
    /// thread for tens of milliseconds at the first save of a run, in the middle of a match.
    /// </summary>
    internal static byte[] ToJson(IReadOnlyDictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer, Indented))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values) json.WriteNumber(key, value);
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private void LeaveAlone(DevLog log, string warning)
    {
        if (!_leftAlone) log.Warning(warning);
        _leftAlone = true;
    }

    /// <summary>A temporary file left by an earlier run, or a link planted in its place, goes; anything else there is in the way.</summary>
    private void RemoveStale(string temporary)
    {
        var kind = _files.KindOf(temporary, followLinks: false);
        if (kind == FileKind.Missing) return;
        if (kind is FileKind.Regular or FileKind.Link) _files.Delete(temporary);
        else throw new IOException($"{temporary} is {FileProbe.Describe(kind)} and stands where the temporary file goes");
    }

    private void TryDelete(string temporary)
    {
        try
        {
            if (_files.KindOf(temporary, followLinks: false) == FileKind.Regular) _files.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The warning about the failed save follows; a leftover temporary file is removed by the next save.
        }
    }

    private void MoveAside(DevLog log, string target, int kept)
    {
        string aside = target + ".corrupt";
        try
        {
            var there = _files.KindOf(aside, followLinks: false);
            if (there is not (FileKind.Missing or FileKind.Regular)) throw new IOException($"{aside} is {FileProbe.Describe(there)}");
            _files.Replace(target, aside);
            log.Warning($"Settings file {Path} was damaged; moved it to {aside} and kept the {kept} value(s) that could be read.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings file {Path} was damaged and could not be moved aside ({e.Message}); kept the {kept} value(s) that could be read.");
        }
    }
}
