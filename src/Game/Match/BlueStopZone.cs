/*
 * Decides what follows when the blue token stops: on square 100 it sets up the result for the
 * losing red hero, counts the win and returns without passing the turn; on other squares the turn
 * can go to red.
 */
namespace SnakesAndLadders.Game.Match;

/// <summary>Stops the blue token on its landing marker; on a blue win it names the red hero who lost.</summary>
public sealed class BlueStopZone : StopZone
{
    protected override string BodyTag => "blue";

    protected override string EnterLine => "triggerEnterBlue....";

    protected override string ExitLine => "triggerExitBlue";

    protected override void TokenStopped(DiceRoll dice)
    {
        var follower = TravelBlue.travel;
        // The throw sets q before the token walks, so q already holds the landing square.
        if (dice.q == DiceRoll.Goal)
        {
            dice.gorvoWinText.SetActive(false);
            dice.velkoWinText.SetActive(false);
            int hero = CharacterSelections.HeroIndex;
            if (hero == 1)
            {
                dice.DrexWin.Text = "Velko Lose";
                dice.velkoWin.SetActive(true);
            }
            else if (hero == 0)
            {
                dice.DrexWin.Text = "Gorvo Lose";
                dice.gorvoWin.SetActive(true);
            }
            dice.imgTransparent.Enabled = true;
            WinTallies.Count(Engine, redSide: false);
            if (follower != null && follower.blueCurrentPosition == DiceRoll.Goal) CelebrateWin(dice, "WinBlue");
            return;
        }
        // RollDice sets isTrans1 on the follower; while it is false, this stop hands nothing over.
        if (follower != null && follower.isTrans1) TurnHandOver.ToRed(this);
    }
}
