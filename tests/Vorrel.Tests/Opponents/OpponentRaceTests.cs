/*
 * Checks ranks, name tags, the finish trigger and the checkpoint respawn by placing cars directly
 * instead of driving them there. Each test builds its own OpponentRace, whose constructor steps
 * the host until the random level is loaded; the line-up and badge tests read that state as it is,
 * while the others call Start first. A test then teleports a car, steps the host so the game can
 * react, and reads the outcome from the cars, their FakeId tags or the Level. ScreenRect serves
 * the two layout tests, which compare tags with the screen bounds.
 */
using System.Numerics;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Tests.Opponents;

/// Classic races with the shipped configuration run against two opponents the level spawns, tags and ranks.
public class OpponentRaceTests
{
    [Fact]
    public void The_level_lines_up_two_tagged_opponents_ahead_of_the_player_and_ranks_the_player_last()
    {
        using var race = new OpponentRace();
        Level level = race.level;
        Assert.True(level.isMultiCar);
        List<AutomatedCarController> opponents = race.opponents;
        Assert.Equal(2, opponents.Count);
        GameSettings game = ApplicationManager.config.game;
        for (int k = 0; k < opponents.Count; k++)
        {
            AutomatedCarController o = opponents[k];
            // The list is sorted by m_aiRank, so equality with k shows the ranks are 0 and 1, with
            // no gap or duplicate.
            Assert.Equal(k, o.m_aiRank);
            Assert.Equal(("Enemy", CarLayers.Opponent), (o.tag, o.gameObject.layer));
            Assert.Equal(game.opponentsOffset.Z, o.transform.position.Z);
            // Opponent k stands k + 1 offsets from the player, give or take 1 m: one offset for
            // the first, two for the second.
            Assert.InRange(o.transform.position.X - race.player.transform.position.X, game.opponentsOffset.X * (k + 1) - 1f, game.opponentsOffset.X * (k + 1) + 1f);
            FakeId tag = Assert.IsType<FakeId>(o.fakeId);
            Assert.False(string.IsNullOrWhiteSpace(tag.nickname));
            Assert.Equal(tag.nickname.ToUpperInvariant(), tag.nickname);
            Assert.NotNull(o.flag);
        }
        // carRank counts from 1 at the front while m_aiRank counts from 0 at the back, so
        // opponents[1], the farther one, is first and opponents[0] second.
        Assert.Equal((3, 2, 1), (race.player.carRank, opponents[0].carRank, opponents[1].carRank));
        Assert.Equal(["#2", "#1"], opponents.Select(o => o.fakeId!.m_rankText!.text));
        // One start line per opponent, each in the opponents' lane.
        Assert.Equal(2, level.GetComponentsInChildren<Transform>().Count(t => t.name == "StartLine"
            && MathF.Abs(t.position.Z - game.opponentsOffset.Z) < 0.01f));
    }

    [Fact]
    public void Overtakes_raise_the_players_rank_count_once_each_and_move_the_crown_and_the_tags()
    {
        using var race = new OpponentRace();
        race.Start();
        CarController player = race.player;
        List<AutomatedCarController> opponents = race.opponents;
        // Taken before any teleport; the second overtake compares it with the current positions
        // and uses the larger, so the player lands beyond the leader even if the opponents have
        // moved.
        float ahead = opponents.Max(o => o.transform.position.X);

        // 3 m past opponents[0] must still be short of opponents[1], because exactly one overtake
        // is expected from this move.
        OpponentRace.Teleport(player, OpponentRace.OnGround(opponents[0].transform.position.X + 3f));
        race.race.host.Step();
        // The rank falls from 3 to 2 with one overtake counted, and the passed opponent's tag goes
        // from #2 to #3 in the same step.
        Assert.Equal((2, 1), (player.carRank, player.overtakeCount));
        Assert.Equal("#3", opponents[0].fakeId!.m_rankText!.text);

        OpponentRace.Teleport(player, OpponentRace.OnGround(MathF.Max(ahead, opponents.Max(o => o.transform.position.X)) + 6f));
        race.race.host.Step();
        // Passing the second car gives rank 1 and a total of 2; the car passed earlier is not
        // counted again.
        Assert.Equal((1, 2), (player.carRank, player.overtakeCount));
        Assert.True(player.m_crownAnimator!.gameObject.activeSelf);
        Assert.All(opponents, o => Assert.False(o.m_crownAnimator!.gameObject.activeSelf));
        Assert.Equal(["#3", "#2"], opponents.Select(o => o.fakeId!.m_rankText!.text));
    }

