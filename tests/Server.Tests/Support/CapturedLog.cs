/*
 * Collects formatted log messages in memory. Every logger the provider creates writes to the same
 * queue, so Lines mixes all categories in order of arrival, without their names.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace SnakesAndLadders.Server.Tests.Support;

/// <summary>The server's log lines, kept so that a test can read what the server wrote.</summary>
public sealed class CapturedLog : ILoggerProvider
{
    /// <summary>
    /// Loggers may be called from several threads at once, which the concurrent queue allows
    /// without a lock.
    /// </summary>
    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    public ILogger CreateLogger(string categoryName) => new Writer(lines);

    public void Dispose()
    {
    }

    private sealed class Writer(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // The level is checked here as well, because a caller may log without asking IsEnabled
            // first.
            if (IsEnabled(logLevel)) lines.Enqueue(formatter(state, exception));
        }
    }
}
