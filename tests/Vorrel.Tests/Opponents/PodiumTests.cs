using System.Numerics;
using Vorrel.Tests.Race;

namespace Vorrel.Tests.Opponents;

/// The podium show on the real podium template and real opponent cars.
public class PodiumTests
{
    [Fact]
    public void TheTrophyDropsThenThirdSecondAndFirstLandInTurnAndADrivingCarStopsAtOnce()
    {
        using var race = new RaceGame();
        race.host.StepUntil(() => race.manager.currentLevel?.vehicle != null, 10f, "a level");
        GameAssets assets = ApplicationManager.assets;
        Template<CarController> template = ContentRegistry.GetTemplate<CarController>(assets.tournamentOpponentsPrefab)!;
        var cars = new CarController[3];
        for (int i = 0; i < 3; i++)
        {
            cars[i] = template.Instantiate(new Vector3(10f + 5f * i, 30f, 0f), Quaternion.Identity);
            cars[i].Init(assets.unlockableRealistCarScriptableArray[0], assets.unlockableRealistBodyScriptableArray[0],
                assets.unlockableRealistWheelScriptableArray[0], assets.unlockableRealistFlagScriptableArray[0]);
        }
        Podium podium = ContentRegistry.GetTemplate<Podium>(assets.podiumPrefab)!.Instantiate(new Vector3(200f, 40f, 2.5f), Quaternion.Identity);
        race.host.Step();
        Vector3 rest = podium.trophyRest;
        Assert.Equal(rest.Y + Podium.TrophyRise, podium.trophy!.position.Y, 3);

        race.host.Step(5);
        cars[1].rigidBody!.velocity = new Vector2(12f, 0f);
        podium.RankCars(cars);
        var landed = new float?[3];
        float t = 0f, trophyDown = -1f;
        while (t < 3.6f)
        {
            race.host.Step();
            t += race.host.frameDelta;
            for (int i = 0; i < 3; i++)
            {
                if (landed[i] == null && Vector3.Distance(cars[i].transform.position, podium.truckTransforms[i].position) < 0.02f)
                {
                    landed[i] = t;
                }
            }
            if (trophyDown < 0f && MathF.Abs(podium.trophy.position.Y - rest.Y) < 0.001f)
            {
                trophyDown = t;
            }
            if (MathF.Abs(t - 1.1f) < race.host.frameDelta * 0.5f)
            {
                // The second car was ranked at 0.75 s: it is falling, stopped, and out of the physics.
                Assert.Equal(Vector2.Zero, cars[1].rigidBody!.velocity);
                Assert.False(cars[1].rigidBody!.simulated);
                Assert.True(cars[0].transform.position.Y > podium.truckTransforms[0].position.Y + 5f, "the winner is still high up");
            }
        }
        // Each car falls for 1 s from its turn: third at 0.5 s, second at 0.75 s, the winner at 1 s.
        Assert.InRange(landed[2]!.Value, 1.45f, 1.6f);
        Assert.InRange(landed[1]!.Value, 1.7f, 1.85f);
        Assert.InRange(landed[0]!.Value, 1.95f, 2.1f);
        // The trophy: 2.5 s down and round, then a 0.5 s bounce; the confetti after.
        Assert.InRange(trophyDown, 2.95f, 3.1f);
        Assert.True(podium.effectParticleSystem!.isPlaying);
        // After the bounce every car is back on its step, facing the camera.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Vector3.Distance(cars[i].transform.position, podium.truckTransforms[i].position) < 0.05f);
            Assert.Equal(90f, cars[i].transform.eulerAngles.Y, 1);
        }
    }
}
