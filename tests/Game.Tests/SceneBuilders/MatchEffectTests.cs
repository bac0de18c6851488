/*
 * Spawns each of the two win effects and checks that it has all its pieces, each with a sprite,
 * and that it removes itself when its lifetime is over.
 */
using SnakesAndLadders.Game.SceneBuilders.MatchParts;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

[Collection("Game")]
public sealed class MatchEffectTests
{
    [Theory]
    [InlineData("winParticle", ConfettiFall.Lifetime, ConfettiFall.Pieces)]
    [InlineData("sParticle", StarBurst.Lifetime, StarBurst.Stars + StarBurst.Twinkles)]
    public void AWinEffectPlaysThenRemovesItself(string effect, float lifetime, int pieces)
    {
        var stage = MatchStage.Load();
        var template = effect == "winParticle" ? stage.Dice.winParticle : stage.Dice.sParticle;
        var copy = stage.Engine.Spawn(template).Root!;
        Assert.Equal(pieces, copy.ChildCount);
        Assert.All(copy.Children, piece => Assert.NotNull(piece.Get<SpriteRenderer>()!.Sprite));

        // The cast drops part of a frame, so the end is bracketed: alive after frames - 2 steps,
        // gone after frames + 2.
        int frames = (int)(lifetime / MatchStage.FrameSeconds);
        stage.Engine.StepFrames(frames - 2);
        Assert.True(copy.IsAlive);
        stage.Engine.StepFrames(4);
        Assert.False(copy.IsAlive);
    }
}
