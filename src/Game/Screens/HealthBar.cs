using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// A fill bar that counts down once started: half a unit every frame tick (not every second, and whatever the
/// time scale), shown as the bar's fill amount. It does not stop at zero; the bar just shows empty.
/// </summary>
public sealed class HealthBar : Behaviour
{
    [ClassWide, ThreadStatic] public static HealthBar? health;

    public Image? bar;
    public float max_health = 1000f;
    public float cur_health;
    public bool isHealthStart;

    protected override void OnSceneStart()
    {
        health = this;
        cur_health = max_health;
    }

    protected override void OnTick()
    {
        if (isHealthStart) decreaseHealth();
    }

    private void decreaseHealth()
    {
        cur_health -= 0.5f;
        bar!.FillAmount = cur_health / max_health;
    }
}
