namespace SnakesAndLadders.Game.Online;

/// <summary>
/// One program's side of an online room: what it knows of the room and the match, and its part of every throw.
/// It commits to a fresh secret as soon as a throw opens (for its own seat when its person throws, or the
/// computer it plays), reveals once every commitment is in, checks that the face follows from every reveal and
/// that each move is the rules' own, and plays its own seats' moves. A server that sends a throw or a move that
/// does not check out is not followed: the table stops and says so.
/// </summary>
public sealed class OnlineTable(IOnlineLink link)
{
    /// <summary>How long the computer waits before it throws for a seat this program plays.</summary>
    public const float ComputerDelay = 0.5f;

    private readonly List<CommittedThrow> throws = [];
    private readonly List<PlayedMove> moves = [];
    private ThrowSecret? secret;
    private int secretTurn = -1;
    private bool committed;
    private string[] commitments = [];
    private long lastSeq;
    private float computerWait = -1;

    public IOnlineLink Link => link;

    public string? Code { get; private set; }

    public string? Token { get; private set; }

    /// <summary>This program's number in the room, or -1 before it entered.</summary>
    public int Me { get; private set; } = -1;

    public OnlineRules Rules { get; private set; }

    public IReadOnlyList<SeatKind> Seats { get; private set; } = [];

    public IReadOnlyList<int> Owners { get; private set; } = [];

    public IReadOnlyList<string> Names { get; private set; } = [];

    public IReadOnlyList<bool> Online { get; private set; } = [];

    public OnlineMatch? Match { get; private set; }

    /// <summary>The seat whose throw is open, or -1.</summary>
    public int OpenSeat { get; private set; } = -1;

    /// <summary>True while this program's person may throw: the open throw is a seat of theirs, not yet thrown.</summary>
    public bool MyThrowOpen => OpenSeat >= 0 && OwnerOf(OpenSeat) == Me && Seats[OpenSeat] != SeatKind.Computer && !committed;

    public IReadOnlyList<CommittedThrow> Throws => throws;

    /// <summary>Every move this program saw played, in order.</summary>
    public IReadOnlyList<PlayedMove> Moves => moves;

    public bool Over { get; private set; }

    public int Winner { get; private set; } = OnlineMatch.NoWinner;

    /// <summary>The program that lost by forfeit, or -1.</summary>
    public int Forfeit { get; private set; } = OnlineMatch.NoWinner;

    public string EndReason { get; private set; } = "";

    /// <summary>The server's last refusal, shown to the player.</summary>
    public string Refusal { get; private set; } = "";

    /// <summary>Set when the server sent a throw or a move that does not check out.</summary>
    public string Distrust { get; private set; } = "";

    public int OwnerOf(int seat) => seat < Owners.Count ? Owners[seat] : -1;

    public void Create(string name, OnlineRules rules, SeatKind[] seats) =>
        link.Send(new WireMessage { Kind = WireKind.Create, Name = name, Rules = rules, Seats = seats });

    public void Join(string code, string name)
    {
        Code = code;
        link.Send(new WireMessage { Kind = WireKind.Join, Code = code, Name = name });
    }

    /// <summary>This program's person throws: the program commits to its share of the throw.</summary>
    public void Throw()
    {
        if (MyThrowOpen) CommitNow();
    }

    public void Leave() => link.Send(new WireMessage { Kind = WireKind.Leave });

    /// <summary>Reads everything the connection queued since the last frame; allocates nothing when nothing came.</summary>
    public void Pump(float deltaSeconds)
    {
        while (link.TryReceive(out var news)) Handle(news);
        if (computerWait < 0) return;
        computerWait -= deltaSeconds;
        if (computerWait < 0) CommitNow();
    }

    private void Handle(LinkNews news)
    {
        if (news.Message is not { } message)
        {
            // A connection made again is a new one to the server: the table takes its place back with its token.
            if (news.State == LinkState.Connected && Code != null && Token != null && !Over)
            {
                link.Send(new WireMessage { Kind = WireKind.Resume, Code = Code, Token = Token });
            }
            return;
        }
        if (message.Kind != WireKind.Refused)
        {
            if (message.Seq <= lastSeq) return;
            lastSeq = message.Seq;
        }
        if (Distrust.Length > 0) return;
        switch (message.Kind)
        {
            case WireKind.Created:
                Code = message.Code;
                Token = message.Token;
                Me = message.Seat!.Value;
                break;
            case WireKind.Joined:
                Token = message.Token;
                Me = message.Seat!.Value;
                break;
            case WireKind.Room:
                TakeRoom(message);
                break;
            case WireKind.RollOpen:
                Open(message.Turn!.Value, message.Seat!.Value);
                break;
            case WireKind.Commits:
                Reveal(message);
                break;
            case WireKind.Thrown:
                Thrown(message);
                break;
            case WireKind.Moved:
                Moved(message);
                break;
            case WireKind.Peer:
                if (message.Seat < Online.Count) Online = [.. Online.Select((o, i) => i == message.Seat ? message.Connected!.Value : o)];
                break;
            case WireKind.Ended:
                Over = true;
                OpenSeat = -1;
                computerWait = -1;
                Winner = message.Winner!.Value;
                Forfeit = message.Forfeit!.Value;
                EndReason = message.Reason!;
                break;
            case WireKind.Refused:
                Refusal = message.Reason!;
                break;
        }
    }

