/*
 * Fills the foot of the pause window with controls for the odds, laid out from the window's own
 * size. OddsParts calls it once the pause overlay and the statistics panel exist, since one button
 * opens that panel and the other is wired to the chances bar through a ChancesToggle on the button
 * itself.
 */
using System.Numerics;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// A card inset at the foot of the pause window, the same margin from its sides and its bottom edge: a caption, the
/// statistics panel, and the switch that hides or shows the chances bar.
/// </summary>
public static class OddsChoices
{
    private const float Margin = 40f;
    private static readonly Vector2 Size = new(PauseOverlay.WindowSize.X - 2f * Margin, 240f);
    /// <summary>
    /// Measured from the window's centre: with a window 1440 high, -720 + 40 + 120 puts the card's
    /// centre at -560, so its lower edge stays one margin above the window's.
    /// </summary>
    private static readonly Vector2 Offset = new(0f, -PauseOverlay.WindowSize.Y / 2f + Margin + Size.Y / 2f);
    private static readonly Vector2 ButtonSize = new(340f, 120f);
    private const float ButtonX = 190f;
    private const float ButtonY = -32f;
    private const float CaptionY = 72f;
    private static readonly Color CardTop = Color.FromHex(0xFFF3DC);
    private static readonly Color CardBottom = Color.FromHex(0xFFE2B0);

    public static void Build(Paused paused, StatisticsPanel statistics, ChancesBar chances)
    {
        var window = paused.PauseWindowManu!;
        var panel = UiKit.Panel(window, "OddsChoices", Offset, Size, CardTop, CardBottom);
        UiKit.Label(panel, "Caption", "The odds", UiPalette.SmallestSize, UiPalette.PanelInkSoft, new Vector2(0f, CaptionY), new Vector2(600f, 56f));
        UiKit.PillButton(panel, "StatisticsButton", "Statistics", UiPalette.Royal, new Vector2(-ButtonX, ButtonY), ButtonSize,
            fontSize: UiPalette.SmallestSize).AddListener(statistics.Open);
        var toggle = UiKit.PillButton(panel, "ChancesToggle", ChancesToggle.HideCaption, UiPalette.Calm, new Vector2(ButtonX, ButtonY), ButtonSize,
            fontSize: UiPalette.SmallestSize);
        // The toggle needs the button's own label, found by child name, so a button without a
        // "Caption" child breaks the build here.
        var caption = toggle.Owner.Find("Caption")!.Require<TextLabel>();
        toggle.AddListener(toggle.Owner.Add(new ChancesToggle { Caption = caption, Bar = chances }).Press);
    }
}
