using System.Numerics;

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
}
