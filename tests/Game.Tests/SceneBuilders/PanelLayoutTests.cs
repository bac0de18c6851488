/*
 * Opens the match's panels and measures their laid-out rectangles and labels in canvas units.
 * Opened shows a panel and runs a frame, and Descendants then lists what lies under it for the
 * checks. Most checks take a stage of their own, while the covering check opens two panels on one
 * stage so that their rectangles can be compared.
 */
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

/// <summary>
/// The match's panels as a player reads them: type large enough on a small window, buttons whose focus ring stays
/// inside their panel, an icon on every button of the result and statistics panels, one gap between icon and
/// caption, and a statistics panel that hides the result panel under it.
/// </summary>
[Collection("Game")]
public sealed class PanelLayoutTests
{
    /// <summary>How far the focus ring reaches beyond a button: its gap, its thickness at the pulse's widest and its dark edge.</summary>
    private const float RingReach = 10f + 9f * 1.15f + 3f;

    /// <summary>
    /// Each pair names the root object to switch on and the window inside it whose rectangle is the
    /// panel's edge.
    /// </summary>
    public static TheoryData<string, string> Panels => new()
    {
        { "winPanel", "Window" },
        { "StatisticsCanvas", "StatisticsWindow" },
        { "PauseCanvas", "pauseWindowManu" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_text_of_the_panel_is_at_least_the_smallest_size(string root, string window)
    {
        var panel = Opened(root, window);

        // Objects without a label give null, which OfType drops. The offenders are collected as
        // text, so a failure names each one with its size.
        var small = Descendants(panel).Select(o => o.Get<TextLabel>()).OfType<TextLabel>()
            .Where(label => label.FontSize < UiPalette.SmallestSize).Select(label => $"{label.Owner.Name} at {label.FontSize}");
        Assert.Empty(small);
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_button_and_its_focus_ring_lie_inside_the_panel(string root, string window)
    {
        var panel = Opened(root, window);
        var edge = panel.Require<LayoutRect>().OnCanvas;

        foreach (var button in Descendants(panel).Where(o => o.Get<Button>() != null))
        {
            var box = button.Require<LayoutRect>().OnCanvas;
            // The reach is 10 + 10.35 + 3 = 23.35 units, so a button starting 23 units from the
            // panel's left edge fails although the button itself lies inside.
            Assert.True(box.Min.X - RingReach >= edge.Min.X && box.Max.X + RingReach <= edge.Max.X
                && box.Min.Y - RingReach >= edge.Min.Y && box.Max.Y + RingReach <= edge.Max.Y,
                $"{button.Name}'s ring {box} reaches out of {window} {edge}");
        }
    }

    [Theory]
    [InlineData("winPanel", "Window")]
    [InlineData("StatisticsCanvas", "StatisticsWindow")]
    public void Every_button_shows_an_icon_the_same_gap_before_its_caption(string root, string window)
    {
        var panel = Opened(root, window);
        var buttons = Descendants(panel).Where(o => o.Get<Button>() != null).ToList();

        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            // A missing icon gives null here, so the next assertion can name the button instead of
            // the lookup throwing.
            var icon = button.Find("Icon")?.Require<LayoutRect>().OnCanvas;
            Assert.True(icon != null, $"{button.Name} has no icon");
            var caption = button.Find("Caption")!.Require<LayoutRect>().OnCanvas;
            Assert.Equal(UiKit.IconGap, caption.Min.X - icon.Value.Max.X, 0.01f);
            // The gap is measured to the caption's box, not to its letters; only with left
            // alignment does the text begin at that edge and the measured gap match the visible
            // one.
            Assert.Equal(TextAlignment.Left, button.Find("Caption")!.Require<TextLabel>().Alignment);
        }
    }

    [Fact]
    public void The_statistics_panel_covers_the_result_panel_under_it()
    {
        var stage = MatchStage.Pressed();
        var result = Opened(stage, "winPanel", "Window").Require<LayoutRect>().OnCanvas;
        var statistics = Opened(stage, "StatisticsCanvas", "StatisticsWindow").Require<LayoutRect>().OnCanvas;

        // Edges that coincide count as covered; the statistics window need only reach as far as
        // the result window on all four sides.
        Assert.True(statistics.Min.X <= result.Min.X && statistics.Min.Y <= result.Min.Y
            && statistics.Max.X >= result.Max.X && statistics.Max.Y >= result.Max.Y, $"{statistics} leaves part of {result} out");
    }

    private static SceneObject Opened(string root, string window) => Opened(MatchStage.Pressed(), root, window);

    /// <summary>
    /// Both the root and the window are switched on, since a window may be hidden inside a shown
    /// root. The frame afterwards lets the layout settle before a caller reads rectangles.
    /// </summary>
    private static SceneObject Opened(MatchStage stage, string root, string window)
    {
        var rootObject = stage.Find(root);
        rootObject.SetActive(true);
        var panel = rootObject.Find(window)!;
        panel.SetActive(true);
        stage.Engine.Step();
        return panel;
    }

    /// <summary>
    /// Lists each child before its own children and leaves out the parent itself.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject parent) =>
        parent.Children.SelectMany(child => Descendants(child).Prepend(child));
}
