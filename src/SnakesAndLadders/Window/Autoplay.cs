using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime;

namespace SnakesAndLadders.Window;

/// <summary>Lets a simulated person play the game in the window (<c>--autoplay</c>), one match after another.</summary>
internal static class Autoplay
{
    public static void Attach(Engine engine) =>
        engine.AddService(new SimulatedPerson(new PersonPlan { AfterMatch = AfterMatch.Retry }));
}
