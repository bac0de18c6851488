namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>A behaviour on a scroll view's object that wants to hear about its drags.</summary>
public interface IDragReceiver
{
    void OnDragBegin(PointerEvent drag);
    void OnDragEnd(PointerEvent drag);
    void OnDragMove(PointerEvent drag);
}
