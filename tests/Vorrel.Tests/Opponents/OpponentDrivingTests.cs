using System.Numerics;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Vehicles;
using Vorrel.Types;

namespace Vorrel.Tests.Opponents;

/// How the opponents decide to drive and how fast: the classic pace rows, the tournament probes, and a car that
/// lies on its back for minutes without ending the race.
public class OpponentDrivingTests
{
    // x, player x, finish x, index → factor, crawl (first matching row wins).
    [Theory]
    [InlineData(100f, 70f, 1000f, 0, 0.1f, true)]    // 30 ahead: crawls
    [InlineData(100f, 80f, 1000f, 0, 0.25f, false)]  // 20 ahead
    [InlineData(100f, 90f, 1000f, 0, 0.5f, false)]   // 10 ahead, early
    [InlineData(800f, 790f, 1000f, 0, 0.35f, false)] // 10 ahead, late
    [InlineData(5f, -100f, 1000f, 0, 0.75f, false)]  // still in the start zone, however far ahead
    [InlineData(-30f, 40f, 1000f, 1, 0.75f, false)]
    [InlineData(100f, 130f, 1000f, 0, 1f, false)]    // 30 behind: catches up
    [InlineData(800f, 830f, 1000f, 0, 1f, false)]
    [InlineData(800f, 802f, 1000f, 1, 0.25f, false)] // late, beside the player
    [InlineData(100f, 102f, 1000f, 0, 0.6f, false)]  // beside the player: its own pace by index
    [InlineData(100f, 96f, 1000f, 1, 0.7f, false)]
    public void The_classic_pace_follows_the_first_matching_row(float x, float p, float a, int index, float factor, bool crawl)
    {
        Assert.Equal(factor, AutomatedCarController.PaceFactor(x, p, a, index, out bool crawls), 4);
        Assert.Equal(crawl, crawls);
    }

    [Fact]
    public void A_tournament_opponent_keeps_its_decision_in_the_air_and_always_drives_when_leading_by_more_than_seven_and_a_half()
    {
        using var lab = new OpponentLab();
        CarController player = lab.lab.SpawnCar(0f, 1f);
        var o = (TournamentAutomatedCarController)lab.Opponent("car.opponent.tournament", 100f, 40f, player, aiRank: 2);
        Assert.Equal(OpponentTemplates.MaxSpeed + 2f, o.m_maxSpeed);

        // High over the ground: probe A sees nothing, the last decision stands either way.
        foreach (bool was in new[] { true, false })
        {
            o.isMoving = was;
            player.transform.position = new Vector3(100f, 1f, 0f);
            o.AutomatedMovement();
            Assert.Equal(was, o.isMoving);
        }
        // Leading the player by more than 7.5: drives even in the air.
        o.isMoving = false;
        player.transform.position = new Vector3(92f, 1f, 0f);
        o.AutomatedMovement();
        Assert.True(o.isMoving);
        o.isMoving = false;
        player.transform.position = new Vector3(93f, 1f, 0f);
        o.AutomatedMovement();
        Assert.False(o.isMoving);

        // On the ground it drives.
        OpponentRace.Teleport(o, new Vector2(100f, 1.2f));
        lab.lab.host.Step(10);
        o.AutomatedMovement();
        Assert.True(o.isMoving);
        Assert.False(o.m_isOnBack);
    }

