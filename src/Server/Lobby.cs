/*
 * Takes each text a program posts through rate, schema and replay checks and on to a room.
 * PostAsync runs these checks with a guard kept per connection, which also remembers the room's
 * code and, when another server holds the room, that server. Create, Join and Resume fill in that
 * memory; other kinds follow it through ToRoomAsync, to a local room or over the relay.
 * DeliverAsync is the far end of the relay and meets the local path again in DispatchAsync.
 * DisconnectedAsync comes last for a connection, as it drops the guard and tells the room.
 */
using System.Collections.Concurrent;
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Server;

/// <summary>
/// Where every message from a program arrives: held to the connection's rate, read against the schema, checked
/// for replay, then handed to its room here or, through the relay, on the server that holds the room. A message
/// that fails is dropped, counted and answered with the reason.
/// </summary>
internal sealed class Lobby(ServerOptions options, RoomRegistry rooms, ServerCounters counters, IRoomOutput output, TimeProvider time)
{
    /// <summary>
    /// Made by a connection's first message and removed when it disconnects; it carries rate,
    /// replay state and room from one message to the next.
    /// </summary>
    private readonly ConcurrentDictionary<string, ConnectionGuard> guards = new(StringComparer.Ordinal);
    /// <summary>
    /// Numbers the lobby's own refusals, across connections and apart from the numbering each room
    /// keeps.
    /// </summary>
    private long refusals;

    /// <summary>The relay to the other servers, when several share their rooms through Redis.</summary>
    public RoomRelay? Relay { get; set; }

    public async Task PostAsync(string connection, string text, Action abort)
    {
        var guard = guards.GetOrAdd(connection, _ => new ConnectionGuard(options));
        // The rate is checked before the text is parsed, so a flood costs no JSON reading.
        if (!guard.Rate.TryTake(time.GetTimestamp(), time.TimestampFrequency))
        {
            counters.CountRateDropped();
            if (!guard.DropForRate())
            {
                // Only the first drop of a streak is answered, so a burst of dropped messages does
                // not cause as many replies.
                if (guard.FirstDropOfStreak()) await RefuseAsync(connection, "message dropped: too many messages").ConfigureAwait(false);
                return;
            }
            // The room must hear of the flood before the abort: the disconnection that follows
            // clears the program's connection, and FloodedAsync would then find no program to
            // forfeit.
            await ToRoomAsync(guard, RelayKind.Flooded, connection, "").ConfigureAwait(false);
            abort();
            return;
        }
        guard.Passed();
        if (!WireCodec.TryRead(text, fromServer: false, out var message, out var reason))
        {
            counters.CountMalformed();
            await RefuseAsync(connection, "message dropped: " + reason).ConfigureAwait(false);
            return;
        }
        // Reached only by a message that parsed, so a malformed one never touches the replay
        // state.
        if (!guard.TryAdvance(message.Seq))
        {
            counters.CountReplayed();
            await RefuseAsync(connection, "message dropped: replayed").ConfigureAwait(false);
            return;
        }
        switch (message.Kind)
        {
            case WireKind.Create when guard.RoomCode != null:
                await RefuseAsync(connection, "already in a room").ConfigureAwait(false);
                break;
            case WireKind.Create:
                var room = rooms.Add(message.Rules!.Value, message.Seats!);
                guard.RoomCode = room.Code;
                guard.RoomServer = null;
                // The claim is stored before OpenAsync sends the code to the host, so a friend
                // joining through another server finds the directory entry in place.
                if (Relay != null) await Relay.ClaimAsync(room.Code).ConfigureAwait(false);
                await room.OpenAsync(connection, message.Name!).ConfigureAwait(false);
                break;
            case WireKind.Join or WireKind.Resume:
                RoomCode.TryRead(message.Code, out var code);
                await EnterAsync(guard, code, connection, message, text).ConfigureAwait(false);
                break;
            default:
                if (guard.RoomCode == null) await RefuseAsync(connection, "not in a room").ConfigureAwait(false);
                else await ToRoomAsync(guard, RelayKind.Message, connection, text, message).ConfigureAwait(false);
                break;
        }
    }

