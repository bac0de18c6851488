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
/// can be pressed again (a button under a lock, say, until the lock comes off).
/// </summary>
public sealed class FocusRing
{
    /// <summary>How much a sideways offset counts against a button when the arrows look for the nearest one.</summary>
    private const float SidewaysWeight = 2f;

    private readonly WidgetInput _widgets;
    private readonly Engine _engine;
    private readonly List<Button> _buttons = new(32);
    private readonly List<SceneObject> _canvases = new(4);
    private Button? _focused;
    private bool _showing;

    internal FocusRing(WidgetInput widgets, Engine engine)
    {
        _widgets = widgets;
        _engine = engine;
    }

    /// <summary>The button the focus is on now; it may be out of reach for now (see <see cref="Showing"/>).</summary>
    public Button? Focused
    {
        get
        {
            Refresh();
            return _focused;
        }
    }

    /// <summary>The focused button can be pressed now, so the ring is drawn around it.</summary>
    public bool Showing
    {
        get
        {
            Refresh();
            return _showing;
        }
    }

    /// <summary>The focused button as drawn on the canvas, as last found by <see cref="Showing"/>.</summary>
    public Box2 Box => _focused?.Owner.Get<LayoutRect>()?.OnCanvas ?? default;

    /// <summary>Whether a tap on the button's centre would press it now.</summary>
    public bool CanPress(Button button)
    {
        var owner = button.Owner;
        if (_engine.Suspended || !owner.IsAlive || !owner.ActiveInHierarchy || !button.Interactable) return false;
        var rect = owner.Get<LayoutRect>();
        return rect != null && _widgets.TopmostAt(rect.OnCanvas.Centre) == owner;
    }

    /// <summary>Puts the focus on a button, as a press of it does.</summary>
    public void FocusOn(Button button) => _focused = button;

    /// <summary>
    /// Moves and presses the focus by this frame's keys. Where the focus stands is found only when asked, so a frame
    /// without keys costs nothing.
    /// </summary>
    internal void Step(InputState input)
    {
        if (!AnyFocusKey(input)) return;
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
        _focused = null;
        _showing = false;
    }

    private static bool AnyFocusKey(InputState input) =>
        input.WentDown(Key.Tab) || input.WentDown(Key.Left) || input.WentDown(Key.Right) || input.WentDown(Key.Up) || input.WentDown(Key.Down)
        || input.WentDown(Key.Enter) || input.WentDown(Key.Space);

    /// <summary>Keeps the focus on a button that can be pressed, or on the main action when its own is out of reach.</summary>
    private void Refresh()
    {
        if (_focused != null && !_focused.Owner.IsAlive) _focused = null;
        if (_focused != null && CanPress(_focused))
        {
            _showing = true;
            return;
        }
        var next = PressableMainAction();
        if (next != null) _focused = next;
        _showing = next != null;
    }

    private void PressWith(InputState input, Key key)
    {
        if (!input.Unclaimed(key) || !_showing || _focused == null) return;
        input.Claim(key);
        _focused.Press();
        Refresh();
    }

    private void MoveInOrder(int step)
    {
        CollectButtons();
        int count = _buttons.Count;
        int at = _focused == null ? -1 : _buttons.IndexOf(_focused);
        if (at < 0) at = step > 0 ? -1 : count;
        for (int tried = 0; tried < count; tried++)
        {
            at = ((at + step) % count + count) % count;
            if (!CanPress(_buttons[at])) continue;
            _focused = _buttons[at];
            _showing = true;
            return;
        }
    }

    private void Arrow(InputState input, Key key, Vector2 direction)
    {
        if (!input.WentDown(key)) return;
        input.Claim(key);
        if (_focused == null)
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
            if (candidate == _focused || !CanPress(candidate)) continue;
            var offset = candidate.Owner.Require<LayoutRect>().OnCanvas.Centre - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + sideways * SidewaysWeight;
            if (score >= bestScore) continue;
            bestScore = score;
            best = candidate;
        }
        if (best == null) return;
        _focused = best;
        _showing = true;
    }

    private Button? PressableMainAction()
    {
        CollectButtons();
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            if (button.MainAction && CanPress(button)) return button;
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
