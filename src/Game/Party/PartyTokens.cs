using System.Numerics;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// Every token of a party is placed here, and only here: a token on its way follows the move, and the tokens at
/// rest stand on their squares, the pictures of the ones that share one side by side as <see cref="SquareCrowd"/>
/// sets them out, easing there as the two sides' tokens do (<see cref="SquareSharing"/>). A token shows once its
/// seat has entered the board.
/// </summary>
public sealed class PartyTokens : Behaviour
{
    /// <summary>The token of each seat, in seat order, each with its picture on a child.</summary>
    public required SceneObject[] Tokens { get; init; }

    public required SpriteRenderer[] Looks { get; init; }

    /// <summary>The draw order of a resting token; the one on its way is drawn over the rest.</summary>
    public required int RestingOrder { get; init; }

    /// <summary>How wide a token's picture is, in world units.</summary>
    public required float TokenWidth { get; init; }

    private readonly int[] _squares = new int[PartyTable.MaxSeats];
    private readonly bool[] _shown = new bool[PartyTable.MaxSeats];
    private readonly TokenSpot[] _spots = new TokenSpot[PartyTable.MaxSeats];
    private int _seats;
    private int _moving = -1;
    private Vector2 _movingAt;

    /// <summary>The square a seat's token rests on, or is heading from while it moves; 0 before it shows.</summary>
    public int Square(int seat) => _squares[seat];

    public bool Shown(int seat) => _shown[seat];

    /// <summary>Where a seat's token stands now, in the world.</summary>
    public Vector2 Position(int seat) => new(Tokens[seat].Position.X, Tokens[seat].Position.Y);

    /// <summary>Where a seat's picture stands from its token's point, and how large it is drawn, once eased there.</summary>
    public TokenSpot Spot(int seat) => _spots[seat];

    /// <summary>How many tokens rest on <paramref name="square"/> now.</summary>
    public int RestingOn(int square)
    {
        int count = 0;
        for (int seat = 0; seat < _seats; seat++)
        {
            if (_shown[seat] && seat != _moving && _squares[seat] == square) count++;
        }
        return count;
    }

    /// <summary>No token shows: a party of <paramref name="seats"/> about to start.</summary>
    public void Reset(int seats)
    {
        _seats = seats;
        _moving = -1;
        Array.Clear(_squares);
        Array.Clear(_shown);
        Layout();
    }

    /// <summary>
    /// Every seat's token at rest on <paramref name="squares"/> at once, the pictures of the ones that share a square
    /// already at their spots, and a seat still off the board hidden: a party picked up where it was left.
    /// </summary>
    public void RestAll(ReadOnlySpan<int> squares)
    {
        Reset(squares.Length);
        squares.CopyTo(_squares);
        for (int seat = 0; seat < _seats; seat++) _shown[seat] = _squares[seat] > 0;
        Layout();
        for (int seat = 0; seat < _seats; seat++)
        {
            var picture = Looks[seat].Owner;
            picture.LocalPosition = new Vector3(_spots[seat].Offset, 0f);
            picture.LocalScale = new Vector3(_spots[seat].Scale, _spots[seat].Scale, 1f);
        }
    }

    /// <summary>An entering seat's token appears on the start below square 1.</summary>
    public void Appear(int seat)
    {
        _shown[seat] = true;
        Rest(seat, 0);
    }

    /// <summary>A seat's token at rest on <paramref name="square"/>.</summary>
    public void Rest(int seat, int square)
    {
        _squares[seat] = square;
        if (_moving == seat) _moving = -1;
        Layout();
    }

    /// <summary>A seat's token on its way from square <paramref name="from"/> to <paramref name="to"/>, <paramref name="part"/> of the way there.</summary>
    public void Between(int seat, int from, int to, float part)
    {
        bool started = _moving != seat;
        _moving = seat;
        _squares[seat] = from;
        _movingAt = Vector2.Lerp(BoardLayout.SquareCentre(from), BoardLayout.SquareCentre(to), Math.Clamp(part, 0f, 1f));
        if (started) Layout();
        else Place(seat, _movingAt, RestingOrder + 1);
    }

    protected override void OnTick()
    {
        for (int seat = 0; seat < _seats; seat++)
        {
            if (_shown[seat]) SquareSharing.Ease(Looks[seat].Owner, _spots[seat], Time.DeltaTime);
        }
    }

    private void Layout()
    {
        for (int seat = 0; seat < Tokens.Length; seat++)
        {
            bool shows = seat < _seats && _shown[seat];
            Tokens[seat].SetActive(shows);
            if (!shows) continue;
            if (seat == _moving)
            {
                _spots[seat] = SquareCrowd.Spot(0, 1, TokenWidth);
                Place(seat, _movingAt, RestingOrder + 1);
                continue;
            }
            int count = 0;
            int place = 0;
            for (int other = 0; other < _seats; other++)
            {
                if (!_shown[other] || other == _moving || _squares[other] != _squares[seat]) continue;
                if (other < seat) place++;
                count++;
            }
            _spots[seat] = SquareCrowd.Spot(place, count, TokenWidth);
            Place(seat, BoardLayout.SquareCentre(_squares[seat]), RestingOrder);
        }
    }

    private void Place(int seat, Vector2 at, int order)
    {
        Tokens[seat].Position = new Vector3(at, 0f);
        Looks[seat].SortingOrder = order;
    }
}
