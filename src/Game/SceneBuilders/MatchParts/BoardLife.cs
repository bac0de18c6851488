using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Motion;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// What moves on the board itself: each snake's head, swaying and biting, with its square's number laid over it
/// so the number stays readable, and each ladder's light, for when a token climbs it. Returns what each ride
/// tells, by animation slot.
/// </summary>
public static class BoardLife
{
    private static readonly Color TwinkleGold = Color.FromHex(0xFFE58A);

    public static IRideReaction[] Build(Engine engine)
    {
        var reactions = new IRideReaction[SnakeLadderTable.Entries.Length];
        var snakes = engine.CreateObject("SnakeHeads");
        var ladders = engine.CreateObject("LadderLights");
        int snakeCount = 0;
        foreach (var link in SnakeLadderTable.Entries)
        {
            reactions[link.Slot] = link.Kind == BoardLinkKind.Snake
                ? SnakeHead(snakes, link.Source, snakeCount++)
                : LadderLight(ladders, link);
        }
        return reactions;
    }

    private static SnakeSway SnakeHead(SceneObject parent, int source, int index)
    {
        var (centre, facing) = BoardArt.SnakeHead(source);
        var head = parent.CreateChild("SnakeHead" + source);
        var look = head.Add(new SpriteRenderer { Sprite = GameArt.SnakeHead(source, SnakeHeadPose.Resting), SortingOrder = MatchWorld.SnakeHeadOrder });
        var sway = head.Add(new SnakeSway
        {
            Look = look,
            Resting = GameArt.SnakeHead(source, SnakeHeadPose.Resting),
            Tasting = GameArt.SnakeHead(source, SnakeHeadPose.Tasting),
            Biting = GameArt.SnakeHead(source, SnakeHeadPose.Biting),
            Centre = centre,
            Facing = facing,
            HalfWidth = BoardArt.SnakeHeadHalfWidth,
            Phase = Scatter.Unit(index, 31),
        });
        var number = parent.CreateChild("Number" + source);
        number.LocalPosition = new Vector3(BoardArt.NumberChipCentre(source), 0f);
        number.Add(new SpriteRenderer { Sprite = GameArt.NumberChip(source), SortingOrder = MatchWorld.HeadNumberOrder });
        return sway;
    }

    private static LadderGlint LadderLight(SceneObject parent, BoardLink link)
    {
        var light = parent.CreateChild("LadderLight" + link.Source);
        light.LocalPosition = new Vector3(BoardArt.LadderShineCentre(link.Source), 0f);
        var shine = light.Add(new SpriteRenderer { Sprite = GameArt.LadderShine(link.Source), SortingOrder = MatchWorld.LadderLightOrder });
        var twinkle = parent.CreateChild("LadderTwinkle" + link.Source);
        var twinkleLook = twinkle.Add(new SpriteRenderer { Sprite = GameArt.Sparkle, SortingOrder = MatchWorld.LadderLightOrder });
        twinkleLook.Material.Color = TwinkleGold;
        return light.Add(new LadderGlint
        {
            Shine = shine,
            Twinkle = twinkleLook,
            Foot = BoardLayout.SquareCentre(link.Source),
            Top = BoardLayout.SquareCentre(link.Target),
        });
    }
}
