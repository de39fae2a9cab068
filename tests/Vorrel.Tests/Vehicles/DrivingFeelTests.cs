using System.Numerics;

namespace Vorrel.Tests.Vehicles;

/// The car as a player feels it, on the real physics: gentle hills at full throttle, steep climbs with the autopilot.
public sealed class DrivingFeelTests
{
    private static float GentleHills(float x) => x < 10f ? 0f : 2f * (1f - MathF.Cos((x - 10f) * MathF.Tau / 30f));

    private static float SteepClimb(float x) =>
        x < 15f ? 0f : x < 35f ? (x - 15f) * MathF.Tan(35f * Mathf.Deg2Rad) : 20f * MathF.Tan(35f * Mathf.Deg2Rad);

    [Fact]
    public void FullThrottleOverGentleHillsNeverFlips()
    {
        using var lab = new CarLab(GentleHills);
        CarController car = lab.SpawnCar(0f, 0.8f);
        lab.host.Step(20);
        lab.host.Press(new Vector2(500f, 900f));
        float worst = 0f;
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            lab.host.Step();
            worst = MathF.Max(worst, MathF.Abs(CarLab.Pitch(car)));
        }
        Assert.True(worst < 75f, $"pitched {worst} degrees");
        Assert.True(car.transform.position.X > 150f, $"only reached x = {car.transform.position.X}");
    }

    [Fact]
    public void TheAutopilotClimbsASteepHill()
    {
        using var lab = new CarLab(SteepClimb);
        CarController car = lab.SpawnCar(0f, 0.8f);
        AutopilotInput autopilot = Autopilot.Install(lab.host.runtime);
        bool pressed = false;
        lab.host.StepUntil(() =>
        {
            pressed |= autopilot.throttle;
            return car.transform.position.X > 45f;
        }, 25f, "the car over the top of a 35-degree climb");
        Assert.True(pressed);
        Assert.True(MathF.Abs(CarLab.Pitch(car)) < 60f);
    }

    // held, pitch, slope, grounded, spin (deg/s, nose up +), press
    [Theory]
    [InlineData(true, 20f, 0f, true, 0f, true)]
    [InlineData(true, 30f, 0f, true, 0f, false)]
    [InlineData(false, 20f, 0f, true, 0f, false)]
    [InlineData(false, 40f, 30f, true, 0f, true)]
    [InlineData(true, 20f, 0f, true, 80f, false)] // a wheelie on its way up: let go before it gets there
    [InlineData(true, 10f, 0f, false, 0f, false)]
    [InlineData(false, -20f, 0f, false, 0f, true)]
    [InlineData(false, -5f, 0f, false, 0f, false)]
    [InlineData(false, -5f, 0f, false, -40f, true)] // the nose is falling: lift it now
    [InlineData(true, 0f, 0f, false, 60f, false)] // level, but turning nose up: released, it keeps turning
    [InlineData(false, 175f, 0f, false, 0f, false)] // past the vertical in the air: pressing would finish the backflip on the roof
    [InlineData(false, -150f, 10f, true, 0f, true)]
    public void TheAutopilotEasesOffOnWheeliesAndNoseUpFlights(bool held, float pitch, float slope, bool grounded, float spin, bool press)
    {
        Assert.Equal(press, Autopilot.DecideThrottle(held, pitch, slope, grounded, stuck: false, spin));
    }
}
