/*
 * Runs a match in which each face is computed from values that all programs commit to and then
 * reveal. OpenAsync seats the host, JoinAsync fills the other places, and the last guest starts
 * the first throw; throws then go through commit, reveal and move until the match is won or
 * forfeited. Each public async method passes a step to Locked, which holds the gate while the step
 * changes state and queues messages, then sends the queue. The private methods rely on that gate
 * and take no lock themselves. TickAsync has to be called regularly, since missed deadlines are
 * noticed only there.
 */
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using SnakesAndLadders.Game.Online;

namespace SnakesAndLadders.Server;

/// <summary>
/// One room and its match. Messages are handled one at a time; each is held to the room's phase, the throw it
/// names and the game's rules, and what the room says back is sent in order before the next one is handled.
/// A program that breaks the rules, reveals what it did not commit to, or stays silent past its deadline loses
/// by forfeit, and every other program is told why.
/// </summary>
internal sealed class Room : IDisposable
{
    /// <summary>
    /// Not reentrant: a step that waited for another public method of the same room would never
    /// finish.
    /// </summary>
    private readonly SemaphoreSlim gate = new(1, 1);
    /// <summary>
    /// Filled by a step and sent by Locked. Messages are queued as finished text, so later changes
    /// to the room do not alter them.
    /// </summary>
    private readonly List<(string Connection, string Text)> outbox = [];
    private readonly ServerOptions options;
    private readonly IRoomOutput output;
    private readonly ServerCounters counters;
    private readonly ILogger log;
    private readonly TimeProvider time;
    private readonly SeatKind[] seats;
    /// <summary>
    /// The index of the program that plays each seat; 0 is the host, and it may own several seats.
    /// </summary>
    private readonly int[] owners;
    private readonly RoomProgram?[] programs;
    /// <summary>
    /// Indexed by program like reveals, not by seat; null marks a program still awaited in this
    /// throw.
    /// </summary>
    private readonly string?[] commitments;
    private readonly ThrowSecret?[] reveals;
    private readonly OnlineMatch match;
    private long seq;
    /// <summary>
    /// Timestamp of the last phase change, from which answer and idle deadlines count.
    /// </summary>
    private long phaseStarted;
    private int face;

    public Room(string code, OnlineRules rules, SeatKind[] seats, Context context)
    {
        Code = code;
        Rules = rules;
        this.seats = seats;
        options = context.Options;
        output = context.Output;
        counters = context.Counters;
        log = context.Log;
        time = context.Time;
        LogName = context.LogName;
        owners = new int[seats.Length];
        int away = 0;
        // Away seats get programs 1, 2 and so on in seat order; the others stay with program 0. If
        // the second and third of three seats are Away, owners becomes 0, 1, 2 and programs gets
        // three places.
        for (int i = 0; i < seats.Length; i++) owners[i] = seats[i] == SeatKind.Away ? ++away : 0;
        programs = new RoomProgram?[away + 1];
        commitments = new string?[programs.Length];
        reveals = new ThrowSecret?[programs.Length];
        match = new OnlineMatch(seats.Length);
        phaseStarted = time.GetTimestamp();
    }

    /// <summary>What every room of a server shares.</summary>
    public sealed record Context(ServerOptions Options, IRoomOutput Output, ServerCounters Counters, ILogger Log, TimeProvider Time, string LogName);

    public string Code { get; }

    public OnlineRules Rules { get; }

    public string LogName { get; }

    public RoomPhase Phase { get; private set; }

    /// <summary>True once the room may be forgotten: everyone left, or it stood idle too long.</summary>
    public bool Expired { get; private set; }

    public Task OpenAsync(string connection, string name) => Locked(() =>
    {
        var host = new RoomProgram(0, name, NewToken(), connection, time.GetTimestamp());
        programs[0] = host;
        Send(connection, new WireMessage { Kind = WireKind.Created, Code = Code, Token = host.Token, Seat = 0 });
        Send(connection, State());
        log.Made(LogName, seats.Length);
    });

    public Task JoinAsync(string connection, string name) => Locked(() =>
    {
        // Takes the lowest empty place, so a guest who left while the room was waiting is replaced
        // at the same index.
        int free = Array.FindIndex(programs, p => p == null);
        if (Phase != RoomPhase.Waiting || free < 0)
        {
            Refuse(connection, "the room is full");
            log.RefusedEntry(LogName, "full");
            return;
        }
        var guest = new RoomProgram(free, name, NewToken(), connection, time.GetTimestamp());
        programs[free] = guest;
        Send(connection, new WireMessage { Kind = WireKind.Joined, Token = guest.Token, Seat = free });
        Broadcast(State());
        log.Joined(LogName, free);
        // The throw opens only after the newcomer has been queued its token and the room's state.
        if (Array.IndexOf(programs, null) < 0) StartThrow();
    });

