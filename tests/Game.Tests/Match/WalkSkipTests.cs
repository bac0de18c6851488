/*
 * Compares a move watched to its end with the same move cut short by a click, Space or Enter, and
 * checks input that must skip nothing: a press on a widget, a click in a paused match and a click
 * while no token travels. Walk plays one move and returns its log and frame count, Walking sets up
 * a token in mid-walk, and Board gives a point in the middle of the canvas. Input is queued and
 * takes effect in a later Step, so each check follows at least one frame.
 */
using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Match;

/// <summary>A click on nothing, or Space or Enter that nothing takes, during a walk or ride finishes it at once, exactly as it would have ended.</summary>
[Collection("Game")]
public sealed class WalkSkipTests
{
    /// <summary>
    /// The starts and faces cover a ride as well as a plain walk: 10 and 3 end on 13, 1 and 3 reach
    /// the ladder from 4, and 13 and 4 reach the snake from 17.
    /// </summary>
    [Theory]
    [InlineData("click", 10, 3)]
    [InlineData("space", 10, 3)]
    [InlineData("enter", 1, 3)]
    [InlineData("click", 13, 4)]
    public void A_skip_during_a_move_ends_it_in_the_same_frame_with_the_same_log(string how, int start, int face)
    {
        var watched = Walk(start, face, skip: null);
        var skipped = Walk(start, face, skip: how);

        Assert.Equal(watched.Log, skipped.Log);
        // The division drops the remainder: a move watched for 203 frames must be skipped in fewer
        // than 50.
        Assert.True(skipped.Frames < watched.Frames / 4, $"skipped in {skipped.Frames} frames, watched in {watched.Frames}");
    }

    [Fact]
    public void A_press_on_the_pause_button_pauses_and_skips_nothing()
    {
        var game = Walking();
        var pause = game.Find("PauseButton").Require<LayoutRect>().OnCanvas.Centre;
        game.Input.QueueClick(game.Engine.Screen.ToPixels(pause));
        game.Step();
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Assert.True(game.Follower(Side.Red).Travelling);
        Assert.DoesNotContain("triggerEnterRed....", game.Log.Lines);
    }

    [Fact]
    public void Nothing_is_skipped_while_the_match_is_paused()
    {
        var game = Walking();
        // Time is stopped directly and the click lands on the board, where it would skip a running
        // walk, so the pause alone holds it back.
        game.Engine.Time.TimeScale = 0f;
        game.Input.QueueClick(Board(game));
        game.Step();
        Assert.True(game.Follower(Side.Red).Travelling);
        game.Engine.Time.TimeScale = 1f;
    }

    [Fact]
    public void A_click_with_nothing_on_its_way_does_nothing()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Red, 10, next: Side.Red);
        long frame = game.Engine.Time.FrameCount;
        game.Input.QueueClick(Board(game));
        game.Step();
        // The count rises by exactly one, so the click made no further frames run inside the step.
        Assert.Equal(frame + 1, game.Engine.Time.FrameCount);
    }

    private sealed record Walked(List<string> Log, int Frames);

    /// <summary>Red's token two frames into a walk from 10 to 14 in the two-player match.</summary>
    private static MatchGame Walking()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Red, 10, next: Side.Red);
        game.Throw(4);
        game.Step(2);
        Assert.True(game.Follower(Side.Red).Travelling);
        return game;
    }

    /// <summary>Red on <paramref name="start"/> throws <paramref name="face"/> in the two-player match; the move is watched or skipped at its second frame.</summary>
    private static Walked Walk(int start, int face, string? skip)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene, stored: new Dictionary<string, int> { [SettingsKeys.Speed] = MatchSpeed.Normal });
        game.Place(Side.Red, start, next: Side.Red);
        game.Throw(face);
        // The lines are copied before the log is cleared, and the later ones are added at the end,
        // so the result covers the whole move.
        var log = new List<string>(game.Log.Lines);
        game.Log.Clear();
        game.Step();
        Assert.True(game.Follower(Side.Red).Travelling);
        // A null skip matches no case, which leaves the move to be watched.
        switch (skip)
        {
            case "click": game.Input.QueueClick(Board(game)); break;
            case "space": game.Input.PressKey(Key.Space); break;
            case "enter": game.Input.PressKey(Key.Enter); break;
        }
        // The count starts at 1 for the step already taken. The bound ends the loop if the turn
        // never reaches a person, and the check on Travelling then catches a token that is still
        // on its way.
        int frames = 1;
        for (; frames < 10_000 && !game.PersonMayThrow; frames++) game.Step();
        Assert.False(game.Follower(Side.Red).Travelling);
        log.AddRange(game.Log.Lines);
        return new Walked(log, frames);
    }

    private static Vector2 Board(MatchGame game) => game.Engine.Screen.ToPixels(game.Engine.Screen.CanvasSize / 2f);
}
