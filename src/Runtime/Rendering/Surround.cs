using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Rendering;

/// <summary>
/// What a screen shows around its game area when the window is another shape: a picture that stands exactly
/// over the game area and carries on outward mirrored, so the screen seems to go on softly past its edges. It
/// sits on the main camera's object; a screen without one leaves the surround to the host.
/// </summary>
public sealed class Surround : Component
{
    public Sprite? Picture { get; set; }
}
