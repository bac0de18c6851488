/*
 * Renders one finished result in two forms that follow nearly the same order: the run's settings,
 * who won, throws, cost, and the odds. Both forms branch on the mode's table: a party gets its
 * per-seat comparison in place of the red and blue wins, and the closing two-sided odds are left
 * out. The figures come ready from the result; only the odds comparisons are worked out here, anew
 * on each call.
 */
using System.Globalization;
using System.Text.Json;
using SnakesAndLadders.Game.Modes;

namespace SnakesAndLadders.Game.Simulation;

/// <summary>How a simulation's summary is written: plain text for people, JSON for tools.</summary>
public static class SimulationReport
{
    public static void WriteText(SimulationResult result, SimulationOptions options, TextWriter output)
    {
        // The invariant culture keeps the decimal point the same on every machine. Text figures
        // are rounded, so a step of 1/60 reads 0.016667, while the JSON keeps the full value.
        var c = CultureInfo.InvariantCulture;
        var gc = result.Collections;
        output.WriteLine(string.Create(c, $"mode: {options.SceneName}, hero: {options.Hero}, seed: {result.Seed}, step: {options.Step:0.######} s"));
        output.WriteLine(string.Create(c, $"matches: {result.Matches.Count}"));
        bool party = options.Mode.Table == MatchTable.Party;
        if (party) PartyOddsComparison.Of(result, options.PartySeats).WriteText(output);
        else output.WriteLine(string.Create(c, $"wins: red {result.RedWins}, blue {result.BlueWins}"));
        output.WriteLine(string.Create(c, $"throws per match: mean {result.MeanThrows:0.##}, median {result.MedianThrows:0.#}"));
        output.WriteLine(string.Create(c, $"frames: {result.Frames}, simulated seconds: {result.SimulatedSeconds:0.##}"));
        output.WriteLine(string.Create(c, $"jobs: {result.Jobs}, wall seconds: {result.WallSeconds:0.###}, cpu seconds: {result.CpuSeconds:0.###}"));
        output.WriteLine(string.Create(c, $"frames per wall second: {result.FramesPerWallSecond:0}, per cpu second: {result.FramesPerCpuSecond:0}"));
        output.WriteLine(string.Create(c, $"garbage collections: gen0 {gc.Gen0}, gen1 {gc.Gen1}, gen2 {gc.Gen2}; bytes allocated per frame: {result.BytesPerFrame:0.#}"));
        // Either limit can have ended the match, so the line names both; the seed is repeated
        // because it and the match number determine the dice.
        if (result.StuckMatch is int stuck) output.WriteLine(string.Create(c, $"stuck: match {stuck} did not end within {options.MaxThrowsPerMatch} throws or went {options.MaxSecondsWithoutThrow:0} game seconds without one (seed {result.Seed})"));
        // The two sides' figures of a whole match do not hold for a party, whose seats' chances are written above.
        if (!party) OddsComparison.Of(result).WriteText(output);
    }

    public static void WriteJson(SimulationResult result, SimulationOptions options, Stream output)
    {
        // Disposing the writer flushes what it still buffers but leaves the stream open, so
        // closing the stream is the caller's task.
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("mode", options.SceneName);
        json.WriteNumber("hero", options.Hero);
        json.WriteNumber("seed", result.Seed);
        json.WriteNumber("step", options.Step);
        json.WriteNumber("matches", result.Matches.Count);
        bool party = options.Mode.Table == MatchTable.Party;
        if (party)
        {
            // Adds a "seats" array to the open root object; a party's JSON therefore has no
            // redWins or blueWins for a reader to rely on.
            PartyOddsComparison.Of(result, options.PartySeats).WriteJson(json);
        }
        else
        {
            json.WriteNumber("redWins", result.RedWins);
            json.WriteNumber("blueWins", result.BlueWins);
        }
        // Mean and median cover all recorded matches, stuck ones included: throws of 20, 30, 40
        // and 70 give 40 and 35. Without matches both are 0.
        json.WriteNumber("meanThrows", result.MeanThrows);
        json.WriteNumber("medianThrows", result.MedianThrows);
        json.WriteNumber("frames", result.Frames);
        json.WriteNumber("simulatedSeconds", result.SimulatedSeconds);
        // The key is written either way, null meaning that no match got stuck, whereas the text
        // drops its line.
        if (result.StuckMatch is int stuck) json.WriteNumber("stuckMatch", stuck);
        else json.WriteNull("stuckMatch");
        json.WriteNumber("jobs", result.Jobs);
        json.WriteNumber("wallSeconds", result.WallSeconds);
        json.WriteNumber("cpuSeconds", result.CpuSeconds);
        json.WriteNumber("framesPerWallSecond", result.FramesPerWallSecond);
        json.WriteNumber("framesPerCpuSecond", result.FramesPerCpuSecond);
        json.WriteStartObject("garbageCollections");
        json.WriteNumber("gen0", result.Collections.Gen0);
        json.WriteNumber("gen1", result.Collections.Gen1);
        json.WriteNumber("gen2", result.Collections.Gen2);
        json.WriteEndObject();
        json.WriteNumber("bytesAllocatedPerFrame", result.BytesPerFrame);
        // Has to come before the root object is closed, since it writes into it.
        if (!party) OddsComparison.Of(result).WriteJson(json);
        json.WriteEndObject();
    }
}
