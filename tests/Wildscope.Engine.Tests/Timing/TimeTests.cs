/*
 * Moves the runtime's clock by hand and checks how fixed steps, routines and scheduled calls
 * follow it. A test sets Time.timeScale, advances frames with Step or Runtime.Frame, then reads
 * what FixedCounter counted or the marks Waiter listed in the order they ran. A plain Step is a
 * sixtieth of a second of real time, so Step(60) is one second.
 */
using System.Collections;

namespace Wildscope.Engine.Tests.Timing;

public class TimeTests : EngineTest
{
    [Theory]
    [InlineData("normal speed", 1f, 1f, 50)]
    [InlineData("bullet time: one step per 0.1 s of real time", 0.2f, 1f, 10)]
    [InlineData("frozen", 0f, 2f, 0)]
    [InlineData("slow half second", 0.2f, 0.5f, 5)]
    public void Fixed_steps_follow_game_time(string label, float timeScale, float realSeconds, int expectedSteps)
    {
        var counter = new GameObject("Counter").AddComponent<FixedCounter>();
        Step();
        // Drops whatever the first frame ran, so only the frames measured below count.
        counter.steps = 0;
        Time.timeScale = timeScale;
        // Half a second is 30 frames; at a scale of 0.2 that is 0.1 s of game time, or 5 fixed
        // steps of 0.02 s. At normal speed one second gives 50.
        Step((int)MathF.Round(realSeconds * 60f));
        Assert.True(expectedSteps == counter.steps, $"{label}: expected {expectedSteps}, got {counter.steps}");
    }

    [Fact]
    public void A_long_stall_is_clamped_and_runs_at_most_eight_fixed_steps()
    {
        var counter = new GameObject("Counter").AddComponent<FixedCounter>();
        Step();
        counter.steps = 0;
        // The 5 s frame is cut to a third of a second. That would still hold 16 steps of 0.02 s,
        // so the count of 8 comes from a separate cap on steps per frame.
        Runtime.Frame(5f);
        Assert.Equal(1f / 3f, Time.unscaledDeltaTime, 5);
        Assert.Equal(8, counter.steps);
    }

    [Fact]
    public void Deltas_scale_with_the_time_scale_and_real_time_does_not()
    {
        Time.timeScale = 0.5f;
        Step(dt: 0.1f);
        Assert.Equal(0.05f, Time.deltaTime, 5);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 5);
        // A negative scale is not kept: it reads back as zero, which is frozen time.
        Time.timeScale = -3f;
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Game_time_waits_stop_while_frozen_and_real_time_waits_do_not()
    {
        var host = new GameObject("Host").AddComponent<Waiter>();
        Step();
        Time.timeScale = 0f;
        host.StartRoutine(host.WaitThenMark(Wait.Seconds(3f), "game"));
        host.StartRoutine(host.WaitThenMark(Wait.Realtime(1.5f), "real"));
        // Four seconds of real time outlast both waits, but the game-time wait has not advanced at
        // all.
        Step(60 * 4);
        Assert.Equal(["real"], host.marks);

        Time.timeScale = 1f;
        // The full 3 s are still to run; the extra frame keeps rounding from leaving the wait just
        // short.
        Step(60 * 3 + 1);
        Assert.Equal(["real", "game"], host.marks);
    }

    [Fact]
    public void Routines_run_their_first_segment_at_once_and_resume_no_earlier_than_the_next_frame()
    {
        var host = new GameObject("Host").AddComponent<Waiter>();
        host.StartRoutine(host.Steps());
        // No Step has run yet: StartRoutine itself runs the routine up to its first yield.
        Assert.Equal(["0"], host.marks);
        Step();
        Assert.Equal(["0", "1"], host.marks);
        Step();
        Assert.Equal(["0", "1", "2"], host.marks);
    }

