using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime.Logging;
using SnakesAndLadders.Window;

namespace SnakesAndLadders.Cli;

/// <summary>
/// Plays whole matches headless and prints a summary; exits 1 when a match gets stuck or the trace or the summary
/// cannot be written. Warnings of the game (a settings file that cannot be read or written) go to standard error.
/// </summary>
public static class SimulateCommand
{
    public const int Failed = 1;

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
            Log = new DevLog(new WarningsToStandardError()),
        };

        StreamWriter? trace = null;
        if (options.TracePath != null)
        {
            try
            {
                trace = new StreamWriter(options.TracePath, append: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Terminal.Error($"cannot write the trace to {options.TracePath}: {e.Message}");
                return Failed;
            }
        }

        var traceLog = trace == null ? null : new TextLogSink(trace, reason => Terminal.Error($"the trace cannot be written to {options.TracePath} ({reason}); the rest of it is dropped."));
        var result = MatchSimulation.Run(
            simulation,
            traceLog == null ? null : t => traceLog.Write(LogKind.Line, SimulationReport.TraceLine(t)),
            traceLog == null ? null : m => traceLog.Write(LogKind.Line, SimulationReport.TraceLine(m)));
        bool traced = traceLog == null || (traceLog.Healthy && Close(trace!));

        if (!PrintSummary(result, simulation, options.Json)) return Failed;
        return result.StuckMatch == null && traced ? 0 : Failed;
    }

    private static bool PrintSummary(SimulationResult result, SimulationOptions simulation, bool json)
    {
        try
        {
            if (json)
            {
                using var stdout = Console.OpenStandardOutput();
                SimulationReport.WriteJson(result, simulation, stdout);
                Console.WriteLine();
            }
            else
            {
                SimulationReport.WriteText(result, simulation, Console.Out);
            }
            Console.Out.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            Terminal.Error($"the summary cannot be written to standard output ({e.Message}).");
            return false;
        }
    }

    private static bool Close(StreamWriter trace)
    {
        try
        {
            trace.Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Terminal.Error($"the trace could not be finished ({e.Message}).");
            return false;
        }
    }

    /// <summary>Only the game's warnings reach the person running the simulation; its plain log lines would drown the summary.</summary>
    private sealed class WarningsToStandardError : ILogSink
    {
        public void Write(LogKind kind, string text)
        {
            if (kind == LogKind.Warning) Terminal.Error($"warning: {text}");
        }
    }
}
