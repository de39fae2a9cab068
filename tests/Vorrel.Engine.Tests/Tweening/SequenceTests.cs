/*
 * Checks how sequences place tweens, intervals and callbacks on one timeline. Each test builds a
 * sequence over local variables or transforms, steps a 64 frames per second host to a chosen
 * moment and compares the values. Since 1/64 s is exact in binary, times such as 0.25 s fall on
 * whole frames and can be compared directly. Building must finish before the first step, because a
 * started sequence refuses additions.
 */
using Vorrel.Engine.Tweening;

namespace Vorrel.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Linear easing makes a value equal its share of the elapsed time, so expected values can be
    /// read straight off the timeline.
    /// </summary>
    static Tweener<float> Linear(Func<float> get, Action<float> set, float end, float duration)
        => DOTween.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_insert_join_intervals_and_callbacks_happen_at_their_times_in_order()
    {
        using var host = TweenHost.Create();
        var journal = new List<string>();
        // The invariant culture keeps the decimal point the same on any machine, which the string
        // comparison needs.
        void Log(string what) => journal.Add(FormattableString.Invariant($"{what}@{Time.time}"));
        float a = 0f, b = 0f, c = 0f, d = 0f;

        Sequence sequence = DOTween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 0.25f).OnStart(() => Log("A start")).OnComplete(() => Log("A end")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Log("callback"))
            .Append(Linear(() => b, v => b = v, 1f, 0.25f).OnStart(() => Log("B start")).OnComplete(() => Log("B end")))
            .Join(Linear(() => c, v => c = v, 1f, 0.5f).OnStart(() => Log("C start")).OnComplete(() => Log("C end")))
            .Insert(0.125f, Linear(() => d, v => d = v, 1f, 0.125f).OnStart(() => Log("D start")).OnComplete(() => Log("D end")))
            .InsertCallback(0.375f, () => Log("inserted callback"))
            .OnComplete(() => Log("sequence end"));
        // A takes 0.25, the interval 0.25, and then B and C start together at 0.5. C is the longer
        // with 0.5, so the total is 1. Inserted items lie inside that span and add nothing.
        Assert.Equal(1f, sequence.Duration());

        // 48 frames are 0.75 s: B has just ended, while C has run 0.25 of its 0.5 s and stands at
        // half.
        host.Step(48);
        Assert.Equal((1f, 1f, 0.5f, 1f), (a, b, c, d));
        host.Step(32);
        // Where times are equal, the order of adding decides: A ends before D at 0.25, and the
        // callback comes before B and C at 0.5.
        Assert.Equal(new[]
        {
            // The first frame moves the timeline by 1/64 s.
            "A start@0.015625",
            "D start@0.125",
            "A end@0.25",
            "D end@0.25",
            "inserted callback@0.375",
            "callback@0.5",
            "B start@0.5",
            "C start@0.5",
            "B end@0.75",
            "C end@1",
            "sequence end@1",
        }, journal);
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }

    /// <summary>
    /// At 24 frames the second tween is halfway. It goes from 1 to 3, giving 2; had it read x when
    /// it was created, it would go from 0 and give 1.5.
    /// </summary>
    [Fact]
    public void A_tween_reads_its_start_when_the_timeline_reaches_it()
    {
        using var host = TweenHost.Create();
        float x = 0f;
        DOTween.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.25f))
            .Append(Linear(() => x, v => x = v, 3f, 0.25f));
        host.Step(24);
        Assert.Equal(2f, x, 5);
        host.Step(8);
        Assert.Equal(3f, x);
    }

    /// <summary>
    /// The interval pushes back even the callback inserted at 0. Frame 31 is just short of 0.5 s,
    /// so nothing has happened; frame 40 is 0.625 s, halfway through the tween.
    /// </summary>
    [Fact]
    public void Prepend_interval_moves_everything_later()
    {
        using var host = TweenHost.Create();
        float x = 0f;
        bool called = false;
        Sequence sequence = DOTween.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.25f))
            .InsertCallback(0f, () => called = true)
            .PrependInterval(0.5f);
        Assert.Equal(0.75f, sequence.Duration());
        host.Step(31);
        Assert.Equal((0f, false), (x, called));
        host.Step(9);
        Assert.Equal(0.5f, x, 5);
        Assert.True(called);
    }

    /// <summary>
    /// One loop lasts 0.25 s with its callback at 0.0625. At 0.375 s a Restart sequence is halfway
    /// through its second forward loop and has called twice. A Yoyo is then halfway back and has
    /// called once, because backward loops skip the callback.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.375f, 0.5f, 2)]
    [InlineData(LoopType.Restart, 0.5f, 1f, 2)]
    [InlineData(LoopType.Yoyo, 0.375f, 0.5f, 1)]
    [InlineData(LoopType.Yoyo, 0.5f, 0f, 1)]
    [InlineData(LoopType.Yoyo, 1f, 0f, 2)]
    public void Looping_sequences_rewind_or_play_back_and_call_once_per_forward_loop(LoopType type, float seconds, float expected, int calls)
    {
        using var host = TweenHost.Create();
        float x = 0f;
        int called = 0;
        DOTween.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.25f))
            .InsertCallback(0.0625f, () => called++)
            .SetLoops(type == LoopType.Yoyo ? 4 : 2, type);
        host.Step(TweenHost.Frames(seconds));
        Assert.Equal(expected, x, 5);
        Assert.Equal(calls, called);
    }

    /// <summary>
    /// Once appended, the tween is no longer counted as active by itself, and its own Kill and
    /// Pause do nothing. So x still reaches 0.5 after 16 frames.
    /// </summary>
    [Fact]
    public void The_sequence_owns_its_tweens_and_kills_them_with_it()
    {
        using var host = TweenHost.Create();
        float x = 0f;
        var journal = new List<string>();
        Tweener<float> inner = Linear(() => x, v => x = v, 1f, 0.5f).OnComplete(() => journal.Add("inner complete")).OnKill(() => journal.Add("inner kill"));
        Sequence sequence = DOTween.Sequence().Append(inner).OnKill(() => journal.Add("sequence kill"));
        Assert.Equal(1, DOTween.TotalActiveTweens());

        host.Step(8);
        inner.Kill();
        inner.Pause();
        host.Step(8);
        Assert.Equal(0.5f, x, 5);

        sequence.Kill();
        // Stepping on shows that x stays put after the kill. The inner tween ends with its
        // sequence, but neither its complete nor its kill callback fires.
        host.Step(32);
        Assert.Equal(0.5f, x, 5);
        Assert.False(inner.IsActive());
        Assert.Equal(new[] { "sequence kill" }, journal);
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }

    [Fact]
    public void Killing_a_sequence_with_complete_finishes_every_tween_and_callback()
    {
        using var host = TweenHost.Create();
        float x = 0f, y = 0f;
        bool called = false;
        Sequence sequence = DOTween.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.5f))
            .AppendCallback(() => called = true)
            .Append(Linear(() => y, v => y = v, 2f, 0.5f));
        // Only 0.0625 s have passed, so the callback and the second tween have not been reached.
        // Kill with complete must still run them, not just finish the current tween.
        host.Step(4);
        sequence.Kill(complete: true);
        Assert.Equal((1f, 2f, true), (x, y, called));
    }

    [Fact]
    public void A_destroyed_target_inside_a_sequence_drops_out_quietly_while_the_rest_plays()
    {
        using var host = TweenHost.Create();
        var doomed = new GameObject("doomed");
        var kept = new GameObject("kept");
        bool doomedCompleted = false;
        DOTween.Sequence()
            .Append(doomed.transform.DOMoveX(4f, 0.5f).OnComplete(() => doomedCompleted = true))
            .Join(kept.transform.DOMoveX(4f, 0.5f).SetEase(Ease.Linear));
        // The target is destroyed in mid-tween, at 0.125 s. The remaining 32 frames carry the kept
        // tween past its 0.5 s end.
        host.Step(8);
        EngineObject.Destroy(doomed);
        host.Step(32);
        Assert.False(doomedCompleted);
        Assert.Equal(4f, kept.transform.position.X);
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }

    /// <summary>
    /// The outer interval of 0.25 and the inner one of 0.125 add up, so x starts moving at 0.375 s,
    /// which is frame 24. Four frames later it is halfway through its 0.125 s.
    /// </summary>
    [Fact]
    public void Nested_sequences_play_on_the_outer_timeline()
    {
        using var host = TweenHost.Create();
        float x = 0f;
        Sequence inner = DOTween.Sequence()
            .AppendInterval(0.125f)
            .Append(Linear(() => x, v => x = v, 1f, 0.125f));
        DOTween.Sequence().AppendInterval(0.25f).Append(inner);
        host.Step(24);
        Assert.Equal(0f, x);
        host.Step(4);
        Assert.Equal(0.5f, x, 5);
        host.Step(8);
        Assert.Equal(1f, x);
    }

    /// <summary>
    /// Two separate rules: a tween that already has an owner cannot join another sequence, and
    /// after one step the first sequence has started and takes no more items.
    /// </summary>
    [Fact]
    public void A_started_or_owned_tween_cannot_be_added()
    {
        using var host = TweenHost.Create();
        float x = 0f;
        Tweener<float> tween = Linear(() => x, v => x = v, 1f, 1f);
        Sequence first = DOTween.Sequence().Append(tween);
        Assert.Throws<InvalidOperationException>(() => DOTween.Sequence().Append(tween));
        host.Step();
        Assert.Throws<InvalidOperationException>(() => first.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => first.Append(first));
    }

    /// <summary>
    /// 0.25 s is 16 frames, so the call must stay silent through frame 15 and fire on frame 16. The
    /// last 64 frames show that neither call repeats.
    /// </summary>
    [Fact]
    public void A_delayed_call_fires_once_and_a_zero_delay_fires_on_the_next_frame()
    {
        using var host = TweenHost.Create();
        int later = 0, now = 0;
        DOVirtual.DelayedCall(0.25f, () => later++);
        DOVirtual.DelayedCall(0f, () => now++);
        host.Step(1);
        Assert.Equal((0, 1), (later, now));
        host.Step(14);
        Assert.Equal(0, later);
        host.Step(1);
        Assert.Equal(1, later);
        host.Step(64);
        Assert.Equal((1, 1), (later, now));
    }
}
