namespace SnakesAndLadders.Runtime.Logging;

public enum LogKind
{
    Line,
    Warning,
}

/// <summary>Somewhere the developer log goes.</summary>
public interface ILogSink
{
    void Write(LogKind kind, string text);
}

/// <summary>The developer log: plain lines and warnings, exactly as the game writes them, to every sink.</summary>
public sealed class DevLog
{
    private readonly List<ILogSink> _sinks = new();

    public DevLog(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    public void Line(string text)
    {
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].Write(LogKind.Line, text);
    }

    public void Warning(string text)
    {
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].Write(LogKind.Warning, text);
    }
}

/// <summary>Keeps every entry, for tests.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogKind Kind, string Text)> Entries { get; } = new();

    public IEnumerable<string> Lines => Entries.Where(e => e.Kind == LogKind.Line).Select(e => e.Text);
    public IEnumerable<string> Warnings => Entries.Where(e => e.Kind == LogKind.Warning).Select(e => e.Text);

    public void Write(LogKind kind, string text) => Entries.Add((kind, text));

    public void Clear() => Entries.Clear();
}

/// <summary>Writes each entry as one line to a text writer (standard output, a file), warnings marked.</summary>
public sealed class TextLogSink(TextWriter writer) : ILogSink
{
    public void Write(LogKind kind, string text)
    {
        if (kind == LogKind.Warning) writer.Write("warning: ");
        writer.WriteLine(text);
        writer.Flush();
    }
}

/// <summary>The log file of a run; the previous run's file is kept beside it as "*-prev.txt".</summary>
public static class LogFile
{
    public static string DefaultPath(string appFolder)
    {
        string? state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        string baseDir = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? (string.IsNullOrWhiteSpace(state) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state") : state)
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(baseDir, appFolder, "log.txt");
    }

    /// <summary>Opens a fresh log file, keeping the previous one; null with a reason when the place is not writable.</summary>
    public static StreamWriter? Open(string path, out string? problem)
    {
        problem = null;
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(full))
            {
                string previous = Path.Combine(folder ?? ".", Path.GetFileNameWithoutExtension(full) + "-prev" + Path.GetExtension(full));
                File.Move(full, previous, overwrite: true);
            }
            return new StreamWriter(full, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }
}
