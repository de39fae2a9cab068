/*
 * Checks that running tweens allocate no managed memory and that recyclable tweens reuse their
 * objects. The allocation tests warm up first, then compare the thread's allocated byte count
 * before and after stepping the host. The recycling test ends a tween in one of several ways,
 * starts a second of the same kind and checks whether it is the same object with clean settings.
 */
using Vorrel.Engine.Tweening;

namespace Vorrel.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    sealed class Holder
    {
        public float value;
    }

    [Fact]
    public void A_steady_frame_with_100_running_tweens_allocates_nothing()
    {
        using var host = TweenHost.Create();
        var holders = new Holder[40];
        for (int i = 0; i < holders.Length; i++)
        {
            // Declared inside the loop so that the lambdas of each tween capture their own holder.
            Holder h = holders[i] = new Holder();
            // Adding 0 runs the update callback without changing the value. The 100 s duration
            // keeps the tween alive far beyond the 150 frames of the test.
            DOTween.To(() => h.value, v => h.value = v, 1f, 100f).SetEase((Ease)(i % 31)).OnUpdate(() => h.value += 0f);
        }
        for (int i = 0; i < 40; i++)
        {
            var t = new GameObject("t" + i).transform;
            switch (i % 4)
            {
                case 0: t.DOMove(new Vector3(i, 1f, 0f), 100f); break;
                case 1: t.DOScale(2f, 100f).SetLoops(-1, LoopType.Yoyo); break;
                case 2: t.DORotate(new Vector3(0f, 0f, 720f), 100f, RotateMode.FastBeyond360).SetUpdate(true); break;
                default: t.DOPunchScale(new Vector3(0.3f), 100f, 1).SetLoops(-1); break;
            }
        }
        // These sequences last 0.25 s per loop, so the measured 120 frames cross several loop
        // ends, callbacks and tween starts, not just plain movement.
        for (int i = 0; i < 20; i++)
        {
            Holder h = new();
            Sequence s = DOTween.Sequence()
                .Append(DOTween.To(() => h.value, v => h.value = v, 1f, 0.125f))
                .AppendCallback(() => h.value = 0f)
                .Append(DOTween.To(() => h.value, v => h.value = v, 2f, 0.125f))
                .SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }
        // 40 value tweens, 40 transform tweens and 20 sequences. The tweens inside the sequences
        // are not counted.
        Assert.Equal(100, DOTween.TotalActiveTweens());

        // Lets one-time work of the first frames happen before measuring. 30 frames cover a full
        // sequence loop and most of the next.
        host.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The difference is already taken, so the assertions cannot add to it. The unchanged count
        // proves that the tweens were still running while measured.
        Assert.Equal(100, DOTween.TotalActiveTweens());
        Assert.Equal(0, allocated);
    }
}

/// Tweens marked recyclable go back to a pool when they end and come out fresh for the next tween.
public class TweenRecyclingTests
{
    // How the first tween ends → whether its object is taken for the next tween of its kind.
    public static TheoryData<string, bool> EndCases => new()
    {
        { "completes", true },
        { "killed", true },
        { "target destroyed", true },
        { "not recyclable", false },
        { "owned by a sequence", false },
    };

    /// <summary>
    /// A tween is reused only if it was marked recyclable and is not owned by a sequence; how it
    /// ended makes no difference.
    /// </summary>
    [Theory]
    [MemberData(nameof(EndCases))]
    public void A_recyclable_tween_that_ended_is_reused_with_nothing_of_its_last_use(string end, bool reused)
    {
        using var host = TweenHost.Create();
        Transform first = new GameObject("first").transform;
        int completions = 0;
        Tweener<Vector3> old = first.DOScale(2f, 0.25f).SetEase(Ease.InBack).SetDelay(0.1f).OnComplete(() => completions++);
        if (end != "not recyclable")
        {
            old.SetRecyclable();
        }
        if (end == "owned by a sequence")
        {
            DOTween.Sequence().Append(old);
        }
        // Two frames are still inside the 0.1 s delay, so a kill or destroy hits a tween that has
        // not begun to move.
        host.Step(2);
        switch (end)
        {
            case "killed":
                old.Kill();
                break;
            case "target destroyed":
                EngineObject.Destroy(first.gameObject);
                break;
        }
        // The delay and duration add up to 0.35 s, so 0.5 s is enough for the cases that complete
        // by themselves.
        host.Step(TweenHost.Frames(0.5f));

        Transform second = new GameObject("second").transform;
        Tweener<Vector3> next = second.DOScale(3f, 0.5f);
        host.Step(TweenHost.Frames(0.25f));

        Assert.Equal(reused, ReferenceEquals(old, next));
        // Fresh: the default ease, no delay, no callback of the last use, the new target.
        Assert.Same(second, next.target);
        // Halfway through, OutQuad gives 0.75, so the scale is 1 + 2 · 0.75 = 2.5. A leftover
        // InBack ease or delay would give another value.
        float expected = 1f + 2f * EaseFunctions.Evaluate(Ease.OutQuad, 0.5f);
        Assert.Equal(expected, second.localScale.X, 3);
        Assert.Equal(0f, next.Delay());
        host.Step(TweenHost.Frames(0.5f));
        Assert.Equal(3f, second.localScale.X, 4);
        // Only the first use's own end fires its callback: a kill or a destroyed target ends it quietly.
        Assert.Equal(end is "killed" or "target destroyed" ? 0 : 1, completions);
    }

    [Fact]
    public void A_gem_s_punch_and_shrink_played_again_and_again_allocate_nothing_once_warm()
    {
        using var host = TweenHost.Create();
        Transform gem = new GameObject("gem").transform;
        Quaternion start = Mathq.Euler(0f, 30f, 0f);
        long allocated = 0;
        for (int round = 0; round < 8; round++)
        {
            gem.localRotation = start;
            // Read back through the getter, so that the exact comparison at the end uses the value
            // as the transform returns it.
            Quaternion startRead = gem.localRotation;
            gem.localScale = Vector3.One;
            long before = GC.GetAllocatedBytesForCurrentThread();
            gem.DOPunchRotation(new Vector3(0f, 360f, 0f), 0.5f, 10, 1f).SetRecyclable();
            gem.DOScale(0f, 0.2f).SetRecyclable();
            // 38 frames outlast both the 0.5 s punch and the 0.2 s shrink, so both tweens have
            // ended before the next round asks for new ones.
            host.Step(TweenHost.Frames(0.6f));
            // The first two rounds may allocate while the pool fills; the six after them must not.
            if (round >= 2)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // The punch ends exactly on the start.
            Assert.Equal(startRead, gem.localRotation);
            Assert.Equal(Vector3.Zero, gem.localScale);
        }
        Assert.Equal(0, allocated);
    }
}
