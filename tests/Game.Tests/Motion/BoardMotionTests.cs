/*
 * Checks the moving pictures of the board against the state of the match beneath them: token hops,
 * landing markers, ladder glints, snake heads and snake bodies, and the memory that frames
 * allocate. The tests start a match through MatchStage, throw chosen faces, step until a state is
 * reached and then sample positions, tints and sprites. RedOnSquareOne gives several of them their
 * start, with red at rest on square 1, blue off the board and red to throw. Allocation is read for
 * the current thread, before and after steps called on that thread.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.Tests.SceneBuilders;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.Motion;

/// <summary>The pictures of the board move; the tokens, markers and zones under them do exactly what they did.</summary>
[Collection("Game")]
public sealed class BoardMotionTests
{
    /// <summary>Red enters on a 1 and comes to rest on square 1; blue misses.</summary>
    private static MatchStage RedOnSquareOne()
    {
        var stage = MatchStage.Load(play: true);
        stage.Throw(1);
        stage.Until(() => stage.PersonMayThrow, "the red side should enter");
        stage.Throw(2);
        // A person may throw again once blue has missed; a moveSpeed of 0 is awaited as well, so
        // that the tests begin with a token standing still.
        stage.Until(() => stage.PersonMayThrow && TravelRed.travel!.moveSpeed == 0f, "the blue side should have missed");
        return stage;
    }

    /// <summary>
    /// The picture is a child of the token, so it can rise and fall while the token itself keeps to
    /// its path.
    /// </summary>
    private static SceneObject Look(PathFollower follower) => follower.Owner.Find(MatchSideBuilder.TokenLookName)!;

    [Fact]
    public void A_walking_token_hops_once_a_square_landing_on_the_token_as_each_step_sound_plays()
    {
        var stage = RedOnSquareOne();
        var follower = TravelRed.travel!;
        var token = follower.Owner;
        var look = Look(follower);
        // Squares 1 to 7 lie on one row: once the token has reached square 1's point it walks along a level line.
        float rowY = follower.spawnPoints[1].Position.Y;
        stage.Throw(6);
        // redCurrentPosition is the index of the point the token heads for, so it turns 2 when the
        // point of square 1 has been reached.
        stage.Until(() => follower.redCurrentPosition == 2, "the token should reach square 1's point");

        var heights = new List<float>();
        var atSteps = new List<float>();
        int index = follower.redCurrentPosition;
        stage.Until(() =>
        {
            // Checked in each frame: the token must stay level while its picture hops, so a hop
            // applied to the token itself would fail here.
            Assert.Equal(rowY, token.Position.Y, 4);
            float height = look.Position.Y - rowY;
            heights.Add(height);
            // The index changes in the frame in which the token reaches a point, so the height in
            // that frame is the height at landing.
            if (follower.redCurrentPosition != index) atSteps.Add(height);
            index = follower.redCurrentPosition;
            // The walk may end before the last hop does, so the sampling goes on until both are
            // over.
            return follower.moveSpeed == 0f && !look.Get<TokenHop>()!.Hopping;
        }, "the token should walk to square 7");

        // Counts the rises through half the hop height. Heights of 0.4, 0.6, 0.9, 0.3 and 0.7 of a
        // hop hold two, from 0.4 to 0.6 and from 0.3 to 0.7. Walking from square 1 to 7 must give
        // six.
        int hops = heights.Zip(heights.Skip(1), (a, b) => (a, b)).Count(pair => pair.a < TokenHop.HopHeight * 0.5f && pair.b >= TokenHop.HopHeight * 0.5f);
        Assert.Equal(6, hops);
        // The top of a hop can fall between two frames, so a highest sample of nine tenths is
        // enough; the upper bound leaves one hundredth for rounding.
        Assert.InRange(heights.Max(), TokenHop.HopHeight * 0.9f, TokenHop.HopHeight * 1.01f);
        // A landing can also fall between frames, so the picture may still be up to a quarter of a
        // hop high, and the tiny negative bound allows for float rounding.
        Assert.All(atSteps, height => Assert.InRange(height, -1e-4f, TokenHop.HopHeight * 0.25f));
        // The picture must come back to its exact place and size, or small offsets would add up
        // from walk to walk.
        Assert.Equal(Vector3.Zero, look.LocalPosition);
        Assert.Equal(Vector3.One, look.LocalScale);
        Assert.Equal(7, stage.Dice.p);
    }

    [Fact]
    public void The_landing_marker_shows_once_its_token_has_arrived_and_stands_where_the_move_put_it_while_hidden()
    {
        var stage = RedOnSquareOne();
        var marker = stage.Dice.player1;
        var reveal = marker.Require<MarkerReveal>();
        var ring = marker.Find("Ring")!.Require<SpriteRenderer>();
        Assert.Equal(1f, reveal.Shown);
        Assert.Equal(1f, ring.Tint.A);

        stage.Throw(5);
        var destination = TravelRed.travel!.spawnPoints[6].Position;
        // 1 and 5 make 6, and the marker's position is that of square 6 straight after the throw,
        // long before the token gets there or the marker can be seen.
        Assert.Equal(destination.X, marker.Position.X, 4);
        stage.Engine.StepFrames(10);
        Assert.Equal(0f, reveal.Shown);
        Assert.Equal(0f, ring.Tint.A);
        // The pointers lie two levels down, under the marker's active children. Objects without a
        // sprite renderer are passed over.
        Assert.All(marker.Children.Where(c => c.ActiveSelf).SelectMany(c => c.Children).Select(p => p.Get<SpriteRenderer>()).OfType<SpriteRenderer>(),
            pointer => Assert.Equal(0f, pointer.Tint.A));

        stage.Until(() => TravelRed.travel!.moveSpeed == 0f, "the token should reach square 6");
        // The marker is given twenty more frames after the token has stopped to come up to its
        // full strength.
        stage.Engine.StepFrames(20);
        Assert.Equal(1f, reveal.Shown);
        Assert.Equal(1f, ring.Tint.A);
        Assert.Equal(destination.X, marker.Position.X, 4);
    }

    [Theory]
    [InlineData(MatchMode.ComputerScene, 7UL)]
    [InlineData(MatchMode.MultiPlayerScene, 4UL)]
    public void No_landing_marker_shows_anywhere_but_under_its_resting_token_in_a_whole_match(string scene, ulong seed)
    {
        var stage = MatchStage.Played(scene, seed);
        var dice = (DiceRoll?)null;
        // The condition also stores the instance, because diceRoll is null until the match has
        // started.
        stage.Until(() => (dice = DiceRoll.diceRoll) != null, "the match should start");
        (SceneObject Marker, PathFollower Follower)[] sides =
        [
            (dice!.player1, TravelRed.travel!), (dice.player1Velko, TravelVelko.travel!), (dice.player2, TravelBlue.travel!),
        ];
        int shownFrames = 0;
        stage.Until(() =>
        {
            foreach (var (marker, follower) in sides)
            {
                if (!marker.ActiveInHierarchy) continue;
                // A marker that is inactive or wholly hidden has nothing to prove. One with any
                // strength above 0 is checked, so a marker that begins to show too early fails in
                // that frame.
                if (marker.Require<MarkerReveal>().Shown == 0f) continue;
                shownFrames++;
                Assert.True(follower.moveSpeed == 0f, $"the marker {marker.Name} shows while its token walks (throw {dice.playerTurnCount})");
                // The distance is taken in x and y; a difference in z between marker and token
                // does not count.
                float apart = Vector2.Distance(new Vector2(marker.Position.X, marker.Position.Y), new Vector2(follower.Owner.Position.X, follower.Owner.Position.Y));
                Assert.True(apart < MarkerReveal.ArrivedReach, $"the marker {marker.Name} shows {apart:0.00} away from its token (throw {dice.playerTurnCount})");
            }
            return dice.winPanel.ActiveSelf;
        }, "the match should end");
        // If the markers had stayed hidden throughout, the checks in the loop would not have run
        // and the test would pass for nothing. This count rules that out.
        Assert.True(shownFrames > 100, "the markers should show under their resting tokens");
    }

    [Fact]
    public void A_ladder_glints_while_a_token_climbs_it_and_a_snake_bites_when_a_token_lands_on_its_head()
    {
        var stage = RedOnSquareOne();
        var glint = stage.Find("LadderLight4").Require<LadderGlint>();
        var shine = glint.Owner.Require<SpriteRenderer>();
        Assert.False(glint.IsGlinting);
        Assert.Equal(0f, shine.Tint.A);

        // 1 and 3 make 4, the foot of the ladder that leads to 14.
        stage.Throw(3);
        stage.Until(() => glint.IsGlinting, "the ladder from 4 should glint when red climbs it");
        stage.Engine.StepFrames(20);
        Assert.True(shine.Tint.A > 0.5f);
        stage.Until(() => !glint.IsGlinting, "the glint should end");
        Assert.Equal(0f, shine.Tint.A);
        stage.Until(() => stage.PersonMayThrow && stage.Dice.p == 14, "red should rest on 14");

        // Blue has to use up its turn before red can throw again, and a 2 keeps it off the board.
        stage.Throw(2);
        stage.Until(() => stage.PersonMayThrow, "the blue side should have missed again");
        var head = stage.Find("SnakeHead17");
        var sway = head.Require<SnakeSway>();
        var look = head.Require<SpriteRenderer>();
        Assert.False(sway.IsBiting);
        Assert.NotSame(GameArt.SnakeHead(17, SnakeHeadPose.Biting), look.Sprite);
        // 14 and 3 make 17, the head of the snake that leads down to 7.
        stage.Throw(3);
        stage.Until(() => sway.IsBiting, "the snake from 17 should bite when red lands on its head");
        // The sprite is looked at one frame after the bite begins, and below one frame after it
        // ends, so the picture has had a frame to follow the state.
        stage.Engine.Step();
        Assert.Same(GameArt.SnakeHead(17, SnakeHeadPose.Biting), look.Sprite);
        Assert.True(head.LocalScale.X > 1f);
        stage.Until(() => !sway.IsBiting, "the bite should end");
        stage.Engine.Step();
        Assert.NotSame(GameArt.SnakeHead(17, SnakeHeadPose.Biting), look.Sprite);
        stage.Until(() => stage.PersonMayThrow && stage.Dice.p == 7, "red should slide down to 7");
    }

    [Fact]
    public void Tumbling_dice_and_a_hopping_token_allocate_nothing_between_the_roll_and_step_events()
    {
        var stage = RedOnSquareOne();
        var engine = stage.Engine;
        var dice = stage.Dice;
        var follower = TravelRed.travel!;
        // A 6 takes red from 1 to 7, which is long enough for the five steps sampled below.
        engine.Random.Hold(6);
        Assert.True(engine.Widgets.Tap(dice.diceBtn.Owner));
        // Starting a roll may allocate, so three frames go by before the first reading is taken.
        engine.StepFrames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The counter grows over the life of the thread, so the difference of two readings is what
        // these twenty frames allocated.
        engine.StepFrames(20);
        long rolling = GC.GetAllocatedBytesForCurrentThread() - before;
        while (dice.isStop) engine.Step();
        while (follower.moveSpeed == 0f) engine.Step();

        // Each step sound starts the step's arrival task; in the frames between, nothing is made.
        long walking = 0;
        int steps = 0;
        while (follower.moveSpeed > 0f && steps < 5)
        {
            int index = follower.redCurrentPosition;
            while (follower.redCurrentPosition == index) engine.Step();
            // The step event has just happened. Two frames let its allocations pass, and the eight
            // measured next are meant to lie before the following step.
            engine.StepFrames(2);
            before = GC.GetAllocatedBytesForCurrentThread();
            engine.StepFrames(8);
            walking += GC.GetAllocatedBytesForCurrentThread() - before;
            steps++;
        }

        // A walk that ended early would leave walking at or near 0 without having measured much,
        // so the number of samples is checked first.
        Assert.Equal(5, steps);
        Assert.Equal((0L, 0L), (rolling, walking));
    }

    [Fact]
    public void Every_snake_head_sways_about_its_neck_on_its_own_pace_and_keeps_its_square_number_over_it()
    {
        var stage = MatchStage.Load(play: true);
        var heads = SnakesAndLadders.Game.Match.SnakeLadderTable.Entries.Where(e => e.Kind == SnakesAndLadders.Game.Match.BoardLinkKind.Snake)
            .Select(e => (Link: e, Head: stage.Find("SnakeHead" + e.Source))).ToArray();
        var before = heads.Select(h => h.Head.Rotation).ToArray();
        stage.Engine.StepFrames(40);
        var after = heads.Select(h => h.Head.Rotation).ToArray();

        // After 40 frames each head must have turned from where it was, so one that stands still
        // fails.
        Assert.All(before.Zip(after), turn => Assert.NotEqual(turn.First, turn.Second));
        // Rounded to one decimal, the first rotations must all differ; two heads moving in step
        // would share a value and lower the count.
        Assert.Equal(before.Length, before.Select(r => MathF.Round(r, 1)).Distinct().Count());
        foreach (var (link, head) in heads)
        {
            var (centre, facing) = BoardArt.SnakeHead(link.Source);
            // The sway may shift a head by at most a quarter of its half width and turn it by at
            // most 8 from the way BoardArt has it facing, so it stays on its neck.
            Assert.InRange(Vector2.Distance(centre, new Vector2(head.Position.X, head.Position.Y)), 0f, BoardArt.SnakeHeadHalfWidth * 0.25f);
            Assert.InRange(MathF.Abs(head.Rotation - facing), 0f, 8f);
            var number = stage.Find("Number" + link.Source).Require<SpriteRenderer>();
            Assert.True(number.SortingOrder > head.Require<SpriteRenderer>().SortingOrder);
        }
    }

    [Fact]
    public void Every_snake_body_steps_through_all_its_pictures_in_one_sway_without_painting_or_making_anything()
    {
        var stage = MatchStage.Load(play: true);
        var snakes = SnakeLadderTable.Entries.Where(e => e.Kind == BoardLinkKind.Snake).ToArray();
        var bodies = snakes.Select(e => stage.Find("SnakeBody" + e.Source).Children.Select(pose => pose.Require<SpriteRenderer>()).ToArray()).ToArray();
        var poses = snakes.Select(e => Enumerable.Range(0, BoardArt.SnakeBodyPoses).Select(pose => GameArt.SnakeBody(e.Source, pose)).ToArray()).ToArray();
        // Sprites are compared by reference, so a picture painted anew counts as a different one
        // even if it looks the same.
        var seen = snakes.Select(_ => new HashSet<Sprite>(ReferenceEqualityComparer.Instance)).ToArray();
        var heads = snakes.Select(e => stage.Find("SnakeHead" + e.Source).Require<SpriteRenderer>()).ToArray();
        // Two frames run before the measuring starts, which keeps the work of the first frames out
        // of the count.
        stage.Engine.StepFrames(2);

        long allocated = 0;
        // One sway takes 2.9 s: 180 frames at 60 a second.
        for (int frame = 0; frame < 180; frame++)
        {
            // The readings enclose the step alone. The arrays and queries below allocate memory
            // themselves and must stay outside, or the total could not be 0.
            long before = GC.GetAllocatedBytesForCurrentThread();
            stage.Engine.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < snakes.Length; i++)
            {
                var shown = bodies[i].Where(pose => pose.Enabled).ToArray();
                // Exactly one pose is enabled in a frame: with none the body would vanish, and
                // with two the pictures would lie over each other.
                Assert.Single(shown);
                seen[i].Add(shown[0].Sprite!);
            }
        }

        Assert.Equal(0L, allocated);
        for (int i = 0; i < snakes.Length; i++)
        {
            // Both halves are needed. The first finds a picture that was not shown; the equal
            // counts find a foreign one, as when 9 sprites were seen for 8 expected.
            Assert.True(poses[i].All(seen[i].Contains) && seen[i].Count == poses[i].Length,
                $"the body from {snakes[i].Source} showed {seen[i].Count} pictures, {seen[i].Count(poses[i].Contains)} of its {poses[i].Length}");
            Assert.All(bodies[i], pose => Assert.True(pose.SortingOrder < heads[i].SortingOrder, $"the snake from {snakes[i].Source} wears its body over its head"));
            var centre = stage.Find("SnakeBody" + snakes[i].Source).Position;
            // The body changes its picture but not its place, so after the whole sway it is still
            // at the centre given by BoardArt.
            Assert.Equal(BoardArt.SnakeBodyCentre(snakes[i].Source), new Vector2(centre.X, centre.Y));
        }
    }

    [Fact]
    public void Every_number_a_snake_body_passes_over_is_laid_over_the_bodies()
    {
        var stage = MatchStage.Load(play: true);
        var squares = BoardArt.SquaresUnderSnakeBodies();

        // With no squares the next check would pass without looking at a single number.
        Assert.NotEmpty(squares);
        // The order must be strictly greater, so a number that shares the bodies' order is
        // refused.
        Assert.All(squares, square => Assert.True(stage.Find("Number" + square).Require<SpriteRenderer>().SortingOrder > MatchWorld.SnakeBodyOrder));
    }
}
