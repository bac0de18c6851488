using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// The party's controller: once the set-up panel has seated two to four players it runs the turns in seat order
/// with the rules of <see cref="PartyTable"/>, at the waits of the two sides' match: the dice roll for half a
/// second, the computer throws half a second after its turn comes, an entering token appears half a second after
/// its 1, a token takes a fifth of a second a square and a second a snake or ladder, and the result panel shows
/// two seconds after the winning token arrives. The face of a throw is drawn once, when the dice are thrown.
/// </summary>
public sealed class PartyMatch : Behaviour
{
    /// <summary>A token's walk from one square to the next.</summary>
    public const float StepSeconds = 0.2f;

    public const float RideSeconds = 1f;
    public const float ResultDelay = 2f;

    private const int ThrowSound = 0;
    private const int ThrowShownSound = 1;
    private const int SnakeSound = 2;
    private const int LadderSound = 3;
    private const int WinSound = 4;
    private const int StepSound = 5;

    [ClassWide, ThreadStatic] private static PartyMatch? current;

    /// <summary>The party of this thread's game, once its scene has started.</summary>
    public static PartyMatch? Current => current;

    public required SceneObject SetUpPanel { get; init; }
    public required SceneObject ResultPanel { get; init; }
    public required Button DiceButton { get; init; }
    public required Image DiceFace { get; init; }

    /// <summary>The six faces, 1 to 6, shown on the dice button.</summary>
    public required Sprite[] Faces { get; init; }

    public required PartyTokens Tokens { get; init; }

    /// <summary>The confetti and sparkle of a win.</summary>
    public required ObjectTemplate WinEffect { get; init; }
    public required ObjectTemplate WinSparkle { get; init; }

    /// <summary>Throw, throw shown, snake, ladder, win, step.</summary>
    public required IReadOnlyList<SoundClip> Sounds { get; init; }

    /// <summary>
    /// The faces are thrown elsewhere and handed in by <see cref="ThrowConfirmed"/>: no seat throws here on its own,
    /// and the dice button is left to whoever hands the faces in.
    /// </summary>
    public bool FacesFromAfar { get; init; }

    private AudioPlayer? _audio;
    private float _timer;
    private int _face;
    private int _walkSquare;
    private float _rollShown;

    public PartyLineup Lineup { get; private set; } = PartyLineup.First;

    /// <summary>The rules' state; a table of the first lineup until the set-up panel starts the party.</summary>
    public PartyTable Table { get; private set; } = new(PartyTable.MaxSeats);

    public PartyPhase Phase { get; private set; } = PartyPhase.SettingUp;

    /// <summary>The last throw played, once there is one.</summary>
    public PartyThrow? LastThrow { get; private set; }

    /// <summary>Game seconds from the first throw to the win.</summary>
    public double FirstThrowAt { get; private set; }

    /// <summary>Raised once a throw is played by the rules, before any token moves.</summary>
    public event Action<PartyThrow>? Thrown;

    /// <summary>Raised when a seat wins, as the winning token arrives.</summary>
    public event Action<int>? SeatWon;

    /// <summary>A token is on its way: appearing, walking or riding.</summary>
    public bool Travelling => Phase is PartyPhase.Appearing or PartyPhase.Walking or PartyPhase.Riding;

    /// <summary>The dice are in play: the seats are chosen and no seat has won yet.</summary>
    public bool Underway => Phase is not (PartyPhase.SettingUp or PartyPhase.Won);

    /// <summary>The board shows the party as it stands: no token on its way and no dice rolling.</summary>
    public bool Settled => Phase is PartyPhase.AwaitingPerson or PartyPhase.ComputerWaiting or PartyPhase.Won or PartyPhase.SettingUp;

    /// <summary>The seat whose turn it is, or the winner once the party is over.</summary>
    public int Turn => Table.Over ? Table.Winner : Table.ToThrow;

    protected override void OnSceneStart()
    {
        current = this;
        _audio = Owner.Get<AudioPlayer>();
        ResultPanel.SetActive(false);
        SetUpPanel.SetActive(true);
        DiceButton.Interactable = false;
        Tokens.Reset(Table.Seats);
    }

    /// <summary>The set-up panel's start: the chosen seats sit down, and the first seat's turn begins.</summary>
    public void Begin(PartyLineup lineup)
    {
        if (Phase != PartyPhase.SettingUp) return;
        Lineup = lineup;
        Table = new PartyTable(lineup.Seats);
        Tokens.Reset(lineup.Seats);
        SetUpPanel.SetActive(false);
        StartTurn();
    }

    /// <summary>
    /// A party left half-way sits down again where it stood: its seats, every token resting on its square, the dice
    /// showing <paramref name="lastFace"/>, <paramref name="playedSeconds"/> already played since the first throw, and
    /// the turn of the seat whose throw comes next, as the end of the last move gave it.
    /// </summary>
    public void Continue(PartyLineup lineup, PartyTable table, int lastFace, double playedSeconds)
    {
        if (Phase != PartyPhase.SettingUp || lineup.Seats != table.Seats) return;
        Lineup = lineup;
        Table = table;
        Tokens.RestAll(table.Squares);
        SetUpPanel.SetActive(false);
        _face = Math.Clamp(lastFace, 1, Faces.Length);
        DiceFace.Sprite = Faces[_face - 1];
        FirstThrowAt = Time.Elapsed - playedSeconds;
        StartTurn();
    }

