/*
 * Feeds the frame pacer made-up elapsed times instead of a real clock, so rates, stalls and waits
 * are checked exactly and without sleeping. Each test makes its own pacer and passes it rising
 * times, since what a call returns depends on the calls before it.
 */
using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Tests;

public sealed class FramePacerTests
{
    private static TimeSpan Ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

    [Theory]
    // Monitors of 60, 75, 144 and 240 Hz, and a loop that isn't paced at all.
    [InlineData(60.0)]
    [InlineData(75.0)]
    [InlineData(144.0)]
    [InlineData(240.0)]
    [InlineData(1000.0)]
    public void RunsSixtyFramesASecondWhateverTheRefresh(double hertz)
    {
        var pacer = new FramePacer();
        var frames = 0;
        for (var tick = 0; tick < hertz * 10; tick++)
            frames += pacer.TakeDueFrames(TimeSpan.FromSeconds(tick / hertz));
        // Ten seconds hold 600 frames; the margin of one allows for rounding at either end.
        Assert.InRange(frames, 599, 601);
        Assert.Equal(0, pacer.DroppedFrames);
    }

    [Fact]
    public void TimeDoesNotDriftOverAnHour()
    {
        var pacer = new FramePacer();
        long frames = 0;
        // Integer division rounds down, as 1/60 s is 166666.67 ticks; the extra tick puts each
        // time just past its frame. Tick 0 yields a frame too, hence the + 1 below.
        for (var tick = 0; tick <= 60 * 60 * 60; tick++)
            frames += pacer.TakeDueFrames(TimeSpan.FromTicks(tick * TimeSpan.TicksPerSecond / 60 + 1));
        Assert.Equal(60 * 60 * 60 + 1, frames);
    }

    [Fact]
    public void CatchesUpAFewFramesAfterAStallAndDropsTheRest()
    {
        var pacer = new FramePacer();
        Assert.Equal(1, pacer.TakeDueFrames(Ms(0)));
        // Frames fall due at 16.7, 33.3 and 50.0 ms.
        Assert.Equal(3, pacer.TakeDueFrames(Ms(50.1)));
        Assert.Equal(FramePacer.MaxCatchUp, pacer.TakeDueFrames(Ms(1050)));
        Assert.True(pacer.DroppedFrames > 50);

        // After the stall, frames come at the usual pace again rather than in a burst.
        Assert.Equal(0, pacer.TakeDueFrames(Ms(1055)));
        // The next frame is due near 1066.7 ms, a sixtieth of a second after 1050.
        Assert.Equal(1, pacer.TakeDueFrames(Ms(1067)));
    }

    [Fact]
    public void TellsHowLongUntilTheNextFrame()
    {
        var pacer = new FramePacer();
        Assert.Equal(TimeSpan.Zero, pacer.UntilDue(Ms(0)));
        pacer.TakeDueFrames(Ms(0));
        Assert.Equal(1000.0 / 60 - 10, pacer.UntilDue(Ms(10)).TotalMilliseconds, precision: 3);
        Assert.Equal(TimeSpan.Zero, pacer.UntilDue(Ms(17)));
    }
}
