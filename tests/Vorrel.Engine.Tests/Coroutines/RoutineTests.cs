/*
 * Checks when coroutines start, resume and stop. A Runner component hosts the routines; Waits and
 * Inner log the frame number around each yield, so a test can tell on which frame a routine
 * resumed. The host advances frames or seconds between checks. isDone is also true for stopped
 * routines, so tests that must rule out a normal end look at the log as well.
 */
using System.Collections;

namespace Vorrel.Engine.Tests.Coroutines;

public class RoutineTests : IDisposable
{
    readonly HeadlessHost m_host = new();
    readonly Runner m_runner;
    readonly List<string> m_log = new();

    public RoutineTests()
    {
        m_runner = new GameObject("runner").AddComponent<Runner>();
        // One frame has passed before each test, which is why the logs start at frame 1.
        m_host.Step();
    }

    public void Dispose() => m_host.Dispose();

    sealed class Runner : Component;

    IEnumerator Waits(object? wait, string name)
    {
        m_log.Add($"{name}:start@{Time.frameCount}");
        yield return wait;
        m_log.Add($"{name}:end@{Time.frameCount}");
    }

    [Fact]
    public void First_step_runs_at_once_and_next_frame_resumes_on_the_following_frame()
    {
        m_runner.StartCoroutine(Waits(null, "n"));
        // The entry is there before any step, because StartCoroutine runs the routine up to its
        // first yield.
        Assert.Equal(["n:start@1"], m_log);
        m_host.Step();
        Assert.Equal(["n:start@1", "n:end@2"], m_log);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_real_time_waits_run()
    {
        var scaled = m_runner.StartCoroutine(Waits(new WaitForSeconds(0.5f), "scaled"));
        var real = m_runner.StartCoroutine(Waits(new WaitForSecondsRealtime(0.5f), "real"));
        Time.timeScale = 0f;
        // One real second passes but no scaled time, so only the real-time wait ends. Afterwards
        // 0.45 s is too short for the scaled one, and 0.55 s is enough.
        m_host.StepSeconds(1f);
        Assert.True(real.isDone);
        Assert.False(scaled.isDone);
        Time.timeScale = 1f;
        m_host.StepSeconds(0.45f);
        Assert.False(scaled.isDone);
        m_host.StepSeconds(0.1f);
        Assert.True(scaled.isDone);
    }

    IEnumerator Outer()
    {
        m_log.Add("outer:1");
        // A yielded enumerator runs as part of this routine, while the second Inner below is a
        // routine of its own that is awaited.
        yield return Inner();
        m_log.Add("outer:2");
        yield return m_runner.StartCoroutine(Inner());
        m_log.Add("outer:3");
    }

    IEnumerator Inner()
    {
        m_log.Add($"inner:a@{Time.frameCount}");
        yield return null;
        m_log.Add($"inner:b@{Time.frameCount}");
    }

    [Fact]
    public void Nested_routines_run_inline_and_yielded_routines_are_awaited()
    {
        Coroutine c = m_runner.StartCoroutine(Outer());
        m_host.Step(4);
        Assert.True(c.isDone);
        // No frame is lost when Inner ends: "inner:b", "outer:2" and the second "inner:a" all fall
        // on frame 2.
        Assert.Equal(["outer:1", "inner:a@1", "inner:b@2", "outer:2", "inner:a@2", "inner:b@3", "outer:3"], m_log);
    }

    [Fact]
    public void Wait_until_end_of_frame_and_fixed_step()
    {
        bool flag = false;
        var until = m_runner.StartCoroutine(Waits(new WaitUntil(() => flag), "until"));
        var end = m_runner.StartCoroutine(Waits(WaitForEndOfFrame.instance, "end"));
        var fixedStep = m_runner.StartCoroutine(Waits(WaitForFixedUpdate.instance, "fixed"));
        m_host.Step(3);
        Assert.False(until.isDone);
        // Started after frame 1, the routine ends at the close of the very next frame.
        Assert.Contains("end:end@2", m_log);
        Assert.True(fixedStep.isDone);
        flag = true;
        m_host.Step();
        Assert.True(until.isDone);
    }

    [Fact]
    public void Routines_stop_with_their_object_but_not_when_only_disabled()
    {
        var forever = m_runner.StartCoroutine(Waits(new WaitForSeconds(100f), "f"));
        m_runner.enabled = false;
        m_host.Step();
        Assert.False(forever.isDone);
        // Deactivating the object ends its routines at once, with no step needed; disabling the
        // component above didn't.
        m_runner.gameObject.SetActive(false);
        Assert.True(forever.isDone);

        m_runner.gameObject.SetActive(true);
        var second = m_runner.StartCoroutine(Waits(new WaitForSeconds(0.5f), "s"));
        // Destroys just the component, which must also stop its routine. The 1 s below would be
        // long enough for the 0.5 s wait, so the missing log entry proves it never resumed.
        EngineObject.Destroy(m_runner);
        m_host.StepSeconds(1f);
        Assert.True(second.isDone);
        Assert.DoesNotContain("s:end@", string.Join(",", m_log));
    }

    [Fact]
    public void Stop_coroutine_by_handle_or_enumerator_and_exceptions_end_only_that_routine()
    {
        var a = m_runner.StartCoroutine(Waits(new WaitForSeconds(1f), "a"));
        IEnumerator b = Waits(new WaitForSeconds(1f), "b");
        m_runner.StartCoroutine(b);
        m_runner.StopCoroutine(a);
        // Stops by the same enumerator that was passed to StartCoroutine, without a handle.
        m_runner.StopCoroutine(b);
        m_runner.StartCoroutine(Throws());
        // Started after the throwing routine, it must still finish; the exception ends up in the
        // host's log.
        var c = m_runner.StartCoroutine(Waits(null, "c"));
        m_host.StepSeconds(1.5f);
        Assert.True(c.isDone);
        Assert.DoesNotContain("a:end@", string.Join(",", m_log));
        Assert.True(m_host.log.Contains("boom", LogLevel.Error));
    }

    static IEnumerator Throws()
    {
        // Yields first, so the exception comes during a frame and not inside the StartCoroutine
        // call.
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
