using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Odds;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// Keeps the match on the shelf: at its start it continues the match the home screen asked for, or else empties
/// the shelf (a new match replaces the one left); after every throw it keeps the match as it stands once the
/// move is over and the board settled; a won match empties the shelf again. Built after the match
/// controller and the statistics, so it ticks after them and reads a throw before the next roll draws a face.
/// </summary>
public sealed class MatchKeeper(MatchShelf shelf, MatchStatistics statistics, ChancesBar chances, MatchSpeed speed) : Behaviour
{
    private readonly StoredMatch _match = new();
    private bool _begun;
    private bool _finished;
    private int _countedThrows;

    /// <summary>A throw has counted and is captured; the board is captured and the match kept once it settles.</summary>
    private bool _boardToCapture;

    /// <summary>The seat a continued match hands the turn to at the next frame, or -1.</summary>
    private int _turnToHand = -1;

    protected override void OnTick()
    {
        var dice = DiceRoll.diceRoll;
        if (dice == null || MatchMode.Of(Scenes) is not { } mode) return;
        if (!_begun)
        {
            _begun = true;
            Begin(dice, mode);
            return;
        }
        if (_turnToHand >= 0)
        {
            MatchContinuation.HandOver(this, _turnToHand);
            _turnToHand = -1;
        }
        if (_finished) return;
        if (dice.p == BoardMoves.Goal || dice.q == BoardMoves.Goal)
        {
            _finished = true;
            shelf.Clear(Log);
            return;
        }
        if (dice.playerTurnCount != _countedThrows)
        {
            _countedThrows = dice.playerTurnCount;
            MatchCapture.Throw(_match, mode, dice, statistics);
            _boardToCapture = true;
        }
        if (!_boardToCapture || !MatchSettling.IsSettled(dice)) return;
        _boardToCapture = false;
        MatchCapture.Board(_match, dice, speed);
        shelf.Keep(_match, Log);
    }

    private void Begin(DiceRoll dice, MatchMode mode)
    {
        if (shelf.TakeContinuation(Log) is { } waiting && waiting.Mode == mode)
        {
            MatchContinuation.Apply(waiting, dice, statistics, chances, speed);
            _countedThrows = waiting.Throws;
            _turnToHand = waiting.Turn;
            return;
        }
        shelf.Clear(Log);
    }
}
