using System.Numerics;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Online;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// An online match on the board. Once the room's first throw opens, the room panel gives way to the party's
/// board, badges, chances bar and dice tray, and each move the server confirmed is played out there by the
/// party's controller with its face, one after the other, as a local throw would be: the dice roll, the token
/// walks and rides. The dice and the throw button open only on this program's own turn, once the board shows
/// every move so far. Each badge names who plays the seat and how their connection stands; the result panel
/// names the winner and the standings, or why the match ended early.
/// </summary>
public sealed class OnlineBoard : Behaviour
{
    public required OnlineScreen Screen { get; init; }
    public required PartyMatch Match { get; init; }

    /// <summary>The room's panels, over the board until the match starts.</summary>
    public required SceneObject Lobby { get; init; }

    public required Button ThrowButton { get; init; }

    /// <summary>The line on each seat's badge under the hero's name: who plays it, and their connection.</summary>
    public required TextLabel[] PlayerTexts { get; init; }

    public required TextLabel[] TagTexts { get; init; }
    public required TextLabel TurnLine { get; init; }
    public required SceneObject ResultPanel { get; init; }
    public required TextLabel Headline { get; init; }
    public required TextLabel[] Standings { get; init; }

    /// <summary>The screen's status line, moved over the board once the match starts.</summary>
    public required LayoutRect Status { get; init; }

    public required float StatusOnBoardY { get; init; }

    private readonly string[] _players = new string[PartyTable.MaxSeats];
    private readonly string[] _turnLines = new string[PartyTable.MaxSeats];
    private readonly bool[] _lost = new bool[PartyTable.MaxSeats];
    private readonly bool[] _back = new bool[PartyTable.MaxSeats];
    private int _shownMoves;
    private int _shownConnection = -1;
    private bool _finished;

    /// <summary>The match has moved onto the board.</summary>
    public bool Begun { get; private set; }

    /// <summary>Every move confirmed so far is on the board, with no token on its way and no dice rolling.</summary>
    public bool CaughtUp => Begun && Screen.Table is { } table && _shownMoves == table.Moves.Count && Match.Settled;

    protected override void OnSceneStart()
    {
        ResultPanel.SetActive(false);
        ThrowButton.Owner.SetActive(false);
    }

    protected override void OnTick()
    {
        var table = Screen.Table;
        if (table == null) return;
        if (!Begun)
        {
            if (table.Match == null || !(table.OpenSeat >= 0 || table.Throws.Count > 0 || table.Over)) return;
            Begin(table);
        }
        if (OutOfStep(table)) Rejoin(table.Match!);
        if (_shownMoves < table.Moves.Count && Match.ThrowConfirmed(table.Moves[_shownMoves].Face)) _shownMoves++;

        bool mine = table.MyThrowOpen && !table.Over && table.Distrust.Length == 0 && CaughtUp;
        if (ThrowButton.Owner.ActiveSelf != mine) ThrowButton.Owner.SetActive(mine);
        Match.DiceButton.Interactable = mine;

        int connection = Connection(table);
        if (connection != _shownConnection)
        {
            _shownConnection = connection;
            Describe(table);
        }
        Label(table);
        if (table.Over && !_finished && CaughtUp) Finish(table);
    }

    private void Begin(OnlineTable table)
    {
        Begun = true;
        var players = new SeatPlayer[table.Seats.Count];
        for (int seat = 0; seat < players.Length; seat++) players[seat] = table.Seats[seat] == SeatKind.Computer ? SeatPlayer.Computer : SeatPlayer.Person;
        Match.Begin(new PartyLineup(players));
        Lobby.SetActive(false);
        Status.AnchoredPosition = new Vector2(Status.AnchoredPosition.X, StatusOnBoardY);
    }

    /// <summary>
    /// The board at rest has missed a move: a connection came back after a move it never heard of, so the next
    /// confirmed move is not the board's next throw, or the match stands further on than the board.
    /// </summary>
    private bool OutOfStep(OnlineTable table)
    {
        if (!Match.Settled) return false;
        int throws = Match.Table.Throws;
        return _shownMoves < table.Moves.Count ? table.Moves[_shownMoves].Turn != throws : table.Match!.Turn != throws;
    }

