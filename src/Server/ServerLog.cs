using Microsoft.Extensions.Logging;

namespace SnakesAndLadders.Server;

/// <summary>
/// The server's log lines: joins, leaves and forfeits, naming a room only by its keyed hash and a program by its
/// number. Nothing a program sent is written, only the server's own reasons.
/// </summary>
internal static partial class ServerLog
{
    [LoggerMessage(Level = LogLevel.Information, Message = "room {Room} made for {Seats} seats")]
    public static partial void Made(this ILogger log, string room, int seats);

    [LoggerMessage(Level = LogLevel.Information, Message = "room {Room} joined by program {Program}")]
    public static partial void Joined(this ILogger log, string room, int program);

    [LoggerMessage(Level = LogLevel.Information, Message = "room {Room} refused a program: {Reason}")]
    public static partial void RefusedEntry(this ILogger log, string room, string reason);

    [LoggerMessage(Level = LogLevel.Information, Message = "room {Room} resumed by program {Program}")]
    public static partial void Resumed(this ILogger log, string room, int program);

    [LoggerMessage(Level = LogLevel.Information, Message = "room {Room} lost the connection of program {Program}")]
    public static partial void Lost(this ILogger log, string room, int program);

    [LoggerMessage(Level = LogLevel.Information, Message = "room {Room} left by program {Program}")]
    public static partial void Left(this ILogger log, string room, int program);

    [LoggerMessage(Level = LogLevel.Information, Message = "room {Room} forfeit by program {Program}: {Reason}")]
    public static partial void Forfeit(this ILogger log, string room, int program, string reason);

    [LoggerMessage(Level = LogLevel.Information, Message = "room {Room} expired")]
    public static partial void Expired(this ILogger log, string room);
}
