namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>A behaviour on a scroll view's object that wants to hear about its drags.</summary>
public interface IDragReceiver
{
    void OnDragBegin(PointerEvent pointer);
    void OnDragEnd(PointerEvent pointer);
    void OnDragMove(PointerEvent pointer);
}
