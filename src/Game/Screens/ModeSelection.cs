using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Game.Modes;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Screens;

/// <summary>The mode screen: a match of one of the modes, or back home (also by the back key).</summary>
public sealed class ModeSelection : Behaviour
{
    protected override void OnTick()
    {
        if (Engine.Input.BackWentDown) BackButton();
    }

    /// <summary>A mode's card: its match scene, and an advertisement on the way.</summary>
    public void Play(MatchMode mode)
    {
        Scenes.Load(mode.SceneName);
        LumoraSdk.TryAdsCall();
    }

    /// <summary>The online screen, where a room is made or joined; no advertisement interrupts a friend waiting.</summary>
    public void PlayOnline() => Scenes.Load(MatchMode.OnlineScene);

    public void BackButton() => Scenes.Load("Home");
}