    public Task ResumeAsync(string connection, string token) => Locked(() =>
    {
        // The token alone proves the place. A program that left on purpose cannot come back with
        // it.
        var program = Array.Find(programs, p => p != null && !p.Left && TokensMatch(p.Token, token));
        if (program == null)
        {
            Refuse(connection, "no place to resume in that room");
            return;
        }
        // Replaces the earlier connection even if that one has not closed yet; when it does close,
        // DisconnectedAsync finds no program under it and does nothing.
        program.ConnectionId = connection;
        // Also gives the program a fresh answer deadline, since TickAsync counts from the later of
        // this and the phase's start.
        program.ChangedAt = time.GetTimestamp();
        Send(connection, new WireMessage { Kind = WireKind.Joined, Token = program.Token, Seat = program.Index });
        Send(connection, State());
        Broadcast(new WireMessage { Kind = WireKind.Peer, Seat = program.Index, Connected = true, Grace = GraceSeconds });
        log.Resumed(LogName, program.Index);
        // The state message does not hold the throw in progress, so the message that opened the
        // current phase is sent again to this connection alone.
        switch (Phase)
        {
            case RoomPhase.Committing:
                Send(connection, RollOpen());
                break;
            case RoomPhase.Revealing:
                Send(connection, CommitsMessage());
                break;
            case RoomPhase.Moving:
                Send(connection, ThrownMessage());
                break;
        }
    });

    public Task HandleAsync(string connection, WireMessage message) => Locked(() =>
    {
        var program = Array.Find(programs, p => p != null && p.ConnectionId == connection);
        if (program == null)
        {
            Refuse(connection, "not in this room");
            return;
        }
        counters.CountHandled();
        switch (message.Kind)
        {
            case WireKind.Commit:
                Commit(program, message);
                break;
            case WireKind.Reveal:
                Reveal(program, message);
                break;
            case WireKind.Move:
                Move(program, message);
                break;
            case WireKind.Leave:
                Leave(program);
                break;
            default:
                Refuse(connection, "not a message for a room");
                break;
        }
    });

    /// <summary>A connection closed; <paramref name="oversized"/> when the server cut it for a message over the limit.</summary>
    public Task DisconnectedAsync(string connection, bool oversized) => Locked(() =>
    {
        var program = Array.Find(programs, p => p != null && p.ConnectionId == connection);
        if (program == null) return;
        // Cleared before anything is broadcast, so nothing is queued for the closed connection.
        program.ConnectionId = null;
        program.ChangedAt = time.GetTimestamp();
        log.Lost(LogName, program.Index);
        if (oversized && Phase != RoomPhase.Over)
        {
            Forfeit(program, "sent a message over the size limit");
            return;
        }
        // Before the match starts a guest's place is simply freed for someone else, while the host
        // keeps its place for the grace period.
        if (Phase == RoomPhase.Waiting && program.Index != 0)
        {
            programs[program.Index] = null;
            Broadcast(State());
            return;
        }
        if (Phase != RoomPhase.Over) Broadcast(new WireMessage { Kind = WireKind.Peer, Seat = program.Index, Connected = false, Grace = GraceSeconds });
        if (Array.TrueForAll(programs, p => p == null || !p.Connected)) ExpireIfOver();
    });

    /// <summary>Ends the match of a program whose connection flooded the server.</summary>
    public Task FloodedAsync(string connection) => Locked(() =>
    {
        var program = Array.Find(programs, p => p != null && p.ConnectionId == connection);
        if (program != null && Phase != RoomPhase.Over) Forfeit(program, "sent too many messages");
    });

