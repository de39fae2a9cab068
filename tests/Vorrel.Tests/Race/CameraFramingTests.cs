using System.Numerics;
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
}
