/*
 * Covers the notice that reports a save problem, from two starting points: a save that fails in
 * the running main scene, and a save file that cannot be read at boot. Each test breaks the save
 * by its own means, boots a game host, then advances time by hand and reads the notice found in
 * the scene. Both the wording and the moment of appearing are checked.
 */
using Vorrel.Engine.UI;
using Vorrel.Tests.Support;
using Vorrel.UI;

namespace Vorrel.Tests.UI;

/// The notice the game shows when progress cannot be saved: once, for a few seconds, never in the way.
public sealed class SaveNoticeTests
{
    private static SaveNotice Notice() => EngineObject.FindObjectOfType<SaveNotice>()!;

    [Fact]
    public void AFailedSaveIsToldOnceWithTheFolderAndTheNoticeLeavesOnItsOwn()
    {
        using GameHost game = new GameHost().Boot();
        game.EnterMainScene();
        SaveNotice notice = Notice();
        Assert.False(notice.isShowing);
        Directory.CreateDirectory(game.savePath); // the save file's name is taken by a folder

        ApplicationManager.AddSoftCurrency(470);
        // Nothing is checked until 1.1 s of stepped time have passed, so the failed write and the
        // notice both have time to happen.
        game.host.StepSeconds(1.1f);

        Assert.True(notice.isShowing);
        Assert.Equal((SaveNotice.CannotSaveText, game.dataPath), (notice.title.text, notice.folder.text));
        // Inactive children are searched too, so no graphic under the notice can catch a touch
        // meant for the game.
        Assert.DoesNotContain(notice.GetComponentsInChildren<Graphic>(includeInactive: true), g => g.raycastTarget);
        Assert.Equal(1f, Time.timeScale);

        game.host.StepSeconds(9f);
        Assert.False(notice.isShowing);
        ApplicationManager.AddSoftCurrency(1);
        game.host.StepSeconds(20f);
        // saveFailing is still true here, so the notice is hidden because it was already told, not
        // because saving recovered.
        Assert.True(game.datas.saveFailing);
        Assert.False(notice.isShowing);
    }

    [Fact]
    public void AForbiddenSaveFileIsToldAtBoot()
    {
        using var data = new TempFolder();
        File.WriteAllBytes(data.File(SavedDatas.FileName), SaveFile.Encode(new SavedDatas { softCurrency = 2230 }));
        SaveFile.readAllBytes = _ => throw new UnauthorizedAccessException("Access to the path is denied.");
        try
        {
            using GameHost game = new GameHost(dataPath: data.path).Boot();
            game.host.Step();
            Assert.False(Notice().isShowing); // not over the loading panel
            game.EnterMainScene();
            Assert.True(Notice().isShowing);
            Assert.Equal(SaveNotice.ForbiddenText, Notice().title.text);
        }
        finally
        {
            // The reader is a static delegate: without this reset, later tests would read saves
            // through the throwing one.
            SaveFile.readAllBytes = File.ReadAllBytes;
        }
    }
}
