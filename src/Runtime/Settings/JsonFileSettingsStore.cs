using System.Buffers;
using System.Text.Json;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Runtime.Settings;

/// <summary>
/// One JSON object of integers in a file. A write goes to a temporary file beside the file (beside its target,
/// when the path is a link, so the link stays), is flushed to disk and renamed over the old file, so a crash
/// leaves either the old values or the new ones. A damaged file is moved aside to the first free name of
/// "*.corrupt", "*.corrupt.1", ... with one warning, keeping the values that could be read; a folder that cannot
/// be written gets one warning and the values live on in memory. Only a regular file of at most
/// <see cref="LargestFile"/> bytes is ever opened, and a file that exists but cannot be read, may not be written,
/// or is reached through a link and holds something else, is never written over: the values live on in memory.
/// </summary>
public sealed class JsonFileSettingsStore(string path, IFileSystem? files = null, StoredFileWording? wording = null) : IRejectableStore
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>Six integers take a few hundred bytes; anything this large is some other file.</summary>
    public const int LargestFile = 1 << 20;

    /// <summary>How many damaged copies are kept beside the file before the next one is no longer moved aside.</summary>
    public const int MostDamagedCopies = 1000;

    private readonly IFileSystem _files = files ?? LocalFileSystem.Instance;
    private readonly StoredFileWording _say = wording ?? StoredFileWording.Settings;
    private bool _warnedUnwritable;

    /// <summary>Set when the file must stay as it is for the rest of the run.</summary>
    private bool _leftAlone;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>True once the file is known to stay as it is for the rest of the run: nothing is written to it.</summary>
    public bool IsLeftAlone => _leftAlone;

    public bool LoadedDamaged { get; private set; }

    public Dictionary<string, int> Load(DevLog log)
    {
        LoadedDamaged = false;
        var values = new Dictionary<string, int>();
        string? target;
        byte[]? bytes;
        try
        {
            target = _files.FinalTarget(Path);
            var kind = target == null ? FileKind.LinkLoop : _files.KindOf(target);
            if (kind == FileKind.Missing) return values;
            if (kind != FileKind.Regular || target == null)
            {
                LeaveAlone(log, $"{_say.Title} {Path} is {FileProbe.Describe(kind)}, not a regular file; it is neither read nor written, and {_say.KeptInMemory}.");
                return values;
            }
            bytes = _files.ReadAll(target, LargestFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{_say.Contents} could not be read from {Path} ({e.Message}); {_say.Unread}.");
            LeaveAlone(log, $"{_say.Title} {Path} is left as it is: nothing is written to it in this run, so none of its values is lost.");
            return values;
        }
        if (bytes == null)
        {
            LeaveAlone(log, $"{_say.Title} {Path} is larger than {LargestFile} bytes, too large to be {_say.Noun}; it is left as it is, and {_say.KeptInMemory}.");
            return values;
        }

        if (!StoredNumbersReader.Read(bytes, values)) return values;
        LoadedDamaged = true;
        if (target != Path)
        {
            // The link may lead anywhere, to a file of some other program's: what it holds is not the game's to move or replace.
            LeaveAlone(log, $"{_say.Title} {Path} is a link to {target}, which does not hold the game's {_say.Noun}; that file is neither moved nor written, and {_say.KeptInMemory} (the {values.Count} value(s) that could be read with them).");
            return values;
        }
        MoveAside(log, target, "was damaged", $"kept the {values.Count} value(s) that could be read");
        return values;
    }

    public void Reject(string problem, DevLog log)
    {
        if (_leftAlone) return;
        string what = $"holds {problem}";
        try
        {
            string? target = _files.FinalTarget(Path);
            if (target != Path)
            {
                // What a link leads to is not the game's to move; it stays, and is not written over either.
                LeaveAlone(log, $"{_say.Title} {Path} {what}; it is a link to {target}, which is neither moved nor written, and {_say.KeptInMemory}.");
                return;
            }
            if (_files.KindOf(target) != FileKind.Regular) return;
            MoveAside(log, target, what, _say.Unread);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LeaveAlone(log, $"{_say.Title} {Path} {what} and cannot be looked at ({e.Message}); it is left as it is, and {_say.KeptInMemory}.");
        }
    }

    public void Save(IReadOnlyDictionary<string, int> values, DevLog log)
    {
        if (_leftAlone) return;
        string? temporary = null;
        bool written = false;
        try
        {
            string? target = _files.FinalTarget(Path);
            var kind = target == null ? FileKind.LinkLoop : _files.KindOf(target);
            if (kind is not (FileKind.Missing or FileKind.Regular) || target == null)
            {
                LeaveAlone(log, $"{_say.Title} {Path} is {FileProbe.Describe(kind)}, not a regular file; it is not written, and {_say.KeptInMemory}.");
                return;
            }
            if (kind == FileKind.Regular && _files.IsReadOnly(target))
            {
                LeaveAlone(log, $"{_say.Title} {Path} is read-only; it is left as it is, and {_say.KeptInMemory}.");
                return;
            }
            temporary = target + ".tmp";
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
            if (written) TryDelete(temporary!);
            if (_warnedUnwritable) return;
            _warnedUnwritable = true;
            log.Warning($"{_say.Contents} cannot be written to {Path} ({e.Message}); {_say.Unwritten}.");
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

    /// <summary>
    /// Moves a damaged file to the first free "*.corrupt" name, never over an earlier copy; one that cannot be moved
    /// stays as it is. <paramref name="what"/> says what is wrong with it, <paramref name="kept"/> what the game goes on with.
    /// </summary>
    private void MoveAside(DevLog log, string target, string what, string kept)
    {
        try
        {
            string aside = FreeAsideName(target);
            _files.MoveNew(target, aside);
            log.Warning($"{_say.Title} {Path} {what}; moved it to {aside} and {kept}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{_say.Title} {Path} {what} and could not be moved aside ({e.Message}); {kept}.");
            // Written over, the damaged file would be the only copy of the values that could not be read.
            _leftAlone = true;
        }
    }

    private string FreeAsideName(string target)
    {
        for (int copy = 0; copy < MostDamagedCopies; copy++)
        {
            string aside = copy == 0 ? target + ".corrupt" : $"{target}.corrupt.{copy}";
            if (_files.KindOf(aside, followLinks: false) == FileKind.Missing) return aside;
        }
        throw new IOException($"{MostDamagedCopies} damaged copies of it are kept beside it already");
    }
}
