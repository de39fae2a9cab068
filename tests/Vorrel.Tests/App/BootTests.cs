/*
 * Boots the whole game without a display and checks the state it leaves behind: player data,
 * settings, frame timing, the root object and the files on disk. Most tests go through `GameHost`,
 * and those that need particular files prepare a `TempFolder` first and pass it in as the data or
 * content path. The folder is declared before the host, so it is disposed after the host that uses
 * it.
 */
using Vorrel.Tests.Support;

namespace Vorrel.Tests.App;

public class BootTests
{
    [Fact]
    public void FirstSceneBootsTheRootObjectAndLoadsThePlayerData()
    {
        using GameHost game = new GameHost().Boot();
        Assert.True(ApplicationManager.isInitialized);
        Assert.True(ApplicationManager.config.isInitialized);
        // A new record starts from zero sessions and the boot counts itself, so the first run
        // reads 1.
        Assert.Equal(1u, game.datas.sessionCount);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(1, QualitySettings.vSyncCount);
        Assert.Equal(1f / 90f, Time.fixedDeltaTime, 6);
        Assert.True(ApplicationManager.utcInitialized);
        Assert.Equal(ApplicationManager.utcTime, game.datas.firstApplicationLaunchTime);
        Assert.NotNull(ApplicationManager.currentCulture);
        // The boot itself writes nothing: the new count goes out with the next save something else asks for.
        Assert.False(File.Exists(game.savePath));
    }

    [Fact]
    public void SecondBootReadsWhatTheFirstSaved()
    {
        // Both hosts use this one folder, which is how the second boot finds the first one's
        // files.
        using var data = new TempFolder();
        using (GameHost first = new GameHost(dataPath: data.path).Boot())
        {
            ApplicationManager.AddSoftCurrency(250);
            first.datas.isSoundActive = false;
            // No save is requested here. Changing the data and letting a little over a second pass
            // is enough, and the file is checked while the first host is still alive, so it does
            // not depend on shutdown.
            first.host.StepSeconds(1.1f);
            Assert.True(File.Exists(first.savePath));
        }
        using GameHost second = new GameHost(dataPath: data.path).Boot();
        Assert.Equal(250ul, second.datas.softCurrency);
        // The second boot adds one to the stored count, so 2 also proves that the first session's
        // count went out with that save.
        Assert.Equal(2u, second.datas.sessionCount);
        Assert.False(second.datas.isSoundActive);
        ApplicationManager.assets.audioMixer.GetFloat("Master", out float master);
        // Sound switched off is applied to the mixer during the boot, as -80 dB on the master
        // channel.
        Assert.Equal(-80f, master);
    }

    /// <summary>
    /// The rows cover a root that is not an object, a value of the wrong type, and numbers out of
    /// range: 1e39 is too large for a float and ends as 1, while -3 ends as 0.
    /// </summary>
    [Theory]
    [InlineData("[]", 1f, 1f)]
    [InlineData("{\"k\":{\"int\":\"x\"}}", 1f, 1f)]
    [InlineData("{\"" + PlayerPrefKey.MusicVolume + "\":{\"float\":1e39},\"" + PlayerPrefKey.SfxVolume + "\":{\"float\":-3}}", 1f, 0f)]
    public void ASettingsFileOfAnyShapeNeverStopsTheBootAndVolumesStayInRange(string settings, float music, float sfx)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("settings.json"), settings);
        using GameHost game = new GameHost(dataPath: data.path).Boot();
        Assert.Equal((music, sfx), (game.datas.musicVolume, game.datas.sfxVolume));
        ApplicationManager.assets.audioMixer.GetFloat("Music", out float db);
        // Volume maps linearly to decibels: 1 gives 0 dB and 0 gives -80 dB.
        Assert.Equal(music * 80f - 80f, db);
        game.datas.isVibrationActive = false;
        Assert.True(game.datas.SaveDatas());
        // The file is read back through a new store with a default of 1, so a 0 can only come from
        // what was saved. A malformed file thus does not block later saves.
        Assert.Equal(0, new SettingsStore(data.File("settings.json")).GetInt(PlayerPrefKey.VibrationActive, 1));
    }

    [Fact]
    public void ReloadingTheFirstSceneKeepsTheOriginalRootObject()
    {
        using GameHost game = new GameHost().Boot();
        ApplicationManager root = ApplicationManager.singleton!;
        // Loading the first scene again must leave the existing root in place and no second one
        // beside it. The steps give the load time to finish before the count is taken.
        ApplicationManager.LoadScene(Vorrel.Scene.ASceneManager.Scene.InitScene);
        game.host.Step(3);
        Assert.Same(root, ApplicationManager.singleton);
        Assert.Single(EngineObject.FindObjectsOfType<ApplicationManager>());
    }

    [Fact]
    public void ABrokenContentFileStopsTheBootWithItsName()
    {
        using var content = new TempFolder();
        File.WriteAllText(content.File(GameContent.ConfigFileName), "{}");
        // This test starts `HeadlessHost` directly instead of through `GameHost`, so it clears the
        // static application state itself, before and after.
        ApplicationManager.ResetStaticState();
        using var host = new HeadlessHost(new HostOptions { scenes = Vorrel.Scene.GameScenes.all, contentPath = content.path });
        var e = Assert.Throws<ContentException>(() => host.Start());
        // The message starts with the file name and the JSON path, where `$` is the root, and then
        // names the missing `application` member.
        Assert.StartsWith("content/config.json: $: ", e.Message);
        Assert.Contains("application", e.Message);
        ApplicationManager.ResetStaticState();
    }
}
