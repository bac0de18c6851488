/*
 * Paints the full-window test advertisement from the state in an AdCardView, the mouse position
 * and the focused button. Draw takes its boxes from AdCardLayout and works from back to front: the
 * dimmed window, the card, its badge, texts and picture, then the progress bar, the buttons and
 * finally the focus ring, which would be covered if drawn earlier. It only shows state and handles
 * no presses. Between frames it keeps its text blocks and the last countdown string.
 */
using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Ads;
using SnakesAndLadders.Drawing.Basics;
using SnakesAndLadders.Drawing.Passes;
using SnakesAndLadders.Drawing.Text;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime.Widgets;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Ads;

/// <summary>
/// The full-window test advertisement: clearly marked as a test, with its kind and source, a progress bar and,
/// until it has been watched to the end, a skip button for rewarded kinds, and a close button once closing is
/// allowed (a countdown until then).
/// </summary>
internal sealed class AdCardPainter(TextPainter text)
{
    private const string BadgeText = "Test advertisement";
    private const string PictureText = "Simulated advertisement\nNo network is used";
    private const string SkipText = "Skip";
    private const string CloseText = "Close";

    /// <summary>The ring is drawn as thick as the game's: the card's 1000-unit frame against the game's 1920-unit canvas.</summary>
    private const float RingUnitsPerCardUnit = 1000f / 1920f;

    private static readonly RayColor Dim = new(8, 10, 16, 236);
    private static readonly RayColor Paper = new(252, 251, 247, 255);
    private static readonly RayColor BadgeColour = new(255, 204, 64, 255);
    private static readonly RayColor Ink = new(36, 40, 48, 255);
    private static readonly RayColor Muted = new(110, 116, 128, 255);
    private static readonly RayColor PictureTop = new(92, 140, 230, 255);
    private static readonly RayColor PictureBottom = new(150, 96, 210, 255);
    private static readonly RayColor Track = new(220, 222, 228, 255);
    private static readonly RayColor Filled = new(61, 190, 107, 255);
    private static readonly RayColor CloseColour = new(61, 190, 107, 255);
    private static readonly RayColor SkipColour = new(120, 128, 140, 255);

    private readonly TextBlock _badge = new();
    private readonly TextBlock _title = new();
    private readonly TextBlock _source = new();
    private readonly TextBlock _picture = new();
    private readonly TextBlock _skip = new();
    private readonly TextBlock _close = new();
    private readonly TextBlock _countdown = new();
    /// <summary>
    /// Starts at -1, which Countdown can never compute, so the first call builds the text.
    /// </summary>
    private int _countdownSeconds = -1;
    private string _countdownText = "";

    public void Draw(AdCardView card, int windowWidth, int windowHeight, Vector2 mouse, AdCardButton focused)
    {
        // Worked out afresh on each call, so a resized window needs no notice. At 1200 × 1000 the
        // unit is min(2, 1) = 1 and the card is 520 × 860 pixels.
        var layout = AdCardLayout.For(windowWidth, windowHeight);
        float u = layout.Unit;
        Raylib.DrawRectangle(0, 0, windowWidth, windowHeight, Dim);
        Raylib.DrawRectangleRounded(Rectangles.ToRay(layout.Card), 0.05f, 12, Paper);

        var badge = layout.Badge;
        Raylib.DrawRectangleRounded(Rectangles.ToRay(badge), 0.5f, 12, BadgeColour);
        // Squares off the badge's lower corners, leaving only the upper ones rounded like the
        // card's top edge.
        Raylib.DrawRectangleRec(new Rectangle(badge.X, badge.Y + badge.Height / 2f, badge.Width, badge.Height / 2f), BadgeColour);
        text.DrawInBox(_badge, BadgeText, badge, 30f * u, TextAlignment.Centre, false, Ink, false);

        text.DrawInBox(_title, card.Title, layout.Title, 46f * u, TextAlignment.Centre, true, Ink, false);
        text.DrawInBox(_source, card.Source, layout.Source, 22f * u, TextAlignment.Centre, true, Muted, false);

        var picture = layout.Picture;
        Raylib.DrawRectangleGradientEx(Rectangles.ToRay(picture), PictureTop, PictureBottom, PictureBottom, PictureTop);
        text.DrawInBox(_picture, PictureText, picture, 34f * u, TextAlignment.Centre, true, Paper, true);

        if (card.Rewarded)
        {
            var bar = layout.Progress;
            Raylib.DrawRectangleRounded(Rectangles.ToRay(bar), 1f, 8, Track);
            // Clamped so the fill cannot run past its track: 0.25 fills 115 of the bar's 460
            // units, and 1.5 counts as full. At zero no fill is drawn.
            float done = Math.Clamp(card.Progress, 0f, 1f);
            if (done > 0f) Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, bar.Width * done, bar.Height), 1f, 8, Filled);
            if (card.SkipAvailable) Button(layout.Skip, SkipColour, _skip, SkipText, u, mouse);
        }

        if (card.CloseAvailable)
        {
            Button(layout.Close, CloseColour, _close, CloseText, u, mouse);
        }
        else
        {
            // The countdown takes the close button's own box, so the button later appears exactly
            // where the person has been reading.
            text.DrawInBox(_countdown, Countdown(card.SecondsUntilClose), layout.Close, 30f * u, TextAlignment.Centre, false, Muted, false);
        }

        // Focus on a close button that is not yet available, or on skip for a kind that is not
        // rewarded, falls through to the default, a box of zero size, as does None.
        var ringed = focused switch
        {
            AdCardButton.Close when card.CloseAvailable => layout.Close,
            AdCardButton.Skip when card.Rewarded => layout.Skip,
            _ => default,
        };
        // With a unit of 1 the scale passed is about 0.52. The time is raylib's clock, in seconds
        // since the window opened.
        FocusRingPainter.Ring(ringed, u * RingUnitsPerCardUnit, round: false, Raylib.GetTime());
    }

    private void Button(PixelRect box, RayColor colour, TextBlock block, string caption, float u, Vector2 mouse)
    {
        // Hover is judged from this frame's mouse position against the box being drawn, and a
        // hovered button is lightened by 12 percent.
        var shown = box.Contains(mouse) ? Raylib.ColorBrightness(colour, 0.12f) : colour;
        Raylib.DrawRectangleRounded(Rectangles.ToRay(box), 0.35f, 12, shown);
        text.DrawInBox(block, caption, box, 40f * u, TextAlignment.Centre, false, Paper, false);
    }

    /// <summary>"Close in N s", made again only when N changes.</summary>
    private string Countdown(float seconds)
    {
        // Rounded up, so 2.1 seconds shows 3 and 0.4 still shows 1; zero appears only when no time
        // is left. Negative values count as zero.
        int whole = (int)MathF.Ceiling(Math.Max(seconds, 0f));
        if (whole != _countdownSeconds)
        {
            _countdownSeconds = whole;
            _countdownText = $"Close in {whole} s";
        }
        return _countdownText;
    }
}
