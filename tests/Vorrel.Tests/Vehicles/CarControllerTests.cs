/*
 * Checks the player's car in a booted game on a ground the test lays out: start-zone speeds,
 * ground angle, boost, ranking, throttle, and the ways a stuck car loses. Each test gets its own
 * lab with flat ground at height 0 and spawns a car at a chosen place and rotation. Some tests
 * call one method of the car directly with chosen numbers; others step the host and let physics
 * and triggers do the work. A lost race is read from the car being disabled, and an unarmed stuck
 * timer from timeStartStay being -1.
 */
using System.Numerics;
using Vorrel.Scene.MainScene;

namespace Vorrel.Tests.Vehicles;

public sealed class CarControllerTests : IDisposable
{
    private readonly CarLab m_lab = new(x => 0f);

    public void Dispose() => m_lab.Dispose();

    [Theory]
    [InlineData(-5f, 0.6f)]
    [InlineData(-0.01f, 0.6f)]
    [InlineData(0f, 1f)]
    [InlineData(12f, 1f)]
    public void LeftOfTheStartLineTheCarHasSixtyPercent(float x, float factor)
    {
        CarController car = m_lab.SpawnCar(x, 0.8f);
        car.ApplyStartZone();
        Assert.Equal(car.m_savedFrontSpeed * factor, car.m_frontSpeed, 3);
        Assert.Equal(car.m_savedBackSpeed * factor, car.m_backSpeed, 3);
        Assert.Equal(car.m_savedSpeed * factor, car.m_carSpeed, 3);
        // With a saved speed of zero the comparisons above would hold for any factor, so it must
        // be positive.
        Assert.True(car.m_savedSpeed > 0f);
    }

    [Fact]
    public void CrossingTheStartLineRestoresTheNumbersOnTheNextFrame()
    {
        CarController car = m_lab.SpawnCar(-3f, 0.8f);
        // No direct call to ApplyStartZone here: the stepped frame must apply the zone by itself,
        // and lift it after the move to x = 3.
        m_lab.host.Step();
        Assert.Equal(car.m_savedSpeed * 0.6f, car.m_carSpeed, 3);
        car.transform.position = new Vector3(3f, 0.8f, 0f);
        m_lab.host.Step();
        Assert.Equal(car.m_savedSpeed, car.m_carSpeed, 3);
    }

    [Fact]
    public void ATyreRayThatMissesMakesTheAngleZeroEvenOverASteepSlope()
    {
        // Past the end of the ground, a 40-degree ramp only under the chassis: the tyre rays see nothing.
        var ramp = new GameObject("Ramp") { layer = CarLab.GroundLayer };
        // The lab's flat ground ends at x = 400, so at 500 this small box is the only thing below
        // the car.
        ramp.transform.SetPositionAndRotation(new Vector3(500f, -2f, 0f), Mathq.Euler(0f, 0f, 40f));
        ramp.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        CarController car = m_lab.SpawnCar(500f, 2.5f);
        m_lab.host.Step();
        // The first step may have moved or turned the car, so it is put back exactly above the
        // ramp.
        car.transform.position = new Vector3(500f, 2.5f, 0f);
        car.transform.rotation = Quaternion.Identity;
        m_lab.host.Step();

        // A value no ray would give here, so the zero below must have been written by
        // CastGroundRays and is not left over.
        car.m_carAngleToGround = 77f;
        car.CastGroundRays();

        Assert.Equal(0f, car.m_carAngleToGround);
    }

    [Fact]
    public void TheAngleToTheGroundIsTheSmallestOfTheThreeRays()
    {
        CarController car = m_lab.SpawnCar(40f, 3f, rotation: 25f);
        m_lab.host.Step();
        car.CastGroundRays();
        // The ground is flat and the car is turned by 25 degrees, so the expected angle is 25,
        // with one degree of slack for the frame stepped before.
        Assert.InRange(car.m_carAngleToGround, 24f, 26f);
    }

    [Fact]
    public void TheBoostDrivesWithoutATouchForSixSecondsOfFrameTime()
    {
        CarController car = m_lab.SpawnCar(5f, 0.8f);
        m_lab.host.Step();
        car.StartPropEffect();
        Assert.True(car.m_propTeXiao!.activeSelf);

        // No touch is pressed in this test, so isMoving can only come from the boost.
        m_lab.host.Step();
        Assert.True(car.isMoving);

        // With the frame above, a little over 5.9 s have run; the next 0.15 s carry the total past
        // 6.
        m_lab.host.StepSeconds(5.9f);
        Assert.True(car.propEffect);
        m_lab.host.StepSeconds(0.15f);
        Assert.False(car.propEffect);
        Assert.False(car.m_propTeXiao.activeSelf);
        // The countdown is back at its full 6 s when the boost ends, ready for another one.
        Assert.Equal(6f, car.m_propCountdown);
        // isMoving is checked one frame after the boost ends, when the car has updated without it.
        m_lab.host.Step();
        Assert.False(car.isMoving);
    }

