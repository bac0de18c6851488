using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>M presses the sound switch, so the key and a tap on the switch change the sound and its stored value alike.</summary>
public sealed class SoundKey : Behaviour
{
    public required Button Switch { get; init; }

    protected override void OnTick()
    {
        if (!Engine.Input.Unclaimed(Key.M)) return;
        Engine.Input.Claim(Key.M);
        Switch.Press();
    }
}
