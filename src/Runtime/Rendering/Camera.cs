using SnakesAndLadders.Runtime.Objects;
namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>
/// An orthographic camera. The view is 2 × <see cref="OrthographicSize"/> high and that times <see cref="Aspect"/>
/// wide; the host stretches the view over the whole game area, as a phone's screen would.
/// </summary>
public sealed class Camera : Component
{
    private float? _aspect;

    public float OrthographicSize { get; set; } = 5f;
    public bool IsMain { get; set; } = true;
    public Color Background { get; set; } = Color.FromHex(0x1E2A3A);

    /// <summary>View width over view height; the screen's shape until a scene sets it.</summary>
    public float Aspect
    {
        get => _aspect ?? Engine.Screen.Width / Engine.Screen.Height;
        set => _aspect = value;
    }
}