    /// <summary>Checks the deadlines: a silent or long-gone program forfeits; an idle room expires.</summary>
    public Task TickAsync() => Locked(() =>
    {
        long now = time.GetTimestamp();
        if (Phase is RoomPhase.Waiting or RoomPhase.Over)
        {
            // Null until OpenAsync has run, and then the pattern does not match, so a room just
            // created is not taken for one whose host is gone.
            bool hostGone = programs[0] is { Connected: false } host && Past(host.ChangedAt, options.Grace, now);
            // While waiting, the idle limit counts from the room's creation; once over, from the
            // end of the match.
            if (hostGone || Past(phaseStarted, options.IdleRoom, now) || Phase == RoomPhase.Over && NoneConnected()) Expire();
            return;
        }
        foreach (var program in programs)
        {
            if (program == null) continue;
            if (!program.Connected && Past(program.ChangedAt, options.Grace, now))
            {
                Forfeit(program, "lost the connection");
                // One forfeit ends the match, so the remaining programs need no check.
                return;
            }
            // A disconnected program is measured by the grace period only; the answer deadline
            // applies to connected ones that owe the room something.
            if (program.Connected && Awaited(program) && Past(Math.Max(phaseStarted, program.ChangedAt), options.AnswerTimeout, now))
            {
                Forfeit(program, "did not answer in time");
                return;
            }
        }
    });

    /// <summary>
    /// Rounded up for display, so a grace of 1.5 seconds is announced as 2.
    /// </summary>
    private int GraceSeconds => (int)Math.Ceiling(options.Grace.TotalSeconds);

    /// <summary>
    /// Committing and revealing wait for each program that has not answered; moving waits only for
    /// the owner of the seat to throw.
    /// </summary>
    private bool Awaited(RoomProgram program) => Phase switch
    {
        RoomPhase.Committing => commitments[program.Index] == null,
        RoomPhase.Revealing => reveals[program.Index] == null,
        RoomPhase.Moving => owners[match.SeatToThrow] == program.Index,
        _ => false,
    };

    private void Commit(RoomProgram program, WireMessage message)
    {
        if (!ForThisThrow(program, message, RoomPhase.Committing)) return;
        var already = commitments[program.Index];
        if (already != null)
        {
            // The same commitment again comes from a program that resumed and could not know it arrived.
            if (!string.Equals(already, message.Hash, StringComparison.Ordinal)) Refuse(program, "already committed to this throw");
            return;
        }
        commitments[program.Index] = message.Hash;
        if (Array.IndexOf(commitments, null) >= 0) return;
        // Hashes are held back until the last one is in, and only then may reveals begin.
        Enter(RoomPhase.Revealing);
        Broadcast(CommitsMessage());
    }

    private void Reveal(RoomProgram program, WireMessage message)
    {
        if (!ForThisThrow(program, message, RoomPhase.Revealing)) return;
        var nonce = Convert.FromHexString(message.Nonce!);
        var value = Convert.FromHexString(message.Value!);
        // The phase is Revealing only once all commitments are in, so the entry is not null here.
        if (!FairThrow.Matches(commitments[program.Index]!, nonce, value))
        {
            Forfeit(program, "revealed a value that does not match its commitment");
            return;
        }
        // A repeated reveal that matches keeps the first secret and changes nothing.
        reveals[program.Index] ??= ThrowSecret.From(nonce, value);
        if (Array.IndexOf(reveals, null) >= 0) return;
        var values = new byte[reveals.Length][];
        // Values go in by program index, not by arrival, so the order of the reveals has no effect
        // on the face.
        for (int i = 0; i < reveals.Length; i++) values[i] = reveals[i]!.Value;
        face = FairThrow.Face(match.Turn, values);
        Enter(RoomPhase.Moving);
        Broadcast(ThrownMessage());
    }

    private void Move(RoomProgram program, WireMessage message)
    {
        // An older turn is only refused, because a resumed program may repeat a move without
        // knowing it was played; the checks below forfeit.
        if (message.Turn < match.Turn)
        {
            Stale(program);
            return;
        }
        int seat = match.SeatToThrow;
        if (Phase != RoomPhase.Moving || message.Turn != match.Turn)
        {
            Forfeit(program, "moved before its throw");
            return;
        }
        if (owners[seat] != program.Index)
        {
            Forfeit(program, "moved a seat it does not play");
            return;
        }
        // The program states its move, but the room computes both squares itself and accepts only
        // an exact match.
        if (message.From != match.SquareOf(seat) || message.To != match.Destination(face))
        {
            Forfeit(program, "made a move the rules do not allow");
            return;
        }
        // Read before Play, which moves the seat on.
        int from = match.SquareOf(seat);
        int to = match.Play(face);
        // Play has already advanced the turn, so the move just made belongs to the one before: if
        // the turn now reads 8, the message says 7.
        Broadcast(new WireMessage { Kind = WireKind.Moved, Turn = match.Turn - 1, Seat = seat, From = from, To = to });
        if (match.Over)
        {
            End(match.Winner, OnlineMatch.NoWinner, "reached square 100");
            return;
        }
        StartThrow();
    }

