namespace SnakesAndLadders.Game.Match;

/// <summary>The red side's follower, for either hero: it moves <c>p</c> and hands the turn to the blue side.</summary>
public abstract class RedPathFollower : PathFollower
{
    public int redCurrentPosition;

    /// <summary>The animation-started flag.</summary>
    public bool isStart;

    public override int CurrentIndex
    {
        get => redCurrentPosition;
        set => redCurrentPosition = value;
    }

    protected override bool AnimationStarted
    {
        get => isStart;
        set => isStart = value;
    }

    protected override int SideSquare(DiceRoll dice) => dice.p;

    protected override void SetSideSquare(DiceRoll dice, int square) => dice.p = square;

    protected override void LogAnimationEnd(DiceRoll dice) => Log.Line($"p: {dice.p}");

    protected override void PassTurn() => TurnHandOver.ToBlue(this);
}
