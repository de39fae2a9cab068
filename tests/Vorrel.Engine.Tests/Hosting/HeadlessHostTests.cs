/*
 * Checks that the headless host turns scripted input, time, audio and application events into what
 * components see in a real frame loop. Small watcher components note touch phases, key edges or
 * pause calls, and the tests compare those notes after stepping. Input is scripted between steps,
 * so it shows up in the next frame's Update.
 */
using Vorrel.Engine.Audio;

namespace Vorrel.Engine.Tests.Hosting;

public class HeadlessHostTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Notes one phase per frame in which a touch exists; frames without a touch leave no entry.
    /// </summary>
    sealed class TouchWatcher : Component
    {
        public readonly List<TouchPhase> phases = new();

        protected override void Update()
        {
            if (Input.touchCount > 0)
            {
                phases.Add(Input.GetTouch(0).phase);
            }
        }
    }

    [Fact]
    public void Scripted_press_hold_move_and_release_give_touch_phases()
    {
        var watcher = new GameObject("w").AddComponent<TouchWatcher>();
        m_host.Press(new Vector2(100, 200));
        // The two frames give Began and Stationary, the one after the move gives Moved. After the
        // release there is one Ended frame and then none with a touch.
        m_host.Step(2);
        m_host.input.MoveTo(new Vector2(120, 200));
        m_host.Step();
        m_host.Release();
        m_host.Step(2);
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], watcher.phases);
        Assert.Equal(0, Input.touchCount);
    }

    sealed class KeyWatcher : Component
    {
        public readonly List<string> edges = new();

        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Space))
            {
                edges.Add("down");
            }
            if (Input.GetKeyUp(KeyCode.Space))
            {
                edges.Add("up");
            }
        }
    }

    [Theory]
    [InlineData(false, new[] { TouchPhase.Began, TouchPhase.Ended })]
    // Held, then released and pressed again between two frames: the old touch ends, a new one begins.
    [InlineData(true, new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Stationary })]
    public void A_press_and_release_between_two_frames_still_begins_and_ends_a_touch(bool held, TouchPhase[] expected)
    {
        var watcher = new GameObject("w").AddComponent<TouchWatcher>();
        if (held)
        {
            m_host.Press(new Vector2(100, 200));
            m_host.Step(2);
        }
        m_host.input.TapBetweenFrames(new Vector2(100, 200));
        // With no touch held, the three frames give Began, Ended and nothing. With one held, they
        // give Ended, Began and Stationary, as the new touch stays down.
        m_host.Step(3);
        Assert.Equal(expected, watcher.phases);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_goes_down_then_up()
    {
        var watcher = new GameObject("w").AddComponent<KeyWatcher>();
        m_host.input.TapKeyBetweenFrames(KeyCode.Space);
        // The extra frames would reveal an edge reported twice.
        m_host.Step(3);
        Assert.Equal(["down", "up"], watcher.edges);
    }

    [Fact]
    public void Step_until_times_out_with_a_clear_message_and_frames_follow_the_target_rate()
    {
        Application.targetFrameRate = 30;
        m_host.StepSeconds(1f);
        Assert.Equal(1f, Time.time, 3);
        // At a target rate of 30, one second is 30 frames of 1/30 s; the time is compared to three
        // places because it is a sum of floats.
        Assert.Equal(30, Time.frameCount);
        // The condition never holds, so only the timeout can end the wait, and its message must
        // carry the given description.
        var e = Assert.Throws<TimeoutException>(() => m_host.StepUntil(() => false, 0.5f, "never"));
        Assert.Contains("never", e.Message);
    }

    [Fact]
    public void The_null_audio_backend_records_what_was_played()
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.clip = new AudioClip("Motor Start", 0.5f);
        source.outputAudioMixerGroup = m_host.audio.mixer.sfx;
        source.Play();
        source.PlayOneShot(new AudioClip("Diamond", 0.2f), 0.5f);
        Assert.True(source.isPlaying);
        // 0.6 s is longer than both clips, so the source must have stopped by itself.
        m_host.StepSeconds(0.6f);
        Assert.False(source.isPlaying);
        Assert.Equal(["Motor Start", "Diamond"], m_host.audio.played.Select(p => p.clip));
        Assert.Equal("Sfx", m_host.audio.played[0].group);
        Assert.True(m_host.audio.played[1].oneShot);

        m_host.audio.mixer.SetFloat("Master", -80f);
        // The level is set on Master but read from the sfx group, whose gain must fall to exactly
        // 0.
        Assert.Equal(0f, m_host.audio.mixer.sfx.gain);
    }

    sealed class PauseWatcher : Component
    {
        public readonly List<string> calls = new();

        protected override void OnApplicationPause(bool paused) => calls.Add(paused ? "pause" : "resume");

        protected override void OnApplicationQuit() => calls.Add("quit");
    }

    [Fact]
    public void Pause_resume_and_quit_reach_live_components()
    {
        var watcher = new GameObject("p").AddComponent<PauseWatcher>();
        bool quitting = false;
        // Kept in a variable so that the same delegate can be removed again. The event is static,
        // and the handler would otherwise stay subscribed after the test.
        Action onQuit = () => quitting = true;
        Application.quitting += onQuit;
        m_host.runtime.SetPaused(true);
        // Pausing while already paused must not reach components again: three SetPaused calls give
        // one "pause" and one "resume".
        m_host.runtime.SetPaused(true);
        m_host.runtime.SetPaused(false);
        m_host.runtime.NotifyQuit();
        Application.quitting -= onQuit;
        Assert.Equal(["pause", "resume", "quit"], watcher.calls);
        Assert.True(quitting);
    }
}