    [Theory]
    [InlineData(new[] { 3, 2, 1 }, 2)]
    [InlineData(new[] { 1 }, 0)]
    [InlineData(new[] { 2, 3, 2, 2 }, 1)]
    [InlineData(new[] { 1, 3, 1, 2, 1 }, 2)]
    public void OvertakesCountRankImprovementsAfterTheFirstRanking(int[] ranks, int overtakes)
    {
        CarController car = m_lab.SpawnCar(5f, 0.8f);
        foreach (int rank in ranks)
        {
            car.UpdateRank(rank);
        }
        Assert.Equal(overtakes, car.overtakeCount);
        Assert.Equal(ranks[^1], car.carRank);
        // The crown is shown exactly when the latest rank is 1, whatever ranks came before.
        Assert.Equal(ranks[^1] == 1, car.m_crownAnimator!.gameObject.activeSelf);
    }

    [Fact]
    public void StuckTimerArmsBelowTheSpeedFailsAfterThreeSecondsAndReArmsOnExit()
    {
        CarController car = m_lab.SpawnCar(5f, 0.8f);
        Rigidbody2D body = car.rigidBody!;
        m_lab.host.Step();

        body.velocity = new Vector2(0.25f, 0f);
        car.StuckStay(1f);
        // At 0.25 m/s the timer stays unarmed and at 0.1 m/s it arms, so the speed limit lies
        // between the two.
        Assert.Equal(-1f, car.timeStartStay);

        body.velocity = new Vector2(0.1f, 0f);
        car.StuckStay(2f);
        // The timer stores the time passed in, not a duration, so the wait is measured as a
        // difference.
        Assert.Equal(2f, car.timeStartStay);

        car.StuckExit();
        Assert.Equal(-1f, car.timeStartStay);
        // After an exit the wait starts again from the new time: 3, not 2.
        car.StuckStay(3f);
        Assert.Equal(3f, car.timeStartStay);

        // Speeding up without leaving the ground collider does not disarm it.
        body.velocity = new Vector2(5f, 0f);
        // Armed at 3, the car has waited exactly 3 s at time 6 and is still enabled; the limit
        // must be exceeded, as it is at 6.01.
        car.StuckStay(6f);
        Assert.True(car.enabled);
        car.StuckStay(6.01f);
        Assert.False(car.enabled);
    }

