/*
 * Fills a headless host with endlessly looping tweens of three kinds and measures one runtime tick
 * of 1/60 s over them all. Setup builds the host that Frame then dereferences, so it has to run
 * first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.Tweening;

namespace Vorrel.Bench.Tweening;

/// One frame with many running tweens (transform moves, endless yoyo scales, looping sequences with
/// callbacks): the cost per tween, and 0 bytes allocated per steady frame.
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    HeadlessHost? m_host;

    [Params(100, 1_000)]
    public int tweens;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        // i % 3 deals the kinds out in turn: 100 tweens give 34 moves, 33 scales and 33 sequences.
        for (int i = 0; i < tweens; i++)
        {
            Transform t = new GameObject("t" + i).transform;
            switch (i % 3)
            {
                case 0:
                    t.DOMove(new Vector3(i, 1f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    t.DOScale(2f, 0.5f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Restart);
                    break;
                default:
                    DOTween.Sequence()
                        .Append(t.DOLocalMoveX(1f, 0.25f))
                        .AppendCallback(() => t.localScale = Vector3.One)
                        .Join(t.DORotate(new Vector3(0f, 0f, 360f), 0.5f, RotateMode.FastBeyond360))
                        .SetLoops(-1);
                    break;
            }
        }
        // Three frames pass here so that work done only on the first frames stays out of the
        // measured ticks.
        m_host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host?.Dispose();

    [Benchmark]
    public void Frame() => m_host!.runtime.Tick(1f / 60f);
}
