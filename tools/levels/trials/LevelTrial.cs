using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.LevelTrials;

/// The outcome of one race of one driver on one level.
public sealed class TrialResult
{
    /// "short:N", "long:N" or "capture:N".
    public string level = "";

    /// The level's file name.
    public string name = "";

    /// "careful" (the autopilot) or "full" (the button held from start to finish).
    public string driver = "";

    /// Seed of the shared random generator (terrain noise, the boost gem, the opponents).
    public int seed;

    /// "won", "failed" or "timeout" (the race report's words), or "error: …" when the race could not run.
    public string result = "";

    /// Game seconds from the start to the end of the race.
    public float seconds;

    /// Gems picked up, and gems the course holds.
    public int gems, gemsOnCourse;

    /// Seconds over each obstacle pattern, in course order (-1: not crossed).
    public List<PatternTime> obstacles = [];
}

/// One race on a fresh headless game, as the executable's `--headless --autoplay --level L --races 1` runs it,
/// with the shipped configuration (opponents included): a player with nothing bought who has won the levels
/// before this one (so the level has its theme and its boost gem); a capture level in its own theme.
public static class LevelTrial
{
    public static TrialResult Run(string contentPath, string level, bool fullThrottle, int seed)
    {
        var trial = new TrialResult { level = level, driver = fullThrottle ? "full" : "careful", seed = seed };
        string data = Path.Combine(Path.GetTempPath(), "vorrel-trial-" + Guid.NewGuid().ToString("N"));
        Reset();
        try
        {
            RaceOptions.level = level;
            RaceOptions.autoplay = true;
            RaceOptions.races = 1;
            RaceOptions.fullThrottle = fullThrottle;
            RaceOptions.endPause = 0.1f;
            PublisherOptions.Apply("never", PublisherOptions.DefaultChannel);
            using var host = new HeadlessHost(new HostOptions { dataPath = data, contentPath = contentPath, seed = seed });
            host.runtime.MakeCurrent();
            SceneManager.SetBuildScenes(GameScenes.all);
            host.runtime.ActivateScene(GameScenes.initScene);
            RaceDirector? director = null;
            host.StepUntil(() => (director = EngineObject.FindObjectOfType<RaceDirector>()) != null, 60f, "the main scene");
            if (LevelFile(level) is { } file)
            {
                trial.name = file.name;
                if (level.StartsWith("capture", StringComparison.Ordinal))
                {
                    RaceOptions.theme = file.enviroType;
                }
                else if (RaceOptions.ParseLevel(level, out _, out int number) == null)
                {
                    // The player as a first pass through the list meets the level: that many levels won (its theme,
                    // a gem turned into a boost); the tournament open but cooling down, so the race is this one.
                    GameDatas datas = ApplicationManager.datas;
                    datas.levelProgression = datas.totalLevelDoneCount = number - 1;
                    datas.tournamentIsUnlocked = true;
                    datas.tournamentCooldownRemainingTime = ApplicationManager.utcTime + 10 * 86400;
                }
            }
            host.StepUntil(() => RaceOptions.error != null || GameManager.Instance?.gameState == GameState.InGame, 60f, "the race start");
            if (RaceOptions.error is { } error)
            {
                trial.result = "error: " + error;
                return trial;
            }
            Level raced = GameManager.Instance!.currentLevel!;
            trial.gemsOnCourse = raced.GetComponentsInChildren<Diamond>(true).Length;
            // VORREL_TRIAL_TRACE=FILE: the car's path (time, x, y, pitch, speed, throttle) every tenth frame, for tuning.
            using StreamWriter? trace = Environment.GetEnvironmentVariable("VORREL_TRIAL_TRACE") is { Length: > 0 } path
                ? new StreamWriter(path + "." + level.Replace(':', '_') + "." + trial.driver + ".csv") : null;
            int frame = 0;
            host.StepUntil(() =>
            {
                if (trace != null && ++frame % 10 == 0 && raced.vehicle is { } car)
                {
                    System.Numerics.Vector3 p = car.transform.position;
                    trace.WriteLine(FormattableString.Invariant(
                        $"{Time.time:F2},{p.X:F1},{p.Y:F1},{Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z):F0},{car.rigidBody!.velocity.Length():F1},{(Runtime.current.input as AutopilotInput)?.throttle}"));
                }
                return director!.series.races.Count > 0;
            }, RaceOptions.raceTimeout + 30f, "the end of the race");
            RaceReport report = director!.series.races[0];
            trial.result = report.result;
            trial.seconds = report.raceSeconds;
            trial.gems = raced.addDaimondCount;
            trial.obstacles = report.obstacles;
        }
        catch (Exception e)
        {
            // One race that cannot run is reported as such; the others still run.
            trial.result = "error: " + e.GetType().Name + ": " + e.Message;
        }
        finally
        {
            Reset();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        return trial;
    }

    /// The level file a choice names, from the catalogue the game has loaded.
    static LevelData? LevelFile(string level)
    {
        if (RaceOptions.ParseLevel(level, out string list, out int number) != null)
        {
            return null;
        }
        GameAssets assets = ApplicationManager.assets;
        string[] names = list switch
        {
            "short" => assets.shortLevels,
            "long" => assets.LongLevels,
            "capture" => assets.captureLevels,
            _ => [],
        };
        return number <= names.Length && assets.levelFiles.TryGetValue(names[number - 1], out LevelData? file) ? file : null;
    }

    static void Reset()
    {
        RaceStatics.Reset();
        ApplicationManager.ResetStaticState();
        ASceneManager.ResetStaticState();
    }
}
