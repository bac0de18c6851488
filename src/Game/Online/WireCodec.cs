/*
 * Stands between message text and the code that acts on it. TryRead checks the size, has WireJson
 * parse the text, then hands the result to SchemaProblem, which checks sequence number and
 * direction before the fields of that kind. The checkers share one convention: null means no
 * problem and a string is the reason for refusal, so they chain with ?? and the first failure ends
 * the chain. Reasons are put together from fixed words, not from received text. Between calls it
 * keeps only one blank message, handed out on failure.
 */
using System.Text.Json;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// Reads and writes messages, and holds each kind to its schema: the size, the direction, the fields it must
/// carry and the range of each. A message that fails is dropped by whoever reads it, with the reason, which
/// never repeats what the message said.
/// </summary>
public static class WireCodec
{
    /// <summary>The longest message text; SignalR's own limit sits a little above it.</summary>
    public const int MaxChars = 2048;

    /// <summary>
    /// The refusal text in Name spells this limit out as "sixteen", so the two must change
    /// together.
    /// </summary>
    public const int MaxNameLength = 16;
    public const int MaxReasonLength = 160;
    /// <summary>
    /// Counted in hexadecimal digits, two to a byte: 32 digits carry 16 bytes.
    /// </summary>
    public const int TokenHexLength = 32;
    public const int MaxTurn = 100_000;

    /// <summary>Reads a message sent by a program (<paramref name="fromServer"/> false) or by the server.</summary>
    public static bool TryRead(string? text, bool fromServer, out WireMessage message, out string reason)
    {
        message = Empty;
        if (text is null || text.Length == 0)
        {
            reason = "empty message";
            return false;
        }
        // Counted in UTF-16 characters, not bytes, and before parsing, so an oversized text costs
        // no parse.
        if (text.Length > MaxChars)
        {
            reason = "message over the size limit";
            return false;
        }
        WireMessage? read;
        try
        {
            read = WireJson.Read(text);
        }
        catch (JsonException)
        {
            // The exception's own message is not passed on, because a JSON error can quote the
            // character it stopped at.
            reason = "message is not a valid message";
            return false;
        }
        // Null here means well-formed JSON that is still no message, such as a list at the root,
        // an unknown field or a value of the wrong type.
        if (read is null)
        {
            reason = "message is not a valid message";
            return false;
        }
        var problem = SchemaProblem(read, fromServer);
        if (problem != null)
        {
            reason = problem;
            return false;
        }
        message = read;
        reason = "";
        return true;
    }

    /// <summary>
    /// Runs no schema check: a message with a missing or out-of-range field is written as it stands
    /// and refused only when TryRead meets it.
    /// </summary>
    public static string Write(WireMessage message) => WireJson.Write(message);

    /// <summary>
    /// One mutable instance shared by every failed TryRead, so a caller must not write to the
    /// message it gets along with false.
    /// </summary>
    private static readonly WireMessage Empty = new();

    private static string? SchemaProblem(WireMessage m, bool fromServer)
    {
        // Seq is 0 when the JSON had no "n", so this catches a missing number as well as a zero or
        // negative one.
        if (m.Seq < 1) return "message without a sequence number";
        // Relies on the order of WireKind: Created must stay the first server kind, with every
        // program kind before it. A Joined sent by a program gives true against fromServer false
        // and is refused on the next line.
        bool serverKind = m.Kind >= WireKind.Created;
        if (m.Kind == WireKind.None || serverKind != fromServer) return "unknown kind of message";
        // Each arm names the fields its kind must carry, and only those are vouched for
        // afterwards; other fields are not looked at. A new kind needs an arm here, or the last
        // one refuses it.
        return m.Kind switch
        {
            WireKind.Create => Create(m),
            WireKind.Join => Code(m.Code) ?? Name(m.Name),
            WireKind.Resume => Code(m.Code) ?? Hex(m.Token, TokenHexLength, "token"),
            WireKind.Roll => Turn(m.Turn),
            WireKind.Commit => Turn(m.Turn) ?? Hex(m.Hash, 64, "commitment"),
            WireKind.Reveal => Turn(m.Turn) ?? Hex(m.Nonce, ThrowSecret.Bytes * 2, "nonce") ?? Hex(m.Value, ThrowSecret.Bytes * 2, "value"),
            WireKind.Move => Turn(m.Turn) ?? Square(m.From) ?? Square(m.To),
            WireKind.Leave => null,
            WireKind.Created => Code(m.Code) ?? Hex(m.Token, TokenHexLength, "token") ?? Range(m.Seat, 0, 3, "program"),
            WireKind.Joined => Hex(m.Token, TokenHexLength, "token") ?? Range(m.Seat, 0, 3, "program"),
            WireKind.Refused => Reason(m.Reason),
            WireKind.Room => Room(m),
            WireKind.RollOpen => Turn(m.Turn) ?? Range(m.Seat, 0, 3, "seat"),
            WireKind.Commits => Turn(m.Turn) ?? HexList(m.Hashes, 64, "commitment"),
            WireKind.Thrown => Turn(m.Turn) ?? Range(m.Seat, 0, 3, "seat") ?? Range(m.Face, 1, 6, "face")
                ?? HexList(m.Hashes, 64, "commitment") ?? HexList(m.Nonces, ThrowSecret.Bytes * 2, "nonce")
                ?? HexList(m.Values, ThrowSecret.Bytes * 2, "value"),
            WireKind.Moved => Turn(m.Turn) ?? Range(m.Seat, 0, 3, "seat") ?? Square(m.From) ?? Square(m.To),
            WireKind.Peer => Range(m.Seat, 0, 3, "program") ?? (m.Connected is null ? "no connection state" : null)
                ?? Range(m.Grace, 0, 600, "grace"),
            WireKind.Ended => Range(m.Winner, -1, 3, "winner") ?? Range(m.Forfeit, -1, 3, "forfeit") ?? Reason(m.Reason),
            _ => "unknown kind of message",
        };
    }

