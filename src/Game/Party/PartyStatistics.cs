using System.Globalization;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// Every seat's statistics of the party being played, counted from its throws: how often it threw, how many
/// throws it needed for the 1 that entered it, the ladders it climbed, the snakes it met and the throws that
/// would have passed square 100.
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

    public int Throws(int seat) => _throws[seat];

    /// <summary>Throws the seat needed for its 1, or has spent waiting so far.</summary>
    public int WaitForOne(int seat) => _waits[seat];

    public int Ladders(int seat) => _ladders[seat];

    public int Snakes(int seat) => _snakes[seat];

    public int Overshoots(int seat) => _overshoots[seat];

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
