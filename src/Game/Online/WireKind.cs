namespace SnakesAndLadders.Game.Online;

/// <summary>
/// Every message of online play. The first eight go from a program to the server, the rest from the server to
/// the programs; a message of the other direction is dropped like an unknown one.
/// </summary>
public enum WireKind
{
    None,

    // A program to the server.
    Create,
    Join,
    Resume,
    Roll,
    Commit,
    Reveal,
    Move,
    Leave,

    // The server to the programs.
    Created,
    Joined,
    Refused,
    Room,
    RollOpen,
    Commits,
    Thrown,
    Moved,
    Peer,
    Ended,
}
