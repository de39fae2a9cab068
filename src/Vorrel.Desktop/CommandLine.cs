/*
 * Turns the program's arguments into a LaunchOptions, or into one error message. Parse walks the
 * arguments, finds each in the options table and calls that row's apply, which checks the value
 * and writes it into the result. The small helpers below the table share one contract with apply:
 * null means the value was accepted, a string is the error to show. The level is checked only
 * after the last argument, because the scene decides which levels are valid. Usage prints the same
 * table as help.
 */
using System.Globalization;
using System.Text;
using Vorrel.Types;

namespace Vorrel.Desktop;

/// The command line of `vorrel`. Options are rows of one table, so a new option is one more row.
public static class CommandLine
{
    /// <summary>
    /// Parse looks names up here by exact match, case included, and Usage prints the rows in this
    /// order. A row with a null value name is a switch, and its lambda ignores the value. Setting
    /// --economy also turns autoplay on.
    /// </summary>
    public static readonly List<CommandOption> options =
    [
        new("--data-dir", "DIR", "folder for settings, save file, log and screenshots", (o, v) => Folder(v, "--data-dir", d => o.dataDir = d)),
        new("--content-dir", "DIR", "folder of the game's data files (default: content/ beside the program)", (o, v) => Folder(v, "--content-dir", d => o.contentDir = d)),
        new("--windowed", null, "open in a window (the default)", (o, _) => { o.fullscreen = false; return null; }),
        new("--fullscreen", null, "open full screen", (o, _) => { o.fullscreen = true; return null; }),
        new("--size", "WxH", "window size in pixels (default 540x960)", ApplySize),
        new("--frames", "N", "quit after N frames", (o, v) => PositiveInt(v, "--frames", n => o.frames = n)),
        new("--screenshot", "PATH", "save the last frame as a PNG (F12 in play saves into the data folder)", (o, v) => { o.screenshotPath = v; return null; }),
        new("--shots-every", "N", "save every Nth frame as DIR/frame-NNNNNN.png (DIR: --shots-dir, else shots/ in the data folder)", (o, v) => PositiveInt(v, "--shots-every", n => o.shotsEvery = n)),
        new("--frame-stats", null, "time every frame and log a summary on quit: our CPU without the GL calls, the GL calls, draw calls, triangles, bytes allocated per frame", (o, _) => { o.frameStats = true; return null; }),
        new("--steady", null, "every frame advances the game by 1/60 s whatever the clock says, so that the same run draws the same frames (screenshots to compare)", (o, _) => { o.steady = true; return null; }),
        new("--shots-dir", "DIR", "folder for the frames of --shots-every", (o, v) => { o.shotsFolder = v; return null; }),
        new("--headless", null, "no window: run the game on the headless host", (o, _) => { o.headless = true; return null; }),
        new("--seed", "N", "seed the shared random generator", (o, v) => int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? Set(() => o.seed = n) : $"--seed needs a whole number, not '{v}'"),
        new("--ads", "MODE", "house ads: normal, always, never, flaky or instant (default normal)", (o, v) => PublisherOptions.TryParse(v, out _) ? Set(() => o.ads = v) : $"--ads needs {PublisherOptions.AdModeNames}, not '{v}'"),
        new("--channel", "NAME", "distribution channel reported to the publisher services (default desktop)", (o, v) => string.IsNullOrWhiteSpace(v) ? "--channel needs a name, not an empty one" : Set(() => o.channel = v)),
        new("--scene", "NAME", "what to run: game (the default), editor (the level editor), showroom (every catalogue model at once), adart (each item alone in turn, for the house ads' pictures) or demo", ApplyScene),
        new("--level", "LEVEL", "race this level: random, short:N, long:N, capture:N or tournament:N (N from 1); with --scene editor: short:N, long:N, capture:N or new", ApplyLevel),
        new("--theme", "NAME", "force every level's theme: Green, Beach, Snow, Lava, Mars, RockySea or Forest", ApplyTheme),
        new("--pattern", "NAME", "the random course places only this obstacle pattern of the catalogue (e.g. bridge.long)", (o, v) => { o.pattern = v; return null; }),
        new("--equip", "ITEMS", "the car wears these catalogue items, e.g. car:2,body:5,wheel:3,flag:4 (N from 1; the save is not changed)", (o, v) => RaceOptions.ParseEquip(v ?? "", o.equip)),
        new("--autoplay", null, "the game plays itself: it starts races from the menu, the autopilot drives and every screen is answered as a player would", (o, _) => { o.autoplay = true; return null; }),
        new("--stop-at-pattern", "F", "quit once the car is F (0 to 1) across the course's first obstacle pattern; with --screenshot, a picture of it",
            (o, v) => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && f >= 0f && f <= 1f
                ? Set(() => o.stopAtPattern = f) : $"--stop-at-pattern needs a number from 0 to 1, not '{v}'"),
        new("--full-throttle", null, "with --autoplay: hold the throttle from start to finish instead of driving with care", (o, _) => { o.fullThrottle = true; return null; }),
        new("--report", "PATH", "write a JSON report after every race: results, coins paid, final coin balance", (o, v) => { o.reportPath = v; return null; }),
        new("--economy", "PATH", "the autoplay as a spending player (a video on every third win, the cheapest shop and garage buys as soon as affordable); writes when each item, car, upgrade, the garage and the tournament are reached to PATH (JSON) and a table beside it (.md)",
            (o, v) => string.IsNullOrWhiteSpace(v) ? "--economy needs a file path" : Set(() => { o.economyPath = v; o.autoplay = true; })),
        new("--races", "N", "quit after N races (headless with --autoplay: 1)", (o, v) => PositiveInt(v, "--races", n => o.races = n)),
        new("--open", "SCREEN", "open a screen once the menu is up: shop, shop:N (tab 1-4), garage, trial, tournament, tournament:play or a popup: " + string.Join(", ", MenuOpener.popups), (o, v) => MenuOpener.Check(v ?? "") ?? Set(() => o.open = v)),
        new("--lose-after", "S", "debug: lose every race after S seconds of racing (shows the lose popup)", (o, v) => PositiveInt(v, "--lose-after", n => o.loseAfter = n)),
        new("--debug", null, "debug: the developer's level menu (its DEBUG button sits under the money bar at the left edge)", (o, _) => { o.debug = true; return null; }),
        new("--version", null, "print the version and exit", (o, _) => { o.version = true; return null; }),
        new("--help", null, "show this help", (o, _) => { o.help = true; return null; }),
    ];

