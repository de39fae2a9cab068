/*
 * Exercises SettingsStore against a real JSON file in a temporary folder. Setters change the store
 * in memory, Save writes the file, and a second store on the same path shows what reached the
 * disk. The tests also cover a save that fails midway, files that cannot be read, and numbers
 * outside their type's range.
 */
namespace Vorrel.Engine.Tests.Platform;

public class SettingsStoreTests : IDisposable
{
    readonly string m_dir = Directory.CreateTempSubdirectory("vorrel-settings-").FullName;

    public void Dispose() => Directory.Delete(m_dir, true);

    string file => Path.Combine(m_dir, "settings.json");

    [Fact]
    public void Values_round_trip_by_kind_and_missing_or_mismatched_keys_give_defaults()
    {
        var store = new SettingsStore(file);
        store.SetInt("sound", 1);
        store.SetFloat("volume", 0.35f);
        store.SetString("name", "玩家");
        store.Save();

        var reread = new SettingsStore(file);
        Assert.Equal(1, reread.GetInt("sound"));
        Assert.Equal(0.35f, reread.GetFloat("volume"));
        Assert.Equal("玩家", reread.GetString("name"));
        // The key exists but holds a float, so GetInt returns the given default and does not
        // convert 0.35.
        Assert.Equal(9, reread.GetInt("volume", 9));
        Assert.Equal(-1, reread.GetInt("missing", -1));
        reread.DeleteKey("sound");
        Assert.False(reread.HasKey("sound"));
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_previous_file_whole()
    {
        var store = new SettingsStore(file);
        store.SetInt("level", 3);
        store.Save();

        store.SetInt("level", 4);
        // The hook runs inside Save and stands for a crash at that point. Save must not let the
        // IOException out, or the test would end here.
        store.beforeRename = () => throw new IOException("power cut");
        store.Save();

        var reread = new SettingsStore(file);
        Assert.Equal(3, reread.GetInt("level"));
        store.beforeRename = null;
        // No setter is called again: the value 4 must have stayed in memory through the failed
        // save.
        store.Save();
        Assert.Equal(4, new SettingsStore(file).GetInt("level"));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty()
    {
        File.WriteAllText(file, "{ not json");
        var log = new Logger();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var store = new SettingsStore(file, log);
        Assert.False(store.HasKey("x"));
        Assert.Single(Directory.GetFiles(m_dir, "settings.json.bad-*"));
        Assert.True(sink.Contains("unreadable", LogLevel.Warning));
    }

    /// <summary>
    /// Each row is a label and the raw file content, as bytes so that invalid UTF-8 can be written
    /// exactly. The rows cover a root that is no object, an entry of the wrong shape, and broken
    /// text inside otherwise regular JSON.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles() => new()
    {
        { "an array", "[]"u8.ToArray() },
        { "a number", "5"u8.ToArray() },
        { "a string", "\"hello\""u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "text for an int", "{\"k\":{\"int\":\"x\"}}"u8.ToArray() },
        { "text for a float", "{\"k\":{\"float\":\"x\"}}"u8.ToArray() },
        { "an entry that is not an object", "{\"k\":5}"u8.ToArray() },
        { "invalid UTF-8 in a key", [.. "{\"a"u8, 0xC3, 0x28, .. "\":{\"int\":1}}"u8] },
        { "invalid UTF-8 in a string", [.. "{\"a\":{\"string\":\""u8, 0xFF, 0xFE, .. "\"}}"u8] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_an_object_of_entries_is_set_aside_whole_and_the_defaults_are_used(string what, byte[] bytes)
    {
        File.WriteAllBytes(file, bytes);
        var sink = new MemoryLogSink();
        var log = new Logger();
        log.AddSink(sink);

        var store = new SettingsStore(file, log);

        Assert.False(store.HasKey("k"), what);
        Assert.Equal(7, store.GetInt("a", 7));
        // The copy set aside must equal the input byte for byte, so nothing of the user's file is
        // lost.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(m_dir, "settings.json.bad-*"))));
        Assert.True(sink.Contains("unreadable", LogLevel.Warning));
        store.SetInt("k", 1);
        // Setting the bad file aside must leave the path free for a normal save.
        Assert.True(store.Save());
        Assert.Equal(1, new SettingsStore(file).GetInt("k"));
    }

    [Fact]
    public void Numbers_beyond_their_range_read_as_the_nearest_value_and_the_store_still_saves()
    {
        // 1e39 is above the float limit of about 3.4e38, and 99999999999 is above the int limit of
        // 2147483647. Both are clamped, and the floats do not become infinity.
        File.WriteAllText(file, "{\"v\":{\"float\":1e39},\"w\":{\"float\":-1e39},\"i\":{\"int\":99999999999}}");
        var store = new SettingsStore(file);
        Assert.Equal(float.MaxValue, store.GetFloat("v"));
        Assert.Equal(float.MinValue, store.GetFloat("w"));
        Assert.Equal(int.MaxValue, store.GetInt("i"));
        store.SetFloat("v", float.PositiveInfinity); // refused: JSON cannot hold it
        store.SetInt("x", 1);
        Assert.True(store.Save());
        // The refused infinity left the earlier clamped value in place, and that value survives
        // the save.
        Assert.Equal(float.MaxValue, new SettingsStore(file).GetFloat("v"));
    }
}