    /// <summary>Puts the board where the match stands now; the moves heard so far are behind it.</summary>
    private void Rejoin(OnlineMatch match)
    {
        _shownMoves = Screen.Table!.Moves.Count;
        Match.Rejoin(new PartyTable(match.Standing, match.SeatToThrow, match.Turn));
    }

    /// <summary>A number that changes whenever a program's connection does, this one's own included.</summary>
    private static int Connection(OnlineTable table)
    {
        int online = 0;
        for (int i = 0; i < table.Online.Count; i++) online |= (table.Online[i] ? 1 : 0) << i;
        return HashCode.Combine(online, table.Names.Count, table.Link.State);
    }

    /// <summary>The badge lines and the turn lines, written again only when a connection changed.</summary>
    private void Describe(OnlineTable table)
    {
        for (int seat = 0; seat < table.Seats.Count && seat < PartyTable.MaxSeats; seat++)
        {
            int owner = table.OwnerOf(seat);
            string hero = PartyLineup.HeroName(seat);
            if (table.Seats[seat] == SeatKind.Computer)
            {
                _players[seat] = "Computer";
                _turnLines[seat] = $"{hero} (computer) throws";
                continue;
            }
            bool connected = owner == table.Me ? table.Link.State == LinkState.Connected : owner < table.Online.Count && table.Online[owner];
            if (!connected) _lost[seat] = true;
            else if (_lost[seat])
            {
                _lost[seat] = false;
                _back[seat] = true;
            }
            if (owner == table.Me)
            {
                _players[seat] = connected ? "You" : "You: lost…";
                _turnLines[seat] = $"{hero}'s turn: tap the dice!";
                continue;
            }
            // The programs name themselves after the heroes; a friend is called a friend unless they chose a name of their own.
            string name = owner >= 0 && owner < table.Names.Count && table.Names[owner].Length > 0 && table.Names[owner] != hero ? table.Names[owner] : "Friend";
            _players[seat] = !connected ? "Lost: waiting" : _back[seat] ? name + " is back" : name + ", online";
            _turnLines[seat] = name == "Friend" ? $"{hero}'s turn: your friend throws" : $"{hero}'s turn: {name} throws";
        }
    }

    /// <summary>Puts the online words on the party's badges; assigns only when a label shows something else.</summary>
    private void Label(OnlineTable table)
    {
        int seats = Math.Min(table.Seats.Count, PartyTable.MaxSeats);
        for (int seat = 0; seat < seats; seat++)
        {
            if (!ReferenceEquals(PlayerTexts[seat].Text, _players[seat])) PlayerTexts[seat].Text = _players[seat];
            bool far = table.Seats[seat] != SeatKind.Computer && table.OwnerOf(seat) != table.Me;
            if (far && Match.Phase != PartyPhase.Won && !ReferenceEquals(TagTexts[seat].Text, "Throwing…")) TagTexts[seat].Text = "Throwing…";
        }
        if (Match.Phase == PartyPhase.Won || table.Over) return;
        int turn = Match.Turn;
        if (turn < seats && !ReferenceEquals(TurnLine.Text, _turnLines[turn])) TurnLine.Text = _turnLines[turn];
    }

    /// <summary>Fills the result panel; a match that ended without reaching square 100 shows it at once.</summary>
    private void Finish(OnlineTable table)
    {
        _finished = true;
        var match = table.Match!;
        Headline.Text = table.Winner >= 0 ? $"{PartyLineup.HeroName(table.Winner)} wins!" : "The match is over";
        var order = Enumerable.Range(0, match.Seats).Where(seat => seat != table.Winner).OrderByDescending(match.SquareOf).ToArray();
        int first = table.Winner >= 0 ? 1 : 0;
        for (int line = 0; line < Standings.Length; line++)
        {
            int place = line + first;
            Standings[line].Text = line < order.Length ? Standing(table, place, order[line]) : "";
        }
        if (Match.Phase != PartyPhase.Won) ResultPanel.SetActive(true);
    }

    private static string Standing(OnlineTable table, int place, int seat)
    {
        string line = PartyResult.Line(place, seat, table.Match!.SquareOf(seat));
        return table.Forfeit >= 0 && table.OwnerOf(seat) == table.Forfeit && table.Seats[seat] != SeatKind.Computer ? line + " (forfeit)" : line;
    }
}
