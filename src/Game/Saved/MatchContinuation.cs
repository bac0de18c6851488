using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Saved;

/// <summary>
/// Puts a stored match back on a match scene that has just started: the hero confirmed, the tokens resting on
/// their squares in their zones (so none walks again), the dice showing the last throw, the statistics and the
/// chances as they stood and the dice stream where it was. The dice stay locked until <see cref="HandOver"/>, a
/// frame later, gives the turn to the seat whose throw is next: by then the tokens have found themselves in
/// their zones, which must not take that turn for their own.
/// </summary>
public static class MatchContinuation
{
    public static void Apply(StoredMatch match, DiceRoll dice, MatchStatistics statistics, ChancesBar chances, MatchSpeed speed)
    {
        var red = match.Seat(Sides.Red);
        var blue = match.Seat(Sides.Blue);
        PassHeroScreen(dice, red.Hero);

        dice.playerTurnCount = match.Throws;
        dice.RandomDiceNumber = match.LastFace;
        dice.diceValueText.Text = "Dice : " + match.LastFace;
        if (dice.diceBtn.Image is { } face) face.Sprite = Face(dice, match.LastFace);
        // As after any roll: the roll step runs on every frame, without effect until the next throw.
        dice.isTimer = true;
        dice.isStop = false;
        dice.diceRollOff = false;
        dice.timer = 0f;
        dice.playerTurn = match.Throws % Sides.Count == 0;
        dice.imgTransparent.Enabled = true;
        dice.btn1.SetActive(true);
        dice.btn2.SetActive(false);

        var redSquares = MatchBoardObjects.RedSquares(red.Hero);
        dice.p = red.Square;
        dice.red = dice.iscolPlayer1 = red.OnBoard;
        if (red.OnBoard && redSquares != null)
        {
            (dice.x, dice.y) = (redSquares.x[red.Square], redSquares.y[red.Square]);
            Place(red, MatchBoardObjects.RedMarker(dice, red.Hero), new Vector2(dice.x, dice.y), MatchBoardObjects.RedToken(dice, red.Hero),
                MatchSettling.RedFollower);
        }
        dice.q = blue.Square;
        dice.blue = dice.iscolPlayer2 = blue.OnBoard;
        if (blue.OnBoard && Test.test is { } blueSquares)
        {
            (dice.bx, dice.by) = (blueSquares.x[blue.Square], blueSquares.y[blue.Square]);
            Place(blue, dice.player2, new Vector2(dice.bx, dice.by), dice.playerBlue, TravelBlue.travel);
        }
        // The tokens find themselves in their zones at the next frame; the turn is handed over here, not by them.
        if (TravelRed.travel != null) TravelRed.travel.istrans = false;
        if (TravelVelko.travel != null) TravelVelko.travel.isTrans = false;
        if (TravelBlue.travel != null) TravelBlue.travel.isTrans1 = false;

        Span<int> faces = stackalloc int[Sides.Count * red.Faces.Length];
        red.Faces.CopyTo(faces);
        blue.Faces.CopyTo(faces[red.Faces.Length..]);
        statistics.Continue(match.Throws, faces, [red.WaitForOne, blue.WaitForOne], match.PlayedMilliseconds / 1000.0, match.Luckiest);
        speed.Choose(match.Speed);
        StoredDice.Restore(dice.Engine, match.Dice);
        chances.ShowSettled(dice);

        dice.Engine.Log.Line($"Continued {match.Mode.SceneName} match at throw {match.Throws}: red on {dice.p}, blue on {dice.q}");
    }

    /// <summary>Gives the turn to the seat <paramref name="turn"/>, as the end of the last move would have.</summary>
    /// <param name="from">The behaviour that continues the match: the computer's wait for its throw runs on it.</param>
    public static void HandOver(Behaviour from, int turn)
    {
        if (turn == Sides.Red) TurnHandOver.ToRed(from);
        else TurnHandOver.ToBlue(from);
    }

    /// <summary>The hero screen gives way as a confirmation makes it, without the start and help panels a new match shows.</summary>
    private static void PassHeroScreen(DiceRoll dice, int hero)
    {
        CharacterSelections.character?.Select(hero);
        dice.CharacterSelection.SetActive(false);
        if (hero == 1)
        {
            dice.velkoWinText.SetActive(true);
            dice.velkoWin.SetActive(true);
        }
        else
        {
            dice.gorvoWinText.SetActive(true);
            dice.gorvoWin.SetActive(true);
        }
        ButtonAnim.btnAnim?.buttonAnim();
    }

    private static void Place(StoredSeat seat, SceneObject marker, Vector2 square, SceneObject token, PathFollower? follower)
    {
        marker.SetActive(true);
        marker.Position = new Vector3(square, 0f);
        DiceRoll.ShowDirectionChild(marker, seat.Marker);
        token.SetActive(true);
        token.Position = new Vector3(seat.TokenX, seat.TokenY, token.Position.Z);
        if (follower == null) return;
        follower.CurrentIndex = seat.Square;
        follower.moveSpeed = 0f;
    }

    private static Sprite Face(DiceRoll dice, int face) => face switch
    {
        1 => dice.diceImage1,
        2 => dice.diceImage2,
        3 => dice.diceImage3,
        4 => dice.diceImage4,
        5 => dice.diceImage5,
        _ => dice.diceImage6,
    };
}