    [Fact]
    public void A_rank_pulses_its_badge_when_it_changes_and_not_when_it_is_shown_again()
    {
        using var race = new OpponentRace();
        FakeId tag = race.opponents[0].fakeId!;
        Transform badge = tag.m_rankImage!.transform;
        // Half a second lets a pulse from the line-up end, so the scale measured next belongs to
        // the UpdateRank call below.
        race.race.host.StepSeconds(0.5f);
        // This tag shows #2 after the line-up, so 3 is a real change; the call goes straight to
        // the tag and no car has to move.
        tag.UpdateRank(3);
        // The pulse is sampled twice: 0.12 s in, the badge must be over 1.1 times its size, and at
        // 0.52 s it must be back to 1 within two decimals.
        race.race.host.StepSeconds(0.12f);
        Assert.True(badge.localScale.X > 1.1f, $"pulse: {badge.localScale.X}");
        race.race.host.StepSeconds(0.4f);
        Assert.Equal(1f, badge.localScale.X, 2);

        // The same rank again must leave the scale at 1 at the moment when the first call had it
        // above 1.1.
        tag.UpdateRank(3);
        race.race.host.StepSeconds(0.12f);
        Assert.Equal(1f, badge.localScale.X, 2);
        Assert.Equal("#3", tag.m_rankText!.text);
    }

