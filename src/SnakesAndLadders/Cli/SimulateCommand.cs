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
            Jobs = options.Jobs,
            SettingsPath = options.SettingsPath,
        };

        FileStream? traceFile = null;
        if (options.TracePath != null)
        {
            try
            {
                traceFile = new FileStream(options.TracePath, FileMode.Create, FileAccess.Write);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"snakes-and-ladders: cannot write the trace to {options.TracePath}: {e.Message}");
                return 1;
            }
        }

        SimulationResult result;
        using (traceFile)
        {
            using var trace = traceFile == null ? null : new SimulationTrace(traceFile);
            result = MatchSimulation.Run(simulation, trace == null ? null : trace.Write, trace == null ? null : trace.Write);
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
