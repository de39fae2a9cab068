/*
 * Races the autopilot-driven player against the opponents on a headless host, prints one line per
 * race and then the totals. Run stores its switches in static fields and calls RunOne for each
 * seed, which boots a fresh host, steps the race frame by frame and returns a Row. During the race
 * CountStates and CountRescues add to static counters after each step, and Trace prints positions
 * on request. Those counters are not cleared between races, so the closing totals cover the races
 * pooled together, while the Row values stay separate per race.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Bench.Race;

/// Seeded classic random races against the opponents, the player's car driven by the autopilot: the share
/// the player wins, how close the leading opponent runs, and whether every opponent reaches the finish.
/// After the player's finish the opponents are let drive on (up to two minutes) so a stuck one shows.
/// Run with: dotnet run -c Release --project bench/Vorrel.Bench -- fairness [races] [closeMetres] [firstSeed]
public static class OpponentFairness
{
    /// <summary>
    /// Simulated seconds, compared with Time.time; an opponent still short of the line after them
    /// is reported as not finished.
    /// </summary>
    const float DriveOnSeconds = 120f;

    static bool m_trace;
    static float m_lapses;
    static bool m_careless;

    /// <summary>
    /// Races seeds firstSeed to firstSeed + races - 1, so 3 races from seed 5 use 5, 6 and 7. At
    /// least one race is needed, because Average throws on an empty list. lapses is a fraction (0.1
    /// is printed as 10 %). The return value is 0 whatever the outcomes.
    /// </summary>
    public static int Run(int races, float close, int firstSeed = 1, bool trace = false, float lapses = 0f, bool careless = false)
    {
        m_trace = trace;
        m_lapses = lapses;
        m_careless = careless;
        if (careless)
        {
            Console.WriteLine("player: full throttle from start to finish (a careless player)");
        }
        if (lapses > 0f)
        {
            Console.WriteLine($"player: the autopilot lifting its finger for {lapses:P0} more of the race (0.6 s lapses)");
        }
        var rows = new List<Row>();
        for (int seed = firstSeed; seed < firstSeed + races; seed++)
        {
            rows.Add(RunOne(seed, close));
            Row r = rows[^1];
            Console.WriteLine($"seed {seed,3}  {r.result,-6}  race {r.raceSeconds,5:F1} s  leader within {close:F0} m {r.closeShare,4:P0}" +
                $"  median gap {r.medianGap,5:F1} m  lead changes {r.leadChanges,2}  opponents finished {r.finished}/{r.opponents}" +
                $"  last opponent in {r.lastFinish,5:F1} s  rescues in the race {r.rescues}");
        }
        Console.WriteLine("patterns raced: " + string.Join(", ", m_patternsMet));
        Console.WriteLine("rescues by place: " + string.Join(", ", m_rescuesByPlace.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value}")));
        int won = rows.Count(r => r.result == "won"), beaten = rows.Count(r => r.result == "beaten");
        int lost = rows.Count(r => r.result == "lost"), timeouts = rows.Count(r => r.result == "timeout");
        int opponents = rows.Sum(r => r.opponents), finished = rows.Sum(r => r.finished);
        // The bound is inclusive: a race close for exactly half its frames counts as mostly close.
        int mostlyClose = rows.Count(r => r.closeShare >= 0.5);
        // These shares are weighted by car-frames: three opponents over 100 frames make 300.
        // Math.Max(1, ...) turns a zero count into a share of 0 instead of a division by zero. The
        // full-pace share and average speed divide by the frames spent behind, not by all opponent
        // frames.
        Console.WriteLine($"opponents on their back {(double)m_onBackFrames / Math.Max(1, m_opponentFrames):P1} of race time, grounded and not driving" +
            $" {(double)m_idleGroundedFrames / Math.Max(1, m_opponentFrames):P1}, more than 25 m behind the player {(double)m_behindFrames / Math.Max(1, m_opponentFrames):P0};" +
            $" the player on its back {(double)m_playerOnBackFrames / Math.Max(1, m_playerFrames):P1}; opponents set back on their wheels {m_uprightings} times;" +
            $" more than 25 m behind an opponent runs at full pace {(double)m_behindFullFrames / Math.Max(1, m_behindFrames):P0} of the time, at {m_behindSpeed / Math.Max(1, m_behindFrames):F1} m/s on average; the player at {m_playerSpeed / Math.Max(1, m_playerFrames):F1} m/s, boosted {(double)m_playerBoostFrames / Math.Max(1, m_playerFrames):P0} of the time");
        // Here every race weighs the same however long it ran, unlike the pooled frame shares
        // above. The gap shown is the median of the races' own medians.
        Console.WriteLine($"{rows.Count} races: player won {won} ({(double)won / rows.Count:P0}); an opponent first at the finish {beaten};" +
            $" lost by the player's own car {lost}; timed out {timeouts}; opponents finished {finished}/{opponents};" +
            $" leader within {close:F0} m for {rows.Average(r => r.closeShare):P0} of race time on average," +
            $" for most of the race in {mostlyClose}/{rows.Count} races; median gap {Median(rows.Select(r => r.medianGap).ToList()):F1} m;" +
            $" within 50 m for {rows.Average(r => r.within50):P0} of race time; opponents set down ahead {rows.Sum(r => r.rescues)} times in all");
        return 0;
    }

    /// <summary>
    /// closeShare and within50 are fractions from 0 to 1 and times are simulated seconds.
    /// lastFinish counts from the start of the drive-on, not of the race, and is 0 when no opponent
    /// finishes.
    /// </summary>
    sealed record Row(string result, float raceSeconds, double closeShare, double within50, float medianGap, int leadChanges, int opponents, int finished, float lastFinish, int rescues);

    static Row RunOne(int seed, float close)
    {
        RaceOptions.Reset();
        RaceOptions.level = "random";
        RaceOptions.fullThrottle = m_careless;
        PublisherOptions.Apply("instant", PublisherOptions.DefaultChannel);
        // A new folder per race keeps saved progress from carrying over. The result check depends
        // on it, since it reads any finished level in the stored data as a win.
        string data = Path.Combine(Path.GetTempPath(), "vorrel-fair-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new HostOptions { dataPath = data, contentPath = DataPaths.ResolveContentPath(), seed = seed });
        host.runtime.MakeCurrent();
        SceneManager.SetBuildScenes(GameScenes.all);
        host.runtime.ActivateScene(GameScenes.initScene);
        // A null Instance, level or vehicle just fails the pattern and stepping goes on, which is
        // why the null-forgiving reads below hold once this returns.
        host.StepUntil(() => GameManager.Instance is { isLoading: false, currentLevel: { vehicle: not null } level } && level.name.Contains("random"),
            60f, "the random level");
        host.Step(10);
        GameManager manager = GameManager.Instance!;
        Level level = manager.currentLevel!;
        AutopilotInput autopilot = Autopilot.Install(host.runtime);
        // The lapsing driver wraps the installed autopilot, so it has to be set after Install, and
        // before StartLevel to cover the race from its first frame.
        if (m_lapses > 0f)
        {
            host.runtime.input = new LapsingDriver(autopilot, m_lapses, host.frameDelta, seed);
        }
        manager.StartLevel();

        var gaps = new List<float>();
        int leadChanges = 0;
        bool? playerLeads = null;
        float start = Time.time;
        // The 300 simulated seconds stop a race that never leaves InGame; it is then still InGame
        // below and is recorded as a timeout.
        while (manager.gameState == GameState.InGame && Time.time - start < 300f)
        {
            host.Step();
            // Without a vehicle there is no gap to measure, so the frame is left out of the
            // statistics, though its time still counts in raceSeconds.
            if (level.vehicle == null)
            {
                continue;
            }
            float player = level.vehicle.transform.position.X;
            // Starting from the lowest float lets any opponent replace it, even one at a negative
            // X. With no opponents it stays, so the player leads and the gap is far outside any
            // close distance.
            float leader = float.MinValue;
            foreach (CarController car in level.cars)
            {
                if (car is AutomatedCarController)
                {
                    leader = MathF.Max(leader, car.transform.position.X);
                }
            }
            // The sign is dropped: 12 m ahead and 12 m behind are the same gap.
            gaps.Add(MathF.Abs(player - leader));
            CountStates(level);
            // Prints when the elapsed time enters a new two-second slot. At 4.01 s with a 1/60 s
            // frame the slots are 2 now and 1 a frame earlier, so a line is written.
            if (m_trace && (int)((Time.time - start) / 2f) != (int)((Time.time - start - Time.deltaTime) / 2f))
            {
                Trace(level, Time.time - start);
            }
            CountRescues(level);
            // A tie counts as the player leading.
            bool leads = player >= leader;
            // playerLeads is null on the first measured frame, so the starting order is not
            // counted as a change.
            if (playerLeads is bool was && was != leads)
            {
                leadChanges++;
            }
            playerLeads = leads;
        }
        float raceSeconds = Time.time - start;
        // Both sums are taken before the drive-on, so rescues and uprightings that happen there
        // stay out of the race figures.
        int rescued = level.cars.OfType<AutomatedCarController>().Sum(o => o.rescues);
        m_uprightings += level.cars.OfType<AutomatedCarController>().Sum(o => o.uprightings);
        // The result check allows 2 m of slack at this line, so with a finish at 500 an opponent
        // at 498 makes the race "beaten"; the drive-on below asks for the full distance.
        float finishX = level.arrival!.transform.position.X;
        // A lost race is "beaten" when an opponent crossed the finish first, "lost" when the player's own car
        // ended it (stuck on its roof).
        // The race director stops a race that runs past its time-out.
        string result = manager.gameState == GameState.InGame || raceSeconds >= RaceOptions.raceTimeout ? "timeout"
            : ApplicationManager.datas.totalLevelDoneCount > 0 ? "won"
            : level.cars.Any(c => c is AutomatedCarController && c.transform.position.X >= finishX - 2f) ? "beaten" : "lost";

        // Let the opponents drive on to the finish line, chasing a player far ahead (their full pace): one that
        // cannot get there is stuck for good.
        List<AutomatedCarController> opponents = level.cars.OfType<AutomatedCarController>().ToList();
        // Standing 1000 m past the finish, this car remains well ahead of every opponent until
        // that opponent reaches the line.
        var ahead = new GameObject("FarAhead").AddComponent<CarController>();
        ahead.transform.position = new Vector3(finishX + 1000f, 0f, 0f);
        foreach (AutomatedCarController o in opponents)
        {
            o.SetPlayerCar(ahead, level.arrival.transform);
        }
        // An opponent already past the finish is recorded after the first step, so its time here
        // is about one frame.
        float driveStart = Time.time, lastFinish = 0f;
        var done = new HashSet<AutomatedCarController>();
        while (done.Count < opponents.Count && Time.time - driveStart < DriveOnSeconds)
        {
            // Set before every step rather than once, so whatever a step does to the flag, the
            // next one starts with input on.
            manager.canInput = true;
            host.Step();
            foreach (AutomatedCarController o in opponents)
            {
                // Only the first crossing counts: an opponent that rolls back over the line stays
                // finished and keeps its time.
                if (!done.Contains(o) && o.transform.position.X >= finishX)
                {
                    done.Add(o);
                    lastFinish = Time.time - driveStart;
                }
            }
        }
        manager.canInput = false;
        foreach (AutomatedCarController o in opponents)
        {
            if (!done.Contains(o))
            {
                Console.WriteLine($"  not finished: opponent {o.m_aiRank} at ({o.transform.position.X:F1}, {o.transform.position.Y:F1}) of {finishX:F0}," +
                    $" tilt {Mathf.DeltaAngle(0f, o.transform.eulerAngles.Z):F0}, driving {o.isMoving}, on its back {o.m_isOnBack}, stuck since {o.timeStartStay:F1}");
            }
        }
        // Sorting serves the median, taken at index Count / 2. Gaps of 5, 10, 20 and 60 with close
        // = 20 give a share of 0.75 and a median of 20.
        gaps.Sort();
        double share = gaps.Count == 0 ? 0 : gaps.Count(g => g <= close) / (double)gaps.Count;
        var row = new Row(result, raceSeconds, share, gaps.Count == 0 ? 0 : gaps.Count(g => g <= 50f) / (double)gaps.Count, gaps.Count == 0 ? 0f : gaps[gaps.Count / 2], leadChanges, opponents.Count, done.Count, lastFinish, rescued);
        // Disposed before the delete so the host is done with its data folder. The using
        // declaration disposes it again on return, so Dispose must tolerate a second call.
        host.Dispose();
        try
        {
            // An IOException only leaves the temporary folder behind; the race's row is still
            // returned.
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
        return row;
    }

    /// <summary>
    /// The rescue count last booked for each car object. A car not yet listed counts as 0, so the
    /// cars of a new race start afresh.
    /// </summary>
    static readonly Dictionary<AutomatedCarController, int> m_rescuesSeen = [];
    static readonly Dictionary<string, int> m_rescuesByPlace = new(StringComparer.Ordinal);
    static readonly SortedSet<string> m_patternsMet = new(StringComparer.Ordinal);

    /// Every new rescue, booked to the obstacle pattern it happened on (or open ground); every pattern raced.
    static void CountRescues(Level level)
    {
        // Without a spawner the list is empty and rescues are booked to open ground.
        IReadOnlyList<PlacedPattern> patterns = level.GetComponentInChildren<EnviroSpawner>()?.placedPatterns ?? [];
        foreach (PlacedPattern p in patterns)
        {
            m_patternsMet.Add(p.pattern.name);
        }
        foreach (CarController car in level.cars)
        {
            // Only a count above the one last seen passes. A rise of two within one frame is
            // booked once, to one place.
            if (car is not AutomatedCarController o || o.rescues <= (m_rescuesSeen.TryGetValue(o, out int seen) ? seen : 0))
            {
                continue;
            }
            m_rescuesSeen[o] = o.rescues;
            string place = "open ground";
            float x = o.transform.position.X;
            // The 8 m margin makes a pattern from 100 to 120 claim rescues from 92 to 128. There
            // is no break, so where ranges overlap the last match in the list wins.
            foreach (PlacedPattern p in patterns)
            {
                if (x >= p.startX - 8f && x <= p.endX + 8f)
                {
                    place = p.pattern.name;
                }
            }
            m_rescuesByPlace[place] = (m_rescuesByPlace.TryGetValue(place, out int n) ? n : 0) + 1;
        }
    }

    /// One line a second: where each car is, its tilt, whether it drives and its stuck timer.
    static void Trace(Level level, float t)
    {
        var line = new System.Text.StringBuilder($"  t {t,5:F0}");
        foreach (CarController car in level.cars)
        {
            Vector3 p = car.transform.position;
            line.Append($" | {(car is AutomatedCarController o ? "opp" + o.m_aiRank : "player")} ({p.X,6:F1}, {p.Y,5:F1})" +
                $" tilt {Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z),4:F0} v {car.rigidBody?.velocity.X ?? 0f,5:F1} drive {(car.isMoving ? 1 : 0)} stuck {car.timeStartStay:F0}{(car is AutomatedCarController a ? $" pace {a.m_aiSpeed:F2}" : car.propEffect ? " boost" : "")}");
        }
        // Only for a player tilted beyond 100 degrees: adds up to eight non-car colliders within
        // 2.5 m and the tyre contacts, to show what holds it there. Only the first n slots of the
        // buffer are filled.
        if (level.vehicle is { } v && MathF.Abs(Mathf.DeltaAngle(0f, v.transform.eulerAngles.Z)) > 100f)
        {
            Vector3 p = v.transform.position;
            var near = new Collider2D[8];
            int n = Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y), 2.5f, near, CarLayers.NotCars);
            for (int i = 0; i < n; i++)
            {
                line.Append($" [{near[i].gameObject.name} layer {near[i].gameObject.layer} tag {near[i].gameObject.tag} trigger {near[i].isTrigger}]");
            }
            line.Append($" contacts {v.m_frontTire?.contactCount}/{v.m_backTire?.contactCount} timeStay {v.timeStay:F1}");
        }
        Console.WriteLine(line);
    }

    /// <summary>
    /// Raised once per race in RunOne from the cars' own counts, not frame by frame in CountStates.
    /// </summary>
    static int m_uprightings;
    static double m_behindSpeed, m_playerSpeed;
    static long m_playerBoostFrames;

    /// <summary>
    /// Whole frame counts, which is why Run casts to double before dividing; integer division would
    /// cut the shares to 0 or 1.
    /// </summary>
    static long m_opponentFrames, m_onBackFrames, m_idleGroundedFrames, m_playerFrames, m_playerOnBackFrames, m_behindFrames, m_behindFullFrames;

    /// Frames an opponent spends on its back, or with a tyre down but not driving; the player's frames on its back.
    static void CountStates(Level level)
    {
        foreach (CarController car in level.cars)
        {
            // The tilt is taken as a signed angle from upright, so 350 degrees is a tilt of 10 and
            // not on its back.
            bool onBack = MathF.Abs(Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z)) > 90f;
            if (car is AutomatedCarController o)
            {
                m_opponentFrames++;
                m_onBackFrames += onBack ? 1 : 0;
                // One grounded tyre is enough, and the same frame can also count as on its back,
                // so the two shares may overlap.
                m_idleGroundedFrames += !o.isMoving && (o.frontTireGrounded || o.backTireGrounded) ? 1 : 0;
                // Being exactly 25 m behind does not count. The speed summed below is the velocity
                // along X, so rolling backwards lowers the average.
                if (level.vehicle != null && level.vehicle.transform.position.X > o.transform.position.X + 25f)
                {
                    m_behindFrames++;
                    m_behindFullFrames += o.m_aiSpeed >= 1f ? 1 : 0;
                    m_behindSpeed += o.rigidBody?.velocity.X ?? 0f;
                }
            }
            else
            {
                m_playerFrames++;
                m_playerOnBackFrames += onBack ? 1 : 0;
                m_playerSpeed += car.rigidBody?.velocity.X ?? 0f;
                m_playerBoostFrames += car.propEffect ? 1 : 0;
            }
        }
    }

    /// <summary>
    /// Sorts the caller's list in place, so pass a copy if its order matters. An even count gives
    /// the upper middle value: 1, 2, 3, 4 yields 3. An empty list gives 0.
    /// </summary>
    static float Median(List<float> values)
    {
        values.Sort();
        return values.Count == 0 ? 0f : values[values.Count / 2];
    }
}
