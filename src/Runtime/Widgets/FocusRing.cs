using System.Numerics;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>
/// The keyboard's and gamepad's way to the buttons. A button can be pressed now when it is shown, interactable and
/// topmost at its own centre, so a lock or a panel laid over it takes it out of reach exactly as it does for a
/// tap. Tab (Shift+Tab back) moves the focus through those buttons in scene order, the arrows to the nearest one
/// in that direction, and Enter or Space presses it. When the focused button cannot be pressed, the focus goes to
/// a main action of the screen that can be; when there is none it waits where it is, unseen, until its button
/// can be pressed again (the dice while a token walks).
/// </summary>
public sealed class FocusRing
{
    /// <summary>How much a sideways offset counts against a button when the arrows look for the nearest one.</summary>
    private const float SidewaysWeight = 2f;

    private readonly WidgetInput _widgets;
    private readonly Engine _engine;
    private readonly List<Button> _buttons = new(32);
    private readonly List<SceneObject> _canvases = new(4);

    internal FocusRing(WidgetInput widgets, Engine engine)
    {
        _widgets = widgets;
        _engine = engine;
    }

    /// <summary>The button the focus is on; it may be out of reach for now (see <see cref="Showing"/>).</summary>
    public Button? Focused { get; private set; }

    /// <summary>The focused button can be pressed now, so the ring is drawn around it.</summary>
    public bool Showing { get; private set; }

    /// <summary>The focused button as drawn on the canvas.</summary>
    public Box2 Box => Focused?.Owner.Get<LayoutRect>()?.OnCanvas ?? default;

    /// <summary>Whether a tap on the button's centre would press it now.</summary>
    public bool CanPress(Button button)
    {
        var owner = button.Owner;
        if (_engine.Suspended || !owner.IsAlive || !owner.ActiveInHierarchy || !button.Interactable) return false;
        var rect = owner.Get<LayoutRect>();
        return rect != null && _widgets.TopmostAt(rect.OnCanvas.Centre) == owner;
    }

    /// <summary>Puts the focus on a button, as a press of it does.</summary>
    public void FocusOn(Button button)
    {
        Focused = button;
        Showing = CanPress(button);
    }

    internal void Step(InputState input)
    {
        Refresh();
        if (input.WentDown(Key.Tab))
        {
            input.Claim(Key.Tab);
            MoveInOrder(input.ShiftHeld ? -1 : 1);
        }
        Arrow(input, Key.Left, new Vector2(-1f, 0f));
        Arrow(input, Key.Right, new Vector2(1f, 0f));
        Arrow(input, Key.Up, new Vector2(0f, 1f));
        Arrow(input, Key.Down, new Vector2(0f, -1f));
        PressWith(input, Key.Enter);
        PressWith(input, Key.Space);
    }

    internal void Reset()
    {
        Focused = null;
        Showing = false;
    }

    /// <summary>Keeps the focus on a button that can be pressed, or on the main action when its own is out of reach.</summary>
    private void Refresh()
    {
        if (Focused != null && !Focused.Owner.IsAlive) Focused = null;
        if (Focused != null && CanPress(Focused))
        {
            Showing = true;
            return;
        }
        var next = FirstPressable(mainOnly: true);
        if (next == null && Focused == null) next = FirstPressable(mainOnly: false);
        if (next != null) Focused = next;
        Showing = next != null;
    }

    private void PressWith(InputState input, Key key)
    {
        if (!input.Unclaimed(key) || !Showing || Focused == null) return;
        input.Claim(key);
        Focused.Press();
        Refresh();
    }

    private void MoveInOrder(int step)
    {
        CollectButtons();
        int count = _buttons.Count;
        int at = Focused == null ? -1 : _buttons.IndexOf(Focused);
        if (at < 0) at = step > 0 ? -1 : count;
        for (int tried = 0; tried < count; tried++)
        {
            at = ((at + step) % count + count) % count;
            if (!CanPress(_buttons[at])) continue;
            FocusOn(_buttons[at]);
            return;
        }
    }

    private void Arrow(InputState input, Key key, Vector2 direction)
    {
        if (!input.WentDown(key)) return;
        input.Claim(key);
        if (Focused == null)
        {
            MoveInOrder(1);
            return;
        }
        var from = Box.Centre;
        CollectButtons();
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var candidate = _buttons[i];
            if (candidate == Focused || !CanPress(candidate)) continue;
            var offset = candidate.Owner.Require<LayoutRect>().OnCanvas.Centre - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + sideways * SidewaysWeight;
            if (score >= bestScore) continue;
            bestScore = score;
            best = candidate;
        }
        if (best != null) FocusOn(best);
    }

    private Button? FirstPressable(bool mainOnly)
    {
        CollectButtons();
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            if ((!mainOnly || button.MainAction) && CanPress(button)) return button;
        }
        return null;
    }

    /// <summary>Every shown button, canvases by sort order, each depth first in scene order: the order Tab follows.</summary>
    private void CollectButtons()
    {
        _buttons.Clear();
        _canvases.Clear();
        var roots = _engine.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            var canvas = root.Get<Canvas>();
            if (canvas == null || !root.ActiveSelf || !root.IsAlive) continue;
            int at = _canvases.Count;
            while (at > 0 && _canvases[at - 1].Require<Canvas>().SortOrder > canvas.SortOrder) at--;
            _canvases.Insert(at, root);
        }
        for (int i = 0; i < _canvases.Count; i++) Collect(_canvases[i]);
    }

    private void Collect(SceneObject node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.ActiveSelf || !child.IsAlive) continue;
            var button = child.Get<Button>();
            if (button != null) _buttons.Add(button);
            Collect(child);
        }
    }
}
