using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Party;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// Keeps the party on the shelf as <see cref="MatchKeeper"/> keeps the two sides' match: at its start it continues
/// the party the home screen asked for, or else empties the shelf (a new match replaces the one left); after every
/// throw it keeps the party as it stands once the board has settled; a won party empties the shelf again. Built
/// after the party's controller and statistics, so it hears of a throw after they have counted it.
/// </summary>
public sealed class PartyKeeper(MatchShelf shelf, PartyMatch match, PartyStatistics statistics, PartyChances chances, MatchSpeed speed) : Behaviour
{
    private readonly StoredMatch _stored = new();

    /// <summary>A throw has counted and its dice are captured; the party is kept once the board settles.</summary>
    private bool _boardToCapture;

    protected override void OnSceneStart()
    {
        match.Thrown += Thrown;
        if (shelf.TakeContinuation(Log) is { } waiting && waiting.Mode == MatchMode.Party)
        {
            PartyContinuation.Apply(waiting, match, statistics, chances, speed);
            return;
        }
        shelf.Clear(Log);
    }

    protected override void OnTick()
    {
        if (!_boardToCapture || !match.Settled) return;
        _boardToCapture = false;
        PartyCapture.Board(_stored, match, statistics, speed, Time.Elapsed);
        shelf.Keep(_stored, Log);
    }

    private void Thrown(PartyThrow played)
    {
        if (played.Won)
        {
            _boardToCapture = false;
            shelf.Clear(Log);
            return;
        }
        PartyCapture.Throw(_stored, played, Engine);
        _boardToCapture = true;
    }
}