    /// Reads the arguments; on failure `error` says why and the result is null.
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var result = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            // Splits at the first "=", so "--size=800x600" gives "--size" and "800x600", and a
            // value may itself contain "=". "--channel=" gives an empty value, which still counts
            // as given and is left for the row to judge.
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            CommandOption? option = options.Find(o => o.name == arg);
            if (option is null)
            {
                // Quotes the argument as typed, since arg may have lost its "=value" part by now.
                error = $"unknown option '{args[i]}'";
                return null;
            }
            string? value = null;
            if (option.valueName is not null)
            {
                if (inline is not null)
                {
                    value = inline;
                }
                else if (i + 1 < args.Count)
                {
                    // Takes the next argument as the value whatever it starts with, so "--seed -5"
                    // works, and moves i past it so that it is not read as an option.
                    value = args[++i];
                }
                else
                {
                    error = $"{option.name} needs a value ({option.valueName})";
                    return null;
                }
            }
            else if (inline is not null)
            {
                // A switch refuses even an empty inline value: "--debug=" fails just like
                // "--debug=1".
                error = $"{option.name} takes no value";
                return null;
            }
            // Each option takes effect at once, in the order typed, so of "--windowed
            // --fullscreen" the last one wins. The first error ends the parse, and the half-filled
            // result is dropped.
            error = option.apply(result, value);
            if (error is not null)
            {
                return null;
            }
        }
        // The editor opens other levels than a race can start on: checked once the scene is known.
        if (result.level is { } level && (result.scene == "editor" ? !Vorrel.Editor.EditorScene.IsChoice(level) : RaceOptions.ParseLevel(level, out _, out _) is not null))
        {
            // ParseLevel returns null for a valid level and otherwise the message, so it is called
            // again here to get the text. Waiting until after the loop lets --level stand before
            // --scene.
            error = result.scene == "editor"
                ? $"--level with --scene editor needs short:N, long:N, capture:N or new, not '{level}'"
                : RaceOptions.ParseLevel(level, out _, out _);
            return null;
        }
        return result;
    }

    /// <summary>
    /// Pads the name and value to 20 characters. Longer text is not cut but would run straight into
    /// its help; the widest row, "--stop-at-pattern F", has 19.
    /// </summary>
    public static string Usage()
    {
        var sb = new StringBuilder("Usage: vorrel [options]\n\nOptions:\n");
        foreach (CommandOption o in options)
        {
            string left = o.valueName is null ? o.name : $"{o.name} {o.valueName}";
            sb.Append("  ").Append(left.PadRight(20)).Append(o.help).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// "800x600" splits into two parts, with a small or a capital x. NumberStyles.None refuses
    /// signs and spaces, so "800 x 600" fails, as does a null value, which leaves a single empty
    /// part. Both limits are inclusive, and the width and height are set only when both are good.
    /// </summary>
    static string? ApplySize(LaunchOptions o, string? v)
    {
        string[] parts = (v ?? "").Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 64 || h < 64 || w > 16384 || h > 16384)
        {
            return $"--size needs WIDTHxHEIGHT in pixels (64 to 16384), not '{v}'";
        }
        o.width = w;
        o.height = h;
        return null;
    }

    static string? ApplyScene(LaunchOptions o, string? v)
    {
        // The names must match exactly, so "Editor" is refused, and so is null. A new scene needs
        // its name here, in the message and in the help row.
        if (v is not ("game" or "editor" or "showroom" or "adart" or "demo"))
        {
            return $"--scene needs game, editor, showroom, adart or demo, not '{v}'";
        }
        o.scene = v;
        return null;
    }

    /// Checked with the scene, once the whole line is read.
    static string? ApplyLevel(LaunchOptions o, string? v)
    {
        // Stored unchecked. Null becomes an empty string so that Parse still sees a level and
        // tests it.
        o.level = v ?? "";
        return null;
    }

    /// <summary>
    /// Writes the theme only when ParseTheme reports no error; otherwise its message goes back
    /// unchanged.
    /// </summary>
    static string? ApplyTheme(LaunchOptions o, string? v)
    {
        string? error = RaceOptions.ParseTheme(v ?? "", out EnviroType theme);
        if (error is null)
        {
            o.theme = theme;
        }
        return error;
    }

    /// <summary>
    /// Refuses null, empty and blank names. Whether the folder exists is not looked at here.
    /// </summary>
    static string? Folder(string? v, string name, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(v))
        {
            return $"{name} needs a folder, not an empty name";
        }
        set(v);
        return null;
    }

    /// <summary>
    /// Accepts digits only: "0", "-1", "+5" and "1.5" all get the message, as does a number too
    /// large for an int. The setter runs only for a good value.
    /// </summary>
    static string? PositiveInt(string? v, string name, Action<int> set)
    {
        if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
        {
            return $"{name} needs a whole number of at least 1, not '{v}'";
        }
        set(n);
        return null;
    }

    /// <summary>
    /// Lets a row's lambda do an assignment inside a conditional expression, where the other branch
    /// is an error string; the null it returns means success.
    /// </summary>
    static string? Set(Action set)
    {
        set();
        return null;
    }
}
