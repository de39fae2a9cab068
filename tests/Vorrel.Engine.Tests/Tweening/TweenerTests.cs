/*
 * Checks single tweens: easing, delay, loops, kill, pause, restart, time scale, destroyed targets,
 * rotation and the value types. The usual pattern is to create a 64 frames per second host, start
 * a tween on a local variable or transform, step to a moment that falls on a whole frame and
 * compare the value. DOTween advances with the host's frames, so nothing moves between steps
 * unless a call such as Kill, Complete or Restart moves it. Tweens kill themselves on completion
 * unless SetAutoKill(false) is set.
 */
using Vorrel.Engine.Tweening;

namespace Vorrel.Engine.Tests.Tweening;

public class TweenerTests
{
    /// <summary>
    /// The tween lasts 0.5 s, so 0.25 s is the midpoint, where OutQuad gives 0.75 and InQuad 0.25.
    /// The 2 s row runs well past the end and must still read 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 1f)]
    [InlineData(Ease.Linear, 2f, 1f)]
    public void A_tween_moves_its_value_by_the_ease_and_lands_exactly_on_the_end(Ease ease, float seconds, float expected)
    {
        using var host = TweenHost.Create();
        float value = 0f;
        DOTween.To(() => value, v => value = v, 1f, 0.5f).SetEase(ease);
        host.Step(TweenHost.Frames(seconds));
        Assert.Equal(expected, value, 6);
    }

