using SnakesAndLadders.Game.AdvertisingWrapper;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Input;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// The pause window of a match. Pausing is the time scale: at 0 every timed wait and motion of the match stands
/// still, and the overlay <see cref="canvas"/> is shown. The back key and a gamepad's Start toggle the pause too.
/// </summary>
public sealed class Paused : Behaviour
{
    /// <summary>The pause overlay; shown exactly while the match is paused.</summary>
    public SceneObject? canvas;

    private bool pauseWin;
    private SceneObject? pauseWindowManu;

    /// <summary>The window of the overlay that the first pause of the scene shows; placed by the scene.</summary>
    public SceneObject? PauseWindowManu
    {
        get => pauseWindowManu;
        init => pauseWindowManu = value;
    }

    /// <summary>Whether the back key opens (and closes) the pause window now: a panel in front of the match may take it for its own way back.</summary>
    public Func<bool> BackKeyPauses { get; init; } = Always;

    public static readonly Func<bool> Always = static () => true;

    protected override void OnTick()
    {
        if ((Engine.Input.BackWentDown && BackKeyPauses()) || Engine.Input.WentDown(Key.Pause)) OnPause();
    }

    public void OnPause()
    {
        if (canvas!.ActiveInHierarchy)
        {
            Time.TimeScale = 1f;
            canvas.SetActive(false);
        }
        else
        {
            Time.TimeScale = 0f;
            canvas.SetActive(true);
        }
        PauseWindow();
    }

    public void PausedButton() => OnPause();

    public void PauseWindow()
    {
        if (pauseWin) return;
        pauseWin = true;
        pauseWindowManu!.SetActive(true);
    }

    public void Home()
    {
        Time.TimeScale = 1f;
        Scenes.Load("Home");
        LumoraSdk.TryAdsCall();
    }

    public void Retry()
    {
        Time.TimeScale = 1f;
        Scenes.Load(Scenes.ActiveSceneName);
        LumoraSdk.TryAdsCall();
    }
}
