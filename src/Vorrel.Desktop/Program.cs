/*
 * Takes a command line to a process exit code. Run parses the arguments, copies race, debug and
 * menu settings into static holders, checks the data and content folders, then calls Launch, which
 * either steps a headless host here or hands the options to the window host. Both hosts are set up
 * through Boot, which receives only a Runtime and so reads the scene name and the signal handler
 * from m_scene and m_signals; Run must set both before launching. Once the game has ended, Run
 * weighs race errors, a failed save and signals to pick the code.
 */
using System.Reflection;
using Vorrel.Desktop.Demo;
using Vorrel.Engine;
using Vorrel.Engine.Desktop.Hosting;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Showroom;

namespace Vorrel.Desktop;

/// The `vorrel` command: parses the command line and runs the game in a window or headless.
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Returns 0 for a clean end, 2 for bad arguments, a start the player can mend or a race error,
    /// 1 for a fault of the game, 3 for a failed save, and 128 plus the signal number when a signal
    /// ended an otherwise clean run. A nonzero code from the host wins over the checks made after
    /// the launch.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        LaunchOptions? options = CommandLine.Parse(args, out string? error);
        if (options is null)
        {
            errors.WriteLine($"vorrel: {error}");
            errors.Write(CommandLine.Usage());
            return 2;
        }
        if (options.help)
        {
            output.Write(CommandLine.Usage());
            return 0;
        }
        if (options.version)
        {
            output.WriteLine(VersionText());
            return 0;
        }
        if (options.headless && (options.screenshotPath is not null || options.shotsEvery is not null))
        {
            errors.WriteLine("vorrel: --screenshot and --shots-every need a window; the headless host draws nothing.");
            return 2;
        }
        // The command line has checked both values.
        PublisherOptions.Apply(options.ads, options.channel);
        if (options.seed is int seed)
        {
            Engine.Random.InitState(seed);
        }
        // Static settings outlive a call to Run, so the reset has to come before the assignments
        // below, not after them.
        RaceOptions.Reset();
        if (options.scene == "editor")
        {
            // The editor opens the level itself; the races it test-drives are its own.
            Editor.LevelEditor.choice = options.level ?? "short:1";
            // Clearing it here, ahead of the copy into RaceOptions, is what leaves
            // RaceOptions.level null in the editor.
            options.level = null;
        }
        RaceOptions.level = options.level;
        RaceOptions.theme = options.theme;
        RaceOptions.pattern = options.pattern;
        RaceOptions.fullThrottle = options.fullThrottle;
        RaceOptions.stopAtPattern = options.stopAtPattern;
        options.equip.CopyTo(RaceOptions.equip, 0);
        RaceOptions.autoplay = options.autoplay;
        // A relative path is pinned to the working directory of the start, so the report lands
        // there wherever it is written from.
        RaceOptions.reportPath = options.reportPath is null ? null : Path.GetFullPath(options.reportPath);
        RaceOptions.economy = options.economyPath is not null;
        RaceOptions.economyPath = options.economyPath is null ? null : Path.GetFullPath(options.economyPath);
        // An explicit count wins; otherwise a headless autoplay run gets 1 race, and any other run
        // gets null.
        RaceOptions.races = options.races ?? (options.headless && options.autoplay ? 1 : null);
        RaceLoseTimer.loseAfter = options.loseAfter;
        DebugOptions.cheatMenu = options.debug;
        MenuOpener.request = options.open;
        m_scene = options.scene;
        string dataPath = DataPaths.ResolveDataPath(options.dataDir);
        string contentPath = DataPaths.ResolveContentPath(options.contentDir);
        // The data folder is checked first because the log normally goes there: its own failure is
        // reported with a null path, which selects the fallback log, while a content failure can
        // already be logged in it.
        if (StartupErrors.CheckDataFolder(dataPath) is { } dataProblem)
        {
            return StartupErrors.Report(dataProblem, null, null, errors);
        }
        if (StartupErrors.CheckContentFolder(contentPath) is { } contentProblem)
        {
            return StartupErrors.Report(contentProblem, null, dataPath, errors);
        }
        int code;
        // SIGTERM, SIGINT and SIGHUP end the game as its own quit does, which saves.
        using var signals = new ExitSignals();
        m_signals = signals;
        try
        {
            // While the window opens (a few hundred milliseconds), the content's JSON readers are built on a worker.
            GameContent.PrepareReaders();
            code = Launch(options, dataPath, contentPath, output, errors);
        }
        catch (Exception e)
        {
            return StartupErrors.Report(e, dataPath, contentPath, errors);
        }
        finally
        {
            // Runs after an exception too, so the static does not keep a handler that is disposed
            // when Run returns; the local is still usable for the exit code below.
            m_signals = null;
        }
        if (RaceOptions.error is { } raceError)
        {
            errors.WriteLine($"vorrel: {raceError}");
            return code == 0 ? 2 : code;
        }
        if (ApplicationManager.unsavedFolder is { } unsaved)
        {
            errors.WriteLine($"vorrel: progress could not be saved to {unsaved}");
            return code == 0 ? UnsavedExitCode : code;
        }
        // Reached only when no race error and no failed save was found, so a SIGTERM run that
        // could not save returns 3, while one that saved returns 143.
        return code == 0 && signals.exitCode is int signalled ? signalled : code;
    }

    static int Launch(LaunchOptions options, string dataPath, string contentPath, TextWriter output, TextWriter errors)
        => options.headless ? RunHeadless(options, dataPath, contentPath, output) : DesktopHost.Run(new DesktopOptions
        {
            dataPath = dataPath,
            contentPath = contentPath,
            boot = Boot,
            fullscreen = options.fullscreen,
            width = options.width,
            height = options.height,
            frames = options.frames,
            screenshotPath = options.screenshotPath is null ? null : Path.GetFullPath(options.screenshotPath),
            frameSequenceEvery = options.shotsEvery,
            frameStats = options.frameStats,
            steady = options.steady,
            loadingColor = Vorrel.UI.UIKit.card,
            frameSequenceFolder = options.shotsEvery is null ? null : ShotsFolder(options, dataPath),
        }, errors);

    /// <summary>
    /// Called while the window host's options are being built, so the folder exists before that
    /// host runs; a failure to create it reaches the catch in Run. Without a given folder the shots
    /// go to "shots" under the data path.
    /// </summary>
    static string ShotsFolder(LaunchOptions options, string dataPath)
    {
        string folder = Path.GetFullPath(options.shotsFolder ?? Path.Combine(dataPath, "shots"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// "vorrel 1.2.0 (commit 0123abc)": the project's version; the commit when the build knew it.
    public static string VersionText()
    {
        string informational = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        int plus = informational.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0)
        {
            return $"vorrel {informational}";
        }
        string commit = informational[(plus + 1)..];
        // "1.2.0+0123abcdef456789" gives "vorrel 1.2.0 (commit 0123abcdef45)"; the Min keeps a
        // commit shorter than 12 characters from throwing.
        return $"vorrel {informational[..plus]} (commit {commit[..Math.Min(12, commit.Length)]})";
    }

    static string m_scene = "game";
    static ExitSignals? m_signals;

    /// The game ended but its last save could not be written.
    public const int UnsavedExitCode = 3;

    /// Builds the game into a fresh runtime: the first scene, then the main scene (the demo scene on request).
    static void Boot(Runtime runtime)
    {
        // Handed over before any scene is set up, so a signal that arrives during the boot already
        // asks for a quit instead of killing the process.
        if (m_signals is { } signals)
        {
            signals.runtime = runtime;
        }
        if (m_scene == "demo")
        {
            DemoScene.Boot(runtime);
            return;
        }
        if (m_scene == "editor")
        {
            // SetBuildScenes is static and is given no runtime, so this one is made current first;
            // the branches below keep the same order.
            runtime.MakeCurrent();
            SceneManager.SetBuildScenes(Editor.EditorScene.all);
            runtime.ActivateScene(Editor.EditorScene.bootDefinition);
            return;
        }
        if (m_scene is "showroom" or "adart")
        {
            SceneDefinition scene = m_scene == "adart" ? AdArtScene.definition : ShowroomScene.definition;
            runtime.MakeCurrent();
            SceneManager.SetBuildScenes(scene);
            runtime.ActivateScene(scene);
            return;
        }
        runtime.MakeCurrent();
        SceneManager.SetBuildScenes(GameScenes.all);
        // The first scene's loading panel takes the player on to the main scene.
        runtime.ActivateScene(GameScenes.initScene);
    }

    static int RunHeadless(LaunchOptions options, string dataPath, string contentPath, TextWriter output)
    {
        using var host = new HeadlessHost(new HostOptions
        {
            dataPath = dataPath,
            contentPath = contentPath,
            screenWidth = options.width,
            screenHeight = options.height,
            seed = options.seed,
            logToConsole = true,
        });
        host.runtime.MakeCurrent();
        Boot(host.runtime);
        int frames = 0;
        // With no frame limit only a quit request ends the loop. Both conditions are tested before
        // a step, so a limit of 0 runs no frame and a quit requested during a step stops the next
        // one.
        while ((options.frames is not int limit || frames < limit) && !host.runtime.quitRequested)
        {
            host.Step();
            frames++;
        }
        // Reached by the frame limit as well as by a quit request, so both ends notify the game.
        host.runtime.NotifyQuit();
        output.WriteLine($"vorrel: ran {frames} frames headless");
        return 0;
    }
}
