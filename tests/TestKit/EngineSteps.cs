using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.TestKit;

/// <summary>Frames run by a test on any engine, one after another as the window's loop runs them.</summary>
public static class EngineSteps
{
    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxFrames"/> have run; returns whether it held.</summary>
    public static bool StepUntil(this Engine engine, Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            engine.Step();
        }
        return done();
    }

    public static void StepFrames(this Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Step();
    }
}
