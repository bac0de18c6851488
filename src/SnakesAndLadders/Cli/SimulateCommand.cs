/*
 * Turns the command's options into a simulation, runs it to the end, and reports through standard
 * output, standard error and the exit status. Run opens the trace file before the first match, so
 * a bad path costs no playing time, then closes it before the summary is printed. Trace, summary
 * and match failures all lead to status 1. Game warnings arrive separately, through the log sink
 * at the end of the class.
 */
using SnakesAndLadders.Game.Simulation;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;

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
        // The seed is settled here, once. PrintSummary receives this same object, so the report is
        // given the seed that was really used, even when it was drawn fresh.
        var simulation = new SimulationOptions
        {
            Mode = options.Mode,
            PartySeats = options.PartySeats,
            Matches = options.Matches,
            Hero = options.Hero,
            Seed = options.Seed ?? Seeds.Fresh(),
            Step = options.Step,
            Jobs = options.Jobs,
            SettingsPath = options.SettingsPath,
            Log = new DevLog(new WarningsToStandardError()),
        };

        FileStream? traceFile = null;
        if (options.TracePath != null)
        {
            // A path that names something other than a file is refused before the open, with a
            // message saying what it is. The open itself then truncates an existing file.
            if (FileProbe.NotAFile(options.TracePath) is string other)
            {
                Terminal.Error($"cannot write the trace to {options.TracePath}: it is {other}, not a file");
                return Failed;
            }
            try
            {
                traceFile = new FileStream(options.TracePath, FileMode.Create, FileAccess.Write);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Terminal.Error($"cannot write the trace to {options.TracePath}: {e.Message}");
                return Failed;
            }
        }

        SimulationResult result;
        // Stays true when no trace was asked for, so a run without one cannot fail on its account.
        bool traced = true;
        using (var trace = traceFile == null ? null : new SimulationTrace(traceFile, reason => Terminal.Error($"the trace cannot be written to {options.TracePath} ({reason}); the rest of it is dropped.")))
        {
            result = MatchSimulation.Run(simulation, trace == null ? null : trace.Write, trace == null ? null : trace.Write);
            // Closing can still fail, because buffered bytes are written then. Doing it here
            // through Close makes such a failure part of the exit status instead of an exception
            // from the using block. An unhealthy trace already counts as failed and skips this
            // step.
            if (trace != null) traced = trace.Healthy && Close(traceFile!);
        }

        if (!PrintSummary(result, simulation, options.Json)) return Failed;
        // The summary has been printed by now, so a stuck match or a broken trace changes only the
        // status.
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
                // The JSON goes to the raw output stream; this ends its last line.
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

    private static bool Close(FileStream trace)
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
        public void Write(LogKind kind, ReadOnlySpan<char> text)
        {
            // The span is formatted into a new string at once, so nothing keeps hold of the
            // caller's buffer.
            if (kind == LogKind.Warning) Terminal.Error($"warning: {text}");
        }
    }
}
