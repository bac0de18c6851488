using System.Globalization;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// Every seat's statistics of the party being played, counted from its throws: how often it threw, how many
/// throws it needed for the 1 that entered it, the ladders it climbed, the snakes it met and the throws that
/// would have passed square 100, and how often it threw each face.
/// </summary>
public sealed class PartyStatistics : Behaviour
{
    public required PartyMatch Match { get; init; }

    private readonly int[] _throws = new int[PartyTable.MaxSeats];
    private readonly int[] _waits = new int[PartyTable.MaxSeats];
    private readonly int[] _ladders = new int[PartyTable.MaxSeats];
    private readonly int[] _snakes = new int[PartyTable.MaxSeats];
    private readonly int[] _overshoots = new int[PartyTable.MaxSeats];
    private readonly bool[] _entered = new bool[PartyTable.MaxSeats];
    private readonly int[] _faces = new int[PartyTable.MaxSeats * Faces];

    private const int Faces = 6;

    public int Throws(int seat) => _throws[seat];

    /// <summary>Throws the seat needed for its 1, or has spent waiting so far.</summary>
    public int WaitForOne(int seat) => _waits[seat];

    public int Ladders(int seat) => _ladders[seat];

    public int Snakes(int seat) => _snakes[seat];

    public int Overshoots(int seat) => _overshoots[seat];

    /// <summary>How often the seat threw <paramref name="face"/>, 1 to 6.</summary>
    public int FaceCount(int seat, int face) => _faces[seat * Faces + face - 1];

    /// <summary>A seat's statistics as a party left half-way counted them: its faces, face 1 first, and the rest.</summary>
    public void Continue(int seat, ReadOnlySpan<int> faces, int waitForOne, int ladders, int snakes, int overshoots)
    {
        int throws = 0;
        for (int face = 0; face < Faces; face++)
        {
            _faces[seat * Faces + face] = faces[face];
            throws += faces[face];
        }
        _throws[seat] = throws;
        _waits[seat] = waitForOne;
        // The first 1 enters the board: a seat that threw one is on it.
        _entered[seat] = faces[0] > 0;
        _ladders[seat] = ladders;
        _snakes[seat] = snakes;
        _overshoots[seat] = overshoots;
    }

    protected override void OnSceneStart() => Match.Thrown += Count;

    /// <summary>The seat's statistics in one line, as the result panel shows them.</summary>
    public string Line(int seat)
    {
        var c = CultureInfo.InvariantCulture;
        string wait = _entered[seat] ? string.Create(c, $"entered on throw {_waits[seat]}") : string.Create(c, $"no 1 in {_waits[seat]}");
        return string.Create(c,
            $"{PartyLineup.HeroName(seat)}: {_throws[seat]} throws, {wait}, {_ladders[seat]} {(_ladders[seat] == 1 ? "ladder" : "ladders")}, {_snakes[seat]} {(_snakes[seat] == 1 ? "snake" : "snakes")}, {_overshoots[seat]} too far");
    }

    private void Count(PartyThrow played)
    {
        int seat = played.Seat;
        _throws[seat]++;
        _faces[seat * Faces + played.Face - 1]++;
        if (!_entered[seat])
        {
            _waits[seat]++;
            _entered[seat] = played.Result == ThrowResult.Entered;
        }
        if (played.Result == ThrowResult.Overshot) _overshoots[seat]++;
        if (played.Link is { } link)
        {
            if (link.Kind == BoardLinkKind.Ladder) _ladders[seat]++;
            else _snakes[seat]++;
        }
    }
}
