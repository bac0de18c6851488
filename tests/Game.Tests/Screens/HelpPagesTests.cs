/*
 * Exercises the help panel that HelpPages.Build puts on a canvas: its pictures, page dots, arrows
 * and OK button. Help builds and starts a scene with the panel still hidden, so each test has to
 * activate the panel and step a frame before it taps or measures anything. Paging is then followed
 * through ScrollSnapRect.CurrentPage, the dot sprites and the positions on the canvas.
 */
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.SceneBuilders;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Screens;

[Collection("Game")]
public sealed class HelpPagesTests
{
    private static (Engine Engine, SceneObject Panel, Func<int> OkPresses) Help()
    {
        ClassWide.Track(typeof(HelpPages).Assembly);
        ClassWide.Reset();
        // With 0.1 seconds a frame, the 60 frames stepped in the paging tests stand for six
        // seconds, and three frames for 0.3.
        var engine = new Engine(new EngineOptions { Clock = new FixedClock(0.1) });
        SceneObject? panel = null;
        int presses = 0;
        engine.Scenes.Add(new SceneDefinition("Help", e =>
        {
            var canvas = e.CreateObject("Canvas");
            canvas.Add(new Canvas());
            canvas.Add(new LayoutRect()).Fill();
            panel = HelpPages.Build(canvas, () => presses++);
        }));
        // Load only asks for the scene; the builder that sets panel runs in the following step,
        // which is why panel can be returned as non-null.
        engine.Scenes.Load("Help");
        engine.Step();
        // The count goes out as a delegate because a plain int would be copied here, while still
        // zero, and would miss later presses.
        return (engine, panel!, () => presses);
    }

    [Fact]
    public void The_panel_starts_hidden_with_a_page_for_each_rule()
    {
        var (engine, panel, _) = Help();
        Assert.False(panel.ActiveSelf);
        panel.SetActive(true);
        engine.Step();

        // The pictures are read in child order, so this also pins the order of the pages.
        var pictures = panel.Find("Content")!.Children.Select(page => page.Find("Picture")!.Require<Image>().Sprite);
        Assert.Equal([GameArt.HelpEnterOnOne, GameArt.HelpSnakesAndLadders, GameArt.HelpExactFinish], pictures);
        Assert.Same(GameArt.PageDotSelected, panel.Find("Dot0")!.Require<Image>().Sprite);
    }

    [Fact]
    public void Next_and_previous_turn_the_pages_and_bring_the_page_into_the_view()
    {
        var (engine, panel, _) = Help();
        panel.SetActive(true);
        engine.Step();
        var snap = panel.Find("Pages")!.Require<ScrollSnapRect>();

        Assert.True(engine.Widgets.Tap(panel.Find("NextPage")!));
        // The current page and its dot have changed by now, well before the longer wait below that
        // lets the content come to rest.
        engine.StepFrames(3);
        Assert.Equal(1, snap.CurrentPage);
        Assert.Same(GameArt.PageDotSelected, panel.Find("Dot1")!.Require<Image>().Sprite);
        engine.StepFrames(60);
        var view = panel.Find("Pages")!.Require<LayoutRect>().OnCanvas;
        var shown = panel.Find("Page1")!.Require<LayoutRect>().OnCanvas;
        // Half a unit of tolerance allows for the content stopping close to its exact target.
        Assert.Equal(view.Centre.X, shown.Centre.X, 0.5f);
        // The page after the shown one must begin at or beyond the view's right edge, so that no
        // part of it shows beside the current page.
        Assert.True(panel.Find("Page2")!.Require<LayoutRect>().OnCanvas.Min.X >= view.Max.X - 0.5f);

        Assert.True(engine.Widgets.Tap(panel.Find("PreviousPage")!));
        engine.StepFrames(3);
        Assert.Equal(0, snap.CurrentPage);
    }

    [Fact]
    public void Each_arrow_is_faded_and_takes_no_press_on_the_page_where_it_leads_nowhere()
    {
        var (engine, panel, _) = Help();
        panel.SetActive(true);
        engine.Step();
        var snap = panel.Find("Pages")!.Require<ScrollSnapRect>();
        var previous = panel.Find("PreviousPage")!;
        var next = panel.Find("NextPage")!;
        (bool Previous, bool Next) Offered() => (previous.Require<Button>().Interactable, next.Require<Button>().Interactable);
        float Alpha(SceneObject arrow) => arrow.Require<AlphaGroup>().Alpha;

        Assert.Equal((false, true), Offered());
        Assert.Equal(PageArrows.FadedAlpha, Alpha(previous));
        Assert.Equal(1f, Alpha(next));
        // Tap returns false when the widget does not take the press, so a disabled arrow is tested
        // by the refusal as well as by the unchanged page.
        Assert.False(engine.Widgets.Tap(previous));
        Assert.Equal(0, snap.CurrentPage);

        Assert.True(engine.Widgets.Tap(next));
        engine.Step();
        Assert.Equal((true, true), Offered());
        Assert.True(engine.Widgets.Tap(next));
        engine.StepFrames(60);
        Assert.Equal(2, snap.CurrentPage);
        Assert.Equal((true, false), Offered());
        Assert.Equal(1f, Alpha(previous));
        Assert.Equal(PageArrows.FadedAlpha, Alpha(next));
        // The last page mirrors the first: the press is refused, and ten more frames show that no
        // late page turn follows.
        Assert.False(engine.Widgets.Tap(next));
        engine.StepFrames(10);
        Assert.Equal(2, snap.CurrentPage);

        Assert.True(engine.Widgets.Tap(previous));
        engine.Step();
        Assert.Equal((true, true), Offered());
    }

    [Fact]
    public void Ok_calls_the_match_back()
    {
        var (engine, panel, presses) = Help();
        panel.SetActive(true);
        engine.Step();
        Assert.True(engine.Widgets.Tap(panel.Find("OkButton")!));
        Assert.Equal(1, presses());
    }
}
