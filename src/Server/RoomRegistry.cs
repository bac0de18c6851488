using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Server;

/// <summary>The rooms this server holds, by code, and their daily care: deadlines and expiry.</summary>
internal sealed class RoomRegistry(ServerOptions options, IRoomOutput output, ServerCounters counters, ILogger log, TimeProvider time, LogNames logNames)
{
    private readonly ConcurrentDictionary<string, Room> rooms = new(StringComparer.Ordinal);

    public int Count => rooms.Count;

    /// <summary>Raised with a room's code when it expires, so a shared directory can forget it.</summary>
    public event Func<string, Task>? Forgotten;

    public Room Add(OnlineRules rules, SeatKind[] seats)
    {
        while (true)
        {
            var code = RoomCode.Create();
            var room = new Room(code, rules, seats, new Room.Context(options, output, counters, log, time, logNames.Room(code)));
            if (!rooms.TryAdd(code, room)) continue;
            counters.CountRoomCreated();
            return room;
        }
    }

    public Room? Find(string code) => rooms.GetValueOrDefault(code);

    public async Task TickAsync()
    {
        foreach (var (code, room) in rooms)
        {
            await room.TickAsync().ConfigureAwait(false);
            if (!room.Expired || !rooms.TryRemove(code, out _)) continue;
            room.Dispose();
            if (Forgotten is { } forget) await forget(code).ConfigureAwait(false);
        }
    }
}