    private void TakeRoom(WireMessage message)
    {
        Rules = message.Rules!.Value;
        Seats = message.Seats!;
        Owners = message.Owners!;
        Names = message.Names!;
        Online = message.Online!;
        if (Match == null || Match.Seats != Seats.Count) Match = new OnlineMatch(Seats.Count);
        Match.Restore(message.Turn!.Value, message.Squares!);
    }

    private void Open(int turn, int seat)
    {
        if (Match == null || turn != Match.Turn || seat != Match.SeatToThrow)
        {
            Distrust = "the server opened a throw out of turn";
            return;
        }
        OpenSeat = seat;
        if (secretTurn != turn)
        {
            secret = ThrowSecret.Draw();
            secretTurn = turn;
            committed = false;
        }
        else if (committed)
        {
            // Resumed: the commitment may not have arrived, and the same one again is harmless.
            SendCommit();
            return;
        }
        if (OwnerOf(seat) != Me) CommitNow();
        else if (Seats[seat] == SeatKind.Computer) computerWait = ComputerDelay;
    }

    private void CommitNow()
    {
        computerWait = -1;
        if (secret == null || committed) return;
        committed = true;
        SendCommit();
    }

    private void SendCommit() => link.Send(new WireMessage { Kind = WireKind.Commit, Turn = secretTurn, Hash = secret!.Commitment });

    private void Reveal(WireMessage message)
    {
        var hashes = message.Hashes!;
        if (secret == null || message.Turn != secretTurn || Me >= hashes.Length || hashes[Me] != secret.Commitment) return;
        commitments = hashes;
        link.Send(new WireMessage
        {
            Kind = WireKind.Reveal,
            Turn = secretTurn,
            Nonce = Convert.ToHexStringLower(secret.Nonce),
            Value = Convert.ToHexStringLower(secret.Value),
        });
    }

    private void Thrown(WireMessage message)
    {
        if (Match == null) return;
        int turn = message.Turn!.Value;
        int seat = message.Seat!.Value;
        var hashes = message.Hashes!;
        var nonces = message.Nonces!;
        var values = message.Values!;
        var problem = ThrowProblem(turn, seat, hashes, nonces, values, message.Face!.Value);
        if (problem != null)
        {
            Distrust = problem;
            return;
        }
        int face = message.Face!.Value;
        throws.Add(new CommittedThrow(turn, seat, face, hashes, nonces, values));
        OpenSeat = -1;
        if (OwnerOf(seat) == Me)
        {
            link.Send(new WireMessage { Kind = WireKind.Move, Turn = turn, From = Match.SquareOf(seat), To = Match.Destination(face) });
        }
    }

    /// <summary>Why a throw the server sent cannot be trusted, or null when every reveal and the face check out.</summary>
    private string? ThrowProblem(int turn, int seat, string[] hashes, string[] nonces, string[] values, int face)
    {
        if (turn != Match!.Turn || seat != Match.SeatToThrow) return "the server sent a throw out of turn";
        if (hashes.Length != nonces.Length || hashes.Length != values.Length || hashes.Length != Names.Count) return "the server sent a throw with shares missing";
        if (commitments.Length == hashes.Length && !commitments.SequenceEqual(hashes)) return "the server changed a commitment";
        var shares = new byte[values.Length][];
        for (int i = 0; i < hashes.Length; i++)
        {
            var nonce = Convert.FromHexString(nonces[i]);
            shares[i] = Convert.FromHexString(values[i]);
            if (!FairThrow.Matches(hashes[i], nonce, shares[i])) return "a reveal does not match its commitment";
        }
        if (secret != null && secretTurn == turn && !shares[Me].AsSpan().SequenceEqual(secret.Value)) return "the server changed this program's share";
        return FairThrow.Face(turn, shares) == face ? null : "the server's face does not follow from the reveals";
    }

    private void Moved(WireMessage message)
    {
        if (Match == null || throws.Count == 0) return;
        var last = throws[^1];
        int seat = message.Seat!.Value;
        int from = message.From!.Value;
        int to = message.To!.Value;
        if (message.Turn != Match.Turn || seat != Match.SeatToThrow || last.Turn != Match.Turn
            || from != Match.SquareOf(seat) || to != Match.Destination(last.Face))
        {
            Distrust = "the server sent a move the rules do not allow";
            return;
        }
        Match.Play(last.Face);
        moves.Add(new PlayedMove(last.Turn, seat, from, to, last.Face));
    }
}
