using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// The trigger zone on a side's landing marker: its own token entering it stops and then ends the move (a win on
/// square 100, or the hand-over of the turn); the token leaving it, when the marker moves on, walks again.
/// </summary>
public abstract class StopZone : Behaviour
{
    private const int WinSound = 4;
    private const float ResultDelay = 2f;

    /// <summary>The tag of the token this zone stops.</summary>
    protected abstract string BodyTag { get; }

    protected abstract string EnterLine { get; }

    protected abstract string ExitLine { get; }

    /// <summary>The move is over and the token rests in the zone.</summary>
    protected abstract void TokenStopped(DiceRoll dice);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != BodyTag) return;
        Log.Line(EnterLine);
        var follower = other.Owner.Get<PathFollower>();
        if (follower != null) follower.moveSpeed = 0f;
        var dice = DiceRoll.diceRoll;
        if (dice != null) TokenStopped(dice);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != BodyTag) return;
        Log.Line(ExitLine);
        var follower = other.Owner.Get<PathFollower>();
        if (follower != null) follower.moveSpeed = follower.currentSpeed;
    }

    /// <summary>Confetti, sparkle and fanfare now; the result panel two seconds later.</summary>
    protected void CelebrateWin(DiceRoll dice, string winLine)
    {
        Spawn(dice.winParticle);
        Spawn(dice.sParticle);
        dice.SoundPlay(WinSound);
        StartTask(ResultDelay, win);
        Log.Line(winLine);
    }

    /// <summary>The end of the task that shows the result panel.</summary>
    private static void win() => DiceRoll.diceRoll?._winPanel();
}
