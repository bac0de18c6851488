using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Statistics;

/// <summary>
/// Keeps the statistics of the match being played and adds them to the records: the faces each side throws,
/// each side's wait for the 1 that enters it, the ladder climb that raised a side's chance to win the most and,
/// once a side has won, the match's line in its mode's history, timed both in game seconds and in the seconds the
/// player lived (a step's share of its frame, which no speed makes longer and a pause stops). It must tick after
/// the match controller, so that it reads each throw in the frame the throw counts, before the next throw can.
/// </summary>
public sealed class MatchStatistics : Behaviour
{
    private readonly int[] _faces = new int[Sides.Count * BoardMoves.Faces];
    private readonly int[] _waits = new int[Sides.Count];
    private readonly bool[] _entered = new bool[Sides.Count];
    private readonly int[] _squares = new int[Sides.Count];
    private int _seenThrows;
    private double _firstThrowAt;
    private double _played;
    private bool _recorded;

    public MatchRecords Records { get; private set; } = null!;

    /// <summary>The climb that gained its side the most chance to win this match, if a side has climbed.</summary>
    public LadderLuck? Luckiest { get; private set; }

    /// <summary>How often <paramref name="side"/> has thrown <paramref name="face"/> this match.</summary>
    public int Faces(int side, int face) => _faces[side * BoardMoves.Faces + face - 1];

    /// <summary>Throws <paramref name="side"/> needed for its 1, or has spent waiting so far.</summary>
    public int WaitForOne(int side) => _waits[side];

    public bool HasEntered(int side) => _entered[side];

    /// <summary>Match time since the first throw; 0 before it.</summary>
    public double SecondsSinceFirstThrow => _seenThrows == 0 ? 0.0 : Time.Elapsed - _firstThrowAt;

    /// <summary>
    /// Goes on with a match left half-way and continued: its throws, faces and waits as they stood, counted in
    /// the records already, so none is counted again; the time played so far goes on from <paramref name="playedSeconds"/>.
    /// </summary>
    /// <param name="faces">For each side, how often it threw each face, the red side's first and face 1 first.</param>
    public void Continue(int throws, ReadOnlySpan<int> faces, ReadOnlySpan<int> waits, double playedSeconds, LadderLuck? luckiest)
    {
        _seenThrows = throws;
        faces.CopyTo(_faces);
        waits.CopyTo(_waits);
        for (int side = 0; side < Sides.Count; side++) _entered[side] = Faces(side, 1) > 0;
        _firstThrowAt = Time.Elapsed - playedSeconds;
        Luckiest = luckiest;
    }

    protected override void OnSceneStart() => Records = new MatchRecords(Engine.Records);

    protected override void OnTick()
    {
        var dice = DiceRoll.diceRoll;
        if (dice == null) return;
        if (dice.playerTurnCount != _seenThrows)
        {
            _seenThrows = dice.playerTurnCount;
            Count(_seenThrows % 2 == 1 ? Sides.Red : Sides.Blue, dice.RandomDiceNumber);
        }
        if (_seenThrows > 0 && !_recorded) _played += Time.ShownDeltaTime;
        _squares[Sides.Red] = dice.p;
        _squares[Sides.Blue] = dice.q;
        if (!_recorded && (dice.p == BoardMoves.Goal || dice.q == BoardMoves.Goal) && MatchSettling.IsSettled(dice)) RecordResult(dice);
    }

    private void Count(int side, int face)
    {
        if (_seenThrows == 1) _firstThrowAt = Time.Elapsed;
        _faces[side * BoardMoves.Faces + face - 1]++;
        Records.CountFace(side, face);

        int from = BoardMoves.Resting(_squares[side]);
        int other = BoardMoves.Resting(_squares[1 - side]);
        if (!_entered[side])
        {
            _waits[side]++;
            if (face == 1)
            {
                _entered[side] = true;
                Records.OfferWaitForOne(side, _waits[side]);
            }
        }
        else if (from + face <= BoardMoves.Goal && SnakeLadderTable.TryFindSource(from + face, BoardLinkKind.Ladder, out var ladder))
        {
            var chain = OddsChain.Board;
            var climb = new LadderLuck(side, ladder.Source, ladder.Target, chain.MoverWins(from, other), 1.0 - chain.MoverWins(other, ladder.Target));
            if (Luckiest is not { } best || climb.Gain > best.Gain) Luckiest = climb;
        }
        Records.Save();
    }

    private void RecordResult(DiceRoll dice)
    {
        _recorded = true;
        for (int side = 0; side < Sides.Count; side++) Records.OfferWaitForOne(side, _waits[side]);
        var winner = dice.q == BoardMoves.Goal ? MatchWinner.Drex : CharacterSelections.HeroIndex == 1 ? MatchWinner.Velko : MatchWinner.Gorvo;
        int seconds = (int)Math.Round(Time.Elapsed - _firstThrowAt);
        int played = (int)Math.Round(_played);
        // A scene that is no mode keeps no history.
        if (MatchMode.Of(Scenes) is { } mode)
        {
            Records.AddResult(mode.History, new HistoryEntry(winner, dice.playerTurnCount, seconds, Engine.Calendar.Today, played));
        }
        Records.Save();
    }
}
