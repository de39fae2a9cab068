/*
 * Turns a SavedDatas record into compact UTF-8 JSON and back, by hand-written member lists instead
 * of reflection. ToUtf8 writes each field under its own name; Overwrite parses a text and passes
 * each property to Member, which picks the field by name and converts the value through a small
 * typed reader. A typed reader signals a bad value with a FormatException, which Overwrite turns
 * into an entry in the problem list, so the other members still load. The names in ToUtf8 and
 * Member must match exactly: a new field needs a line in both, or it is lost on saving or loading.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorrel;

/// The compact JSON of the progress record: the 42 members in declaration order, unknown members ignored.
internal static class SavedDatasJson
{
    private static readonly JsonWriterOptions m_writerOptions = new()
    {
        Indented = false,
        // Names are written as UTF-8 text, not \u escapes, like the files of the first releases.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Nesting deeper than 64 levels makes the parse throw a JsonException, which rejects the text
    /// as a whole.
    /// </summary>
    private static readonly JsonDocumentOptions m_readerOptions = new() { MaxDepth = 64 };

    /// <summary>
    /// Gives the text as UTF-8 bytes, the form SaveStream.Encode takes, so no string is built on
    /// the way.
    /// </summary>
    public static byte[] ToUtf8(SavedDatas d)
    {
        // 1024 is only the starting capacity; the buffer grows when a long name or long lists need
        // more.
        var buffer = new ArrayBufferWriter<byte>(1024);
        // The writer holds back output until it is flushed, and disposing it does that. The buffer
        // must therefore be read only after this block, or the end of the text would be missing.
        using (var w = new Utf8JsonWriter(buffer, m_writerOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("lastApplicationLaunchTime", d.lastApplicationLaunchTime);
            w.WriteNumber("consecutiveDaysLaunches", d.consecutiveDaysLaunches);
            w.WriteNumber("lastApplicationQuitTime", d.lastApplicationQuitTime);
            w.WriteNumber("firstApplicationLaunchTime", d.firstApplicationLaunchTime);
            w.WriteNumber("sessionCount", d.sessionCount);
            w.WriteBoolean("subscribed", d.subscribed);
            w.WriteBoolean("noAds", d.noAds);
            w.WriteNumber("lifetimeCollect", d.lifetimeCollect);
            w.WriteNumber("rateboxShown", d.rateboxShown);
            w.WriteNumber("softCurrency", d.softCurrency);
            w.WriteNumber("hardCurrency", d.hardCurrency);
            // A null name is written as JSON null, which Overwrite skips, so it loads as the
            // default name.
            w.WriteString("playerName", d.playerName);
            w.WriteNumber("playerRank", d.playerRank);
            w.WriteNumber("selectedNationIndex", d.selectedNationIndex);
            w.WriteNumber("recentNationDefeated", d.recentNationDefeated);
            WriteList(w, "nationsDefeated", d.nationsDefeated);
            w.WriteNumber("tournamentCooldownRemainingTime", d.tournamentCooldownRemainingTime);
            w.WriteBoolean("tournamentIsUnlocked", d.tournamentIsUnlocked);
            w.WriteBoolean("garageIsUnlocked", d.garageIsUnlocked);
            w.WriteNumber("lastRndOpponentNationIndex", d.lastRndOpponentNationIndex);
            w.WriteNumber("tournamentDoneCount", d.tournamentDoneCount);
            w.WriteNumber("lastWeeklyVIPPopUpDate", d.lastWeeklyVIPPopUpDate);
            w.WriteNumber("lastDailyGiftDate", d.lastDailyGiftDate);
            w.WriteNumber("lastDailyVIPGiftDate", d.lastDailyVIPGiftDate);
            w.WriteNumber("lastWeeklyVIPGiftDate", d.lastWeeklyVIPGiftDate);
            w.WriteNumber("weeklyVIPGiftProgression", d.weeklyVIPGiftProgression);
            w.WriteNumber("selectedBody", d.selectedBody);
            WriteList(w, "unlockedBodies", d.unlockedBodies);
            w.WriteNumber("selectedWheel", d.selectedWheel);
            WriteList(w, "unlockedWheels", d.unlockedWheels);
            w.WriteNumber("selectedFlag", d.selectedFlag);
            WriteList(w, "unlockedFlags", d.unlockedFlags);
            w.WriteNumber("selectedFx", d.selectedFx);
            WriteList(w, "unlockedFxs", d.unlockedFxs);
            w.WriteNumber("selectedCar", d.selectedCar);
            WriteList(w, "unlockedCars", d.unlockedCars);
            WriteList(w, "carLevels", d.carLevels);
            w.WriteNumber("levelProgression", d.levelProgression);
            w.WriteNumber("postGameLevelDoneCount", d.postGameLevelDoneCount);
            w.WriteNumber("totalLevelDoneCount", d.totalLevelDoneCount);
            w.WriteNumber("levelGiftProgression", d.levelGiftProgression);
            w.WriteBoolean("haveCompleteTutorial", d.haveCompleteTutorial);
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// A null list is written as an empty array and so loads as an empty list, not as null.
    /// UpdateSaveDatas treats the two alike, so nothing is lost by it.
    /// </summary>
    private static void WriteList(Utf8JsonWriter w, string name, List<int>? list)
    {
        w.WriteStartArray(name);
        if (list != null)
        {
            foreach (int v in list)
            {
                w.WriteNumberValue(v);
            }
        }
        w.WriteEndArray();
    }

    /// Overwrites the members present in the text. A member of the wrong type or out of its range keeps its
    /// default and is named in `problems`; throws FormatException or JsonException only when the text itself is bad.
    public static void Overwrite(SavedDatas d, string json, List<string> problems)
    {
        using JsonDocument doc = JsonDocument.Parse(json, m_readerOptions);
        // EnumerateObject works only on an object, so a valid text such as [1] or 5 is refused
        // here. SaveFile.TryRead catches the exception and reports the file as unreadable.
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the saved text is not a JSON object");
        }
        // A name that occurs twice is applied twice in text order, so the later good value wins.
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            JsonElement v = p.Value;
            // Null counts as absent: the field keeps what it held and no problem is recorded.
            if (v.ValueKind == JsonValueKind.Null)
            {
                continue;
            }
            // The try surrounds one member, not the loop, so a bad value costs only itself. Each
            // conversion finishes before its assignment, so a throw leaves the field untouched.
            // For example, "sessionCount": -3 fails in UInt, sessionCount stays 0 and the loop
            // goes on with the next member.
            try
            {
                Member(d, p, problems);
            }
            catch (FormatException e)
            {
                problems.Add(e.Message + "; the default is kept");
            }
        }
    }

    private static void Member(SavedDatas d, JsonProperty p, List<string> problems)
    {
        // Names are compared exactly, case included; "PlayerName" would fall through to the
        // default branch.
        switch (p.Name)
        {
            case "lastApplicationLaunchTime": d.lastApplicationLaunchTime = UInt(p); break;
            case "consecutiveDaysLaunches": d.consecutiveDaysLaunches = UInt(p); break;
            case "lastApplicationQuitTime": d.lastApplicationQuitTime = UInt(p); break;
            case "firstApplicationLaunchTime": d.firstApplicationLaunchTime = UInt(p); break;
            case "sessionCount": d.sessionCount = UInt(p); break;
            case "subscribed": d.subscribed = Bool(p); break;
            case "noAds": d.noAds = Bool(p); break;
            case "lifetimeCollect": d.lifetimeCollect = UInt(p); break;
            case "rateboxShown": d.rateboxShown = Int(p); break;
            case "softCurrency": d.softCurrency = ULong(p); break;
            case "hardCurrency": d.hardCurrency = ULong(p); break;
            case "playerName": d.playerName = Str(p); break;
            case "playerRank": d.playerRank = ULong(p); break;
            case "selectedNationIndex": d.selectedNationIndex = Int(p); break;
            case "recentNationDefeated": d.recentNationDefeated = Int(p); break;
            case "nationsDefeated": d.nationsDefeated = List(p, problems); break;
            case "tournamentCooldownRemainingTime": d.tournamentCooldownRemainingTime = UInt(p); break;
            case "tournamentIsUnlocked": d.tournamentIsUnlocked = Bool(p); break;
            case "garageIsUnlocked": d.garageIsUnlocked = Bool(p); break;
            case "lastRndOpponentNationIndex": d.lastRndOpponentNationIndex = Int(p); break;
            case "tournamentDoneCount": d.tournamentDoneCount = ULong(p); break;
            case "lastWeeklyVIPPopUpDate": d.lastWeeklyVIPPopUpDate = UInt(p); break;
            case "lastDailyGiftDate": d.lastDailyGiftDate = UInt(p); break;
            case "lastDailyVIPGiftDate": d.lastDailyVIPGiftDate = UInt(p); break;
            case "lastWeeklyVIPGiftDate": d.lastWeeklyVIPGiftDate = UInt(p); break;
            case "weeklyVIPGiftProgression": d.weeklyVIPGiftProgression = Int(p); break;
            case "selectedBody": d.selectedBody = Int(p); break;
            case "unlockedBodies": d.unlockedBodies = List(p, problems); break;
            case "selectedWheel": d.selectedWheel = Int(p); break;
            case "unlockedWheels": d.unlockedWheels = List(p, problems); break;
            case "selectedFlag": d.selectedFlag = Int(p); break;
            case "unlockedFlags": d.unlockedFlags = List(p, problems); break;
            case "selectedFx": d.selectedFx = Int(p); break;
            case "unlockedFxs": d.unlockedFxs = List(p, problems); break;
            case "selectedCar": d.selectedCar = Int(p); break;
            case "unlockedCars": d.unlockedCars = List(p, problems); break;
            case "carLevels": d.carLevels = List(p, problems); break;
            case "levelProgression": d.levelProgression = Int(p); break;
            case "postGameLevelDoneCount": d.postGameLevelDoneCount = Int(p); break;
            case "totalLevelDoneCount": d.totalLevelDoneCount = Int(p); break;
            case "levelGiftProgression": d.levelGiftProgression = Int(p); break;
            case "haveCompleteTutorial": d.haveCompleteTutorial = Bool(p); break;
            // An unknown name is dropped without a problem entry. ToUtf8 writes only the names it
            // knows, so such a member is gone after the next save.
            default: break;
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetUInt32 throws InvalidOperationException on a value
    /// that is not a number, and Overwrite catches only FormatException per member. For a number it
    /// returns false when the value is negative, has a fraction such as 1.5, or exceeds 4294967295.
    /// </summary>
    private static uint UInt(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetUInt32(out uint v) ? v : throw Bad(p, "an unsigned 32-bit integer");

    /// <summary>
    /// Parsed straight from the digits and not through a double, so amounts above 2^53 keep their
    /// exact value.
    /// </summary>
    private static ulong ULong(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetUInt64(out ulong v) ? v : throw Bad(p, "an unsigned 64-bit integer");

    /// <summary>
    /// Negative numbers are accepted, which the -1 defaults of the nation indexes need to survive a
    /// save and load.
    /// </summary>
    private static int Int(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v) ? v : throw Bad(p, "a 32-bit integer");

    /// <summary>
    /// Only the JSON literals count; 0, 1 and "true" are refused.
    /// </summary>
    private static bool Bool(JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Bad(p, "true or false"),
    };

    /// <summary>
    /// GetString returns null only for a JSON null, which the kind test excludes, hence the
    /// null-forgiving mark.
    /// </summary>
    private static string Str(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw Bad(p, "a string");

    /// A bad entry is left out, not the whole list: one odd value must not take the player's items.
    private static List<int> List(JsonProperty p, List<string> problems)
    {
        // A value that is not an array at all fails as a whole member, so the field keeps its
        // default; only entries inside an array are judged one by one.
        if (p.Value.ValueKind != JsonValueKind.Array)
        {
            throw Bad(p, "an array of integers");
        }
        var list = new List<int>(p.Value.GetArrayLength());
        int index = 0;
        foreach (JsonElement e in p.Value.EnumerateArray())
        {
            // The kind test again comes first, since TryGetInt32 would throw on a string or a
            // nested array and lose the whole list.
            if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v))
            {
                list.Add(v);
            }
            else
            {
                problems.Add($"member \"{p.Name}\" entry {index} is not a 32-bit integer; left out");
            }
            // Counts positions in the saved array, left-out entries included, so the message
            // points at the right place: [0, "x", 4] gives the list 0, 4 and names entry 1.
            index++;
        }
        return list;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression.
    /// Overwrite appends the note about the default to this message.
    /// </summary>
    private static FormatException Bad(JsonProperty p, string expected) =>
        new($"member \"{p.Name}\" is not {expected}");
}
