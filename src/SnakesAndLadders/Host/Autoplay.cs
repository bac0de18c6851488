using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Host;

/// <summary>Lets a simulated person play the game in the window (<c>--autoplay</c>).</summary>
internal static class Autoplay
{
    public static void Attach(Engine engine)
    {
        engine.Log.Warning("Autoplay is not available yet; the window runs without it.");
    }
}
