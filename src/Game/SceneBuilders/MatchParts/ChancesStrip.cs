/*
 * Builds the chances bar from the back forwards: frame, blue fill, red fill, then a percentage
 * label at each end. The ChancesBar component receives the red fill and both labels but not the
 * blue fill, which therefore keeps its full width and shows wherever the red does not cover it.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.Heroes;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Statistics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>The chances bar: a slim pill under the "VS" badge, the red side's part from the left over the blue side's.</summary>
public static class ChancesStrip
{
    private static readonly Vector2 Position = new(0f, -398f);
    private static readonly Vector2 Size = new(OddsArt.BarWidth, OddsArt.BarHeight);
    private const float PercentInset = 22f;
    private const float PercentWidth = 140f;
    private const float PercentSize = 34f;

    public static ChancesBar Build(SceneObject canvas)
    {
        var holder = UiKit.Rect(canvas, "Chances", Position, Size, UiKit.Top);
        var bar = UiKit.Filled(holder, "ChancesBar");
        // Lets presses pass through the bar to whatever lies beneath.
        bar.Add(new AlphaGroup { BlocksPresses = false });
        UiKit.Picture(bar, "Frame", OddsArt.BarFrame, Vector2.Zero, Size);
        var blue = UiKit.Picture(bar, "BlueFill", OddsArt.BarFill, Vector2.Zero, Size);
        blue.Color = Hero.Drex.Colour;
        blue.PreserveAspect = false;
        var red = UiKit.Picture(bar, "RedFill", OddsArt.BarFill, Vector2.Zero, Size);
        red.Color = Hero.Gorvo.Colour;
        // With the aspect kept, a narrower fill would also lose height; without it, the width can
        // change alone.
        red.PreserveAspect = false;
        // The centre is set half a label in from the inset, so the text box starts 22 inside the
        // bar's left end and finishes at 162; the blue label mirrors this.
        var redText = UiKit.Label(bar, "RedChance", "50%", PercentSize, UiPalette.Light, new Vector2(-Size.X / 2f + PercentInset + PercentWidth / 2f, 1f),
            new Vector2(PercentWidth, Size.Y), outline: true);
        redText.Alignment = TextAlignment.Left;
        var blueText = UiKit.Label(bar, "BlueChance", "50%", PercentSize, UiPalette.Light, new Vector2(Size.X / 2f - PercentInset - PercentWidth / 2f, 1f),
            new Vector2(PercentWidth, Size.Y), outline: true);
        blueText.Alignment = TextAlignment.Right;
        // Sits on the holder, not on the bar it controls, so hiding the bar leaves the component's
        // own object active. It gets both heroes' colours because the red side may be either.
        return holder.Add(new ChancesBar
        {
            Bar = bar,
            RedFill = red,
            RedText = redText,
            BlueText = blueText,
            GorvoColour = Hero.Gorvo.Colour,
            VelkoColour = Hero.Velko.Colour,
        });
    }
}
