using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Presentation;

/// <summary>
/// Gives the match logic a handle on one animation controller: the driver registers as its class's running
/// instance when the scene starts and then sets a parameter or fires a trigger when asked.
/// </summary>
public abstract class AnimationDriver : Behaviour
{
    private AnimationController? anim;

    /// <summary>Stores this driver in its class-wide reference.</summary>
    protected abstract void Register();

    protected override void OnSceneStart()
    {
        Register();
        anim = Owner.Get<AnimationController>();
    }

    protected void SetBool(string parameter, bool value) => anim?.SetBool(parameter, value);

    protected void SetTrigger(string trigger) => anim?.SetTrigger(trigger);
}
