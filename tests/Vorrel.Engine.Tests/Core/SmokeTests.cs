/*
 * Checks that one component added before the first step gets Awake, OnEnable and Start, then one
 * call of each update phase in order.
 */
namespace Vorrel.Engine.Tests.Core;

public class SmokeTests
{
    [Fact]
    public void A_component_runs_its_first_frame()
    {
        using var host = new HeadlessHost();
        Recorder.journal.Clear();
        Time.fixedDeltaTime = 1f / 90f;
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        host.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Recorder.journal);
    }
}