    [Fact]
    public void Deactivation_stops_routines_but_scheduled_calls_survive_it()
    {
        var host = new GameObject("Host").AddComponent<Waiter>();
        Step();
        host.StartRoutine(host.WaitThenMark(Wait.Seconds(0.5f), "routine"));
        host.Invoke(nameof(Waiter.Mark), 0.5f);
        host.InvokeRealtime(nameof(Waiter.MarkReal), 0.5f);
        Assert.True(host.IsInvoking(nameof(Waiter.Mark)));
        // Drops the routine for good, while both scheduled calls come due half a second later on
        // the inactive object.
        host.gameObject.SetActive(false);
        Step(60);
        Assert.Equal(["invoked", "invoked-real"], host.marks);
        Assert.False(host.IsInvoking());
    }

    [Fact]
    public void Cancelled_calls_do_not_run_and_realtime_calls_run_while_frozen()
    {
        var host = new GameObject("Host").AddComponent<Waiter>();
        Step();
        host.Invoke(nameof(Waiter.Mark), 0.2f);
        host.CancelInvoke(nameof(Waiter.Mark));
        Time.timeScale = 0f;
        host.InvokeRealtime(nameof(Waiter.MarkReal), 1.5f);
        // 1.5 s is 90 frames, so 89 stop just short of the call. The two that follow pass it with
        // a frame to spare for rounding.
        Step(89);
        Assert.Empty(host.marks);
        Step(2);
        Assert.Equal(["invoked-real"], host.marks);
    }

    [Fact]
    public void Calls_scheduled_by_delegate_keep_the_named_calls_rules_and_answer_to_their_name()
    {
        var host = new GameObject("Host").AddComponent<Waiter>();
        var other = new GameObject("Other").AddComponent<Waiter>();
        Step();
        host.Invoke(host.Mark, 0.5f);
        Assert.True(host.IsInvoking(nameof(Waiter.Mark)));
        // A call scheduled by delegate is cancelled by name here, and one scheduled by name is
        // cancelled by delegate below, so both forms must share one record.
        host.CancelInvoke(nameof(Waiter.Mark));
        host.Invoke(nameof(Waiter.Mark), 0.5f);
        host.CancelInvoke(host.Mark);
        Assert.False(host.IsInvoking(host.Mark));
        host.Invoke(host.Mark, 0.5f);
        Time.timeScale = 0f;
        host.InvokeRealtime(host.MarkReal, 0.5f);
        // The object stays inactive to the end. Frozen time holds back only the game-time call,
        // which runs once the scale is 1 again.
        host.gameObject.SetActive(false);
        Step(60);
        Assert.Equal(["invoked-real"], host.marks);
        Time.timeScale = 1f;
        Step(60);
        Assert.Equal(["invoked-real", "invoked"], host.marks);

        // A lambda is a method of its own, not the behaviour's named one, and other.Mark belongs
        // to another object; both are refused when scheduled.
        Assert.Throws<ArgumentException>(() => host.Invoke(() => host.Mark(), 0.1f));
        Assert.Throws<ArgumentException>(() => host.Invoke(other.Mark, 0.1f));
        other.Invoke(other.Mark, 0.2f);
        // Unlike deactivation, destroying the object discards its calls: this one was due after 12
        // frames and has not run after 30.
        EngineObject.Destroy(other.gameObject);
        Step(30);
        Assert.Empty(other.marks);
    }

    public sealed class FixedCounter : Behaviour
    {
        public int steps;

        protected internal override void FixedUpdate() => steps++;
    }

    public sealed class Waiter : Behaviour
    {
        public readonly List<string> marks = [];

        public void Mark() => marks.Add("invoked");

        public void MarkReal() => marks.Add("invoked-real");

        public IEnumerator WaitThenMark(Wait wait, string mark)
        {
            yield return wait;
            marks.Add(mark);
        }

        public IEnumerator Steps()
        {
            marks.Add("0");
            yield return null;
            marks.Add("1");
            yield return Wait.NextFrame;
            marks.Add("2");
        }
    }
}