    private static string? Create(WireMessage m)
    {
        if (Name(m.Name) is { } bad) return bad;
        // The pattern also fails on null, which makes the Value on the next line usable.
        if (m.Rules is not (OnlineRules.TwoPlayer or OnlineRules.Party)) return "no rules";
        return Seats(m.Seats, m.Rules.Value);
    }

    /// <summary>
    /// The seats of a new room: the room maker sits first, at least one seat waits for a friend, and the
    /// two-player rules have exactly two seats.
    /// </summary>
    public static string? Seats(SeatKind[]? seats, OnlineRules rules)
    {
        // Must come first: the checks below index the array and would throw on null or an empty
        // one.
        if (seats is null || seats.Length is < 2 or > 4) return "a room has two to four seats";
        if (rules == OnlineRules.TwoPlayer && seats.Length != 2) return "the two-player rules have two seats";
        if (seats[0] != SeatKind.Here) return "the room maker sits first";
        if (Array.IndexOf(seats, SeatKind.Away) < 0) return "a room needs a seat for a friend";
        // WireJson yields only named seat kinds, so this matters for an array built in code, where
        // a number can be cast to SeatKind.
        foreach (var seat in seats)
        {
            if (seat is not (SeatKind.Here or SeatKind.Away or SeatKind.Computer)) return "unknown seat";
        }
        return null;
    }

    private static string? Room(WireMessage m)
    {
        if (m.Rules is null) return "no rules";
        if (Seats(m.Seats, m.Rules.Value) is { } bad) return bad;
        // Seats has just refused null, so the length is there to read. Owners and Squares go by
        // seat and must match it; Names and Online go by program and only have to match each
        // other.
        int seats = m.Seats!.Length;
        if (m.Owners is null || m.Owners.Length != seats) return "no owner for each seat";
        foreach (int owner in m.Owners)
        {
            if (owner is < 0 or > 3) return "owner out of range";
        }
        if (m.Squares is null || m.Squares.Length != seats) return "no square for each seat";
        foreach (int square in m.Squares)
        {
            if (Square(square) is { } badSquare) return badSquare;
        }
        if (m.Names is null || m.Names.Length is < 1 or > 4) return "no names";
        foreach (var name in m.Names)
        {
            // An empty name is allowed in a room's list, unlike in Create or Join; one made only
            // of spaces is not. WireJson puts no null into the list, so Length can be read.
            if (name.Length > 0 && Name(name) is { } badName) return badName;
        }
        if (m.Online is null || m.Online.Length != m.Names.Length) return "no connection state for each program";
        return Turn(m.Turn);
    }

    /// <summary>
    /// Both ends count: 0 and 100000 pass, 100001 does not.
    /// </summary>
    private static string? Turn(int? turn) => Range(turn, 0, MaxTurn, "turn");

    private static string? Square(int? square) => Range(square, 0, 100, "square");

    /// <summary>
    /// Both bounds are inclusive, and a missing value is told apart from a bad one: for a face from
    /// 1 to 6, null gives "no face" and 7 gives "face out of range".
    /// </summary>
    private static string? Range(int? value, int low, int high, string what) =>
        value is null ? "no " + what : value < low || value > high ? what + " out of range" : null;

    /// <summary>
    /// The cleaned-up code is thrown away, so the message keeps what was sent: "abc-def-ghj" passes
    /// and stays in lower case with its dashes. Code that looks a room up has to run
    /// RoomCode.TryRead itself.
    /// </summary>
    private static string? Code(string? code) => RoomCode.TryRead(code, out _) ? null : "not a room code";

    /// <summary>A name: one to sixteen letters, digits, spaces, dots, dashes or underscores.</summary>
    public static string? Name(string? name)
    {
        // At least one character must be something other than white space. Spaces at the ends are
        // neither refused nor trimmed.
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxNameLength) return "a name has one to sixteen characters";
        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is ' ' or '.' or '-' or '_')) return "a name has only letters, digits, spaces, dots, dashes and underscores";
        }
        return null;
    }

    private static string? Reason(string? reason)
    {
        if (string.IsNullOrEmpty(reason) || reason.Length > MaxReasonLength) return "no reason";
        foreach (char c in reason)
        {
            if (c is < ' ' or > '~') return "reason with a character outside printable ASCII";
        }
        return null;
    }

    /// <summary>
    /// The length is exact and in digits: a commitment has 64, for the 32 bytes of SHA-256.
    /// Capitals are refused, so the same bytes have a single spelling.
    /// </summary>
    private static string? Hex(string? text, int length, string what)
    {
        if (text is null || text.Length != length) return "no " + what;
        foreach (char c in text)
        {
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return what + " is not lower-case hexadecimal";
        }
        return null;
    }

    /// <summary>
    /// One to four entries, and the first bad one gives the reason for the whole list.
    /// </summary>
    private static string? HexList(string[]? texts, int length, string what)
    {
        if (texts is null || texts.Length is < 1 or > 4) return "no " + what + "s";
        foreach (var text in texts)
        {
            if (Hex(text, length, what) is { } bad) return bad;
        }
        return null;
    }
}
