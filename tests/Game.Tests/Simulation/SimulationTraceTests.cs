/*
 * Pins the exact text SimulationTrace writes and checks that writing it takes no heap memory on
 * the calling thread. Both tests write to a memory stream, using two sample records varied by with
 * expressions.
 */
using System.Text;
using SnakesAndLadders.Game.Simulation;

namespace SnakesAndLadders.Game.Tests.Simulation;

public sealed class SimulationTraceTests
{
    private static readonly ThrowRecord Throw = new(7, 12, "blue", 6, 94, 100, Entered: false, Refused: false);
    private static readonly MatchRecord Match = new(7, "blue", 12, 9525);

    [Fact]
    public void Each_throw_and_match_is_one_line_of_json_in_the_order_written()
    {
        var output = new MemoryStream();
        // The trace is disposed before the output is read, so nothing it may hold back is missing;
        // ToArray still works on a closed MemoryStream.
        using (var trace = new SimulationTrace(output))
        {
            trace.Write(Throw with { Throw = 1, Side = "red", Face = 1, From = 0, To = 38, Entered = true });
            trace.Write(Throw);
            trace.Write(Match);
        }

        Assert.Equal(
            """{"match":7,"throw":1,"side":"red","face":1,"from":0,"to":38,"entered":true,"refused":false}""" + Environment.NewLine +
            """{"match":7,"throw":12,"side":"blue","face":6,"from":94,"to":100,"entered":false,"refused":false}""" + Environment.NewLine +
            """{"match":7,"winner":"blue","throws":12,"frames":9525}""" + Environment.NewLine,
            Encoding.UTF8.GetString(output.ToArray()));
    }

    [Fact]
    public void A_long_trace_allocates_nothing_per_line()
    {
        // One mebibyte up front holds the roughly 100 KB written here, so the stream never grows
        // and its own allocations stay out of the count.
        var output = new MemoryStream(1 << 20);
        using var trace = new SimulationTrace(output);
        // One line of each kind goes first, so that one-time setup costs fall before the
        // measurement.
        trace.Write(Throw);
        trace.Write(Match);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // The zero below also depends on ThrowRecord being a value type: with on a class would
            // allocate a copy each time.
            trace.Write(Throw with { Throw = i });
            if (i % 100 == 0) trace.Write(Match);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(trace.Healthy);
    }
}
