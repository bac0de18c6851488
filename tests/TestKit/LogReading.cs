using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.TestKit;

/// <summary>How a test reads the log a game wrote into memory.</summary>
public static class LogReading
{
    extension(MemoryLogSink log)
    {
        /// <summary>The log's lines, in order, without its warnings.</summary>
        public IEnumerable<string> Lines => log.Entries.Where(e => e.Kind == LogKind.Line).Select(e => e.Text);

        /// <summary>Forgets what was written so far, so a test reads only what follows.</summary>
        public void Clear() => log.Entries.Clear();
    }
}
