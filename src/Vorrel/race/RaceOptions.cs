using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// How the executable asked the races to run: which level, driven by the autopilot or not, how many races and
/// where to write the report. Set before the game boots; the race director reads it.
public static class RaceOptions
{
    /// "random", "short:N" or "long:N" (N from 1), or null for the player's own progression.
    public static string? level { get; set; }

    /// The theme every level takes instead of its own; null keeps the level's theme.
    public static EnviroType? theme { get; set; }

    /// The autoplay holds the throttle from start to finish instead of driving with care (a full-throttle player).
    public static bool fullThrottle { get; set; }

    /// Quit once the car is this far (0 to 1) across the course's first obstacle pattern: with --screenshot, a
    /// picture of it. Null keeps racing.
    public static float? stopAtPattern { get; set; }

    /// The one obstacle pattern the random course uses, by name, for looking at it; null uses the catalogue.
    public static string? pattern { get; set; }

    /// Catalogue indices (0-based, by `UnlockableContentType`) the player's car wears instead of the saved
    /// selection, for looking at items; null keeps the selection. The save file is not touched.
    public static int?[] equip { get; } = new int?[5];

    /// The autopilot drives and races start at once.
    public static bool autoplay { get; set; }

    /// With `autoplay`, the player spends as the economy run's player does (a video on every third win, the
    /// shop's and the garage's cheapest buys as soon as affordable) and the clock follows the game's time.
    public static bool economy { get; set; }

    /// Where the economy run's JSON report (and its Markdown table beside it) is written; null writes none.
    public static string? economyPath { get; set; }

    /// Races to run before the game quits; null runs on for ever.
    public static int? races { get; set; }

    /// Where the JSON report is written after every race; null writes none.
    public static string? reportPath { get; set; }

    /// Game seconds after which a race counts as timed out.
    public static float raceTimeout { get; set; } = 240f;

    /// Seconds between the end of a race and the fade to the next one.
    public static float endPause { get; set; } = 2.5f;

    /// Set when a level choice cannot be honoured.
    public static string? error { get; set; }

    /// Back to the defaults (tests).
    public static void Reset()
    {
        level = null;
        theme = null;
        pattern = null;
        stopAtPattern = null;
        fullThrottle = false;
        Array.Clear(equip);
        autoplay = false;
        economy = false;
        economyPath = null;
        races = null;
        reportPath = null;
        raceTimeout = 240f;
        endPause = 2.5f;
        error = null;
    }

    /// Parses a level choice: the list ("random", "short", "long" or "tournament", a nation) and the 1-based number, or an error.
    public static string? ParseLevel(string text, out string list, out int number)
    {
        list = "";
        number = 0;
        if (text == "random")
        {
            list = "random";
            return null;
        }
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        string head = colon < 0 ? text : text[..colon];
        if (colon < 0 || head is not ("short" or "long" or "tournament")
            || !int.TryParse(text[(colon + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number)
            || number < 1)
        {
            return $"--level needs random, short:N, long:N or tournament:N with N from 1, not '{text}'";
        }
        list = head;
        return null;
    }

    /// Parses a theme name, any case: one of the `EnviroType` names, or an error.
    public static string? ParseTheme(string text, out EnviroType theme)
    {
        foreach (EnviroType type in Enum.GetValues<EnviroType>())
        {
            if (string.Equals(type.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                theme = type;
                return null;
            }
        }
        theme = EnviroType.Green;
        return $"--theme needs one of {string.Join(", ", Enum.GetNames<EnviroType>())}, not '{text}'";
    }

    /// Parses "car:N,body:N,wheel:N,flag:N,fx:N" (any subset, N from 1) into 0-based indices, or an error.
    public static string? ParseEquip(string text, int?[] into)
    {
        foreach (string part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = part.IndexOf(':', StringComparison.Ordinal);
            UnlockableContentType? kind = colon < 0 ? null : part[..colon].ToLowerInvariant() switch
            {
                "car" => UnlockableContentType.CAR,
                "body" => UnlockableContentType.BODY,
                "wheel" => UnlockableContentType.WHEEL,
                "flag" => UnlockableContentType.FLAG,
                "fx" => UnlockableContentType.FX,
                _ => null,
            };
            if (kind is not { } k || !int.TryParse(part[(colon + 1)..], System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int number) || number < 1)
            {
                return $"--equip needs car:N, body:N, wheel:N, flag:N or fx:N (N from 1) separated by commas, not '{part}'";
            }
            into[(int)k] = number - 1;
        }
        return null;
    }

    /// Checks the `equip` indices against the catalogue: the first one past its list, as an error naming it.
    public static string? CheckEquip(GameDatas datas)
    {
        foreach (UnlockableContentType kind in Enum.GetValues<UnlockableContentType>())
        {
            if (equip[(int)kind] is int index && datas.GetUnlockableContentArray(kind).Length is int count && index >= count)
            {
                string name = kind == UnlockableContentType.FX ? "fx" : kind.ToString().ToLowerInvariant();
                return $"--equip {name}:{index + 1}: the catalogue has {count} of that kind (1 to {count})";
            }
        }
        return null;
    }

    /// The item of that kind the player's car wears: the forced one when `equip` names a valid index, else the
    /// saved selection.
    public static UnlockableContentScriptable Equipped(GameDatas datas, UnlockableContentType kind)
    {
        if (equip[(int)kind] is int index)
        {
            UnlockableContentScriptable[] items = datas.GetUnlockableContentArray(kind);
            if (index < items.Length)
            {
                return items[index];
            }
            Debug.LogError($"--equip: there is no {kind} number {index + 1} (the catalogue has {items.Length})");
            equip[(int)kind] = null;
        }
        return datas.GetCurrentUnlockableContent(kind);
    }
}
