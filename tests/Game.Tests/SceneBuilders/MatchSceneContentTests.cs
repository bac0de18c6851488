/*
 * Loads the match scene and checks that it is put together as the play code expects, without
 * throwing the dice. The tests look at the references on the match controller, the static
 * instances that followers and tables register, the path points and the squares they stand on, the
 * markers and the drawing order. Rides and effects are held as templates, so the drawing test
 * spawns one of each before it reads their sorting orders.
 */
using System.Reflection;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Game.Presentation;
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.Game.Sound;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Audio;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

[Collection("Game")]
public sealed class MatchSceneContentTests
{
    [Theory]
    [InlineData(MatchMode.ComputerScene)]
    [InlineData(MatchMode.MultiPlayerScene)]
    public void EveryReferenceTheMatchControllerNeedsIsSet(string scene)
    {
        var dice = MatchStage.Load(scene).Dice;
        // Reflection goes over the public instance fields of reference type, so a field added
        // later is checked too. arrowTurn is left out, because the turn arrow appears only in
        // play.
        var unset = typeof(DiceRoll).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.Name != nameof(DiceRoll.arrowTurn) && f.GetValue(dice) == null)
            .Select(f => f.Name);
        Assert.Empty(unset);
        Assert.Equal(GameSounds.All, dice.audioClip);
        Assert.NotNull(dice.Owner.Get<AudioPlayer>());
        Sprite[] faces = [dice.diceImage1, dice.diceImage2, dice.diceImage3, dice.diceImage4, dice.diceImage5, dice.diceImage6];
        Assert.Equal(Enumerable.Range(1, 6).Select(GameArt.DiceFace), faces);
    }

    [Fact]
    public void TablesFollowersZonesAndDriversAreAllWiredAndRegistered()
    {
        var dice = MatchStage.Load().Dice;
        // The static travel of each follower must be the very object that its square table points
        // at and its token carries; a second instance would pass a null check and still split the
        // state.
        Assert.Same(TravelRed.travel, TestRed.test!.red);
        Assert.Same(TravelVelko.travel, TestVelko.test!.Velko);
        Assert.Same(TravelBlue.travel, Test.test!.blue);
        Assert.Same(TravelRed.travel, dice.playerRed.Get<TravelRed>());
        Assert.Same(TravelVelko.travel, dice.playerVelko.Get<TravelVelko>());
        Assert.Same(TravelBlue.travel, dice.playerBlue.Get<TravelBlue>());
        Assert.NotNull(dice.player1.Get<RedStopZone>());
        Assert.NotNull(dice.player1Velko.Get<VelkoStopZone>());
        Assert.NotNull(dice.player2.Get<BlueStopZone>());
        AnimationDriver?[] drivers = [TurnAnimRed.turn, TurnAnimRedVelko.turn, TurnAnimBlue.turn, TossAnim.toss, ButtonAnim.btnAnim];
        Assert.All(drivers, d => Assert.NotNull(d!.Owner.Get<AnimationController>()));
        Assert.Equal(["Gorvo", "Velko"], SnakesAndLadders.Game.Match.CharacterSelections.character!.models.Select(m => m.Name));
    }

    public static TheoryData<string> Tokens => new() { "playerRed", "playerVelko", "playerBlue" };

    [Theory]
    [MemberData(nameof(Tokens))]
    public void EachFollowerHasAFullPathSixteenRidesAndColoursThatHideAndShow(string tokenName)
    {
        var stage = MatchStage.Load();
        var token = stage.Find(tokenName);
        var follower = token.Require<PathFollower>();
        Assert.Equal(MatchWorld.PathPoints, follower.spawnPoints.Length);
        Assert.Equal(16, follower.playersLadder.Length);
        // A ride is picked from this array by the slot of its link, so a gap would leave a snake
        // or ladder without its ride.
        Assert.All(follower.playersLadder, Assert.NotNull);
        Assert.Equal(0f, follower.colorHide.A);
        Assert.Equal(Color.White, follower.colorShow);
        Assert.True(follower.currentSpeed > 0f);
        // Tokens are solid, while the directions of a marker are triggers, as the marker test
        // below asserts.
        Assert.False(token.Require<CircleCollider>().IsTrigger);
    }

    /// <summary>
    /// Red and Velko share one offset and blue has its opposite, so a red and a blue token on the
    /// same square stand 0.18 apart in x and 0.14 in y.
    /// </summary>
    public static TheoryData<string, string, float, float> Paths => new()
    {
        { "PathRed", "red", -0.09f, 0.07f },
        { "PathVelko", "Velko", -0.09f, 0.07f },
        { "PathBlue", "blue", 0.09f, -0.07f },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void PathPointKStandsOnSquareKAndTheTableCopiesIt(string pathName, string tag, float dx, float dy)
    {
        var stage = MatchStage.Load();
        var table = stage.Find(pathName).Require<SquareTable>();
        Assert.Equal(MatchWorld.PathPoints, table.x.Length);
        // Index k is square k, and 0 is the place of a token that has not entered, so 101 points
        // are compared.
        for (int k = 0; k <= 100; k++)
        {
            var centre = BoardLayout.SquareCentre(k);
            Assert.Equal(centre.X + dx, table.x[k], 4);
            Assert.Equal(centre.Y + dy, table.y[k], 4);
        }
        // Point 7 stands for the whole path: being the same object, it shows that the token with
        // this tag follows these points and not a copy.
        Assert.Contains(stage.Engine.Roots, r => r.Tag == tag && r.Get<PathFollower>()?.spawnPoints[7] == stage.Find(pathName).GetChild(7));
    }

    public static TheoryData<string> Markers => new() { "player1", "player1Velko", "player2" };

    [Theory]
    [MemberData(nameof(Markers))]
    public void AMarkerShowsExactlyOneOfItsFourDirectionsPointingRightLeftUpDown(string markerName)
    {
        var marker = MatchStage.Load().Find(markerName);
        var directions = Enumerable.Range(0, MatchMarker.DirectionChildren).Select(marker.GetChild).ToArray();
        Assert.Single(directions, d => d.ActiveSelf);
        var pointers = directions.Select(d => d.Find("Pointer")!).ToArray();
        // The child index stands for the direction, so the children must stay in the order right,
        // left, up, down.
        Assert.Equal([0f, 180f, 90f, 270f], pointers.Select(p => p.Rotation));
        Assert.True(pointers[0].LocalPosition.X > 0f && pointers[1].LocalPosition.X < 0f);
        Assert.True(pointers[2].LocalPosition.Y > 0f && pointers[3].LocalPosition.Y < 0f);
        Assert.All(directions, d => Assert.True(d.Require<CircleCollider>().IsTrigger && d.Require<CircleCollider>().Body == marker));
    }

    [Fact]
    public void TheWorldIsDrawnBackdropBoardMarkersTokensRidesEffects()
    {
        var stage = MatchStage.Load();
        int Order(string name) => stage.Find(name).FindInChildren<SpriteRenderer>()!.SortingOrder;
        var dice = stage.Dice;
        int ride = stage.Engine.Spawn(TravelRed.travel!.playersLadder[0]).Root!.Find(MatchRides.RiderName)!.Require<SpriteRenderer>().SortingOrder;
        int effect = stage.Engine.Spawn(dice.winParticle).Root!.GetChild(0).Require<SpriteRenderer>().SortingOrder;
        int[] orders = [Order("Backdrop"), Order("Board"), dice.player1.Find("Ring")!.Require<SpriteRenderer>().SortingOrder, Order("playerRed"), ride, effect];
        // Sorting leaves an ordered list as it was, so this fails if a layer has a lower order
        // than one listed before it. The Distinct check then rules out equal orders, which sorting
        // alone would let pass.
        Assert.Equal(orders.Order(), orders);
        Assert.Equal(orders.Distinct(), orders);
    }
}
