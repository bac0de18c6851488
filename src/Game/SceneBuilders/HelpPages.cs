/*
 * Builds the match's help panel as a tree of scene objects and hands it back. Build lays out the
 * window, then a scroll view, and calls Page once for each entry of the Pages table to fill in its
 * picture, heading and text. The dots and arrow buttons come next, and must exist before the
 * snapping and arrow components, which are given references to them. The page count, the dots and
 * the width of their row all follow the table's length, so a new rule needs only a new entry.
 */
using System.Numerics;
using SnakesAndLadders.Game.Art;
using SnakesAndLadders.Game.SceneBuilders.ScreenKit;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.SceneBuilders;

/// <summary>
/// The "how to play" panel of a match: a paged, swipeable scroll view with one rule per page, page dots, previous
/// and next buttons (each faded and not pressable where it leads nowhere), and an OK button that closes it.
/// </summary>
public static class HelpPages
{
    private static readonly Vector2 WindowSize = new(980f, 1560f);
    private static readonly Vector2 ViewSize = new(900f, 980f);
    /// <summary>
    /// Measured from the window's centre, the view spans -400 to 580 in height, which leaves room
    /// for the title above it and for the dots, arrows and OK button below.
    /// </summary>
    private static readonly Vector2 ViewPosition = new(0f, 90f);
    private const float PictureTop = 250f;
    private const float DotsY = -480f;
    private const float DotSpacing = 70f;
    /// <summary>
    /// The arrows share the dots' height. Their inner edges lie at 330 - 60 = 270 from the middle,
    /// while the outer dots of three pages are centred at 70; each further page moves those 35
    /// outwards.
    /// </summary>
    private const float ArrowX = 330f;
    private const float ArrowSize = 120f;
    private static readonly Vector2 OkPosition = new(0f, -640f);
    private static readonly Vector2 OkSize = new(520f, 150f);

    /// <summary>Each page's heading, words and picture, one per hero (0 Gorvo, 1 Velko) where the page shows the chosen hero.</summary>
    private static readonly (string Heading, string Body, Func<Sprite[]> Pictures)[] Pages =
    [
        ("Enter on a 1", "Every side starts off the board. Throw a 1 to step onto square 1; any other throw passes the turn.",
            () => [GameArt.HelpEnterOnOne, GameArt.HelpEnterOnOneVelko]),
        ("Snakes and ladders", "Stop at the foot of a ladder to climb it. Stop on a snake's head and slide down to its tail.",
            () => [GameArt.HelpSnakesAndLadders]),
        ("The exact finish", "Land on square 100 with the exact number to win. A throw that would pass 100 is refused.",
            () => [GameArt.HelpExactFinish]),
    ];

    /// <summary>Builds the hidden panel under <paramref name="canvas"/>; its OK button calls <paramref name="onOk"/>.</summary>
    public static SceneObject Build(SceneObject canvas, Action onOk)
    {
        var panel = UiKit.Filled(canvas, "helpPanel");
        UiKit.Shade(panel, "Veil");
        var window = UiKit.Panel(panel, "HelpWindow", Vector2.Zero, WindowSize);
        UiKit.Label(window, "Title", "How to play", UiPalette.TitleSize, UiPalette.PanelInk, new Vector2(0f, 670f), new Vector2(900f, 150f));

        var view = UiKit.Rect(window, "Pages", ViewPosition, ViewSize);
        view.Add(new Image { Color = Color.Clear });
        var content = view.CreateChild("Content");
        // Both horizontal anchors meet in the middle and the vertical ones span the view, so with
        // a zero size delta the content is as tall as the view and has no width of its own.
        var contentRect = content.Add(new LayoutRect { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 1f), SizeDelta = Vector2.Zero });
        // Without inertia a released drag does not glide on, which leaves settling on a page to
        // the snapping component below.
        view.Add(new ScrollView { Content = contentRect, Horizontal = true, Vertical = false, Inertia = false });
        for (int i = 0; i < Pages.Length; i++) Page(content, i);

        var dots = UiKit.Rect(window, "PageDots", new Vector2(0f, DotsY), new Vector2(DotSpacing * Pages.Length, 60f));
        for (int i = 0; i < Pages.Length; i++)
        {
            // Centres the row on zero: three pages give -70, 0 and 70, and two would give -35 and
            // 35. Dividing by 2f keeps the half step.
            float x = (i - (Pages.Length - 1) / 2f) * DotSpacing;
            UiKit.Picture(dots, "Dot" + i, GameArt.PageDotUnselected, new Vector2(x, 0f)).Color = UiPalette.Accent;
        }
        var (previous, _) = UiKit.RoundButton(window, "PreviousPage", GameArt.IconPrevious, UiPalette.Calm, new Vector2(-ArrowX, DotsY), size: ArrowSize);
        var (next, _) = UiKit.RoundButton(window, "NextPage", GameArt.IconNext, UiPalette.Calm, new Vector2(ArrowX, DotsY), size: ArrowSize);

        var pages = view.Add(new ScrollSnapRect
        {
            prevButton = previous.Owner,
            nextButton = next.Owner,
            unselectedPage = GameArt.PageDotUnselected,
            selectedPage = GameArt.PageDotSelected,
            pageSelectionIcons = dots.Require<LayoutRect>(),
        });
        // Each arrow has its own alpha group, so one can fade while the other stays as it is.
        previous.Owner.Add(new AlphaGroup());
        next.Owner.Add(new AlphaGroup());
        view.Add(new PageArrows { Pages = pages, PageCount = Pages.Length, Previous = previous, Next = next });

        var ok = UiKit.PillButton(window, "OkButton", "Got it!", UiPalette.Play, OkPosition, OkSize);
        ok.MainAction = true;
        // No handler here hides the panel, so onOk has to do that.
        ok.AddListener(onOk);

        // Switched off only once the whole tree stands; the caller activates the returned object
        // to show it.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Fills one page from its table entry; index must lie within Pages, as the loop in Build
    /// ensures.
    /// </summary>
    private static void Page(SceneObject content, int index)
    {
        var (heading, body, pictures) = Pages[index];
        var page = content.CreateChild("Page" + index);
        // As wide as the view, so a centred page fills it and its neighbours stay outside.
        page.Add(new LayoutRect { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 1f), SizeDelta = new Vector2(ViewSize.X, 0f) });
        page.Add(new AlphaGroup());
        // The entry's function runs now, not when the table is set up, so the art is looked up as
        // the panel is built. It must return at least one picture, because the first is shown at
        // the start.
        var byHero = pictures();
        var image = UiKit.Picture(page, "Picture", byHero[0], new Vector2(0f, PictureTop));
        // Pages with a single picture have nothing to swap and go without the component.
        if (byHero.Length > 1) page.Add(new ChosenHeroPicture { Image = image, ByHero = byHero });
        UiKit.Label(page, "Heading", heading, UiPalette.HeadingSize, UiPalette.Accent, new Vector2(0f, -60f), new Vector2(860f, 110f));
        UiKit.Label(page, "Body", body, UiPalette.BodySize + 4f, UiPalette.PanelInk, new Vector2(0f, -250f), new Vector2(800f, 260f));
    }
}
