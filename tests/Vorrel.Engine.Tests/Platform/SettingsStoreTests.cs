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
        store.beforeRename = () => throw new IOException("power cut");
        store.Save();

        var reread = new SettingsStore(file);
        Assert.Equal(3, reread.GetInt("level"));
        store.beforeRename = null;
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
}
