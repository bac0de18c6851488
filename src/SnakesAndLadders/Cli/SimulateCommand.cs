using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Cli;

/// <summary>Plays whole matches headless and prints a summary; exits 1 when a match gets stuck.</summary>
public static class SimulateCommand
{
    public static int Run(SimulateOptions options)
    {
        var simulation = new SimulationOptions
        {
            Computer = options.Mode == MatchMode.Computer,
            Matches = options.Matches,
            Hero = options.Hero,
            Seed = options.Seed ?? Seeds.Fresh(),
            Step = options.Step,
            SettingsPath = options.SettingsPath,
        };

        StreamWriter? trace = null;
        if (options.TracePath != null)
        {
            try
            {
                trace = new StreamWriter(options.TracePath, append: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"snakes-and-ladders: cannot write the trace to {options.TracePath}: {e.Message}");
                return 1;
            }
        }

        SimulationResult result;
        using (trace)
        {
            result = MatchSimulation.Run(
                simulation,
                trace == null ? null : t => trace.WriteLine(SimulationReport.TraceLine(t)),
                trace == null ? null : m => trace.WriteLine(SimulationReport.TraceLine(m)));
        }

        if (options.Json)
        {
            using var stdout = Console.OpenStandardOutput();
            SimulationReport.WriteJson(result, simulation, stdout);
            Console.WriteLine();
        }
        else
        {
            SimulationReport.WriteText(result, simulation, Console.Out);
        }
        return result.StuckMatch == null ? 0 : 1;
    }
}
