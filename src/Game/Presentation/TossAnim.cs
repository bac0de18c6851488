using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Presentation;

/// <summary>The dice toss, played at every throw.</summary>
public sealed class TossAnim : AnimationDriver
{
    [ClassWide, ThreadStatic] public static TossAnim? toss;

    public void toss_Anim() => SetTrigger("isToss");

    protected override void Register() => toss = this;
}
