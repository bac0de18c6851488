using System.Numerics;
using SnakesAndLadders.Game.LogText;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Match;

/// <summary>
/// The logical moves: a throw becomes the side's new square at once and the landing marker is placed there,
/// square by square, so its direction children follow the last step; a snake or ladder at the end moves the
/// marker on to its target while the square stays on the source until the token gets there.
/// </summary>
public sealed partial class DiceRoll
{
    public const int Goal = 100;

    /// <summary>Shows the landing marker's direction child for a single step that starts on square <paramref name="p"/>.</summary>
    public void Colliders(int p, SceneObject player)
    {
        if (p < 0 || p > Goal - 1) return;
        int chosen = p % 10 == 0 && p > 0 ? 2
            : (p / 10) % 2 == 1 ? 1
            : 0;
        ShowDirectionChild(player, chosen);
    }

    /// <summary>Shows direction child <paramref name="chosen"/> of a landing marker and hides the other three.</summary>
    public static void ShowDirectionChild(SceneObject player, int chosen)
    {
        int count = Math.Min(4, player.ChildCount);
        for (int i = 0; i < count; i++) player.GetChild(i).SetActive(i == chosen);
    }

    public int PlayerMoveRed_1(ref float x, ref float y, int p, int dice, SceneObject player)
    {
        if (p + dice > Goal)
        {
            var seat = TurnHandOver.BlueSeat(Scenes);
            switch (seat)
            {
                case SeatPlayer.Computer:
                    // The computer throws at the next frame.
                    isLast = true;
                    break;
                case SeatPlayer.Person:
                    imgTransparent.Enabled = false;
                    arrowTurn = Spawn(ArrowTurnIndicate);
                    break;
                case null:
                    break;
                default:
                    throw TurnHandOver.NoHandOver(seat);
            }
            // The screen says whose throw is next after a refusal too, not only after a move.
            TurnHandOver.ShowBlueTurn();
            Log.Line(" Red Player Can't run");
            ThrowDidNotMove?.Invoke(new ThrowWithoutMove(BlueSide: false, OffTheBoard: false, Needed: Goal - p));
            return p;
        }
        return StepAlong(RedTable, ref x, ref y, p, dice, player, blueSide: false);
    }

    public int PlayerMoveBlue_2(ref float x, ref float y, int p, int dice, SceneObject player)
    {
        if (p + dice > Goal)
        {
            TurnHandOver.RequirePersonOnRed(Scenes);
            imgTransparent.Enabled = false;
            arrowTurn = Spawn(ArrowTurnIndicate);
            TurnHandOver.ShowRedTurn();
            Log.Line("blue player Can't run");
            ThrowDidNotMove?.Invoke(new ThrowWithoutMove(BlueSide: true, OffTheBoard: false, Needed: Goal - p));
            return p;
        }
        return StepAlong(Test.test, ref x, ref y, p, dice, player, blueSide: true);
    }

    /// <summary>
    /// Places the landing marker square by square, so its direction children follow the last step. Each step is
    /// logged as x, y and "p" with the square on the red side, and as "q" with the square, then x and y, on the blue.
    /// </summary>
    private int StepAlong(SquareTable? table, ref float x, ref float y, int p, int dice, SceneObject player, bool blueSide)
    {
        if (table == null) return p;
        int c = p;
        for (int i = 0; i < dice; i++)
        {
            Colliders(c, player);
            c++;
            if (blueSide) Log.Line($"q{c}");
            Log.Line($"x{new LogNumber(table.x[c])}");
            Log.Line($"y{new LogNumber(table.y[c])}");
            if (!blueSide) Log.Line($"p{c}");
            x = table.x[c];
            y = table.y[c];
            Place(player, x, y);
        }
        return c;
    }

    public int SnakeBiteRed(ref float x, ref float y, int p, SceneObject player) =>
        RedLinkCheck(ref x, ref y, p, player, BoardLinkKind.Snake);

    public int LadderRed(ref float x, ref float y, int p, SceneObject player) =>
        RedLinkCheck(ref x, ref y, p, player, BoardLinkKind.Ladder);

    public int SnakeBiteBlue(ref float x, ref float y, int p, SceneObject player) =>
        BlueLinkCheck(ref x, ref y, p, player, BoardLinkKind.Snake);

    public int LadderBlue(ref float x, ref float y, int p, SceneObject player) =>
        BlueLinkCheck(ref x, ref y, p, player, BoardLinkKind.Ladder);

    /// <summary>The red side's table for the hero who plays.</summary>
    private static SquareTable? RedTable => CharacterSelections.HeroIndex == 1 ? TestVelko.test : TestRed.test;

    private int RedLinkCheck(ref float x, ref float y, int p, SceneObject player, BoardLinkKind kind)
    {
        var table = RedTable;
        if (table != null && SnakeLadderTable.TryFindSource(p, kind, out var link))
        {
            Log.Line($"x{new LogNumber(table.x[link.Target])}");
            Log.Line($"y{new LogNumber(table.y[link.Target])}");
            x = table.x[link.Target];
            y = table.y[link.Target];
            Log.Line(link.LogLine);
        }
        Place(player, x, y);
        return p;
    }

    private int BlueLinkCheck(ref float x, ref float y, int p, SceneObject player, BoardLinkKind kind)
    {
        var table = Test.test;
        if (table != null && SnakeLadderTable.TryFindSource(p, kind, out var link))
        {
            x = table.x[link.Target];
            y = table.y[link.Target];
            // The blue climb from square 4 has always reported where it lands.
            if (kind == BoardLinkKind.Ladder && p == 4)
            {
                Log.Line($"p{p}");
                Log.Line($"x{new LogNumber(table.x[link.Target])}");
                Log.Line($"y{new LogNumber(table.y[link.Target])}");
            }
            Log.Line(link.LogLine);
        }
        Place(player, x, y);
        return p;
    }

    private static void Place(SceneObject player, float x, float y) => player.Position = new Vector3(x, y, 0f);

}
