/*
 * Spawns every snake and ladder ride of the three tokens and checks that its walker starts on the
 * link's source square, ends on its target square and takes about a second for the way.
 */
using System.Numerics;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.GameTestKit;
using GorvoWalker = SnakesAndLadders.Game.Match.Travel;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

[Collection("Game")]
public sealed class MatchRideTests
{
    public static TheoryData<string, int> Rides()
    {
        var data = new TheoryData<string, int>();
        foreach (string token in new[] { "playerRed", "playerVelko", "playerBlue" })
        {
            // The cases come from the table itself, so a link added there is tested for all three
            // tokens without a change here.
            foreach (var link in SnakeLadderTable.Entries) data.Add(token, link.Slot);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Rides))]
    public void ARideFollowsItsCurveFromSourceToTargetInAboutASecond(string token, int slot)
    {
        var stage = MatchStage.Load();
        var link = SnakeLadderTable.Entries.Single(e => e.Slot == slot);
        var copy = stage.Engine.Spawn(stage.Find(token).Require<PathFollower>().playersLadder[slot]).Root!;
        var walker = copy.Find(MatchRides.RiderName)!.Require<AnimationWalker>();
        Assert.Equal(token == "playerVelko" ? typeof(Travel1) : typeof(GorvoWalker), walker.GetType());
        AssertNear(BoardLayout.SquareCentre(link.Source), walker.spawnPoints[0].Position);
        AssertNear(BoardLayout.SquareCentre(link.Target), walker.spawnPoints[^1].Position);

        int frames = 0;
        bool under = false;
        // CurrentPosition is 0 both before the ride and after it, so under remembers that it once
        // rose above 0; without it the loop would end at once. The limit of 600 frames stops a
        // ride that does not finish.
        while (frames < 600 && !(under && walker.CurrentPosition == 0))
        {
            under |= walker.CurrentPosition > 0;
            stage.Engine.Step();
            frames++;
        }
        Assert.InRange(frames * MatchStage.FrameSeconds, 0.99, 1.04);
    }

    private static void AssertNear(Vector2 expected, Vector3 actual) =>
        Assert.InRange(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)), 0f, 1e-4f);
}
