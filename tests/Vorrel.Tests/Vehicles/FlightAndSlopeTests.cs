using System.Numerics;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.Tests.Vehicles;

/// The car's weight as a player reads it, on the real template and physics: the speed (and the HUD needle)
/// follows the slope, a crest barely lifts the car, and a throttle held through a long flight turns it over while
/// the careful autopilot lands it on its wheels.
public sealed class FlightAndSlopeTests
{
    // Flat to x = 60, a 25-degree climb to x = 160, flat again.
    private static float FlatThenClimb(float x)
    {
        float rise = MathF.Tan(25f * Mathf.Deg2Rad);
        return x < 60f ? 0f : x < 160f ? (x - 60f) * rise : 100f * rise;
    }


    // A run-up, a 25-degree kicker 2.5 m high ending at x = 45.4, then the ground 6 m below it.
    private static float Kicker(float x)
    {
        float rise = MathF.Tan(25f * Mathf.Deg2Rad);
        return x < 40f ? 0f : x < 45.4f ? (x - 40f) * rise : -6f;
    }

    private sealed record Drive(float flatSpeed, float climbSpeed, float flatNeedle, float climbNeedle, float longestFlight, float worstPitch, float endPitch);

    private static Drive Run(Func<float, float> ground, bool autopilot, float untilX, float seconds)
    {
        using var lab = new CarLab(ground);
        CarController car = lab.SpawnCar(5f, 0.8f);
        lab.host.Step(20);
        if (autopilot)
        {
            Autopilot.Install(lab.host.runtime);
        }
        else
        {
            lab.host.Press(new Vector2(500f, 900f));
        }
        float flat = 0f, climb = 0f, flatNeedle = 0f, climbNeedle = 0f, longest = 0f, worst = 0f, airSince = -1f;
        int flatN = 0, climbN = 0;
        for (int frame = 0; frame < 60 * seconds && car.transform.position.X < untilX; frame++)
        {
            lab.host.Step();
            float x = car.transform.position.X, speed = car.rigidBody!.velocity.Length();
            float needle = -GamePanel.Speedometer(car.m_carAudioSourceHigh!.volume, false, car.m_savedSpeed).angle;
            if (x is > 40f and < 60f)
            {
                (flat, flatNeedle, flatN) = (flat + speed, flatNeedle + needle, flatN + 1);
            }
            else if (x is > 110f and < 150f)
            {
                (climb, climbNeedle, climbN) = (climb + speed, climbNeedle + needle, climbN + 1);
            }
            bool air = car.frontTire!.contactCount == 0 && car.backTire!.contactCount == 0;
            float t = frame / 60f;
            if (air && airSince < 0f)
            {
                airSince = t;
            }
            else if (!air && airSince >= 0f)
            {
                longest = MathF.Max(longest, t - airSince);
                airSince = -1f;
            }
            worst = MathF.Max(worst, MathF.Abs(CarLab.Pitch(car)));
        }
        return new Drive(flat / MathF.Max(1, flatN), climb / MathF.Max(1, climbN), flatNeedle / MathF.Max(1, flatN),
            climbNeedle / MathF.Max(1, climbN), longest, worst, CarLab.Pitch(car));
    }

    [Fact]
    public void The_speed_and_the_needle_drop_on_a_climb()
    {
        Drive d = Run(FlatThenClimb, autopilot: false, untilX: 150f, seconds: 40f);
                // A car that still gains speed up a 25-degree hill is only held back by its wheels' spin limit: the needle
        // then sits at its stop.
        Assert.True(d.climbSpeed < 0.9f * d.flatSpeed, $"flat {d.flatSpeed:F1} m/s, climb {d.climbSpeed:F1} m/s");
        Assert.True(d.climbNeedle < d.flatNeedle - 15f, $"needle flat {d.flatNeedle:F0} deg, climb {d.climbNeedle:F0} deg");
    }

    // A smooth crest of that height and length after a 25 m run-up, at full throttle.
    [Theory]
    [InlineData(1.5f, 16f)]
    [InlineData(2.5f, 30f)]
    public void A_small_crest_at_full_throttle_gives_a_short_hop(float height, float length)
    {
        float Crest(float x) => x < 30f || x > 30f + length ? 0f : 0.5f * height * (1f - MathF.Cos((x - 30f) * MathF.Tau / length));
        Drive d = Run(Crest, autopilot: false, untilX: 70f + length, seconds: 20f);
        Assert.True(d.longestFlight < 0.9f, $"flew {d.longestFlight:F2} s over a {height} m crest");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throttle_held_through_a_long_flight_turns_the_car_over_and_the_autopilot_lands_it(bool autopilot)
    {
        Drive d = Run(Kicker, autopilot, untilX: 75f, seconds: 20f);
        if (autopilot)
        {
            Assert.True(d.worstPitch < 70f && MathF.Abs(d.endPitch) < 20f, $"the autopilot pitched {d.worstPitch:F0} deg, ended at {d.endPitch:F0}");
        }
        else
        {
            Assert.True(d.worstPitch > 120f, $"held all the way, the car only pitched {d.worstPitch:F0} deg");
        }
    }
}
