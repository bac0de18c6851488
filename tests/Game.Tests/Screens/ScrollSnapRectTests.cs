/*
 * Checks how a paged view lays out its pages, reacts to swipes, drags and buttons, and marks the
 * icon of the page shown. A test builds a view with PagedView.Create, drives it through engine
 * frames, button taps, queued pointer input or the drag handlers, and then reads the content's
 * position, the current page, the icon sprites and the logged warnings. With the default three
 * pages 300 units wide, the content rests at 300, 0 and -300 for pages 0, 1 and 2. A button
 * changes the current page at once, while the content needs further frames to get there.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Screens;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others in "Game" that use static game state.
/// </summary>
[Collection("Game")]
public sealed class ScrollSnapRectTests
{
    private const string DirectionWarning = "Confusing setting of horizontal/vertical direction. Default set to horizontal.";
    private const string IconCountWarning = "Different count of pages and selection icons - will not show page selection";

    /// <summary>
    /// The content rests at the negated position of the page it shows, so page 0 at -300 needs 300.
    /// Starting pages 5 and -1 are clamped to 2 and 0. An odd width shows the rounding: two pages
    /// of 301 would centre on -150.5 and 150.5, but land on -151 and 150, still exactly 301 apart.
    /// </summary>
    [Theory]
    [InlineData(300, 3, 0, new[] { -300f, 0f, 300f }, 300f, 0)]
    [InlineData(300, 3, 1, new[] { -300f, 0f, 300f }, 0f, 1)]
    [InlineData(300, 3, 2, new[] { -300f, 0f, 300f }, -300f, 2)]
    [InlineData(300, 3, 5, new[] { -300f, 0f, 300f }, -300f, 2)]
    [InlineData(300, 3, -1, new[] { -300f, 0f, 300f }, 300f, 0)]
    [InlineData(301, 2, 0, new[] { -151f, 150f }, 151f, 0)]
    [InlineData(301, 2, 1, new[] { -151f, 150f }, -150f, 1)]
    public void Pages_are_laid_out_one_view_width_apart_in_whole_units(int width, int pages, int startingPage, float[] childXs,
        float contentX, int shownPage)
    {
        var view = PagedView.Create(new PagedViewSetup { Width = width, Pages = pages, StartingPage = startingPage });
        Assert.Equal(childXs, Enumerable.Range(0, pages).Select(view.ChildX));
        Assert.Equal(new Vector2(contentX, 0f), view.Content.AnchoredPosition);
        Assert.Equal(new Vector2(width * pages, 0f), view.Content.SizeDelta);
        Assert.Equal(shownPage, view.Snap.CurrentPage);
    }

    [Fact]
    public void The_starting_page_after_clamping_marks_its_icon()
    {
        var view = PagedView.Create(new PagedViewSetup { StartingPage = 5 });
        Assert.Equal([PagedView.Unselected, PagedView.Unselected, PagedView.Selected], Enumerable.Range(0, 3).Select(view.IconSprite));
        Assert.Equal(new Vector2(40f, 40f), view.IconSize(2));
        Assert.Equal(new Vector2(10f, 10f), view.IconSize(0));
    }

    /// <summary>
    /// More than 100 units in 0.2 seconds turns a page, so -101 turns and -100 does not; at 0.3
    /// seconds a move of -150 is too slow and settles back on page 1. In the four-page row the
    /// content goes from 450 to -140, nearest to page 2's rest at -150, where a one-page turn would
    /// have given 1. The last row swipes past the end and stays on page 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -150f, 0.2, 2)]
    [InlineData(3, 1, 150f, 0.2, 0)]
    [InlineData(3, 1, -120f, 0.2, 2)]
    [InlineData(3, 1, -150f, 0.3, 1)]
    [InlineData(3, 1, -100f, 0.2, 1)]
    [InlineData(3, 1, -101f, 0.2, 2)]
    [InlineData(3, 1, 101f, 0.2, 0)]
    [InlineData(3, 0, -300f, 0.2, 1)]
    [InlineData(4, 0, -590f, 0.1, 2)]
    [InlineData(3, 2, -150f, 0.2, 2)]
    public void A_quick_short_swipe_turns_one_page_and_any_other_drag_settles_on_the_nearest(int pages, int start, float by, double seconds,
        int expected)
    {
        var view = PagedView.Create(new PagedViewSetup { Pages = pages, StartingPage = start });
        view.Swipe(by, seconds);
        Assert.Equal(expected, view.Snap.CurrentPage);
    }

    [Theory]
    [InlineData(2, -250f, true, 2, -300f)]
    [InlineData(0, 250f, false, 0, 300f)]
    [InlineData(0, 300f, true, 1, 0f)]
    [InlineData(1, 0f, false, 0, 300f)]
    public void The_buttons_step_a_page_and_at_either_end_glide_back_onto_the_same_page(int start, float contentX, bool next, int expected,
        float restX)
    {
        var view = PagedView.Create(new PagedViewSetup { StartingPage = start });
        // The content is put off its resting place before the tap so that a glide back can be
        // seen: on the last page, Next keeps page 2 and brings -250 to -300.
        view.Content.AnchoredPosition = new Vector2(contentX, 0f);
        Assert.True(view.Engine.Widgets.Tap(next ? view.Next : view.Previous));
        Assert.Equal(expected, view.Snap.CurrentPage);
        view.Engine.StepFrames(3);
        Assert.Equal(new Vector2(restX, 0f), view.Content.AnchoredPosition);
    }

    /// <summary>
    /// The glide covers a fraction of the remaining distance equal to ten times the frame's
    /// seconds. A sixtieth of a second gives a sixth, so 300 becomes 250 and then 208.33; at 0.1
    /// seconds the fraction is 1 and the content arrives.
    /// </summary>
    [Fact]
    public void A_glide_covers_a_sixth_of_the_way_per_sixtieth_of_a_second_and_arrives_in_one_tenth_second_frame()
    {
        var view = PagedView.Create(new PagedViewSetup(), step: 1.0 / 60.0);
        view.Engine.Widgets.Tap(view.Next);

        view.Engine.Step();
        Assert.Equal(250f, view.ContentX, 0.001f);
        view.Engine.Step();
        Assert.Equal(250f * 5f / 6f, view.ContentX, 0.001f);

        view.Clock.Step = 0.1;
        view.Engine.Step();
        Assert.Equal(0f, view.ContentX);
        // Arrival must also leave no scroll velocity, which could carry the content off the page
        // again.
        Assert.Equal(Vector2.Zero, view.Engine.Roots[0].Find("View")!.Require<ScrollView>().Velocity);
    }

    /// <summary>
    /// The glide runs on scaled time, so with a scale of 0 the content is still at page 0's 300
    /// five frames after the tap.
    /// </summary>
    [Fact]
    public void A_frozen_time_scale_holds_the_glide()
    {
        var view = PagedView.Create(new PagedViewSetup());
        view.Engine.Time.TimeScale = 0f;
        view.Engine.Widgets.Tap(view.Next);
        view.Engine.StepFrames(5);
        Assert.Equal(300f, view.ContentX);
    }

    [Fact]
    public void The_icons_follow_a_drag_of_the_pointer_and_the_page_settles_after_it()
    {
        var view = PagedView.Create(new PagedViewSetup(), step: 1.0 / 60.0);
        var centre = new Vector2(540f, 960f);
        view.Input.QueuePointer(centre, held: true);
        // Ten moves of 20 units to the left follow the press, which makes eleven queued samples
        // for the eleven frames stepped below.
        for (int i = 1; i <= 10; i++) view.Input.QueuePointer(centre - new Vector2(20f * i, 0f), held: true);
        view.Engine.StepFrames(11);

        // The content went with the pointer one for one, 300 - 200 = 100. That is 100 from page
        // 1's rest and 200 from page 0's, so the icons mark page 1 while the pointer is still
        // held.
        Assert.Equal(100f, view.ContentX);
        Assert.Same(PagedView.Selected, view.IconSprite(1));
        Assert.Same(PagedView.Unselected, view.IconSprite(0));

        view.Input.QueuePointer(centre - new Vector2(200f, 0f), held: false);
        // Two seconds of frames give the glide time to end. The position is compared exactly, so
        // it has to land on 0 and not just come near it.
        view.Engine.StepFrames(120);
        Assert.Equal(1, view.Snap.CurrentPage);
        Assert.Equal(0f, view.ContentX);
    }

    /// <summary>
    /// Both flags set and neither set count as equally unclear. The first page at -300 on the x
    /// axis shows that the horizontal layout was used.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_unclear_direction_warns_and_pages_horizontally(bool horizontal, bool vertical)
    {
        var view = PagedView.Create(new PagedViewSetup { Horizontal = horizontal, Vertical = vertical });
        Assert.Equal([DirectionWarning], view.Log.Warnings);
        Assert.Equal(-300f, view.ChildX(0));
    }

    /// <summary>
    /// Page 0 has the highest y, and the content again rests at the negated position of the page
    /// shown. With height 301 the centres 150.5 and -150.5 become 151 and -150, the mirror image of
    /// the horizontal rounding.
    /// </summary>
    [Theory]
    [InlineData(400, 3, 1, new[] { 400f, 0f, -400f }, 0f)]
    [InlineData(301, 2, 0, new[] { 151f, -150f }, -151f)]
    public void A_vertical_view_pages_from_the_top_down_in_whole_units(int height, int pages, int startingPage, float[] childYs, float contentY)
    {
        var view = PagedView.Create(new PagedViewSetup { Horizontal = false, Vertical = true, Height = height, Pages = pages, StartingPage = startingPage });
        Assert.Empty(view.Log.Warnings);
        Assert.Equal(childYs, Enumerable.Range(0, pages).Select(i => view.Content.GetChild(i)!.AnchoredPosition.Y));
        Assert.Equal(new Vector2(0f, height * pages), view.Content.SizeDelta);
        Assert.Equal(new Vector2(0f, contentY), view.Content.AnchoredPosition);
    }

    /// <summary>Content moved up shows a lower page, which is a later one.</summary>
    [Theory]
    [InlineData(150f, 0.2, 2)]
    [InlineData(-150f, 0.2, 0)]
    [InlineData(150f, 0.3, 1)]
    public void A_vertical_swipe_turns_towards_the_page_it_moves_into_view(float up, double seconds, int expected)
    {
        // Starting on the middle page leaves room to turn either way; the 0.3 second row is too
        // slow for a swipe and stays on page 1.
        var view = PagedView.Create(new PagedViewSetup { Horizontal = false, Vertical = true, StartingPage = 1 });
        view.Swipe(new Vector2(0f, up), seconds);
        Assert.Equal(expected, view.Snap.CurrentPage);
    }

    [Fact]
    public void A_drag_that_begins_during_a_glide_stops_it_where_it_is()
    {
        var view = PagedView.Create(new PagedViewSetup(), step: 1.0 / 60.0);
        view.Engine.Widgets.Tap(view.Next);
        view.Engine.Step();
        Assert.Equal(250f, view.ContentX, 0.001f);

        // The handler is called directly, with no pointer movement, so nothing but the glide could
        // move the content. If the glide were not stopped, the thirty frames would carry it on
        // towards 0.
        view.Snap.OnDragBegin(default);
        view.Engine.StepFrames(30);
        Assert.Equal(250f, view.ContentX, 0.001f);
        Assert.Equal(1, view.Snap.CurrentPage);
    }

    [Fact]
    public void The_first_movement_of_a_drag_only_records_its_start_and_later_ones_move_the_icons()
    {
        var view = PagedView.Create(new PagedViewSetup());
        view.Snap.OnDragBegin(default);
        // At 20 the content is nearest to page 1, 20 away against 280 from page 0, so the icons
        // would change if the first move were already judged.
        view.Content.AnchoredPosition = new Vector2(20f, 0f);
        view.Snap.OnDragMove(default);
        Assert.Same(PagedView.Selected, view.IconSprite(0));

        view.Snap.OnDragMove(default);
        Assert.Same(PagedView.Selected, view.IconSprite(1));
        Assert.Same(PagedView.Unselected, view.IconSprite(0));
    }

    /// <summary>
    /// The default view has three pages, so two icons, four icons and null all fail to match.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(null)]
    public void Icons_that_do_not_match_the_pages_are_never_marked(int? icons)
    {
        var view = PagedView.Create(new PagedViewSetup { Icons = icons });
        Assert.Equal([IconCountWarning], view.Log.Warnings);
        if (view.IconRow != null) Assert.All(Enumerable.Range(0, view.IconRow.ChildCount), i => Assert.Same(PagedView.Unselected, view.IconSprite(i)));
    }

    [Fact]
    public void An_icon_without_an_image_is_named_and_skipped()
    {
        var view = PagedView.Create(new PagedViewSetup { IconWithoutImage = 1 });
        Assert.Equal(["Page selection icon at position 1 is missing Image component"], view.Log.Warnings);
        Assert.Same(PagedView.Selected, view.IconSprite(0));

        view.Engine.Widgets.Tap(view.Next);
        view.Engine.StepFrames(10);
        // Icon 1 has no sprite to read, so the turn to page 1 is seen in the current page and in
        // icon 0 losing its mark.
        Assert.Equal(1, view.Snap.CurrentPage);
        Assert.Same(PagedView.Unselected, view.IconSprite(0));
    }

    [Fact]
    public void Without_both_sprites_the_icons_are_left_alone_and_nothing_is_said()
    {
        // Two icons for three pages would bring the count warning if the sprites were set, so the
        // empty log shows that missing sprites switch the icon handling off quietly.
        var view = PagedView.Create(new PagedViewSetup { Sprites = false, Icons = 2 });
        Assert.Empty(view.Log.Warnings);
        Assert.Same(PagedView.Unselected, view.IconSprite(0));
    }
}
