using System.Numerics;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Tests.Race;

public class CameraFramingTests
{
    /// In a tall window most of the width lies ahead of the car, so a jump is seen before the car reaches it;
    /// a wide window keeps the car left of the middle too.
    [Theory]
    [InlineData(540, 960, 0.30f, 0.45f)]
    [InlineData(960, 540, 0.35f, 0.50f)]
    public void TheCarSitsBehindTheMiddleWithTheRoadAheadInView(int width, int height, float least, float most)
    {
        using var race = new RaceGame();
        race.host.runtime.screenWidth = width;
        race.host.runtime.screenHeight = height;
        race.host.Step(3);
        race.manager.StartLevel();
        race.host.StepSeconds(2f);
        Vector3 car = race.manager.currentLevel!.vehicle!.transform.position;
        Vector3 seen = race.manager.cameraBrain!.WorldToViewportPoint(car);
        Assert.InRange(seen.X, least, most);
        Assert.InRange(seen.Y, 0.25f, 0.75f);
    }

    /// The lens closes in on a wide window, opens gently as the car gathers speed, and never jumps from one
    /// frame to the next.
    [Fact]
    public void TheLensClosesInOnAWideWindowAndOpensSmoothlyWithSpeed()
    {
        using var race = new RaceGame(beforeMainScene: () =>
        {
            RaceOptions.autoplay = true;
            RaceOptions.races = 1;
        });
        race.host.runtime.screenWidth = 960;
        race.host.runtime.screenHeight = 540;
        race.host.Step(3);
        VirtualCamera lens = race.manager.currentLevel!.m_gameCamera!;
        CameraFraming framing = lens.GetComponent<CameraFraming>()!;
        Assert.Equal(60f * CameraFraming.WideShare, lens.lens.fieldOfView, 1);

        race.host.StepUntil(() => race.manager.gameState == GameState.InGame, 10f, "the race running");
        float last = lens.lens.fieldOfView;
        float largestStep = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            race.host.Step();
            largestStep = MathF.Max(largestStep, MathF.Abs(lens.lens.fieldOfView - last));
            last = lens.lens.fieldOfView;
        }
        Assert.True(framing.opening > 0.02f, $"the lens opened by {framing.opening}");
        Assert.InRange(last, 60f * CameraFraming.WideShare, 60f * CameraFraming.WideShare * (1f + CameraFraming.SpeedOpening + CameraFraming.AirOpening));
        Assert.True(largestStep < 0.2f, $"the field of view jumped by {largestStep} degrees in a frame");

        race.host.runtime.screenWidth = 540;
        race.host.runtime.screenHeight = 960;
        race.host.Step(2);
        Assert.InRange(lens.lens.fieldOfView, 60f, 60f * 1.2f);
    }

    /// From the start line to the finish gate, at 9 : 16 and 16 : 9: the start line is in view while the car sets
    /// off, the view leans ahead once the car is up to speed, the whole gate (poles and banner) is in view as the
    /// car reaches it, and the lean never steps by more than a few centimetres a frame.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void TheStartLineAndTheFinishGateAreFramedAndTheViewLeansAheadSmoothly(int width, int height)
    {
        using var race = new RaceGame(beforeMainScene: () =>
        {
            RaceOptions.autoplay = true;
            RaceOptions.races = 1;
        });
        race.host.runtime.screenWidth = width;
        race.host.runtime.screenHeight = height;
        race.host.StepUntil(() => race.manager.gameState == GameState.InGame, 10f, "the race running");
        Level level = race.manager.currentLevel!;
        Camera camera = race.manager.cameraBrain!;
        CameraFraming framing = level.m_gameCamera!.GetComponent<CameraFraming>()!;
        race.host.Step(2);
        Vector3 startLine = camera.WorldToViewportPoint(level.vehicleSpawner!.position);
        Assert.InRange(startLine.X, 0.08f, 0.9f);

        Vector3 finish = level.arrival!.transform.position;
        float lastLean = framing.lean, largestStep = 0f, mostLean = 0f;
        race.host.StepUntil(() =>
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(framing.lean - lastLean));
            lastLean = framing.lean;
            mostLean = MathF.Max(mostLean, framing.lean);
            return level.vehicle!.transform.position.X > finish.X - 3f;
        }, 120f, "the car at the finish");
        Assert.True(mostLean > 0.5f * CameraFraming.LookAhead, $"the view leant ahead by {mostLean} at most");
        Assert.True(largestStep < 0.05f, $"the lean stepped by {largestStep} in a frame");
        foreach (float up in new[] { 0f, 8f })
        {
            Vector3 gate = camera.WorldToViewportPoint(finish + new Vector3(0f, up, 0f));
            Assert.InRange(gate.X, 0.05f, 0.95f);
            Assert.InRange(gate.Y, 0.02f, 0.98f);
        }
    }
}