    /// <summary>
    /// Faces from afar only: the board jumps to where the party stands elsewhere, every token at rest on its
    /// square, when throws were missed there (a connection lost while a move was confirmed).
    /// </summary>
    public void Rejoin(PartyTable table)
    {
        if (!FacesFromAfar || table.Seats != Table.Seats) return;
        Table = table;
        LastThrow = null;
        Tokens.Reset(table.Seats);
        for (int seat = 0; seat < table.Seats; seat++)
        {
            if (table.Square(seat) == 0) continue;
            Tokens.Appear(seat);
            Tokens.Rest(seat, table.Square(seat));
        }
        if (!table.Over)
        {
            StartTurn();
            return;
        }
        Phase = PartyPhase.Won;
        _timer = ResultDelay;
        DiceButton.Interactable = false;
    }

    /// <summary>The dice button: a person throws on their own turn.</summary>
    public void PressDice()
    {
        if (Phase == PartyPhase.AwaitingPerson && !FacesFromAfar) Roll(Engine.Random.Range(1, 7));
    }

    /// <summary>
    /// A face thrown elsewhere is played out here as if the dice were thrown now: the dice roll, then the token moves.
    /// Returns false while the board is still showing the last throw.
    /// </summary>
    public bool ThrowConfirmed(int face)
    {
        if (!FacesFromAfar || Phase is not (PartyPhase.AwaitingPerson or PartyPhase.ComputerWaiting)) return false;
        if (face is < 1 or > 6) throw new ArgumentOutOfRangeException(nameof(face), face, "A dice shows 1 to 6.");
        Roll(face);
        return true;
    }

    protected override void OnTick()
    {
        float dt = Time.DeltaTime;
        switch (Phase)
        {
            case PartyPhase.SettingUp:
            case PartyPhase.AwaitingPerson:
                return;
            case PartyPhase.ComputerWaiting:
                if (!FacesFromAfar && (_timer -= dt) <= 0f) Roll(Engine.Random.Range(1, 7));
                return;
            case PartyPhase.Rolling:
                RollStep(dt);
                return;
            case PartyPhase.Appearing:
                if ((_timer -= dt) > 0f) return;
                Tokens.Appear(LastThrow!.Value.Seat);
                StartWalk(0);
                return;
            case PartyPhase.Walking:
                WalkStep(dt);
                return;
            case PartyPhase.Riding:
                RideStep(dt);
                return;
            case PartyPhase.Won:
                if (_timer <= 0f || (_timer -= dt) > 0f) return;
                _timer = 0f;
                ResultPanel.SetActive(true);
                return;
        }
    }

    private void StartTurn()
    {
        int seat = Table.ToThrow;
        if (Lineup.IsComputer(seat))
        {
            Phase = PartyPhase.ComputerWaiting;
            _timer = DiceRoll.ComputerThrowDelay;
            DiceButton.Interactable = false;
        }
        else
        {
            Phase = PartyPhase.AwaitingPerson;
            DiceButton.Interactable = !FacesFromAfar;
        }
    }

    private void Roll(int face)
    {
        _face = face;
        if (Table.Throws == 0) FirstThrowAt = Time.Elapsed;
        Phase = PartyPhase.Rolling;
        _timer = DiceRoll.RollSeconds;
        _rollShown = 0f;
        DiceButton.Interactable = false;
        Play(ThrowSound);
    }

    /// <summary>The dice tumble through the faces, then the throw counts.</summary>
    private void RollStep(float dt)
    {
        _timer -= dt;
        _rollShown += dt;
        DiceFace.Sprite = Faces[(int)(_rollShown * 20f) % Faces.Length];
        if (_timer > 0f) return;
        DiceFace.Sprite = Faces[_face - 1];
        Play(ThrowShownSound);
        var played = Table.Play(_face);
        LastThrow = played;
        Thrown?.Invoke(played);
        switch (played.Result)
        {
            case ThrowResult.StillWaiting:
            case ThrowResult.Overshot:
                StartTurn();
                break;
            case ThrowResult.Entered:
                Phase = PartyPhase.Appearing;
                _timer = DiceRoll.TokenAppearDelay;
                break;
            case ThrowResult.Moved:
                StartWalk(played.From);
                break;
        }
    }

    private void StartWalk(int from)
    {
        _walkSquare = from;
        _timer = 0f;
        Phase = PartyPhase.Walking;
    }

    private void WalkStep(float dt)
    {
        var played = LastThrow!.Value;
        _timer += dt;
        while (_timer >= StepSeconds && _walkSquare < played.Reached)
        {
            _timer -= StepSeconds;
            _walkSquare++;
            Play(StepSound);
        }
        if (_walkSquare >= played.Reached)
        {
            Tokens.Rest(played.Seat, played.Reached);
            if (played.Link is { } link)
            {
                Phase = PartyPhase.Riding;
                _timer = 0f;
                Play(link.Kind == BoardLinkKind.Ladder ? LadderSound : SnakeSound);
                return;
            }
            MoveOver(played);
            return;
        }
        Tokens.Between(played.Seat, _walkSquare, _walkSquare + 1, _timer / StepSeconds);
    }

    private void RideStep(float dt)
    {
        var played = LastThrow!.Value;
        _timer += dt;
        if (_timer < RideSeconds)
        {
            Tokens.Between(played.Seat, played.Reached, played.To, _timer / RideSeconds);
            return;
        }
        Tokens.Rest(played.Seat, played.To);
        MoveOver(played);
    }

    private void MoveOver(PartyThrow played)
    {
        if (!played.Won)
        {
            StartTurn();
            return;
        }
        Phase = PartyPhase.Won;
        _timer = ResultDelay;
        DiceButton.Interactable = false;
        Spawn(WinEffect);
        Spawn(WinSparkle);
        Play(WinSound);
        if (!FacesFromAfar) Log.Line($"Party won by seat {played.Seat + 1}");
        SeatWon?.Invoke(played.Seat);
    }

    private void Play(int clip)
    {
        if (_audio == null || clip >= Sounds.Count) return;
        _audio.Clip = Sounds[clip];
        _audio.Play();
    }
}
