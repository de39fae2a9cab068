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
            Holder h = holders[i] = new Holder();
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
        for (int i = 0; i < 20; i++)
        {
            Holder h = new();
            Sequence s = DOTween.Sequence()
                .Append(DOTween.To(() => h.value, v => h.value = v, 1f, 0.125f))
                .AppendCallback(() => h.value = 0f)
                .Append(DOTween.To(() => h.value, v => h.value = v, 2f, 0.125f))
                .SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }
        Assert.Equal(100, DOTween.TotalActiveTweens());

        host.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(100, DOTween.TotalActiveTweens());
        Assert.Equal(0, allocated);
    }
}
