using SnakesAndLadders.Runtime.Objects;
namespace SnakesAndLadders.Runtime.Widgets;

/// <summary>A pressable widget; its look is the image on the same object.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The button the focus goes to when its screen comes up.</summary>
    public bool MainAction { get; set; }

    public Image? Image => Owner.Get<Image>();

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Runs the press listeners in the order they were added.</summary>
    public void Press()
    {
        for (int i = 0; i < _listeners.Count; i++) _listeners[i]();
        Engine.NotifyPressed(this);
    }
}
