/*
 * Plays seeded matches to the end in both modes, with either hero and at two frame rates. Each
 * pass waits until a person may throw and both tokens rest, compares the tokens with the squares
 * the match holds, then taps the dice. No face is held, so the course of a match hangs on its
 * seed.
 */
using System.Numerics;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.GameTestKit;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

/// <summary>Whole matches on random dice: whenever a person gets the dice, both tokens rest on the squares the match names.</summary>
[Collection("Game")]
public sealed class MatchWholeGameTests
{
    /// <summary>
    /// Bounds the loop so that a match which never ends fails the assertion after it instead of
    /// running on.
    /// </summary>
    private const int MaxTurns = 400;

    [Theory]
    [InlineData(MatchMode.ComputerScene, 0, 11, 60)]
    [InlineData(MatchMode.ComputerScene, 1, 12, 60)]
    [InlineData(MatchMode.ComputerScene, 0, 13, 40)]
    [InlineData(MatchMode.MultiPlayerScene, 1, 14, 60)]
    [InlineData(MatchMode.MultiPlayerScene, 0, 15, 40)]
    public void AMatchPlaysToItsEndWithEveryTokenOnItsSquare(string scene, int hero, ulong seed, int framesPerSecond)
    {
        var stage = MatchStage.Load(scene, hero, play: true, seed: seed, frameSeconds: 1.0 / framesPerSecond);
        for (int turn = 0; turn < MaxTurns && !stage.Dice.winPanel.ActiveSelf; turn++)
        {
            // The result panel is part of the condition because after a win nobody gets the dice,
            // and waiting for that alone would run out of frames.
            stage.Until(() => stage.Dice.winPanel.ActiveSelf || (stage.PersonMayThrow && Resting(stage.RedFollower) && Resting(stage.BlueFollower)),
                "a person should get the dice, or the match should end");
            // The win may have come during the wait, after the loop's own check, and then there is
            // no throw left to make.
            if (stage.Dice.winPanel.ActiveSelf) break;
            AssertOnSquare(stage.RedFollower, stage.Dice.p);
            AssertOnSquare(stage.BlueFollower, stage.Dice.q);
            Assert.True(stage.Engine.Widgets.Tap(stage.Dice.diceBtn.Owner));
        }
        Assert.True(stage.Dice.winPanel.ActiveSelf, "the match should have ended");
        Assert.True(stage.Dice.p == 100 || stage.Dice.q == 100);
    }

    private static bool Resting(PathFollower follower) => !follower.Owner.ActiveSelf || follower.moveSpeed == 0f;

    private static void AssertOnSquare(PathFollower follower, int square)
    {
        // Square 0 means not yet entered, so there is no square to compare with.
        if (square == 0) return;
        Assert.Equal(square, follower.CurrentIndex);
        var away = new Vector2(follower.Owner.Position.X, follower.Owner.Position.Y)
            - new Vector2(follower.spawnPoints[square].Position.X, follower.spawnPoints[square].Position.Y);
        // Twice the two reaches are allowed here, and a distance of zero passes.
        Assert.InRange(away.Length(), 0f, 2f * (MatchWorld.TokenReach + MatchWorld.ZoneReach));
    }
}
