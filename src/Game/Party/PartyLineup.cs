using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// Who sits at a party: two to four seats, Gorvo's first, then Velko's, Drex's and Tumo's, each played by a person
/// or the computer. The set-up panel keeps the last choice under "party.seats" and "party.seat1" to "party.seat4"
/// (1 a person, 2 the computer); a stored value out of range gets a warning and the first choice of the mode.
/// </summary>
public sealed class PartyLineup
{
    public const int PersonValue = 1;
    public const int ComputerValue = 2;

    /// <summary>The hero of each seat, in seat order.</summary>
    public static readonly IReadOnlyList<Cast> Heroes = [Cast.Gorvo, Cast.Velko, Cast.Drex, Cast.Tumo];

    private static readonly string[] Names = ["Gorvo", "Velko", "Drex", "Tumo"];

    private readonly SeatPlayer[] _players = new SeatPlayer[PartyTable.MaxSeats];

    public PartyLineup(IReadOnlyList<SeatPlayer> players)
    {
        if (players.Count is < PartyTable.MinSeats or > PartyTable.MaxSeats)
        {
            throw new ArgumentOutOfRangeException(nameof(players), players.Count, "A party has two to four seats.");
        }
        var first = MatchMode.Party.Seats;
        for (int seat = 0; seat < _players.Length; seat++) _players[seat] = seat < players.Count ? players[seat] : first[seat];
        Seats = players.Count;
    }

    /// <summary>The mode's first choice: four seats, two people and then two computers.</summary>
    public static PartyLineup First => new(MatchMode.Party.Seats);

    /// <summary>How many seats play: 2 to 4.</summary>
    public int Seats { get; private set; }

    /// <summary>Who plays <paramref name="seat"/>; the seats past <see cref="Seats"/> keep their choice for when they come back.</summary>
    public SeatPlayer Player(int seat) => _players[seat];

    public static Cast Hero(int seat) => Heroes[seat];

    public static string HeroName(int seat) => Names[seat];

    public static string HeroName(Cast hero) => Names[(int)hero];

    public bool IsComputer(int seat) => _players[seat] == SeatPlayer.Computer;

    public void SetSeats(int seats) => Seats = Math.Clamp(seats, PartyTable.MinSeats, PartyTable.MaxSeats);

    public void SetPlayer(int seat, SeatPlayer player) => _players[seat] = player;

    /// <summary>The seat's player turned over: a person becomes the computer and the computer a person.</summary>
    public void Toggle(int seat) => _players[seat] = IsComputer(seat) ? SeatPlayer.Person : SeatPlayer.Computer;

    /// <summary>The seated players, in seat order.</summary>
    public SeatPlayer[] Players() => [.. _players.Take(Seats)];

    /// <summary>The last choice kept in <paramref name="settings"/>; anything missing is the first choice, anything out of range is warned of.</summary>
    public static PartyLineup Load(StoredSettings settings, DevLog log)
    {
        var lineup = First;
        if (settings.HasKey(SettingsKeys.PartySeats))
        {
            int seats = settings.GetInt(SettingsKeys.PartySeats);
            if (seats is >= PartyTable.MinSeats and <= PartyTable.MaxSeats) lineup.Seats = seats;
            else log.Warning($"The stored party of {seats} seats is not one of 2 to 4; the party seats {lineup.Seats}.");
        }
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++)
        {
            string key = SettingsKeys.PartySeat[seat];
            if (!settings.HasKey(key)) continue;
            int stored = settings.GetInt(key);
            switch (stored)
            {
                case PersonValue:
                    lineup._players[seat] = SeatPlayer.Person;
                    break;
                case ComputerValue:
                    lineup._players[seat] = SeatPlayer.Computer;
                    break;
                default:
                    log.Warning($"The stored player {stored} of party seat {seat + 1} is neither 1 (a person) nor 2 (the computer); {Names[seat]} is played by {Describe(lineup._players[seat])}.");
                    break;
            }
        }
        return lineup;
    }

    /// <summary>Keeps this choice for the next party.</summary>
    public void Save(StoredSettings settings)
    {
        settings.SetInt(SettingsKeys.PartySeats, Seats);
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++)
        {
            settings.SetInt(SettingsKeys.PartySeat[seat], IsComputer(seat) ? ComputerValue : PersonValue);
        }
    }

    private static string Describe(SeatPlayer player) => player == SeatPlayer.Computer ? "the computer" : "a person";
}
