/*
 * Checks the board art in two ways: the geometry of the snake and ladder paths in board units, and
 * the pixels of the generated pictures. Theory rows come from SnakeLadderTable.Entries, so a link
 * added to the table is tested without changes here. Path tests go through PathOf, which picks the
 * ladder or snake builder, and picture tests use EmptyBorder to find cut-off drawings. Pixel data
 * is read as four bytes per pixel, row after row, with alpha as the fourth byte.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Board;
using SnakesAndLadders.Game.Match;

namespace SnakesAndLadders.Game.Tests.Art;

public class BoardArtTests
{
    public static TheoryData<BoardLinkKind, int, int> Links
    {
        get
        {
            var data = new TheoryData<BoardLinkKind, int, int>();
            foreach (var link in SnakeLadderTable.Entries) data.Add(link.Kind, link.Source, link.Target);
            return data;
        }
    }

    /// <summary>
    /// Any kind other than Ladder goes to the snake builder, and the source has to start a link of
    /// that kind or the builder throws.
    /// </summary>
    private static Vector2[] PathOf(BoardLinkKind kind, int source) =>
        kind == BoardLinkKind.Ladder ? BoardArt.LadderPath(source) : BoardArt.SnakePath(source);

    [Theory]
    [MemberData(nameof(Links))]
    public void Path_runs_from_the_source_square_centre_to_the_target_square_centre(BoardLinkKind kind, int source, int target)
    {
        var path = PathOf(kind, source);

        Assert.InRange(path.Length, 10, 20);
        Assert.True(Vector2.Distance(BoardLayout.SquareCentre(source), path[0]) < 1e-4f);
        Assert.True(Vector2.Distance(BoardLayout.SquareCentre(target), path[^1]) < 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void Path_moves_in_even_steps_without_jumps_and_stays_on_the_board(BoardLinkKind kind, int source, int target)
    {
        var path = PathOf(kind, source);
        // Pairing the path with itself shifted by one point gives the distance between neighbours,
        // one fewer than there are points.
        var steps = path.Zip(path.Skip(1), Vector2.Distance).ToArray();
        float straight = Vector2.Distance(BoardLayout.SquareCentre(source), BoardLayout.SquareCentre(target));

        // A repeated point or a jump falls outside this band: with an average step of 0.2, each
        // step must lie between 0.1 and 0.3.
        Assert.All(steps, step => Assert.InRange(step, 0.5f * steps.Average(), 1.5f * steps.Average()));
        // No path can be shorter than the straight line, so 0.999 only allows for float rounding;
        // the upper limit leaves a snake room to wiggle up to 1.6 times that length.
        Assert.InRange(steps.Sum(), straight * 0.999f, straight * 1.6f);
        Assert.All(path, p =>
        {
            Assert.InRange(p.X, BoardLayout.Left, BoardLayout.Left + BoardLayout.BoardSize);
            Assert.InRange(p.Y, BoardLayout.Bottom, BoardLayout.Bottom + BoardLayout.BoardSize);
        });
    }

    [Fact]
    public void Snakes_wiggle_and_ladders_run_straight()
    {
        // Gives the largest distance of a path point from the line through its two ends. The cross
        // product with a unit axis is that perpendicular distance: for axis (1, 0) and offset (3,
        // 2) it is |1 * 2 - 0 * 3| = 2.
        static float Bend(Vector2[] path)
        {
            var axis = Vector2.Normalize(path[^1] - path[0]);
            return path.Max(p => MathF.Abs(axis.X * (p - path[0]).Y - axis.Y * (p - path[0]).X));
        }

        // A ladder's climb steps on at its foot and off at its top, inside the two squares; between them it runs straight.
        static float OffLadder(int source)
        {
            var (foot, top) = BoardArt.LadderEnds(source);
            var path = BoardArt.LadderPath(source);
            float step = Vector2.Distance(path[0], path[1]);
            var axis = Vector2.Normalize(top - foot);
            // The dot products measure how far a point lies along the ladder from each end, and
            // points within one step of an end are left out. DefaultIfEmpty keeps Max from
            // throwing when no point remains.
            return path.Where(p => Vector2.Dot(p - foot, axis) > step && Vector2.Dot(top - p, axis) > step)
                .Select(p => MathF.Abs(axis.X * (p - foot).Y - axis.Y * (p - foot).X)).DefaultIfEmpty(0f).Max();
        }

        Assert.All(SnakeLadderTable.Entries, link =>
        {
            // The two kinds have opposite limits: a ladder may stray by less than 0.001, while a
            // snake must bend by more than a fifth of a square.
            if (link.Kind == BoardLinkKind.Ladder)
            {
                float bend = OffLadder(link.Source);
                Assert.True(bend < 1e-3f, $"ladder {link.Source} bends by {bend}");
            }
            else Assert.True(Bend(PathOf(link.Kind, link.Source)) > BoardLayout.SquareSize * 0.2f, $"snake {link.Source} is almost straight");
        });
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void Every_ladder_rises_steeply_from_inside_its_foot_square_to_inside_its_top_square(BoardLinkKind kind, int source, int target)
    {
        // Links holds both kinds, so the snake rows end here without a check.
        if (kind != BoardLinkKind.Ladder) return;
        var (foot, top) = BoardArt.LadderEnds(source);
        var rise = top - foot;
        float half = BoardLayout.SquareSize / 2f;

        // Taking the absolute X treats ladders leaning left and right alike: a rise of (-2, 2)
        // gives 45 degrees. Y keeps its sign, so a ladder that went down would give a negative
        // angle and fail.
        Assert.True(MathF.Atan2(rise.Y, MathF.Abs(rise.X)) * 180f / MathF.PI >= 30f, $"ladder {source} to {target} lies almost flat");
        Assert.All([(foot, source), (top, target)], end =>
        {
            var offset = Vector2.Abs(end.Item1 - BoardLayout.SquareCentre(end.Item2));
            // Each end may lie at most 0.35 of a square's side from the centre on either axis,
            // which keeps it clear of the square's edge.
            Assert.True(offset.X < half * 0.7f && offset.Y < half * 0.7f, $"ladder {source}'s end leaves square {end.Item2}");
        });
        var path = BoardArt.LadderPath(source);
        // The path begins and ends at square centres, not at the ladder's ends, so this asks only
        // that some point passes within 0.2 of each end.
        Assert.True(path.Min(p => Vector2.Distance(p, foot)) < 0.2f && path.Min(p => Vector2.Distance(p, top)) < 0.2f,
            $"the climb of ladder {source} does not follow the drawn ladder");
    }

    [Theory]
    [InlineData(BoardLinkKind.Ladder, 17)]
    [InlineData(BoardLinkKind.Snake, 4)]
    [InlineData(BoardLinkKind.Snake, 50)]
    public void Asking_for_a_path_that_does_not_start_there_is_an_error(BoardLinkKind kind, int source)
    {
        // A source without a link of that kind must raise the exception, not return an empty path.
        Assert.Throws<ArgumentOutOfRangeException>(() => PathOf(kind, source));
    }

    [Theory]
    [InlineData(1, 0, 9)]
    [InlineData(10, 9, 9)]
    [InlineData(11, 9, 8)]
    [InlineData(100, 0, 0)]
    public void Square_centres_fall_in_the_middle_of_their_cell_in_the_picture(int square, int column, int rowFromTop)
    {
        // The picture is ten cells wide, with rows counted from the top. Numbering turns at the
        // end of a row, so square 11 sits right above square 10, in column 9 and row 8, with its
        // centre at 9.5 and 8.5 cells.
        float cell = BoardArt.PictureSize / 10f;

        var at = BoardArt.ToPicture(BoardLayout.SquareCentre(square));

        Assert.Equal(new Vector2((column + 0.5f) * cell, (rowFromTop + 0.5f) * cell), at, new ToleranceComparer(1e-2f));
    }

    public static TheoryData<int> SnakeHeads => [.. SnakeLadderTable.Entries.Where(e => e.Kind == BoardLinkKind.Snake).Select(e => e.Source)];

    [Theory]
    [MemberData(nameof(SnakeHeads))]
    public void A_snake_head_and_its_square_number_fit_their_pictures_in_every_pose(int source)
    {
        // Poses are taken from the enum, so a new one is covered as soon as it is added.
        foreach (var pose in Enum.GetValues<SnakeHeadPose>())
        {
            var head = GameArt.SnakeHead(source, pose).Picture;
            Assert.True(EmptyBorder(head), $"the head from {source} is cut off when {pose}");
            // A blank picture would pass the border check too, so at least one pixel must be fully
            // opaque.
            Assert.Contains(Enumerable.Range(0, head.Width * head.Height), k => head.Pixels[4 * k + 3] == 255);
        }
        // This compares references: the two poses must not share one art object.
        Assert.NotSame(GameArt.SnakeHead(source, SnakeHeadPose.Resting), GameArt.SnakeHead(source, SnakeHeadPose.Biting));
        // The chip's edge may carry a faint trace, up to alpha 16 of 255, where the head's edge
        // must be fully transparent.
        Assert.True(EmptyBorder(GameArt.NumberChip(source).Picture, faint: 16), $"the number {source} is cut off");
    }

    [Theory]
    [MemberData(nameof(SnakeHeads))]
    public void A_snake_body_fits_its_picture_in_every_pose_and_the_poses_differ(int source)
    {
        var pictures = Enumerable.Range(0, BoardArt.SnakeBodyPoses).Select(pose => GameArt.SnakeBody(source, pose).Picture).ToArray();

        Assert.All(pictures, body => Assert.True(EmptyBorder(body), $"the body from {source} is cut off"));
        // Under a megabyte at full size, so the window keeps each pose's texture rather than packing it away.
        Assert.All(pictures, body => Assert.True(4L * body.Width * body.Height < 1 << 20, $"the body from {source} is {body.Width} x {body.Height}"));
        // Every pose must have the size of pose 0, so a change of pose does not change the
        // picture's dimensions.
        Assert.All(pictures, body => Assert.Equal((pictures[0].Width, pictures[0].Height), (body.Width, body.Height)));
        Assert.All(pictures, body => Assert.Contains(Enumerable.Range(0, body.Width * body.Height), k => body.Pixels[4 * k + 3] == 255));
        // Hashing the pixels makes whole pictures cheap to compare; two identical poses would
        // leave one distinct hash too few.
        Assert.Equal(pictures.Length, pictures.Select(body => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(body.Pixels))).Distinct().Count());
    }

    [Fact]
    public void A_number_laid_over_a_head_stands_exactly_over_the_boards_own_number()
    {
        foreach (int square in new[] { 17, 54, 99 })
        {
            var chip = GameArt.NumberChip(square).Picture;
            var board = GameArt.Board.Picture;
            var centre = BoardArt.ToPicture(BoardArt.NumberChipCentre(square));
            // Turns the number's centre into the chip's top left corner on the board, rounded to a
            // whole pixel: a centre at 100.3 and a width of 41 give 79.8, so 80.
            int left = (int)MathF.Round(centre.X - chip.Width / 2f);
            int top = (int)MathF.Round(centre.Y - chip.Height / 2f);
            // Where the chip's number is solid ink, so is the board's, pixel for pixel.
            for (int y = 0; y < chip.Height; y++)
            {
                for (int x = 0; x < chip.Width; x++)
                {
                    int c = 4 * (y * chip.Width + x);
                    // Skips pixels that are partly transparent or whose first colour byte is above
                    // 100, leaving only the dark, solid ink.
                    if (chip.Pixels[c + 3] < 255 || chip.Pixels[c] > 100) continue;
                    // Chip pixel (x, y) lies on board pixel (left + x, top + y). The limit of 110
                    // below is slightly looser than the 100 above, which tolerates small
                    // differences in shade.
                    int b = 4 * ((top + y) * board.Width + left + x);
                    Assert.True(board.Pixels[b] < 110, $"square {square}: the chip's ink at ({x}, {y}) misses the board's");
                }
            }
        }
    }

    /// <summary>Nothing on the picture's edge is more opaque than <paramref name="faint"/> (of 255): nothing of worth is cut off.</summary>
    private static bool EmptyBorder(SnakesAndLadders.Runtime.Rendering.Picture picture, int faint = 0)
    {
        // Rows are stored one after another: in a picture 10 wide, pixel (3, 2) is number 23 and
        // its alpha is byte 4 * 23 + 3 = 95.
        int Alpha(int x, int y) => picture.Pixels[4 * (y * picture.Width + x) + 3];
        for (int x = 0; x < picture.Width; x++)
        {
            if (Alpha(x, 0) > faint || Alpha(x, picture.Height - 1) > faint) return false;
        }
        for (int y = 0; y < picture.Height; y++)
        {
            if (Alpha(0, y) > faint || Alpha(picture.Width - 1, y) > faint) return false;
        }
        return true;
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal need equal hashes, and nearby values could hash apart, so
        /// all share one and Equals decides.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
