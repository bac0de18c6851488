using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Screens;

/// <summary>
/// The splash: its fade cover clears over the first second after the application started, stays clear until
/// second three, closes again by second four, and then the next scene of the build list is loaded. All times are
/// game time since the start, so a slow first frame skips straight to the load.
/// </summary>
public sealed class PreLoader : Behaviour
{
    private AlphaGroup? fadeGroup;
    private readonly float minimumLogoTime = 3.0f;

    protected override void OnSceneStart()
    {
        fadeGroup = FirstAlphaGroup();
        fadeGroup!.Alpha = 1f;
    }

    protected override void OnTick()
    {
        float t = (float)Time.Elapsed;
        if (t < minimumLogoTime) fadeGroup!.Alpha = 1f - t;
        if (t > minimumLogoTime)
        {
            fadeGroup!.Alpha = t - minimumLogoTime;
            if (fadeGroup.Alpha >= 1f)
            {
                Scenes.Load(1);
                Log.Line("Change the Scene..");
            }
        }
    }

    private AlphaGroup? FirstAlphaGroup()
    {
        foreach (var root in Engine.Roots)
        {
            var group = root.FindInChildren<AlphaGroup>();
            if (group != null) return group;
        }
        return null;
    }
}