    /// <summary>
    /// No ease is set. At the midpoint OutQuad gives 0.75, so the value is 2 + 2 · 0.75 = 3.5; a
    /// linear tween would give 3.
    /// </summary>
    [Fact]
    public void The_default_ease_is_out_quad_and_a_done_tween_is_killed_after_its_callbacks()
    {
        using var host = TweenHost.Create();
        var journal = new List<string>();
        float value = 2f;
        Tweener<float> tween = DOTween.To(() => value, v => value = v, 4f, 0.5f)
            .OnStart(() => journal.Add("start"))
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));
        host.Step(16);
        Assert.Equal(3.5f, value, 6);
        host.Step(16);
        Assert.Equal(4f, value);
        Assert.False(tween.IsActive());
        Assert.Equal(new[] { "start", "complete", "kill" }, journal);
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_after_it()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        int starts = 0;
        DOTween.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).OnStart(() => starts++);
        // 15 frames are one short of the 0.25 s delay, so the change to 6 still comes before the
        // start value is read.
        host.Step(15);
        Assert.Equal(0, starts);
        value = 6f;
        host.Step(1);
        Assert.Equal(1, starts);
        Assert.Equal(6f, value);
        // Half of the 0.5 s duration leads from 6 towards 10, which gives 8. With a start read at
        // creation it would be 5.
        host.Step(16);
        Assert.Equal(8f, value, 5);
    }

    /// <summary>
    /// One loop lasts 0.25 s, so 0.375 s is one and a half loops. Restart is then at 0.5 again,
    /// Yoyo is at 0.5 on the way back, and Incremental has added up to 1.5. The last loop holds its
    /// end: Restart stays at 1 instead of jumping to 0, and Incremental still reads 3 long after it
    /// is done.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.125f, 0.5f)]
    [InlineData(LoopType.Restart, 3, 0.375f, 0.5f)]
    [InlineData(LoopType.Restart, 3, 0.75f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0.375f, 0.5f)]
    [InlineData(LoopType.Yoyo, 2, 0.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 0.75f, 1f)]
    [InlineData(LoopType.Incremental, 3, 0.375f, 1.5f)]
    [InlineData(LoopType.Incremental, 3, 0.75f, 3f)]
    [InlineData(LoopType.Incremental, 3, 2f, 3f)]
    public void Loops_restart_yoyo_or_add_up(LoopType type, int loops, float seconds, float expected)
    {
        using var host = TweenHost.Create();
        float value = 0f;
        DOTween.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear).SetLoops(loops, type);
        host.Step(TweenHost.Frames(seconds));
        Assert.Equal(expected, value, 5);
    }

    [Fact]
    public void Each_loop_fires_its_step_and_only_the_last_completes()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        int steps = 0, completes = 0;
        Tweener<float> tween = DOTween.To(() => value, v => value = v, 1f, 0.25f).SetLoops(3)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // At 0.5 s two loops are done and the third is only beginning, so there is no completion
        // yet.
        host.Step(TweenHost.Frames(0.5f));
        Assert.Equal((2, 0, 2), (steps, completes, tween.CompletedLoops()));
        host.Step(TweenHost.Frames(1f));
        // The last loop fires its step callback as well as the completion.
        Assert.Equal((3, 1), (steps, completes));
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Endless_loops_run_until_killed()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        int completes = 0;
        Tweener<float> tween = DOTween.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        // 10.125 s is 40.5 loops. After 40 loops a Yoyo is moving forward again, and half a loop
        // later it stands at 0.5.
        host.Step(TweenHost.Frames(10.125f));
        Assert.True(tween.IsPlaying());
        Assert.Equal(40, tween.CompletedLoops());
        Assert.Equal(0.5f, value, 4);
        Assert.True(float.IsPositiveInfinity(tween.Duration()));
        // An endless tween has no end to jump to, so Complete leaves it playing. Kill with
        // complete still ends it, but without the completion callback.
        tween.Complete();
        Assert.True(tween.IsPlaying());
        tween.Kill(complete: true);
        Assert.False(tween.IsActive());
        Assert.Equal(0, completes);
    }

    [Theory]
    [InlineData(false, 0.75f, "kill")]
    [InlineData(true, 1f, "update,complete,kill")]
    public void Kill_stops_where_it_is_or_completes_first(bool complete, float expected, string callbacks)
    {
        using var host = TweenHost.Create();
        float value = 0f;
        var journal = new List<string>();
        Tweener<float> tween = DOTween.To(() => value, v => value = v, 1f, 0.5f);
        // 16 frames are half the duration, where the default OutQuad gives the 0.75 expected from
        // a plain kill.
        host.Step(16);
        // Attached only now, so the journal holds just what Kill causes and not the updates of the
        // first 16 frames.
        tween.OnUpdate(() => journal.Add("update")).OnComplete(() => journal.Add("complete")).OnKill(() => journal.Add("kill"));
        tween.Kill(complete);
        host.Step(16);
        Assert.Equal(expected, value, 6);
        Assert.Equal(callbacks, string.Join(",", journal));
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kill_by_target_reaches_only_that_targets_tweens()
    {
        using var host = TweenHost.Create();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.DOMoveX(5f, 1f);
        a.DOScale(2f, 1f);
        b.DOMoveX(5f, 1f);
        host.Step(32);
        // Returns the number of tweens killed. With complete, the move and the scale jump from
        // halfway to their ends at once, without another step.
        Assert.Equal(2, a.DOKill(complete: true));
        Assert.Equal(new Vector3(5f, 0f, 0f), a.position);
        Assert.Equal(new Vector3(2f), a.localScale);
        Assert.False(DOTween.IsTweening(a));
        Assert.True(DOTween.IsTweening(b));
        // Only b's tween is left to kill; a count of 3 would mean that a's tweens had lingered.
        Assert.Equal(1, DOTween.KillAll());
        host.Step(8);
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }

    /// <summary>
    /// Eight frames are a quarter of the duration. The 64 paused frames must not count, so eight
    /// more after Play give exactly half, both in value and in elapsed share.
    /// </summary>
    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        Tweener<float> tween = DOTween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        host.Step(8);
        tween.Pause();
        host.Step(64);
        Assert.Equal(0.25f, value, 6);
        Assert.False(tween.IsPlaying());
        tween.Play();
        host.Step(8);
        Assert.Equal(0.5f, value, 6);
        Assert.Equal(0.5f, tween.ElapsedPercentage(), 6);
        host.Step(16);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_kept_tween_can_restart_from_its_start_value()
    {
        using var host = TweenHost.Create();
        float value = 1f;
        // Without this the tween would be killed on completion and could not be restarted.
        Tweener<float> tween = DOTween.To(() => value, v => value = v, 3f, 0.25f).SetEase(Ease.Linear).SetAutoKill(false);
        host.Step(16);
        Assert.True(tween.IsComplete());
        Assert.True(tween.IsActive());
        // Restart writes the start value back immediately: value is 1 before the next step.
        tween.Restart();
        Assert.Equal(1f, value);
        host.Step(8);
        Assert.Equal(2f, value, 5);
    }

    [Fact]
    public void Callbacks_may_complete_or_restart_their_own_tween()
    {
        using var host = TweenHost.Create();
        float a = 0f, b = 0f;
        int runs = 0;
        // Declared before it is assigned because the lambda refers to the variable itself. The
        // callback first runs during a step, when the tween is already stored.
        Tweener<float> completing = null!;
        completing = DOTween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnUpdate(() =>
            {
                // Reached on frame 16 of 64. From inside its own update the tween then jumps to 1,
                // far ahead of its 1 s duration.
                if (a >= 0.25f)
                {
                    completing.Complete();
                }
            });
        Tweener<float> again = null!;
        again = DOTween.To(() => b, v => b = v, 1f, 0.25f).OnComplete(() =>
        {
            // Restarts after the first and second completion. Restarting inside OnComplete has to
            // prevent the automatic kill, while the third completion lets it happen.
            if (++runs < 3)
            {
                again.Restart();
            }
        });
        host.Step(20);
        Assert.True(completing.IsComplete());
        Assert.Equal(1f, a);
        host.Step(64);
        Assert.Equal(3, runs);
        Assert.False(again.IsActive());
        Assert.Equal(1f, b);
    }

    /// <summary>
    /// Eight frames bring both tweens to 0.25. During the next 16 at scale 0 the scaled one stays
    /// there without updates, while the real-time one goes on to 24 of its 32 frames, which is
    /// 0.75.
    /// </summary>
    [Fact]
    public void Time_scale_0_freezes_scaled_tweens_but_not_real_time_ones()
    {
        using var host = TweenHost.Create();
        float scaled = 0f, real = 0f;
        int scaledUpdates = 0;
        bool delayedScaled = false, delayedReal = false;
        DOTween.To(() => scaled, v => scaled = v, 1f, 0.5f).SetEase(Ease.Linear).OnUpdate(() => scaledUpdates++);
        DOTween.To(() => real, v => real = v, 1f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        DOVirtual.DelayedCall(0.25f, () => delayedScaled = true, ignoreTimeScale: false);
        // Ignoring the time scale is the default for delayed calls, so this one fires while the
        // scale is 0.
        DOVirtual.DelayedCall(0.25f, () => delayedReal = true);
        host.Step(8);
        Time.timeScale = 0f;
        int updatesBefore = scaledUpdates;
        host.Step(16);
        Assert.Equal(0.25f, scaled, 6);
        Assert.Equal(updatesBefore, scaledUpdates);
        Assert.Equal(0.75f, real, 6);
        Assert.Equal((false, true), (delayedScaled, delayedReal));
        Time.timeScale = 0.5f;
        // At half speed 16 frames add 0.125 s, for 0.25 s of scaled time in all. That is half of
        // the tween and exactly the delay of the scaled call.
        host.Step(16);
        Assert.Equal(0.5f, scaled, 6);
        Assert.True(delayedScaled);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_quietly()
    {
        using var host = TweenHost.Create();
        var go = new GameObject("mover");
        int updates = 0;
        bool ended = false;
        Tweener<float> tween = go.transform.DOMoveX(10f, 1f)
            .OnUpdate(() => updates++)
            .OnComplete(() => ended = true)
            .OnKill(() => ended = true);
        host.Step(8);
        EngineObject.Destroy(go);
        // The count is taken after this step, so the frame in which the destruction takes effect
        // does not matter; from then on it must not grow.
        host.Step(1);
        int updatesAtDestroy = updates;
        host.Step(128);
        Assert.Equal(updatesAtDestroy, updates);
        // Neither OnComplete nor OnKill may run for a destroyed target, so cleanup that depends on
        // OnKill is not reached this way.
        Assert.False(ended);
        Assert.False(tween.IsActive());
        Assert.DoesNotContain(host.log.lines, e => e.level >= LogLevel.Warning);

        var immediate = new GameObject("immediate");
        Tweener<Vector3> scale = immediate.transform.DOScale(3f, 1f).OnUpdate(() => updates++);
        host.Step(4);
        EngineObject.DestroyImmediate(immediate);
        // Unlike above, no step lies between the destruction and the count: after DestroyImmediate
        // not even one more update is allowed.
        updatesAtDestroy = updates;
        host.Step(8);
        Assert.Equal(updatesAtDestroy, updates);
        Assert.False(scale.IsActive());
    }

    [Fact]
    public void A_failing_setter_is_logged_and_ends_only_its_tween()
    {
        using var host = TweenHost.Create();
        float good = 0f;
        int calls = 0;
        // The setter throws on its first call. One call in 32 frames shows that the tween was
        // ended rather than tried again, and the second tween shows that the exception did not
        // stop the others.
        DOTween.To(() => 0f, _ =>
        {
            calls++;
            throw new InvalidOperationException("setter broke");
        }, 1f, 1f);
        DOTween.To(() => good, v => good = v, 1f, 0.25f);
        host.Step(32);
        Assert.Equal(1, calls);
        Assert.Equal(1f, good);
        Assert.Contains(host.log.lines, e => e.level == LogLevel.Error && e.message.Contains("setter broke"));
    }

    [Fact]
    public void Relative_ends_add_to_the_start()
    {
        using var host = TweenHost.Create();
        var t = new GameObject("t").transform;
        t.position = new Vector3(3f, 1f, 0f);
        // X ends at 3 + 2 = 5 and Y at 1 − 4 = −3. Both tweens run on the same position at once,
        // so each must leave the other's axis alone.
        t.DOMoveX(2f, 0.25f).SetRelative();
        t.DOLocalMoveY(-4f, 0.25f).SetRelative();
        host.Step(16);
        Assert.Equal(new Vector3(5f, -3f, 0f), t.position);
    }

    /// <summary>
    /// Fast turns to the nearest equal angle, so 720 is the same as 0 and nothing moves.
    /// FastBeyond360 turns the full amount: 0.625 of 720 is 450, which reads as 90.
    /// </summary>
    [Theory]
    // From 0 the shortest way to 270 is back through 315.
    [InlineData(RotateMode.Fast, 270f, 0.5f, 315f)]
    [InlineData(RotateMode.Fast, 270f, 1f, 270f)]
    [InlineData(RotateMode.Fast, 720f, 0.5f, 0f)]
    [InlineData(RotateMode.FastBeyond360, 720f, 0.25f, 180f)]
    [InlineData(RotateMode.FastBeyond360, 720f, 0.625f, 90f)]
    [InlineData(RotateMode.FastBeyond360, 270f, 0.5f, 135f)]
    public void Rotations_take_the_short_way_or_turn_beyond_360(RotateMode mode, float endZ, float seconds, float expectedZ)
    {
        using var host = TweenHost.Create();
        var t = new GameObject("t").transform;
        t.DORotate(new Vector3(0f, 0f, endZ), 1f, mode).SetEase(Ease.Linear);
        host.Step(TweenHost.Frames(seconds));
        // DeltaAngle compares around the circle, so 359.999 counts as close to 0.
        Assert.True(Mathf.Abs(Mathf.DeltaAngle(t.eulerAngles.Z, expectedZ)) < 0.01f, $"z was {t.eulerAngles.Z}");
    }

    /// <summary>
    /// The parent is turned by 90 degrees. The local angle ends at 30 and the world angle at 120; a
    /// tween on the world rotation would swap in 30 for the latter.
    /// </summary>
    [Fact]
    public void Local_rotation_turns_under_a_rotated_parent()
    {
        using var host = TweenHost.Create();
        var parent = new GameObject("parent").transform;
        parent.rotation = Mathq.RotationZ(90f);
        var child = new GameObject("child").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.DOLocalRotate(new Vector3(0f, 0f, 30f), 0.25f);
        host.Step(16);
        Assert.Equal(30f, child.localEulerAngles.Z, 3);
        Assert.Equal(120f, child.eulerAngles.Z, 3);
    }

    [Fact]
    public void Eases_by_curve_use_the_curve_from_0_to_its_last_key()
    {
        using var host = TweenHost.Create();
        float value = 0f;
        // Reaches 2 at half time, then comes back to 1.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(2f, 2f), new Keyframe(4f, 1f));
        // The curve's 4 s are squeezed into the tween's 0.5 s. Halfway the curve is read at 2,
        // where it is 2, so the value overshoots to 20. At the end the curve gives 1 and the value
        // is 10.
        DOTween.To(() => value, v => value = v, 10f, 0.5f).SetEase(curve);
        host.Step(16);
        Assert.Equal(20f, value, 4);
        host.Step(16);
        Assert.Equal(10f, value, 4);
    }

    [Fact]
    public void Virtual_floats_hand_each_value_to_the_callback()
    {
        using var host = TweenHost.Create();
        var seen = new List<float>();
        DOVirtual.Float(10f, 20f, 0.25f, seen.Add).SetEase(Ease.Linear);
        host.Step(20);
        // The first value arrives after one frame, not at the start: 10 + 10 / 16 = 10.625.
        Assert.Equal(10.625f, seen[0], 5);
        Assert.Equal(20f, seen[^1]);
        // 0.25 s is 16 frames with one value each. The four extra frames must add none.
        Assert.Equal(16, seen.Count);
    }

    /// <summary>
    /// Color, Vector2 and Quaternion are each checked at half time and at the end. The end values
    /// are compared without a tolerance, so the last frame has to deliver the given end itself.
    /// </summary>
    [Fact]
    public void Other_types_tween_through_their_plugins()
    {
        using var host = TweenHost.Create();
        Color color = Color.black;
        Vector2 point = Vector2.Zero;
        Quaternion rotation = Quaternion.Identity;
        DOTween.To(() => color, c => color = c, Color.white, 0.25f).SetEase(Ease.Linear);
        DOTween.To(() => point, p => point = p, new Vector2(4f, -2f), 0.25f).SetEase(Ease.Linear);
        DOTween.To(() => rotation, r => rotation = r, Mathq.RotationZ(90f), 0.25f).SetEase(Ease.Linear);
        host.Step(8);
        Assert.Equal(0.5f, color.g, 5);
        Assert.Equal(new Vector2(2f, -1f), point);
        Assert.Equal(45f, Mathq.Angle(Quaternion.Identity, rotation), 2);
        host.Step(8);
        Assert.Equal(Color.white, color);
        Assert.Equal(Mathq.RotationZ(90f), rotation);
    }
}
