/*
 * Creates the board's moving pieces under one parent for snakes and one for ladders. Build walks
 * the link table once and sends each entry to SnakeHead or LadderLight, which make the sprites,
 * attach the behaviour that animates them and return that behaviour as the link's ride reaction.
 * Afterwards it lays number chips over the squares that snake bodies cross. What covers what is
 * decided by the sorting orders in MatchWorld.
 */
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
/// What moves on the board itself: each snake's body, wiggling, and its head, swaying and biting, with the numbers
/// they pass over laid on top so every number stays readable, and each ladder's light, for when a token climbs it. Returns what each ride
/// tells, by animation slot.
/// </summary>
public static class BoardLife
{
    private static readonly Color TwinkleGold = Color.FromHex(0xFFE58A);

    /// <summary>How far a snake's body leans with its head's sway, in world units: about a pixel on a small window.</summary>
    private const float BodyLean = 0.012f;

    public static IRideReaction[] Build(Engine engine)
    {
        // Sized by the table but indexed by slot, so the slots must run from 0 to the length minus
        // one without repeats. A repeated slot would overwrite one reaction and leave another
        // entry null.
        var reactions = new IRideReaction[SnakeLadderTable.Entries.Length];
        var snakes = engine.CreateObject("SnakeHeads");
        var ladders = engine.CreateObject("LadderLights");
        int snakeCount = 0;
        foreach (var link in SnakeLadderTable.Entries)
        {
            // The count rises only when the snake branch is taken, so snakes are numbered without
            // gaps: snake, ladder, snake gives the snakes 0 and 1. Any kind other than Snake is
            // built as a ladder.
            reactions[link.Slot] = link.Kind == BoardLinkKind.Snake
                ? SnakeHead(snakes, link.Source, snakeCount++)
                : LadderLight(ladders, link);
        }
        // These chips use a different sorting order from the ones SnakeHead lays over the heads.
        foreach (int square in BoardArt.SquaresUnderSnakeBodies())
        {
            var number = snakes.CreateChild("Number" + square);
            number.LocalPosition = new Vector3(BoardArt.NumberChipCentre(square), 0f);
            number.Add(new SpriteRenderer { Sprite = GameArt.NumberChip(square), SortingOrder = MatchWorld.BodyNumberOrder });
        }
        return reactions;
    }

    /// <summary>
    /// Builds one snake's head, body and head number. The source square picks its art and places,
    /// while index serves only to vary the phase of its sway.
    /// </summary>
    private static SnakeSway SnakeHead(SceneObject parent, int source, int index)
    {
        var (centre, facing) = BoardArt.SnakeHead(source);
        var head = parent.CreateChild("SnakeHead" + source);
        var look = head.Add(new SpriteRenderer { Sprite = GameArt.SnakeHead(source, SnakeHeadPose.Resting), SortingOrder = MatchWorld.SnakeHeadOrder });
        var body = parent.CreateChild("SnakeBody" + source);
        body.LocalPosition = new Vector3(BoardArt.SnakeBodyCentre(source), 0f);
        var poses = new SpriteRenderer[BoardArt.SnakeBodyPoses];
        // Every body pose gets its own renderer up front with only pose 0 enabled, so the wiggle
        // can switch between ready pictures and one body shows at the start.
        for (int pose = 0; pose < poses.Length; pose++)
        {
            poses[pose] = body.CreateChild("Pose" + pose).Add(new SpriteRenderer
            {
                Sprite = GameArt.SnakeBody(source, pose),
                SortingOrder = MatchWorld.SnakeBodyOrder,
                Enabled = pose == 0,
            });
        }
        // The head object is given no position here; the sway receives the centre and facing
        // instead. The lean is the snake's across direction scaled by BodyLean, so the body shifts
        // sideways rather than along its length. The phase comes from the running number, so that
        // the snakes do not all sway in step.
        var sway = head.Add(new SnakeSway
        {
            Look = look,
            BodyPoses = poses,
            BodyLean = BoardArt.SnakeAcross(source) * BodyLean,
            Resting = GameArt.SnakeHead(source, SnakeHeadPose.Resting),
            Tasting = GameArt.SnakeHead(source, SnakeHeadPose.Tasting),
            Biting = GameArt.SnakeHead(source, SnakeHeadPose.Biting),
            Centre = centre,
            Facing = facing,
            HalfWidth = BoardArt.SnakeHeadHalfWidth,
            Phase = Scatter.Unit(index, 31),
        });
        // A child of the shared parent and not of the head, so the number stays still while the
        // head moves.
        var number = parent.CreateChild("Number" + source);
        number.LocalPosition = new Vector3(BoardArt.NumberChipCentre(source), 0f);
        number.Add(new SpriteRenderer { Sprite = GameArt.NumberChip(source), SortingOrder = MatchWorld.HeadNumberOrder });
        return sway;
    }

    /// <summary>
    /// Builds one ladder's shine and twinkle, and returns the glint that drives both.
    /// </summary>
    private static LadderGlint LadderLight(SceneObject parent, BoardLink link)
    {
        var light = parent.CreateChild("LadderLight" + link.Source);
        light.LocalPosition = new Vector3(BoardArt.LadderShineCentre(link.Source), 0f);
        var shine = light.Add(new SpriteRenderer { Sprite = GameArt.LadderShine(link.Source), SortingOrder = MatchWorld.LadderLightOrder });
        // A sibling of the shine, so the shine's offset does not shift it. It gets no position
        // here; the glint is given the ladder's foot and top.
        var twinkle = parent.CreateChild("LadderTwinkle" + link.Source);
        var twinkleLook = twinkle.Add(new SpriteRenderer { Sprite = GameArt.Sparkle, SortingOrder = MatchWorld.LadderLightOrder });
        twinkleLook.Material.Color = TwinkleGold;
        return light.Add(new LadderGlint
        {
            Shine = shine,
            Twinkle = twinkleLook,
            Foot = BoardArt.LadderEnds(link.Source).Foot,
            Top = BoardArt.LadderEnds(link.Source).Top,
        });
    }
}
