/*
 * Checks that SlicedClock cuts a long frame into steps no longer than MaxSlice, and that the steps
 * add up to the frame capped at GameTime.MaxFrameTime.
 */
using SnakesAndLadders.Runtime.Time;
namespace SnakesAndLadders.Runtime.Tests.Tasks;

public class SlicedClockTests
{
    /// <summary>
    /// A frame of zero still takes one step, and 10 seconds take just 17 because the cap limits the
    /// total.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 1)]
    [InlineData(0.02, 1)]
    [InlineData(0.05, 3)]
    [InlineData(0.1, 5)]
    [InlineData(10.0, 17)]
    [InlineData(0.0, 1)]
    public void A_frame_becomes_steps_no_longer_than_the_slice_that_add_up_to_it(double frame, int expectedSteps)
    {
        var clock = new SlicedClock(new FixedClock(frame));
        int steps = clock.BeginFrame();
        double total = 0;
        for (int i = 0; i < steps; i++)
        {
            double slice = clock.NextFrameSeconds();
            Assert.True(slice <= SlicedClock.MaxSlice + 1e-12);
            total += slice;
        }
        Assert.Equal(expectedSteps, steps);
        Assert.Equal(Math.Min(frame, GameTime.MaxFrameTime), total, 9);
    }
}
