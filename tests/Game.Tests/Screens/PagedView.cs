/*
 * Builds a small scene around ScrollSnapRect so that tests can page it with chosen sizes, icons
 * and time steps. Create makes the engine with a scripted clock, input and log, and loads a scene
 * whose builder calls Build, which fills in the view's properties. The first step has run by the
 * time Create returns, so the snap is started. Swipe then imitates a drag by moving the content
 * directly between the drag callbacks.
 */
using System.Numerics;
using SnakesAndLadders.Game.Screens;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Time;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Tests.Screens;

/// <summary>A scroll view paged by <see cref="ScrollSnapRect"/> in the middle of a 1080 × 1920 screen, with page icons and buttons.</summary>
internal sealed class PagedView
{
    /// <summary>
    /// The sprites are shared static instances, so a test can tell them apart by reference, and
    /// their pictures differ in size (40 and 28).
    /// </summary>
    public static readonly Sprite Selected = new(new Picture("selected-dot", 40, 40));
    public static readonly Sprite Unselected = new(new Picture("unselected-dot", 28, 28));

    private PagedView(Engine engine, FixedClock clock, ScriptedInput input, MemoryLogSink log)
    {
        Engine = engine;
        Clock = clock;
        Input = input;
        Log = log;
    }

    public Engine Engine { get; }
    public FixedClock Clock { get; }
    public ScriptedInput Input { get; }
    public MemoryLogSink Log { get; }
    public ScrollSnapRect Snap { get; private set; } = null!;
    public LayoutRect Content { get; private set; } = null!;
    public LayoutRect? IconRow { get; private set; }
    public SceneObject Next { get; private set; } = null!;
    public SceneObject Previous { get; private set; } = null!;

    public float ContentX => Content.AnchoredPosition.X;

    public static PagedView Create(PagedViewSetup setup, double step = 0.25)
    {
        ClassWide.Track(typeof(ScrollSnapRect).Assembly);
        ClassWide.Reset();
        var clock = new FixedClock(step);
        var input = new ScriptedInput();
        var log = new MemoryLogSink();
        var engine = new Engine(new EngineOptions { Clock = clock, Input = input, Log = new DevLog(log) });
        // The view must exist before the scene is registered, because the builder below captures
        // it. Snap, Content and the buttons stay null until the step runs that builder.
        var view = new PagedView(engine, clock, input, log);
        engine.Scenes.Add(new SceneDefinition("Paging", e => view.Build(e, setup)));
        engine.Scenes.Load("Paging");
        engine.Step();
        return view;
    }

    public float ChildX(int page) => Content.GetChild(page)!.AnchoredPosition.X;

    /// <summary>
    /// Null means that this icon has no image or that its image has no sprite. IconRow itself must
    /// exist, so a setup with null Icons cannot use this.
    /// </summary>
    public Sprite? IconSprite(int icon) => IconRow!.Owner.GetChild(icon).Get<Image>()?.Sprite;

    public Vector2 IconSize(int icon) => IconRow!.GetChild(icon)!.SizeDelta;

    /// <summary>A drag as the platform reports it: the first movement records the start, then the content is moved and let go.</summary>
    public void Swipe(float by, double seconds) => Swipe(new Vector2(by, 0f), seconds);

    /// <summary>
    /// The step between the last move and the release makes the drag last the given number of
    /// seconds. Clock.Step keeps that value afterwards, so a test that needs another frame length
    /// must set it again.
    /// </summary>
    public void Swipe(Vector2 by, double seconds)
    {
        Snap.OnDragBegin(default);
        Snap.OnDragMove(default);
        Content.AnchoredPosition += by;
        Clock.Step = seconds;
        Engine.Step();
        Snap.OnDragEnd(default);
    }

    private void Build(Engine engine, PagedViewSetup setup)
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(new LayoutRect()).Fill();

        var viewObject = Widget(canvas, "View", Vector2.Zero, new Vector2(setup.Width, setup.Height));
        viewObject.Add(new Image { Color = Color.Clear });
        var content = viewObject.CreateChild("Content");
        // The anchors centre the content horizontally and stretch it over the view's height; with
        // a zero SizeDelta it has no width of its own.
        Content = content.Add(new LayoutRect { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 1f), SizeDelta = Vector2.Zero });
        // Inertia is off, so the scroll view adds no glide of its own to the movement a test
        // measures.
        viewObject.Add(new ScrollView { Content = Content, Horizontal = setup.Horizontal, Vertical = setup.Vertical, Inertia = false });
        // Every page is created at the same position; ChildX reads where a page stands once the
        // scene has started.
        for (int i = 0; i < setup.Pages; i++) Widget(content, "Page" + i, Vector2.Zero, new Vector2(setup.Width, setup.Height));

        // With three pages, -1 gives three icons and 5 gives five. Zero still creates an empty
        // row, whereas null creates no row and leaves IconRow null.
        int icons = setup.Icons == -1 ? setup.Pages : setup.Icons ?? 0;
        if (setup.Icons != null)
        {
            var row = Widget(canvas, "Icons", new Vector2(0f, -400f), new Vector2(300f, 60f));
            IconRow = row.Require<LayoutRect>();
            for (int i = 0; i < icons; i++)
            {
                var icon = Widget(row, "Icon" + i, new Vector2(i * 60f, 0f), new Vector2(10f, 10f));
                // The default of -1 matches no index, so every icon then gets an image.
                if (i != setup.IconWithoutImage) icon.Add(new Image { Sprite = Unselected, RaycastTarget = false });
            }
        }

        Previous = Widget(canvas, "Previous", new Vector2(-400f, -600f), new Vector2(100f, 100f));
        Previous.Add(new Image());
        Previous.Add(new Button());
        Next = Widget(canvas, "Next", new Vector2(400f, -600f), new Vector2(100f, 100f));
        Next.Add(new Image());
        Next.Add(new Button());

        // The snap is added last because it takes the buttons and the icon row, which have to
        // exist by now.
        Snap = viewObject.Add(new ScrollSnapRect
        {
            startingPage = setup.StartingPage,
            prevButton = Previous,
            nextButton = Next,
            selectedPage = setup.Sprites ? Selected : null,
            unselectedPage = setup.Sprites ? Unselected : null,
            pageSelectionIcons = IconRow,
        });
    }

    private static SceneObject Widget(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var widget = parent.CreateChild(name);
        widget.Add(new LayoutRect { AnchoredPosition = position, SizeDelta = size });
        return widget;
    }
}
