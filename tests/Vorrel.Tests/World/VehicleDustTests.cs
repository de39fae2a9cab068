using System.Numerics;
using Vorrel.Types;

namespace Vorrel.Tests.World;

/// The player's car wears its level's dust at four tyre anchors and kicks it up by the tyres' contact and speed.
public class VehicleDustTests
{
    private static (CarController car, VehicleElement dust) Car(ThemeFixture f, EnviroType type)
    {
        f.level.SetEnviroType(type);
        CarController car = ContentRegistry.GetTemplate<CarController>(CarTemplates.PlayerCar)!.Instantiate(new Vector3(0f, 5f, 0f), Quaternion.Identity);
        return (car, car.GetComponent<VehicleElement>()!);
    }

    [Theory]
    [MemberData(nameof(ThemeFixture.themes), MemberType = typeof(ThemeFixture))]
    public void TheCarTakesItsLevelsDust(EnviroType type)
    {
        using var f = new ThemeFixture();
        (CarController car, VehicleElement dust) = Car(f, type);
        f.game.host.Step(1);

        Assert.Equal(4, dust.m_listPSDust.Count);
        Assert.All(dust.m_listPSDust, ps => Assert.Equal(ThemeFixture.Theme(type).psDust, ps.name));
        Assert.All(dust.m_listPSDust, ps => Assert.Same(car.transform, ps.transform.parent));
        Assert.Same(dust.m_listPSDust, car.particleSystems);
        // Only the four dust systems: the placeholders of the template are gone.
        Assert.Equal(4, car.GetComponentsInChildren<ParticleSystem>(true).Count(ps => ps.name.StartsWith("ps.dust.")));
        Assert.DoesNotContain(car.GetComponentsInChildren<ParticleSystem>(true), ps => ps.name.StartsWith("Dust"));
    }

    [Theory]
    [InlineData(true, true, 3f, true, true)]
    [InlineData(true, false, 3f, true, false)]
    [InlineData(false, true, 3f, false, true)]
    [InlineData(false, false, 3f, false, false)]
    [InlineData(true, true, 0.5f, false, false)]
    [InlineData(true, true, 0.6f, true, true)]
    public void DustFollowsEachTyresContactAndTheBodySpeed(bool back, bool front, float speed, bool backDust, bool frontDust)
    {
        using var f = new ThemeFixture();
        (_, VehicleElement element) = Car(f, EnviroType.Beach);
        List<ParticleSystem> dust = element.m_listPSDust;
        // From full dust, whose puffs are still in the air when a tyre leaves the ground.
        element.UpdateDust(true, true, 5f);
        foreach (ParticleSystem ps in dust)
        {
            ps.Simulate(0.2f);
        }

        element.UpdateDust(back, front, speed);
        bool[] expected = [backDust, backDust, frontDust, frontDust];
        Assert.Equal(expected, dust.Select(ps => ps.isEmitting).ToArray());

        // Landing again restarts the dust at once, though the last puffs have not faded yet.
        element.UpdateDust(true, true, 5f);
        Assert.All(dust, ps => Assert.True(ps.isEmitting));
    }

    [Fact]
    public void DustRuleAllocatesNothing()
    {
        using var f = new ThemeFixture();
        (_, VehicleElement element) = Car(f, EnviroType.Snow);
        element.UpdateDust(true, true, 5f);
        element.UpdateDust(false, false, 0f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            element.UpdateDust(i % 3 != 0, i % 2 == 0, i % 5);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