    [Fact]
    public void An_opponent_first_at_the_finish_loses_the_race_and_the_respawn_at_the_checkpoint_rearms_the_finish()
    {
        using var race = new OpponentRace();
        race.Start();
        Level level = race.level;
        GameDatas datas = race.race.datas;
        // Read before anyone finishes, so the later comparison covers the opponent's finish as
        // well as the player's late arrival.
        int done = datas.totalLevelDoneCount;
        EndLevelTrigger finish = level.arrival!;
        // opponents[1] is the car in first place after the line-up.
        AutomatedCarController leader = race.opponents[1];

        OpponentRace.Teleport(leader, OpponentRace.OnGround(finish.transform.position.X));
        race.race.host.Step(3);
        Assert.Equal(GameState.EndGame, race.race.manager.gameState);
        Assert.True(finish.isTriggered);

        // The player's arrival afterwards changes nothing.
        OpponentRace.Teleport(race.player, OpponentRace.OnGround(finish.transform.position.X));
        race.race.host.Step(3);
        Assert.Equal(done, datas.totalLevelDoneCount);

        // Single also fails when the level has several checkpoints, so the test depends on the
        // seeded level having exactly one.
        Checkpoint checkpoint = Assert.Single(level.checkpointList);
        // The checkpoint is set before the respawn, which takes its position from it.
        level.SetCheckpoint(checkpoint);
        int retries = 0;
        Level.onRetry += () => retries++;
        level.SpawnVehicleAtCheckpoint();
        race.race.host.Step(2);
        // The trigger that fired for the opponent must be clear again, otherwise nobody could
        // finish the retried race.
        Assert.False(finish.isTriggered);
        Assert.Equal(1, retries);
        Vector3 mark = checkpoint.vehicleTFM!.position;
        float z = ApplicationManager.config.game.opponentsOffset.Z;
        foreach (AutomatedCarController o in race.opponents)
        {
            Vector3 p = o.transform.position;
            // Both opponents return to within 1.5 m of the checkpoint's mark along the track, but
            // keep their own lane in Z.
            Assert.InRange(p.X, mark.X - 1.5f, mark.X + 1.5f);
            Assert.Equal(z, p.Z);
            // Each on the ground, none stacked on another car.
            Assert.InRange(p.Y - OpponentRace.OnGround(p.X).Y, -1.5f, 1.5f);
        }
        // OnGround already adds 1.5 m, so a difference of -1.5 to 1.5 puts the car between 0 and 3
        // m above the terrain at its own x.
        Assert.InRange(race.player.transform.position.Y - OpponentRace.OnGround(race.player.transform.position.X).Y, -1.5f, 1.5f);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void A_name_tag_follows_its_car_on_screen_and_the_tags_of_cars_side_by_side_stack(int width, int height)
    {
        using var race = new OpponentRace(screenWidth: width, screenHeight: height);
        race.Start();
        Camera camera = Camera.main!;
        List<AutomatedCarController> opponents = race.opponents;
        // Side by side in their lane, in front of the player's car and on screen.
        foreach (AutomatedCarController o in opponents)
        {
            // Both cars get the same x, so their tags would cover each other if they were not
            // stacked.
            OpponentRace.Teleport(o, OpponentRace.OnGround(race.player.transform.position.X + 4f));
        }
        race.race.host.Step(3);
        var rects = new List<Rect>();
        foreach (AutomatedCarController o in opponents)
        {
            var tag = (RectTransform)o.fakeId!.transform;
            Vector3 car = camera.WorldToScreenPoint(o.transform.position);
            // The tag's anchor is the car's position raised by m_worldLift in world units and then
            // projected; the tag has to sit within one pixel of it sideways.
            Vector3 over = camera.WorldToScreenPoint(o.transform.position + new Vector3(0f, o.fakeId.m_worldLift, 0f));
            Vector3 foot = tag.position;
            Assert.InRange(foot.X - over.X, -1f, 1f);
            // The allowance against the car itself is wider, 5% of the width: 54 pixels at 1080
            // and 96 at 1920.
            Assert.InRange(foot.X - car.X, -0.05f * width, 0.05f * width);
            Assert.True(foot.Y > car.Y, $"tag foot {foot.Y} over the car {car.Y}");
            Rect r = ScreenRect(tag);
            Assert.True(r.xMin >= 0f && r.xMax <= width && r.yMin >= 0f && r.yMax <= height, $"{r} on a {width}x{height} screen");
            rects.Add(r);
        }
        // Two rectangles are apart when one ends before the other begins on at least one axis, so
        // any of the four orders will do.
        Assert.True(rects[0].yMax <= rects[1].yMin || rects[1].yMax <= rects[0].yMin || rects[0].xMax <= rects[1].xMin || rects[1].xMax <= rects[0].xMin,
            $"{rects[0]} and {rects[1]}");

        // The car drives on; its tag goes with it.
        AutomatedCarController first = opponents[0];
        float before = first.fakeId!.transform.position.X;
        OpponentRace.Teleport(first, OpponentRace.OnGround(first.transform.position.X + 2f));
        race.race.host.Step(2);
        Assert.True(first.fakeId.transform.position.X > before + 5f);
        Assert.InRange(first.fakeId.transform.position.X - camera.WorldToScreenPoint(first.transform.position + new Vector3(0f, first.fakeId.m_worldLift, 0f)).X, -1f, 1f);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void A_tag_by_the_side_edge_stays_whole_on_screen_and_fades_out_under_the_hud(int width, int height)
    {
        using var race = new OpponentRace(screenWidth: width, screenHeight: height);
        race.Start();
        Camera camera = Camera.main!;
        AutomatedCarController o = race.opponents[0];
        float px = race.player.transform.position.X;

        // Just inside the right edge: the tag, centred over the car, would stick out.
        float dx = 4f;
        Vector3 car;
        // Moves the car outwards in 0.25 m steps until it reaches 95% of the screen width. The
        // offset is taken from the player's current x in each pass, since the player may move
        // during the steps, and the 100 m limit ends the loop if the edge is never reached.
        do
        {
            OpponentRace.Teleport(o, OpponentRace.OnGround(race.player.transform.position.X + dx));
            race.race.host.Step();
            car = camera.WorldToScreenPoint(o.transform.position);
            dx += 0.25f;
        }
        while (car.X < width * 0.95f && dx < 100f);
        race.race.host.Step();
        car = camera.WorldToScreenPoint(o.transform.position);
        Rect r = ScreenRect((RectTransform)o.fakeId!.transform);
        // Guards the set-up: at a width of 1080 the car must be between 918 and 1080, so a loop
        // ended by its limit, or a car already off screen, fails here.
        Assert.InRange(car.X, width * 0.85f, width);
        Assert.True(r.xMin >= 0f && r.xMax <= width, $"{r} on a {width}x{height} screen, the car at {car.X}");

        // High over the player's car the tag would cover the title and the bar: it is gone.
        px = race.player.transform.position.X;
        Vector2 over = OpponentRace.OnGround(px);
        // Raises the point by 0.5 m at a time until it projects to 97% of the height, about 1862
        // of 1920 pixels, which works for both screen shapes without a fixed height.
        while (camera.WorldToScreenPoint(new Vector3(over, 0f)).Y < height * 0.97f)
        {
            over.Y += 0.5f;
        }
        OpponentRace.Teleport(o, over);
        race.race.host.Step();
        Assert.Equal(0f, o.fakeId.m_group!.alpha);

        // Back on the ground beside it, it shows again.
        OpponentRace.Teleport(o, OpponentRace.OnGround(px + 3f));
        race.race.host.Step(2);
        Assert.Equal(1f, o.fakeId.m_group.alpha);
    }

    /// <summary>
    /// Takes the smallest box around the four corners. The corners are used as screen pixels, just
    /// as the tests compare a tag's position directly with WorldToScreenPoint.
    /// </summary>
    private static Rect ScreenRect(RectTransform rt)
    {
        Vector3[] corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }
}
