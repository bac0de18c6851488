using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>The dark plaque under the speed badge: shown while the badge names a speed, so its words never sit bare on the grass.</summary>
public sealed class SpeedPlaque : Behaviour
{
    public required Image Plaque { get; init; }
    public required TextLabel Badge { get; init; }

    protected override void OnTick() => Plaque.Enabled = Badge.Text.Length != 0;
}
