/*
 * Checks when red's stop zone reacts to a token, by moving the marker that carries the zone and
 * leaving the token where it is. The lines triggerEnterRed and triggerExitRed tell when the zone
 * has noticed the change, so the tests wait for or look for them before judging the turn.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.Records;
using SnakesAndLadders.Game.Tests.Match;

namespace SnakesAndLadders.Game.Tests.Match;

[Collection("Game")]
public sealed class StopZoneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void After_the_red_win_its_zone_never_passes_the_turn_again(int hero)
    {
        var game = MatchGame.Start(MatchMode.ComputerScene, hero);
        // 94 + 6 = 100 wins at once, which sets the zone's isTurn and raises the stored score to
        // 1.
        game.Place(Side.Red, 94, next: Side.Red);
        game.Throw(6);
        game.Until(() => game.Dice.winPanel.ActiveSelf, "the red side should win");
        var zone = game.Marker(Side.Red).Get<RedSideStopZone>()!;
        Assert.True(zone.isTurn);
        Assert.Equal(1, game.Engine.Settings.GetInt(SettingsKeys.Score));

        // Puts the square and HandOver back to those of an ordinary move, so that neither explains
        // why the turn stays where it is.
        game.Dice.p = 50;
        game.Follower(Side.Red).HandOver = true;
        var marker = game.Marker(Side.Red);
        var resting = marker.Position;
        game.Log.Clear();
        // Shifting the marker takes the zone off the resting token, and putting it back causes a
        // second entry. The token's speed is set to zero so that it stays in place for that.
        marker.Position = resting + new System.Numerics.Vector3(3f, 0f, 0f);
        game.Until(() => game.Log.Lines.Contains("triggerExitRed....."), "the token should leave its zone");
        marker.Position = resting;
        game.Follower(Side.Red).moveSpeed = 0f;
        game.Log.Clear();
        game.Until(() => game.Log.Lines.Contains("triggerEnterRed...."), "the token should enter its zone again");
        // Leaves 90 frames for a delayed change of turn. The score must still be 1, so the win
        // isn't counted again either.
        game.Step(90);

        Assert.False(game.Dice.isStop);
        Assert.False(game.ArrowShown);
        Assert.True(game.Dice.imgTransparent.Enabled);
        Assert.False(game.Indicator(TurnAnimBlue.turn, "isTurn"));
        Assert.Equal(1, game.Engine.Settings.GetInt(SettingsKeys.Score));
    }

    [Fact]
    public void A_zone_ignores_tokens_of_other_tags()
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        game.Place(Side.Blue, 30, next: Side.Red);
        game.Place(Side.Red, 29, next: Side.Red);
        game.Log.Clear();
        var redMarker = game.Marker(Side.Red);
        // Red's zone now lies on the blue token and has left its own.
        redMarker.Position = game.Marker(Side.Blue).Position;
        game.Step(5);
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("triggerEnter", StringComparison.Ordinal));
        // The exit line proves that the zone was at work during these frames, so the missing entry
        // line means that blue's token was passed over.
        Assert.Contains("triggerExitRed.....", game.Log.Lines);
    }
}
