/*
 * Steps a hand-driven wall clock and checks that many small steps add up without loss, and that
 * setting Now replaces the time from which later steps count.
 */
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Timing;

public sealed class ManualWallClockTests
{
    [Fact]
    public void Many_frame_steps_keep_the_wall_clock_level_with_the_frame_clock()
    {
        var start = new DateTime(2026, 12, 23, 20, 0, 0);
        var wall = new ManualWallClock(start);
        var frames = new ManualFrameClock();
        for (var i = 0; i < 18; i++)
        {
            // A DateTime tick is 100 ns, so a sixtieth of a second is about 166,666.67 ticks. The
            // fraction has to carry over between steps.
            wall.Advance(1f / 60f);
            frames.Advance(1f / 60f);
        }

        // 18 steps of a sixtieth are the 0.3 s gift-tap gap; dropping a fraction of a tick per step made it 0.2999988 s.
        Assert.True((float)(wall.Now - start).TotalSeconds >= 0.3f);
        Assert.Equal(frames.Time, (wall.Now - start).TotalSeconds, 6);
    }

    [Fact]
    public void Setting_the_time_moves_the_clock_there_and_later_steps_go_on_from_it()
    {
        var wall = new ManualWallClock(new DateTime(2026, 1, 1));
        wall.Advance(5);
        var later = new DateTime(2026, 6, 1, 12, 0, 0);
        wall.Now = later;
        Assert.Equal(later, wall.Now);
        // Steps may be negative: noon becomes 11:59:58.5.
        wall.Advance(-1.5);
        Assert.Equal(later.AddSeconds(-1.5), wall.Now);
    }
}
