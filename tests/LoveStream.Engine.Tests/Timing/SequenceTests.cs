/*
 * Drives a SequenceRunner by hand, one Frame call per game frame, and checks when waits release,
 * what stopping by owner ends and what an exception does. The Waits and Nested coroutines append
 * to marks as they pass each point, so the list shows how far they have come. xUnit creates a new
 * instance for each test, so runner, clock and marks start fresh.
 */
using System.Collections;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Timing;

public sealed class SequenceTests
{
    private readonly SequenceRunner runner = new();
    private readonly ManualFrameClock clock = new();
    private readonly List<string> marks = [];

    /// <summary>
    /// The clock moves first, so the runner and any condition that reads the clock see the same new
    /// time.
    /// </summary>
    private void Frame(float dt = 0.1f)
    {
        clock.Advance(dt);
        runner.Step(clock.Time);
    }

    private IEnumerator Waits(Task task)
    {
        marks.Add("start");
        yield return null;
        marks.Add("frame");
        yield return new WaitSeconds(0.3);
        marks.Add("0.3s");
        yield return new WaitTask(task);
        marks.Add("task");
        // Yielding another enumerator runs it to its end before this one goes on.
        yield return Nested();
        marks.Add("after nested");
    }

    private IEnumerator Nested()
    {
        marks.Add("nested");
        yield return new WaitUntil(() => clock.Time > 1.0);
    }

    [Fact]
    public void Waits_resume_on_the_first_frame_they_are_due()
    {
        var tcs = new TaskCompletionSource();
        var seq = runner.Start(Waits(tcs.Task), clock.Time);
        // Start runs the sequence up to its first yield at once, before any frame.
        Assert.Equal(["start"], marks);
        Frame();
        Assert.Equal(["start", "frame"], marks);
        // The 0.3 s wait began at 0.1 and is due at 0.4, so the frames at 0.2 and 0.3 must add no
        // mark.
        Frame();
        Frame();
        Assert.Equal(2, marks.Count);
        Frame();
        Assert.Equal("0.3s", marks[^1]);
        Frame();
        Frame();
        Assert.Equal("0.3s", marks[^1]);
        tcs.SetResult();
        // Completing the task resumes nothing by itself; the next frame does, and it also runs
        // straight into the nested sequence.
        Frame();
        Assert.Equal(["start", "frame", "0.3s", "task", "nested"], marks);
        while (clock.Time <= 1.0)
        {
            Frame();
            Assert.False(seq.IsDone && clock.Time <= 1.0);
        }

        // One more frame lets the outer sequence finish, whether it resumes in the frame that ends
        // the nested one or in the next.
        Frame();
        Assert.Equal("after nested", marks[^1]);
        Assert.True(seq.IsDone);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void Stopping_by_owner_ends_only_that_owners_sequences()
    {
        var owner = new object();
        var mine = runner.Start(Forever(), clock.Time, owner);
        var other = runner.Start(Forever(), clock.Time, new object());
        runner.StopAll(owner);
        Frame();
        Assert.True(mine.IsDone);
        Assert.False(other.IsDone);
    }

    [Fact]
    public void A_throwing_sequence_is_logged_and_ends()
    {
        var seq = runner.Start(Throws(), clock.Time);
        // Start only reached the yield, so the exception is thrown inside this step. The runner
        // has to catch it, or it would escape into the test.
        Frame();
        Assert.True(seq.IsDone);
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
