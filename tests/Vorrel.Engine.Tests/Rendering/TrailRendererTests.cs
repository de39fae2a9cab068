/*
 * Moves an object frame by frame and checks that its trail gains points, then loses them once it
 * rests.
 */
namespace Vorrel.Engine.Tests.Rendering;

public class TrailRendererTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    // Stepped as a window would draw it: headless, drawing-only work is skipped.
    public TrailRendererTests() => m_host.runtime.animateUndrawn = true;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Points_are_dropped_as_the_object_moves_and_expire_after_the_trail_time()
    {
        var go = new GameObject("comet");
        TrailRenderer trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 0.1f;
        for (int i = 0; i < 20; i++)
        {
            go.transform.position = new Vector3(i * 0.2f, 0f, 0f);
            m_host.Step();
        }
        // Each move of 0.2 exceeds the minimum of 0.1, so every step leaves a point, the last at
        // 19 × 0.2 = 3.8.
        Assert.InRange(trail.positionCount, 20, 20);
        Assert.Equal(new Vector3(3.8f, 0f, 0f), trail.GetPosition(trail.positionCount - 1));
        // These steps outlast the trail time of 0.5 s.
        m_host.Step(40);
        Assert.True(trail.positionCount <= 1, "only the resting head may remain");
        Assert.True(trail.bounds.Contains(go.transform.position));
    }
}