    private void Leave(RoomProgram program)
    {
        log.Left(LogName, program.Index);
        if (Phase == RoomPhase.Waiting)
        {
            if (program.Index == 0)
            {
                // Without its host a waiting room cannot go on, so guests are told and the room
                // expires at once, even with guests connected.
                End(OnlineMatch.NoWinner, OnlineMatch.NoWinner, "the room was closed");
                Expire();
                return;
            }
            programs[program.Index] = null;
            Broadcast(State());
            return;
        }
        // The forfeit comes before the connection is cleared, so the leaver is also sent the
        // result.
        if (Phase != RoomPhase.Over) Forfeit(program, "left the match");
        // Blocks a later resume with this program's token.
        program.Left = true;
        program.ConnectionId = null;
        ExpireIfOver();
    }

    /// <summary>
    /// Whether a message is for the throw the room waits on. An older throw's message is refused as stale; one
    /// for a later throw, or out of its phase, is a forfeit.
    /// </summary>
    private bool ForThisThrow(RoomProgram program, WireMessage message, RoomPhase phase)
    {
        // Compares phases by their order in the RoomPhase enum, so reordering its members would
        // change what counts as stale. A commit for turn 5 that arrives while turn 5 is being
        // revealed is stale; one for turn 6 is not.
        if (message.Turn < match.Turn || message.Turn == match.Turn && Phase > phase)
        {
            Stale(program);
            return false;
        }
        if (Phase != phase || message.Turn != match.Turn)
        {
            // Once the match is over, Forfeit returns without effect, so such a message is dropped
            // without an answer.
            Forfeit(program, Phase == RoomPhase.Over ? "the match is over" : "sent a message out of turn");
            return false;
        }
        return true;
    }

    private void Stale(RoomProgram program)
    {
        counters.CountReplayed();
        Refuse(program, "a message for a throw already played");
    }

    /// <summary>
    /// Both arrays must be empty before the phase opens, as a null entry is what marks a program as
    /// still owing its part.
    /// </summary>
    private void StartThrow()
    {
        Array.Clear(commitments);
        Array.Clear(reveals);
        face = 0;
        Enter(RoomPhase.Committing);
        Broadcast(RollOpen());
    }

    /// <summary>
    /// Sets phase and clock together, so a new phase never inherits the old one's deadline.
    /// </summary>
    private void Enter(RoomPhase phase)
    {
        Phase = phase;
        phaseStarted = time.GetTimestamp();
    }

    /// <summary>
    /// Harmless to call after the end: the first result stands.
    /// </summary>
    private void Forfeit(RoomProgram program, string reason)
    {
        if (Phase == RoomPhase.Over) return;
        counters.CountForfeit();
        log.Forfeit(LogName, program.Index, reason);
        int winner = OnlineMatch.NoWinner;
        // The win goes to the furthest seat the forfeiting program does not own, and a tie to the
        // lower seat. With squares 10, 40, 40 and seat 0 forfeiting, seat 1 wins. If the program
        // owns every seat, there is no winner.
        for (int seat = 0; seat < seats.Length; seat++)
        {
            if (owners[seat] == program.Index) continue;
            if (winner == OnlineMatch.NoWinner || match.SquareOf(seat) > match.SquareOf(winner)) winner = seat;
        }
        End(winner, program.Index, $"{program.Name} lost by forfeit: {reason}");
    }

    private void End(int winner, int forfeit, string reason)
    {
        if (Phase == RoomPhase.Over) return;
        // The phase changes before the broadcast, and the check above then lets a match end and be
        // counted only once.
        Enter(RoomPhase.Over);
        counters.CountMatchEnded();
        Broadcast(new WireMessage { Kind = WireKind.Ended, Winner = winner, Forfeit = forfeit, Reason = reason });
    }

    private void ExpireIfOver()
    {
        if (Phase is RoomPhase.Over && NoneConnected()) Expire();
    }

    private bool NoneConnected() => Array.TrueForAll(programs, p => p == null || !p.Connected);

    /// <summary>
    /// Only raises the flag; the registry's next tick removes the room and disposes it.
    /// </summary>
    private void Expire()
    {
        if (Expired) return;
        Expired = true;
        log.Expired(LogName);
    }