    [Theory]
    [InlineData(false)] // at rest on its roof
    [InlineData(true)]  // pushed along on its roof: never at rest, so the stuck timer never arms
    public void An_opponent_on_its_roof_that_cannot_turn_over_never_ends_the_race_and_is_set_back_on_its_wheels(bool sliding)
    {
        using var lab = new OpponentLab();
        CarController player = lab.lab.SpawnCar(0f, 1f);
        AutomatedCarController o = lab.Opponent("car.opponent", 200f, 1.6f, player, aiRank: 0, rotation: 180f);
        // Its chassis cannot turn, so the righting torque cannot bring it back on its wheels.
        o.rigidBody!.constraints = RigidbodyConstraints2D.FreezeRotation;
        bool armed = false;
        for (float t = 0f; t < AutomatedCarController.UpsideDownSeconds - 0.3f; t += lab.lab.host.frameDelta)
        {
            if (sliding)
            {
                o.rigidBody.velocity = new Vector2(8f, o.rigidBody.velocity.Y);
            }
            lab.lab.host.Step();
            armed |= o.timeStartStay != -1f;
        }
        Assert.InRange(MathF.Abs(Mathf.DeltaAngle(0f, o.transform.eulerAngles.Z)), 150f, 180f);
        Assert.Equal(0, o.uprightings);
        if (sliding)
        {
            Assert.False(armed);
        }

        lab.lab.host.StepSeconds(0.6f);
        Assert.Equal(1, o.uprightings);
        Assert.InRange(Mathf.DeltaAngle(0f, o.transform.eulerAngles.Z), -20f, 20f);
        lab.lab.host.StepSeconds(60f);
        Assert.Equal(GameState.InGame, lab.lab.manager.gameState);
        Assert.True(o.enabled);
        Assert.True(o.transform.position.X > 240f, $"x = {o.transform.position.X}");
    }

    [Fact]
    public void A_classic_opponent_on_its_back_turns_itself_over_and_drives_on()
    {
        using var lab = new OpponentLab();
        CarController player = lab.lab.SpawnCar(0f, 1f);
        AutomatedCarController o = lab.Opponent("car.opponent", 20f, 2.5f, player, aiRank: 0, rotation: 180f);
        lab.lab.host.StepSeconds(15f);
        Assert.InRange(Mathf.DeltaAngle(0f, o.transform.eulerAngles.Z), -45f, 45f);
        Assert.True(o.transform.position.X > 30f, $"x = {o.transform.position.X}");
    }

    [Theory]
    [InlineData(400f, true)]   // the player is ahead: the wall holds it for good, so it is set down past it
    [InlineData(0f, false)]    // the player is far behind: it is waiting, not stuck
    public void An_opponent_held_by_a_wall_is_set_down_past_it_unless_it_is_waiting_for_the_player(float playerX, bool rescued)
    {
        using var lab = new OpponentLab();
        lab.lab.AddGround(x => x is > 210f and < 214f ? 12f : 0f, 150f, 300f);
        CarController player = lab.lab.SpawnCar(playerX, 1f);
        AutomatedCarController o = lab.Opponent("car.opponent", 200f, 1.2f, player, aiRank: 0);
        lab.lab.host.StepSeconds(AutomatedCarController.NoHeadwaySeconds + 3f);
        Assert.Equal(rescued ? 1 : 0, o.rescues);
        Assert.Equal(rescued, o.transform.position.X > 214f);
        if (rescued)
        {
            // And it drives on from there.
            lab.lab.host.StepSeconds(15f);
            Assert.True(o.transform.position.X > 240f, $"x = {o.transform.position.X}");
        }
    }

    /// The car lab (a flat ground, a game manager in the race) with the opponents' templates.
    private sealed class OpponentLab : IDisposable
    {
        public OpponentLab()
        {
            lab = new CarLab(_ => 0f, -40f, 1200f);
            OpponentTemplates.Register();
            finish = new GameObject("Finish").transform;
            finish.position = new Vector3(1000f, 0f, 0f);
        }

        public CarLab lab { get; }

        private readonly Transform finish;

        public AutomatedCarController Opponent(string template, float x, float y, CarController player, int aiRank, float rotation = 0f)
        {
            var o = (AutomatedCarController)ContentRegistry.GetTemplate<CarController>(template)!
                .Instantiate(new Vector3(x, y, 5f), Mathq.Euler(0f, 0f, rotation));
            GameAssets assets = ApplicationManager.assets;
            o.Init(assets.unlockableRealistCarScriptableArray[0], assets.unlockableRealistBodyScriptableArray[0],
                assets.unlockableRealistWheelScriptableArray[0], assets.unlockableRealistFlagScriptableArray[0]);
            o.SetAISpecificSettings(player, finish, aiRank);
            return o;
        }

        public void Dispose() => lab.Dispose();
    }
}
