using System.Collections.Concurrent;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Game.Saved;

/// <summary>Warnings written on the writer's thread, kept until the main thread passes them to the game's log, which is not shared.</summary>
internal sealed class HandedOverWarnings : ILogSink
{
    private readonly ConcurrentQueue<string> _waiting = new();

    public void Write(LogKind kind, ReadOnlySpan<char> text) => _waiting.Enqueue(new string(text));

    /// <summary>Passes every waiting warning on to <paramref name="log"/>; with none waiting this makes nothing.</summary>
    public void PassOn(DevLog log)
    {
        while (_waiting.TryDequeue(out string? warning)) log.Warning(warning);
    }
}