    /// <summary>
    /// A place nobody has taken shows an empty name and counts as offline, so names and online keep
    /// one entry per program.
    /// </summary>
    private WireMessage State()
    {
        var names = new string[programs.Length];
        var online = new bool[programs.Length];
        for (int i = 0; i < programs.Length; i++)
        {
            names[i] = programs[i]?.Name ?? "";
            online[i] = programs[i]?.Connected ?? false;
        }
        return new WireMessage
        {
            Kind = WireKind.Room,
            Rules = Rules,
            Seats = seats,
            Owners = owners,
            Names = names,
            Online = online,
            Squares = [.. match.Standing],
            Turn = match.Turn,
        };
    }

    private WireMessage RollOpen() => new() { Kind = WireKind.RollOpen, Turn = match.Turn, Seat = match.SeatToThrow };

    /// <summary>
    /// For use once all commitments are in, since null entries are not handled.
    /// </summary>
    private WireMessage CommitsMessage() => new() { Kind = WireKind.Commits, Turn = match.Turn, Hashes = [.. commitments.Select(c => c!)] };

    /// <summary>
    /// Valid only in the Moving phase, when each commitment and reveal is present. It carries the
    /// whole throw, so a program that resumes here needs no earlier message.
    /// </summary>
    private WireMessage ThrownMessage() => new()
    {
        Kind = WireKind.Thrown,
        Turn = match.Turn,
        Seat = match.SeatToThrow,
        Face = face,
        Hashes = [.. commitments.Select(c => c!)],
        Nonces = [.. reveals.Select(r => Convert.ToHexStringLower(r!.Nonce))],
        Values = [.. reveals.Select(r => Convert.ToHexStringLower(r!.Value))],
    };

    /// <summary>
    /// A program without a connection gets no answer, and the refusal is then not counted.
    /// </summary>
    private void Refuse(RoomProgram program, string reason)
    {
        if (program.ConnectionId != null) Refuse(program.ConnectionId, reason);
    }

    private void Refuse(string connection, string reason)
    {
        counters.CountRefused();
        Send(connection, new WireMessage { Kind = WireKind.Refused, Reason = reason });
    }

    /// <summary>
    /// The number is taken when the message is queued, so numbers follow sending order.
    /// </summary>
    private void Send(string connection, WireMessage message)
    {
        message.Seq = ++seq;
        outbox.Add((connection, WireCodec.Write(message)));
    }

    /// <summary>
    /// One number and one text serve all receivers. Because private messages use the same counter,
    /// a connection sees rising numbers that may have gaps.
    /// </summary>
    private void Broadcast(WireMessage message)
    {
        message.Seq = ++seq;
        var text = WireCodec.Write(message);
        foreach (var program in programs)
        {
            if (program?.ConnectionId is { } connection) outbox.Add((connection, text));
        }
    }

    /// <summary>
    /// Turns the limit into timestamp units. At 1000 units a second and a limit of 30 seconds,
    /// 30000 is still in time and 30001 is past.
    /// </summary>
    private bool Past(long since, TimeSpan limit, long now) => now - since > limit.TotalSeconds * time.TimestampFrequency;

    /// <summary>
    /// Each random byte gives two hex digits, hence half the length.
    /// </summary>
    private static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(WireCodec.TokenHexLength / 2));

    /// <summary>
    /// Compares in a time that does not depend on where the tokens differ; the lengths are compared
    /// first.
    /// </summary>
    private static bool TokensMatch(string a, string b) =>
        a.Length == b.Length && CryptographicOperations.FixedTimeEquals(System.Text.Encoding.ASCII.GetBytes(a), System.Text.Encoding.ASCII.GetBytes(b));

    public void Dispose() => gate.Dispose();

    /// <summary>Runs one step of the room alone, then sends what it said, in order, before the next step may run.</summary>
    private async Task Locked(Action step)
    {
        try
        {
            await gate.WaitAsync().ConfigureAwait(false);
        }
        catch (ObjectDisposedException)
        {
            // The room expired while the message was on its way.
            return;
        }
        try
        {
            step();
            // Sending happens with the gate still held, so a later step cannot overtake these
            // messages.
            foreach (var (connection, text) in outbox)
            {
                // Caught per message, so one closed connection does not keep the rest of the queue
                // from the others.
                try
                {
                    await output.SendAsync(connection, text).ConfigureAwait(false);
                }
                catch (Exception e) when (e is IOException or InvalidOperationException or OperationCanceledException)
                {
                    // A connection that closed meanwhile hears nothing; its disconnection is handled on its own.
                }
            }
        }
        finally
        {
            // Runs even if the step throws, so its messages do not leak into the next step and the
            // room is not left locked.
            outbox.Clear();
            gate.Release();
        }
    }
}