    [Fact]
    public void ACarLyingOnItsRoofLosesTheRaceAfterMoreThanThreeSeconds()
    {
        int ends = 0;
        void OnEnd() => ends++;
        Level.OnEndLevel += OnEnd;
        try
        {
            CarController car = m_lab.SpawnCar(10f, 1.1f, rotation: 180f);
            // The timer is armed by physics here, so the test waits for it and measures from that
            // moment, not from the spawn.
            m_lab.host.StepUntil(() => car.timeStartStay != -1f, 5f, "the roof trigger arms the timer");
            float armed = Time.time;
            m_lab.host.StepUntil(() => !car.enabled, 5f, "the stuck car fails the race");
            Assert.InRange(Time.time - armed, 3f, 3.2f);
            Assert.Equal(1, ends);
        }
        finally
        {
            // The event is static: a handler left on it would still be called by races in later
            // tests.
            Level.OnEndLevel -= OnEnd;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HeldAgainstAWallWithoutHeadwayTheCarLosesTheRaceButAWaitingPlayerNever(bool held)
    {
        // Hung or wedged with the wheels spinning, the car no longer moves: as on its roof, the race is lost.
        m_lab.AddGround(x => x is > 14f and < 16f ? 6f : 0f, 10f, 20f);
        CarController car = m_lab.SpawnCar(12f, 0.8f);
        m_lab.host.Step(10);
        if (held)
        {
            m_lab.host.Press(new Vector2(500f, 900f));
        }
        // Stops one second short of the stall limit, then runs two more, so the loss must fall
        // around StalledSeconds and not much earlier.
        m_lab.host.StepSeconds(CarController.StalledSeconds - 1f);
        Assert.True(car.enabled);
        m_lab.host.StepSeconds(2f);
        // Only a held throttle makes standing still a loss; a player who has not touched the
        // screen may wait.
        Assert.Equal(!held, car.enabled);
        // Shows the car stayed on the near side: one that got over the wall would not be testing a
        // stall.
        Assert.True(car.transform.position.X < 15f, $"x = {car.transform.position.X}");
    }

    [Fact]
    public void OnItsRoofOnFloatingRocksTheCarLosesTheRaceAsOnTheGround()
    {
        // The rocks of a pool are not the terrain, but a car lying on them is as stuck: it lay there until the
        // race's time-out.
        // A slab 3 m over the lab's ground: only the rock is in the roof trigger.
        m_lab.AddGround(x => 3f, 50f, 70f, layer: WorldLayers.Floating);
        // 4.1 is 1.1 m above the rock's top at 3, the same drop as in the roof test on the ground.
        CarController car = m_lab.SpawnCar(60f, 4.1f, rotation: 180f);
        m_lab.host.StepUntil(() => car.timeStartStay != -1f, 5f, "the rock in the roof trigger arms the timer");
        float armed = Time.time;
        m_lab.host.StepUntil(() => !car.enabled, 5f, "the stuck car fails the race");
        Assert.InRange(Time.time - armed, 3f, 3.2f);
    }

    [Fact]
    public void OnePieceLeavingTheRoofWhileAnotherStaysKeepsTheTimer()
    {
        // Lying across the bank and a rock: the rock drifting off is not the car getting up.
        m_lab.AddGround(x => 3f, 100f, 109f);
        // The rock overlaps the bank between 108.6 and 109, and the car is spawned at 109, so its
        // roof lies over both pieces.
        GameObject rock = m_lab.AddGround(x => 3f, 108.6f, 120f, layer: WorldLayers.Floating);
        CarController car = m_lab.SpawnCar(109f, 4.1f, rotation: 180f);
        m_lab.host.StepUntil(() => car.timeStartStay != -1f, 5f, "the roof trigger arms the timer");
        m_lab.host.Step(5);
        float armed = car.timeStartStay;
        // Deactivating the rock takes its collider out of the roof trigger while the bank stays in
        // it.
        rock.SetActive(false);
        m_lab.host.Step(10);
        // Exact equality is meant: had the exit cleared the timer, it would be armed again with a
        // later time.
        Assert.Equal(armed, car.timeStartStay);
        m_lab.host.StepUntil(() => !car.enabled, 5f, "the stuck car fails the race");
    }

    [Theory]
    [InlineData(180f)]
    [InlineData(-150f)]
    [InlineData(150f)]
    public void HeldOnItsRoofTheCarRightsItselfOrLosesNeverRocksForEver(float rotation)
    {
        // Rolled over after a nose-first crash, the throttle rocks the car on its roof: the ground must stay in the
        // roof trigger while it rocks, or every rock re-arms the timer and the stronger torque stops half-way.
        CarController car = m_lab.SpawnCar(10f, 1.6f, rotation);
        m_lab.host.Step(10);
        m_lab.host.Press(new Vector2(500f, 900f));
        m_lab.host.StepSeconds(8f);
        // Back on its wheels means a pitch within 30 degrees of level and an unarmed timer; a car
        // merely passing through level with the timer running does not count.
        bool onItsWheels = MathF.Abs(CarLab.Pitch(car)) < 30f && car.timeStartStay == -1f;
        // Either outcome is accepted, loss or recovery. Still being enabled and on the roof after
        // 8 s, far past the 3 s limit, is the failure.
        Assert.True(!car.enabled || onItsWheels, $"after 8 s held: pitch {CarLab.Pitch(car):F0}, stuck since {car.timeStartStay:F2}");
    }

    [Fact]
    public void HoldToDriveReleaseToCoast()
    {
        CarController car = m_lab.SpawnCar(2f, 0.8f);
        // Half a minute of play is not needed: 30 frames let the spawned car settle before the
        // throttle is pressed.
        m_lab.host.Step(30);
        m_lab.host.Press(new Vector2(500f, 900f));
        m_lab.host.StepSeconds(2f);
        Assert.True(car.isMoving);
        float held = car.rigidBody!.velocity.X;
        Assert.True(held > 5f, $"driving at {held} m/s after 2 s");

        m_lab.host.Release();
        m_lab.host.StepSeconds(1f);
        Assert.False(car.isMoving);
        float coasting = car.rigidBody.velocity.X;
        // Coasting must keep at least half the speed and gain no more than 5 percent: from 10 m/s,
        // between 5 and 10.5 one second later.
        Assert.InRange(coasting, held * 0.5f, held * 1.05f);
    }
}