    public async Task DisconnectedAsync(string connection, bool oversized)
    {
        // A connection that never posted has no guard, and a second call finds none either; both
        // end here.
        if (!guards.TryRemove(connection, out var guard)) return;
        await ToRoomAsync(guard, oversized ? RelayKind.Oversized : RelayKind.Disconnected, connection, "").ConfigureAwait(false);
    }

    /// <summary>A message relayed by another server for a room held here; read again, since it crossed a wire.</summary>
    public async Task DeliverAsync(RelayKind kind, string code, string connection, string text)
    {
        var room = rooms.Find(code);
        if (room == null)
        {
            // Only a message has a sender waiting for an answer; a lost or flooded connection
            // needs nothing from a room that is gone.
            if (kind == RelayKind.Message) await RefuseAsync(connection, "no room with that code").ConfigureAwait(false);
            return;
        }
        if (kind != RelayKind.Message)
        {
            await Disturbance(room, kind, connection).ConfigureAwait(false);
            return;
        }
        if (!WireCodec.TryRead(text, fromServer: false, out var message, out _))
        {
            counters.CountMalformed();
            return;
        }
        await DispatchAsync(room, connection, message).ConfigureAwait(false);
    }

    /// <summary>
    /// Looks among this server's rooms first and asks the directory only when the code is not here.
    /// The guard is set before the message goes on, so later messages take the same way without
    /// another lookup.
    /// </summary>
    private async Task EnterAsync(ConnectionGuard guard, string code, string connection, WireMessage message, string text)
    {
        var room = rooms.Find(code);
        if (room != null)
        {
            guard.RoomCode = code;
            guard.RoomServer = null;
            await DispatchAsync(room, connection, message).ConfigureAwait(false);
            return;
        }
        var owner = Relay == null ? null : await Relay.OwnerAsync(code).ConfigureAwait(false);
        if (owner == null || Relay == null)
        {
            await RefuseAsync(connection, "no room with that code").ConfigureAwait(false);
            return;
        }
        guard.RoomCode = code;
        guard.RoomServer = owner;
        await Relay.ForwardAsync(owner, RelayKind.Message, code, connection, text).ConfigureAwait(false);
    }

    /// <summary>
    /// A null RoomServer means the room is held here. The parsed message is passed along to spare a
    /// second reading; the relay needs the raw text instead.
    /// </summary>
    private async Task ToRoomAsync(ConnectionGuard guard, RelayKind kind, string connection, string text, WireMessage? message = null)
    {
        if (guard.RoomCode is not { } code) return;
        if (guard.RoomServer is { } server && Relay != null)
        {
            await Relay.ForwardAsync(server, kind, code, connection, text).ConfigureAwait(false);
            return;
        }
        var room = rooms.Find(code);
        if (room == null)
        {
            if (kind == RelayKind.Message) await RefuseAsync(connection, "the room is gone").ConfigureAwait(false);
            return;
        }
        if (kind == RelayKind.Message && message != null) await DispatchAsync(room, connection, message).ConfigureAwait(false);
        else await Disturbance(room, kind, connection).ConfigureAwait(false);
    }

    /// <summary>
    /// Join and Resume come from connections the room does not know yet; other kinds go to
    /// HandleAsync, which finds the sender by its connection.
    /// </summary>
    private static Task DispatchAsync(Room room, string connection, WireMessage message) => message.Kind switch
    {
        WireKind.Join => room.JoinAsync(connection, message.Name!),
        WireKind.Resume => room.ResumeAsync(connection, message.Token!),
        _ => room.HandleAsync(connection, message),
    };

    private static Task Disturbance(Room room, RelayKind kind, string connection) => kind switch
    {
        RelayKind.Flooded => room.FloodedAsync(connection),
        RelayKind.Oversized => room.DisconnectedAsync(connection, oversized: true),
        _ => room.DisconnectedAsync(connection, oversized: false),
    };

    private Task RefuseAsync(string connection, string reason)
    {
        counters.CountRefused();
        // Posts from several connections run at once, hence the interlocked increment.
        var refusal = new WireMessage { Kind = WireKind.Refused, Seq = Interlocked.Increment(ref refusals), Reason = reason };
        return output.SendAsync(connection, WireCodec.Write(refusal));
    }
}
