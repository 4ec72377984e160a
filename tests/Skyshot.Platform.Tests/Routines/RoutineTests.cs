/*
 * Checks how coroutines and delayed calls advance with the engine's frames and clock. Runner is an
 * empty component that owns the routines. StartCoroutine runs a body up to its first yield, and
 * further progress needs Step for a number of frames or Run for seconds of unscaled time. The
 * routines add labels to a log or raise counters, so the tests can see what ran and in what order.
 */
using System.Collections;
using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// Logs "start" as soon as the routine is started and the label only once the wait is over. The
    /// wait is itself an enumerator, so it runs as a nested routine.
    /// </summary>
    private static IEnumerator Mark(List<string> log, IEnumerator wait, string label)
    {
        log.Add("start");
        yield return wait;
        log.Add(label);
    }

    private static IEnumerator Wait(object instruction)
    {
        yield return instruction;
    }

    [Fact]
    public void Scaled_wait_pauses_at_time_scale_zero_and_realtime_wait_does_not()
    {
        var t = new TestEngine();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        runner.StartCoroutine(Mark(log, Wait(new WaitForSeconds(0.5f)), "scaled"));
        runner.StartCoroutine(Mark(log, Wait(new WaitForSecondsRealtime(0.5f)), "realtime"));
        // Set after both routines began: during the next unscaled second only the realtime wait
        // runs down.
        t.Engine.Clock.TimeScale = 0f;
        t.Run(1f);
        Assert.Equal(["start", "start", "realtime"], log);
        t.Engine.Clock.TimeScale = 1f;
        // 0.45 s falls short of the scaled 0.5 s, and the further 0.1 s makes it 0.55 s. Had the
        // paused second counted, the label would already be in the log.
        t.Run(0.45f);
        Assert.DoesNotContain("scaled", log);
        t.Run(0.1f);
        Assert.Contains("scaled", log);
    }

    [Fact]
    public void Routine_runs_to_its_first_yield_at_once_and_one_frame_per_null()
    {
        var t = new TestEngine();
        var runner = new GameObject("r").AddComponent<Runner>();
        var steps = 0;
        IEnumerator Body()
        {
            steps++;
            yield return null;
            steps++;
            yield return null;
            steps++;
        }

        var routine = runner.StartCoroutine(Body());
        Assert.Equal(1, steps);
        t.Step();
        Assert.Equal(1, steps); // started this frame: resumes next frame
        t.Step();
        Assert.Equal(2, steps);
        t.Step();
        Assert.Equal(3, steps);
        // The last resume runs past the final yield to the end of the body, so the routine is over
        // in that same frame.
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routines_stop_when_the_owner_is_destroyed_or_deactivated()
    {
        var t = new TestEngine();
        var a = new GameObject("a").AddComponent<Runner>();
        var b = new GameObject("b").AddComponent<Runner>();
        var ticks = new int[2];
        IEnumerator Count(int i)
        {
            // Endless, so the counting can stop only because the owner is gone or inactive.
            while (true)
            {
                ticks[i]++;
                yield return null;
            }
        }

        var ra = a.StartCoroutine(Count(0));
        var rb = b.StartCoroutine(Count(1));
        t.Step(3);
        GameObject.Destroy(a.GameObject);
        b.GameObject.SetActive(false);
        t.Step(); // destruction lands at the end of this frame
        var before = (ticks[0], ticks[1]);
        t.Step(5);
        Assert.Equal(before, (ticks[0], ticks[1]));
        Assert.False(ra.IsRunning);
        Assert.False(rb.IsRunning);
    }

    [Fact]
    public void Nested_routines_wait_until_conditions_and_stop_by_handle()
    {
        var t = new TestEngine();
        var runner = new GameObject("r").AddComponent<Runner>();
        var flag = false;
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return new WaitUntil(() => flag);
            log.Add("inner");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer");
        }

        runner.StartCoroutine(Outer());
        var stopped = runner.StartCoroutine(Mark(log, Wait(new WaitForSeconds(0.1f)), "never"));
        // The routine has already logged its "start", since a body runs to its first yield at
        // once; stopping it keeps the label from following.
        runner.StopCoroutine(stopped);
        t.Step(3);
        Assert.Equal(["start"], log);
        flag = true;
        // Within two frames of the flag turning true, Inner has to finish and Outer has to resume
        // after it.
        t.Step(2);
        Assert.Equal(["start", "inner", "outer"], log);
    }

    [Fact]
    public void Pooled_waits_come_back_when_they_end_or_their_routine_stops_and_wait_their_full_new_length()
    {
        var t = new TestEngine();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        // Keeps the wait objects in order of use (0 "first", 1 "never", 2 "a", 3 "b"), so that
        // reuse can be checked by identity.
        var yielded = new List<PooledWait>();
        IEnumerator Waiting(float seconds, string label)
        {
            var wait = PooledWait.For(seconds);
            yielded.Add(wait);
            yield return wait;
            log.Add(label);
        }

        runner.StartCoroutine(Waiting(0.1f, "first"));
        t.Run(0.2f);
        var stopped = runner.StartCoroutine(Waiting(5f, "never"));
        Assert.Same(yielded[0], yielded[1]); // handed back when it ended
        runner.StopCoroutine(stopped);
        runner.StopCoroutine(stopped); // a second stop must not hand it back twice

        runner.StartCoroutine(Waiting(0.5f, "a"));
        runner.StartCoroutine(Waiting(0.5f, "b"));
        Assert.Same(yielded[0], yielded[2]); // handed back when its routine stopped
        // Had the double stop handed the wait back twice, "a" and "b" would now share one object.
        Assert.NotSame(yielded[2], yielded[3]);
        t.Run(0.4f);
        Assert.Equal(["first"], log); // the reused wait counts its new length from now
        t.Run(0.2f);
        Assert.Equal(["first", "a", "b"], log);
    }

    [Fact]
    public void Delayed_calls_run_once_when_due_and_never_when_cancelled()
    {
        var t = new TestEngine();
        var runner = new GameObject("r").AddComponent<Runner>();
        var ran = 0;
        var cancelledRan = false;
        runner.Invoke(() => ran++, 0.25f);
        var cancelled = runner.Invoke(() => cancelledRan = true, 0.25f);
        cancelled.Cancel();
        t.Run(0.2f);
        Assert.Equal(0, ran);
        t.Run(0.2f);
        // A further second, well past the 0.25 s delay, shows that a call that has run does not
        // repeat.
        t.Run(1f);
        Assert.Equal(1, ran);
        Assert.False(cancelledRan);
    }
}
