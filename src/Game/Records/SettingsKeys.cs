namespace SnakesAndLadders.Game.Records;

/// <summary>The stored integers the game remembers between runs.</summary>
public static class SettingsKeys
{
    /// <summary>Wins of the red side in the match against the computer (the first of its mode's tally keys).</summary>
    public const string Score = "score";

    /// <summary>Wins of the blue side (the program) in the match against the computer.</summary>
    public const string Score1 = "score1";

    /// <summary>Wins of the red side (first person) in the two-player match.</summary>
    public const string Multi = "multi";

    /// <summary>Wins of the blue side (second person) in the two-player match.</summary>
    public const string Multi1 = "multi1";

    /// <summary>Online matches this program's people won.</summary>
    public const string Online = "online";

    /// <summary>Online matches this program's people lost.</summary>
    public const string Online1 = "online1";

    /// <summary>The game server a player typed for online play: its IPv4 address's four bytes, high byte first.</summary>
    public const string OnlineServer = "OnlineServer";

    /// <summary>The port of that server; missing or out of range, the game uses its own default server.</summary>
    public const string OnlineServerPort = "OnlineServerPort";

    /// <summary>The last confirmed hero: 0 Gorvo, 1 Velko.</summary>
    public const string PreferedModel = "PreferedModel";

    /// <summary>The sound switch: 1 on, 2 off.</summary>
    public const string Volume = "Volume";

    /// <summary>The pace of play: 1 Normal, 2 Fast, 4 Fastest; missing or any other value plays at Normal.</summary>
    public const string Speed = "Speed";

    /// <summary>How many seats the last party had: 2 to 4.</summary>
    public const string PartySeats = "party.seats";

    /// <summary>Who played each seat of the last party, "party.seat1" to "party.seat4": 1 a person, 2 the computer.</summary>
    public static readonly IReadOnlyList<string> PartySeat = ["party.seat1", "party.seat2", "party.seat3", "party.seat4"];

    /// <summary>Party wins of each hero, in the order of the party's seats: Gorvo, Velko, Drex, Tumo.</summary>
    public static readonly IReadOnlyList<string> PartyWins = ["party.wins.gorvo", "party.wins.velko", "party.wins.drex", "party.wins.tumo"];
}
