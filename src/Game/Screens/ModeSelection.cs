using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Screens;

/// <summary>The mode screen: the computer match, the two-player match, or back home (also by the back key).</summary>
public sealed class ModeSelection : Behaviour
{
    protected override void OnTick()
    {
        if (Engine.Input.BackWentDown) BackButton();
    }

    public void ComputerButton()
    {
        Scenes.Load("Computer");
        LumoraSdk.TryAdsCall();
    }

    public void MultiPlayerButton()
    {
        Scenes.Load("MultiPlayer");
        LumoraSdk.TryAdsCall();
    }

    public void BackButton() => Scenes.Load("Home");
}
