using System.Numerics;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>
/// Turns the pointer into widget presses and drags, one press or release after another in the order they
/// happened, so a quick tap inside one frame still presses. A press goes to the topmost enabled raycast target
/// under the pointer and counts when the pointer is released over that same target; moving far enough first turns
/// it into a drag of the scroll view that holds the target. Then the keys move and press the focus.
/// </summary>
public sealed class WidgetInput
{
    /// <summary>How far, in canvas units, the pointer must move before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly Engine _engine;
    private SceneObject? _pressed;
    private ScrollView? _dragCandidate;
    private ScrollView? _dragging;
    private Vector2 _downAt;
    private Vector2 _last;

    internal WidgetInput(Engine engine)
    {
        _engine = engine;
        Focus = new FocusRing(this, engine);
    }

    /// <summary>Where the keyboard and the gamepad are on the screen.</summary>
    public FocusRing Focus { get; }

    /// <summary>The object of the topmost enabled raycast target at a canvas point, or null.</summary>
    public SceneObject? TopmostAt(Vector2 canvasPoint)
    {
        SceneObject? hit = null;
        var roots = _engine.Roots;
        int bestOrder = int.MinValue;
        for (int i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i].Get<Canvas>();
            if (canvas == null || !roots[i].ActiveInHierarchy || canvas.SortOrder < bestOrder) continue;
            var found = HitIn(roots[i], canvas.Size, new Box2(Vector2.Zero, canvas.Size), canvasPoint);
            if (found != null)
            {
                hit = found;
                bestOrder = canvas.SortOrder;
            }
        }
        return hit;
    }

    /// <summary>Presses whatever button is topmost at the point, as a tap would. Returns whether a button took it.</summary>
    public bool PressAt(Vector2 canvasPoint)
    {
        // While the game is suspended nothing in it can be pressed, not even by a tap from a frame service.
        if (_engine.Suspended) return false;
        var target = TopmostAt(canvasPoint);
        var button = target?.Get<Button>();
        if (button == null || !button.Interactable) return false;
        Focus.FocusOn(button);
        button.Press();
        return true;
    }

    /// <summary>Taps the centre of a widget through the same hit test a player's tap goes through.</summary>
    public bool Tap(SceneObject widget)
    {
        var rect = widget.Get<LayoutRect>();
        return rect != null && widget.ActiveInHierarchy && PressAt(rect.OnCanvas.Centre);
    }

    internal void Step(InputState input)
    {
        var events = input.PointerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var pointer = events[i];
            var at = _engine.Screen.ToCanvas(pointer.Position);
            if (pointer.Down) PointerDown(at);
            else PointerUp(at, input);
        }
        if (events.Count == 0 && input.PointerHeld && (_pressed != null || _dragCandidate != null))
        {
            PointerHeldAt(_engine.Screen.ToCanvas(input.PointerPosition));
        }
        Focus.Step(input);
    }

    private void PointerDown(Vector2 point)
    {
        _pressed = TopmostAt(point);
        _dragCandidate = FindScrollView(_pressed);
        _downAt = point;
        _last = point;
    }

    private void PointerHeldAt(Vector2 point)
    {
        var delta = point - _last;
        if (_dragging == null && _dragCandidate != null && Vector2.Distance(point, _downAt) >= DragThreshold)
        {
            _dragging = _dragCandidate;
            _pressed = null;
            _dragging.BeginDrag();
            Notify(_dragging, new PointerEvent(point, delta), DragPhase.Begin);
            delta = point - _downAt;
        }
        if (_dragging != null && delta != Vector2.Zero)
        {
            _dragging.DragBy(delta, _engine.Time.UnscaledDeltaTime);
            Notify(_dragging, new PointerEvent(point, delta), DragPhase.Move);
        }
        _last = point;
    }

    /// <summary>A release presses the button it went down on when it is still over it; a release that presses nothing says so.</summary>
    private void PointerUp(Vector2 point, InputState input)
    {
        bool pressedSomething = false;
        if (_dragging != null)
        {
            _dragging.EndDrag();
            Notify(_dragging, new PointerEvent(point, Vector2.Zero), DragPhase.End);
            pressedSomething = true;
        }
        else if (_pressed != null && TopmostAt(point) == _pressed)
        {
            var button = _pressed.Get<Button>();
            if (button != null && button.Interactable)
            {
                Focus.FocusOn(button);
                button.Press();
                pressedSomething = true;
            }
        }
        if (!pressedSomething) input.ClickPressedNothing = true;
        _pressed = null;
        _dragCandidate = null;
        _dragging = null;
    }

    /// <summary>A press or drag begun on a destroyed object whose tree is reused does not go on with the new one.</summary>
    internal void Forget(SceneObject reused)
    {
        if (_pressed == reused) _pressed = null;
        if (_dragCandidate?.Owner == reused) _dragCandidate = null;
        if (_dragging?.Owner == reused) _dragging = null;
    }

    internal void Reset()
    {
        Focus.Reset();
        _pressed = null;
        _dragCandidate = null;
        _dragging = null;
    }

    private enum DragPhase
    {
        Begin,
        Move,
        End,
    }

    private static void Notify(ScrollView view, PointerEvent pointer, DragPhase phase)
    {
        if (!view.Owner.IsAlive) return;
        var components = view.Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IDragReceiver receiver) continue;
            switch (phase)
            {
                case DragPhase.Begin: receiver.OnDragBegin(pointer); break;
                case DragPhase.Move: receiver.OnDragMove(pointer); break;
                default: receiver.OnDragEnd(pointer); break;
            }
        }
    }

    private static ScrollView? FindScrollView(SceneObject? from)
    {
        for (var node = from; node != null; node = node.Parent)
        {
            var view = node.Get<ScrollView>();
            if (view != null) return view;
        }
        return null;
    }

    /// <summary>Depth first, later siblings over earlier ones: the last hit found is the topmost.</summary>
    private static SceneObject? HitIn(SceneObject node, Vector2 ownSize, Box2 drawn, Vector2 point)
    {
        var group = node.Get<AlphaGroup>();
        if (group != null && !group.BlocksPresses) return null;
        SceneObject? hit = null;
        var image = node.Get<Image>();
        if (image != null && image.Enabled && image.RaycastTarget && drawn.Contains(point)) hit = node;
        // A scroll view shows, and lets be pressed, only the part of its content inside its own box.
        if (node.Get<ScrollView>() != null && !drawn.Contains(point)) return hit;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || !child.IsAlive) continue;
            var rect = child.Get<LayoutRect>();
            if (rect == null) continue;
            var childDrawn = rect.Place(drawn, ownSize);
            var found = HitIn(child, rect.Local.Size, childDrawn, point);
            if (found != null) hit = found;
        }
        return hit;
    }
}
