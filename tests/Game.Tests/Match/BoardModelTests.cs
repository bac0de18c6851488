/*
 * Checks the board data that moves rely on: which direction child a landing marker shows, where
 * snakes and ladders lead and which animation slot each uses, and the path points copied into each
 * side's table. The link tests read the static table alone; the others start a real match scene.
 */
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Game.Tests.Match;

[Collection("Game")]
public sealed class BoardModelTests
{
    /// <summary>
    /// Multiples of ten from 10 on show child 2; otherwise the tens digit decides, even giving 0
    /// and odd giving 1. So 45 shows 0, 55 shows 1 and 60 shows 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 2)]
    [InlineData(11, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(21, 0)]
    [InlineData(45, 0)]
    [InlineData(55, 1)]
    [InlineData(60, 2)]
    [InlineData(89, 0)]
    [InlineData(90, 2)]
    [InlineData(91, 1)]
    [InlineData(99, 1)]
    public void A_step_shows_the_direction_child_of_the_row_it_starts_on(int square, int child)
    {
        var game = MatchGame.Start(MatchMode.MultiPlayerScene);
        var marker = game.Dice.player2;
        // Child 3 is expected in no case, so showing it first proves that Colliders switches it
        // off.
        DiceRoll.ShowDirectionChild(marker, 3);
        game.Dice.Colliders(square, marker);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == child), marker.Children.Take(4).Select(c => c.ActiveSelf));
    }

    [Fact]
    public void No_snake_or_ladder_ends_where_another_begins_and_the_ends_of_the_board_carry_none()
    {
        // No target is itself a source, so one ride never leads straight into a second.
        var entries = SnakeLadderTable.Entries;
        foreach (var entry in entries) Assert.False(SnakeLadderTable.TryFindSource(entry.Target, out _), $"{entry.Target} is a target");
        foreach (int square in new[] { 0, 1, 100 }) Assert.False(SnakeLadderTable.TryFindSource(square, out _));
        // The entries fill slots 0 to 15 without a gap or a repeat, with ladders in the lower
        // eight.
        Assert.Equal(Enumerable.Range(0, 16), entries.Select(e => e.Slot).Order());
        Assert.All(entries.Where(e => e.Slot < 8), e => Assert.Equal(BoardLinkKind.Ladder, e.Kind));
    }

    [Theory]
    [InlineData(64, BoardLinkKind.Snake, 60, 10)]
    [InlineData(62, BoardLinkKind.Snake, 19, 11)]
    [InlineData(93, BoardLinkKind.Snake, 74, 13)]
    [InlineData(95, BoardLinkKind.Snake, 73, 14)]
    [InlineData(4, BoardLinkKind.Ladder, 14, 0)]
    [InlineData(72, BoardLinkKind.Ladder, 91, 7)]
    public void A_source_square_names_its_kind_target_and_animation_slot(int source, BoardLinkKind kind, int target, int slot)
    {
        Assert.True(SnakeLadderTable.TryFindSource(source, kind, out var link));
        Assert.Equal((target, slot), (link.Target, link.Slot));
        var other = kind == BoardLinkKind.Snake ? BoardLinkKind.Ladder : BoardLinkKind.Snake;
        Assert.False(SnakeLadderTable.TryFindSource(source, other, out _));
    }

    [Theory]
    [InlineData(Side.Red)]
    [InlineData(Side.Blue)]
    public void A_table_copies_all_101_path_points_with_square_0_off_the_board(Side side)
    {
        var game = MatchGame.Start(MatchMode.ComputerScene);
        var table = game.Table(side);
        var points = game.Follower(side).spawnPoints;
        // Squares 0 to 100 need 101 entries, so a square number serves directly as the index.
        Assert.Equal(101, table.x.Length);
        Assert.Equal(101, table.y.Length);
        Assert.Equal((points[0].Position.X, points[0].Position.Y), (table.x[0], table.y[0]));
        Assert.Equal((points[100].Position.X, points[100].Position.Y), (table.x[100], table.y[100]));
    }
}
