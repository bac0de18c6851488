/*
 * Adds a panel with two buttons to the pause window, one opening the statistics panel and the
 * other switching the chances bar. Build needs the pause window, the statistics panel and the
 * chances bar made beforehand, and only wires them together.
 */
using System.Numerics;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>A small panel under the pause window: the statistics panel, and the switch that hides or shows the chances bar.</summary>
public static class OddsChoices
{
    private static readonly Vector2 Offset = new(0f, -670f);
    private static readonly Vector2 Size = new(820f, 250f);
    private static readonly Vector2 ButtonSize = new(370f, 130f);
    /// <summary>
    /// Half of a button's 370 width is 185, so 192 leaves 14 units between the two.
    /// </summary>
    private const float ButtonX = 192f;

    public static void Build(Paused paused, StatisticsPanel statistics, ChancesBar chances)
    {
        var window = paused.PauseWindowManu!;
        var panel = UiKit.Panel(window, "OddsChoices", Offset, Size);
        UiKit.PillButton(panel, "StatisticsButton", "Statistics", UiPalette.Royal, new Vector2(-ButtonX, 6f), ButtonSize, fontSize: UiPalette.BodySize + 2f)
            .AddListener(statistics.Open);
        var toggle = UiKit.PillButton(panel, "ChancesToggle", ChancesToggle.HideCaption, UiPalette.Calm, new Vector2(ButtonX, 6f), ButtonSize,
            fontSize: UiPalette.BodySize + 2f);
        // The switch rewrites the button's own label, so this relies on the pill button naming
        // that child "Caption".
        var caption = toggle.Owner.Find("Caption")!.Require<TextLabel>();
        toggle.AddListener(toggle.Owner.Add(new ChancesToggle { Caption = caption, Bar = chances }).Press);
    }
}
