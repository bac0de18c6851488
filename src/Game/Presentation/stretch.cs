using SnakesAndLadders.Game.LogText;
using SnakesAndLadders.Runtime;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Presentation;

#pragma warning disable CS8981 // the game has always called this class "stretch"
/// <summary>
/// Gives the camera it sits on an aspect ratio from the screen's shape when the scene starts: narrow screens
/// keep their own ratio (to two decimals), every other screen gets the 0.61 the scenes are laid out for.
/// </summary>
public sealed class stretch : Behaviour
#pragma warning restore CS8981
{
    private const float LayoutAspect = 0.61f;

    protected override void OnSceneStart()
    {
        float width = Engine.Screen.Width;
        float height = Engine.Screen.Height;
        float ar = width / height;
        float r = RoundHalfEven(ar * 100f) / 100f;
        Log.Line($"value of ar={new LogNumber(r)}");
        Log.Line($"{RoundHalfEven(ar)}");
        Log.Line($"Width:{new LogNumber(width)}");
        Log.Line($"Height:{new LogNumber(height)}");
        if (r >= 0.5f)
        {
            r = LayoutAspect;
            Log.Line("Image....");
        }
        Owner.Require<Camera>().Aspect = r;
    }

    /// <summary>Nearest integer, halves to the even one, taken in double precision on the single-precision value.</summary>
    private static int RoundHalfEven(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

}
