namespace SnakesAndLadders.Game.Online;

/// <summary>
/// One message of online play, as it travels: a kind, a sequence number that only grows from one sender, and
/// the fields that kind carries, each under a short name in the JSON (<see cref="WireJson"/>) (<see cref="WireCodec"/> checks which). Programs are numbered in the order they
/// entered the room, the room maker's first; seats are numbered red first.
/// </summary>
public sealed class WireMessage
{
    public WireKind Kind { get; set; }

    public long Seq { get; set; }

    /// <summary>The throw a message is about: the number of throws played before it.</summary>
    public int? Turn { get; set; }

    public string? Code { get; set; }

    /// <summary>The secret a program resumes its place with after a lost connection.</summary>
    public string? Token { get; set; }

    public string? Name { get; set; }

    public OnlineRules? Rules { get; set; }

    public SeatKind[]? Seats { get; set; }

    /// <summary>The program that plays each seat (the room maker's program plays the computer's seats).</summary>
    public int[]? Owners { get; set; }

    /// <summary>Each program's name, by program.</summary>
    public string[]? Names { get; set; }

    /// <summary>Whether each program is connected, by program.</summary>
    public bool[]? Online { get; set; }

    public int[]? Squares { get; set; }

    public string? Hash { get; set; }

    public string? Nonce { get; set; }

    public string? Value { get; set; }

    /// <summary>Every program's commitment to a throw, by program.</summary>
    public string[]? Hashes { get; set; }

    public string[]? Nonces { get; set; }

    public string[]? Values { get; set; }

    public int? From { get; set; }

    public int? To { get; set; }

    /// <summary>A seat, or for <see cref="WireKind.Peer"/> and <see cref="WireKind.Joined"/> a program.</summary>
    public int? Seat { get; set; }

    public int? Face { get; set; }

    public int? Winner { get; set; }

    /// <summary>The program that lost by forfeit, or -1.</summary>
    public int? Forfeit { get; set; }

    public string? Reason { get; set; }

    /// <summary>Seconds a program that lost its connection has to come back.</summary>
    public int? Grace { get; set; }

    public bool? Connected { get; set; }
}
