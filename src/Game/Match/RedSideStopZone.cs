namespace SnakesAndLadders.Game.Match;

/// <summary>The red side's stop zone, for either hero; once it has shown the red win it never passes the turn again.</summary>
public abstract class RedSideStopZone : StopZone
{
    public bool isTurn;

    /// <summary>The registered follower of this zone's hero.</summary>
    protected abstract PathFollower? Registered { get; }

    protected override string EnterLine => "triggerEnterRed....";

    protected override string ExitLine => "triggerExitRed.....";

    protected override void TokenStopped(DiceRoll dice)
    {
        var follower = Registered;
        if (isTurn || dice.p == DiceRoll.Goal)
        {
            if (dice.p != DiceRoll.Goal) return;
            WinTallies.Count(Engine, redSide: true);
            dice.imgTransparent.Enabled = true;
            if (follower != null && follower.CurrentIndex == DiceRoll.Goal)
            {
                isTurn = true;
                CelebrateWin(dice, "WinRed");
            }
            return;
        }
        if (follower != null && follower.HandOver) TurnHandOver.ToBlue(this);
    }
}
