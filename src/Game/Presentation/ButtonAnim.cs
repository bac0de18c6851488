using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Presentation;

/// <summary>The pulse of the dice button once play begins.</summary>
public sealed class ButtonAnim : AnimationDriver
{
    [ClassWide, ThreadStatic] public static ButtonAnim? btnAnim;

    public void buttonAnim() => SetTrigger("isButton");

    protected override void Register() => btnAnim = this;
}
