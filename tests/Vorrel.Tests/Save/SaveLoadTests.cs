/*
 * Checks which record SavedDatas.LoadDatas returns and which files it leaves, for many states of
 * the save folder. Each test points the static folder override at its own temporary folder,
 * prepares the save, backup or temporary file there, loads for six cars, then inspects the record
 * and the folder. The cases show the order of recovery: the save file, then a whole temporary
 * file, then the backup, then a new player. They also separate three treatments of a bad file:
 * moved aside when nothing in it is readable, copied aside when single members are bad, and left
 * alone when access is denied.
 */
using System.Text;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Save;

/// Loading the save file: old, extra, short and empty records, and every kind of unreadable file.
public sealed class SaveLoadTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    /// <summary>
    /// The folder must be redirected before the first use of savePath, which follows the override;
    /// Dispose clears it so that later tests do not see a deleted folder.
    /// </summary>
    public SaveLoadTests()
    {
        SavedDatas.folderOverride = m_folder.path;
    }

    public void Dispose()
    {
        SavedDatas.folderOverride = null;
        m_folder.Dispose();
    }

    private static string savePath => SavedDatas.path;

    /// <summary>
    /// Wraps the text in a valid stream, so a test that uses it exercises the JSON reader and not
    /// the stream decoder.
    /// </summary>
    private static void WriteJson(string json) => File.WriteAllBytes(savePath, SaveStream.Encode(Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void MissingFileGivesANewPlayerAndWritesNothing()
    {
        SavedDatas record = SavedDatas.LoadDatas(6, out _);
        Assert.Equal("自己", record.playerName);
        Assert.Equal(1ul, record.playerRank);
        // These three indexes start at -1, not 0, because 0 is a valid index in a list.
        Assert.Equal([-1, -1, -1], new[] { record.selectedNationIndex, record.recentNationDefeated, record.lastRndOpponentNationIndex });
        Assert.Equal([0], record.unlockedCars!);
        Assert.Equal(new int[6], record.carLevels!);
        // A new player reaches the disk only with a later save; the load alone creates no file.
        Assert.Empty(Directory.GetFiles(m_folder.path));
    }

    [Fact]
    public void OldFileKeepsNewPlayerValuesForAbsentMembersAndIgnoresUnknownOnes()
    {
        // One text covers four cases: carLevels is too short and is padded from [2,1] to
        // [2,1,0,0,0,0], unlockedBodies is present but empty and gets its entry 0, other members
        // are absent, and two names are unknown.
        WriteJson("{\"softCurrency\":1234,\"carLevels\":[2,1],\"unlockedBodies\":[],\"someFutureMember\":{\"a\":[1,2]},\"x\":\"y\"}");
        SavedDatas record = SavedDatas.LoadDatas(6, out _);
        Assert.Equal(1234ul, record.softCurrency);
        Assert.Equal("自己", record.playerName);
        Assert.Equal(-1, record.selectedNationIndex);
        Assert.Equal([2, 1, 0, 0, 0, 0], record.carLevels!);
        Assert.Equal([0], record.unlockedBodies!);
        Assert.Equal([0], record.unlockedWheels!);
        Assert.Empty(record.nationsDefeated!);
    }

    [Fact]
    public void LongerCarLevelListIsLeftAlone()
    {
        // Eight levels for six cars: the repair only pads, so levels beyond the current catalogue
        // are not cut off.
        WriteJson("{\"carLevels\":[1,1,1,1,1,1,1,1]}");
        Assert.Equal(8, SavedDatas.LoadDatas(6, out _).carLevels!.Count);
    }

    [Fact]
    public void LoadRewritesTheFileAtOnceInTheCurrentFormatBeforeTheListRepair()
    {
        WriteJson("{\"softCurrency\":5}");
        SavedDatas.LoadDatas(6, out _);
        string json = SaveStream.Decode(File.ReadAllBytes(savePath));
        // The file held one member before, so this beginning proves that the full record was
        // written.
        Assert.StartsWith("{\"lastApplicationLaunchTime\":0,", json);
        Assert.Contains("\"softCurrency\":5,", json);
        // The repaired lists reach the file with the next save, not this one.
        Assert.Contains("\"unlockedBodies\":[]", json);
        Assert.Contains("\"carLevels\":[]", json);
        // The rewrite goes through the normal save, which keeps the previous file as the backup.
        Assert.True(File.Exists(SaveFile.BackupPath(savePath)));
    }

    /// <summary>
    /// Each case fails at a different stage: no bytes, no stream header, a well-formed stream whose
    /// root is not a string, a string that is not JSON, JSON of the wrong shape, and a stream that
    /// ends inside its text.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles() => new()
    {
        { "zero-length", [] },
        { "not a stream", Encoding.UTF8.GetBytes("{\"softCurrency\":5}") },
        { "root is an int32 primitive", [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x08, 8, 42, 0, 0, 0, 0x0B] },
        { "text is not JSON", SaveStream.Encode("softCurrency=5"u8) },
        { "JSON array, not object", SaveStream.Encode("[1,2,3]"u8) },
        { "truncated", SaveFile.Encode(new SavedDatas())[..40] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFileIsMovedAsideAndThePlayerStartsAnew(string what, byte[] bytes)
    {
        File.WriteAllBytes(savePath, bytes);
        SavedDatas record = SavedDatas.LoadDatas(6, out _);
        Assert.Equal(0ul, record.softCurrency);
        Assert.Equal("自己", record.playerName);
        string aside = Assert.Single(Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // Moved, not copied: with no backup to restore, the folder is left without a save file.
        Assert.False(File.Exists(savePath), what);
    }

    [Fact]
    public void UnreadableFileFallsBackToTheBackup()
    {
        Assert.True(SavedDatas.SaveDatas(new SavedDatas { softCurrency = 100 }));
        // The second save turns the first into the backup, so 100 is what remains once the save
        // file holding 200 is overwritten below.
        Assert.True(SavedDatas.SaveDatas(new SavedDatas { softCurrency = 200 }));
        File.WriteAllBytes(savePath, [1, 2, 3]);

        SavedDatas record = SavedDatas.LoadDatas(6, out _);

        Assert.Equal(100ul, record.softCurrency);
        Assert.Single(Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*"));
        // The restored record is the save file again.
        Assert.Equal(100ul, SaveFile.TryRead(savePath, out _)!.softCurrency);
    }

    [Fact]
    public void MissingFileWithABackupRestoresTheBackup()
    {
        SavedDatas.SaveDatas(new SavedDatas { softCurrency = 7 });
        // A rename leaves the backup as the only file, a state in which a missing save must not be
        // taken for a new player.
        File.Move(savePath, SaveFile.BackupPath(savePath));
        Assert.Equal(7ul, SavedDatas.LoadDatas(6, out _).softCurrency);
    }

    [Fact]
    public void AKillBetweenTheTwoRenamesRestoresTheNewerTemporaryFileOverTheBackup()
    {
        SavedDatas.SaveDatas(new SavedDatas { softCurrency = 100 });
        SavedDatas.SaveDatas(new SavedDatas { softCurrency = 200 });
        // The state a kill leaves after the save file became the backup and before the temporary file was renamed.
        File.WriteAllBytes(SaveFile.TempPath(savePath), SaveFile.Encode(new SavedDatas { softCurrency = 300 }));
        // The overwrite is needed because the second save already left a backup holding 100;
        // afterwards the backup holds 200 and there is no save file.
        File.Move(savePath, SaveFile.BackupPath(savePath), overwrite: true);

        Assert.Equal(300ul, SavedDatas.LoadDatas(6, out _).softCurrency);
        Assert.Equal(300ul, SaveFile.TryRead(savePath, out _)!.softCurrency);
        // The recovery must not push the backup out: 300 takes the save file's place and 200 stays
        // behind it.
        Assert.Equal(200ul, SaveFile.TryRead(SaveFile.BackupPath(savePath), out _)!.softCurrency);
    }

    [Fact]
    public void ATornTemporaryFileIsPassedOverForTheBackup()
    {
        SavedDatas.SaveDatas(new SavedDatas { softCurrency = 100 });
        File.Move(savePath, SaveFile.BackupPath(savePath));
        // Fifty bytes end inside the text, as when a kill interrupts the writing of the temporary
        // file.
        File.WriteAllBytes(SaveFile.TempPath(savePath), SaveFile.Encode(new SavedDatas { softCurrency = 300 })[..50]);
        Assert.Equal(100ul, SavedDatas.LoadDatas(6, out _).softCurrency);
        // A torn temporary file is passed over without being kept aside, unlike an unreadable save
        // or backup.
        Assert.Empty(Directory.GetFiles(m_folder.path, "*.bad-*"));
    }

    /// <summary>
    /// Denied access says nothing about the content, so the loader must not treat the file as
    /// damaged. It reports the case through its out parameter, returns a new player's record and
    /// changes nothing on disk. With onlyTheBackup set, the denial meets the backup instead of the
    /// save file.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileTheGameMayNotReadIsLeftInPlace(bool onlyTheBackup)
    {
        SavedDatas.SaveDatas(new SavedDatas { softCurrency = 2230 });
        SavedDatas.SaveDatas(new SavedDatas { softCurrency = 2231 });
        if (onlyTheBackup)
        {
            File.Delete(savePath);
        }
        // Sorted, because the order in which GetFiles lists a folder is not guaranteed.
        string[] before = Directory.GetFiles(m_folder.path).Order().ToArray();
        byte[][] bytes = before.Select(File.ReadAllBytes).ToArray();
        // The reader is a static hook, so it must be put back in the finally block even when an
        // assertion fails; otherwise later loads would be denied too.
        SaveFile.readAllBytes = _ => throw new UnauthorizedAccessException("Access to the path is denied.");
        try
        {
            SavedDatas record = SavedDatas.LoadDatas(6, out bool forbidden);
            Assert.True(forbidden);
            Assert.Equal(0ul, record.softCurrency);
        }
        finally
        {
            SaveFile.readAllBytes = File.ReadAllBytes;
        }
        Assert.Equal(before, Directory.GetFiles(m_folder.path).Order());
        // Reads through File directly, not through the hook, to compare the real content.
        Assert.Equal(bytes, before.Select(File.ReadAllBytes));
    }

    [Fact]
    public void BothUnreadableMovesBothAsideAndStartsAnew()
    {
        File.WriteAllBytes(savePath, [9]);
        File.WriteAllBytes(SaveFile.BackupPath(savePath), [8]);
        Assert.Equal(1ul, SavedDatas.LoadDatas(6, out _).playerRank);
        // The two patterns do not overlap: the first needs .bad- right after the file name, the
        // second has .bak in between.
        Assert.Single(Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*"));
        Assert.Single(Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bak.bad-*"));
    }

    /// <summary>
    /// Each row gives a label, the broken member as JSON text, and the quoted name that the logged
    /// warning must contain.
    /// </summary>
    public static TheoryData<string, string, string> BadMembers() => new()
    {
        { "a number for the name", "\"playerName\":7", "\"playerName\"" },
        { "text for the coins", "\"softCurrency\":\"lots\"", "\"softCurrency\"" },
        { "a negative unsigned", "\"sessionCount\":-1", "\"sessionCount\"" },
        { "beyond 32 bits", "\"selectedBody\":99999999999", "\"selectedBody\"" },
        { "a fraction", "\"rateboxShown\":1.5", "\"rateboxShown\"" },
        { "an object for a flag", "\"noAds\":{}", "\"noAds\"" },
        { "a list that is not one", "\"nationsDefeated\":3", "\"nationsDefeated\"" },
    };

    [Theory]
    [MemberData(nameof(BadMembers))]
    public void ABadMemberTakesItsDefaultTheRestIsKeptAndTheOriginalIsCopiedAside(string what, string member, string named)
    {
        using var host = new HeadlessHost().Start(); // its log hears the loader
        // The broken member comes last. In the softCurrency row the name therefore occurs twice,
        // and the 5000 read first must survive the later bad value.
        byte[] bytes = SaveStream.Encode(Encoding.UTF8.GetBytes(
            "{\"softCurrency\":5000,\"levelProgression\":12,\"unlockedCars\":[0,3]," + member + "}"));
        File.WriteAllBytes(savePath, bytes);

        SavedDatas record = SavedDatas.LoadDatas(6, out bool forbidden);

        Assert.False(forbidden);
        Assert.Equal(5000ul, record.softCurrency);
        Assert.Equal(12, record.levelProgression);
        Assert.Equal([0, 3], record.unlockedCars!);
        var fresh = new SavedDatas();
        fresh.UpdateSaveDatas(6);
        // Just one of these members is broken in a given row and the others are absent, so the
        // whole group must equal a new player's whichever row runs.
        Assert.Equal((fresh.playerName, fresh.sessionCount, fresh.selectedBody, fresh.rateboxShown, fresh.noAds),
            (record.playerName, record.sessionCount, record.selectedBody, record.rateboxShown, record.noAds));
        Assert.Empty(record.nationsDefeated!);
        Assert.True(host.log.Contains(named, LogLevel.Warning), what);
        string aside = Assert.Single(Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // The original was only copied aside; the save file stays in place, rewritten in readable
        // form.
        Assert.Equal(5000ul, SaveFile.TryRead(savePath, out _)!.softCurrency);
    }

    [Fact]
    public void ABadListEntryIsLeftOutAndTheOtherEntriesKept()
    {
        // The text and the fraction are dropped and the rest keeps its order, so five entries
        // become [0, 4, 7].
        WriteJson("{\"unlockedWheels\":[0,\"x\",4,2.5,7]}");
        Assert.Equal([0, 4, 7], SavedDatas.LoadDatas(6, out _).unlockedWheels!);
    }

    [Fact]
    public void FilesSetAsideAreNeverDeleted()
    {
        for (int i = 0; i < 14; i++)
        {
            // A single byte is unreadable as a save, and its value marks the round, so the check
            // below can tell that all 14 files survive under names of their own, however quickly
            // the rounds follow each other.
            File.WriteAllBytes(savePath, [(byte)i]);
            SavedDatas.LoadDatas(6, out _);
        }
        string[] aside = Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*");
        Assert.Equal(Enumerable.Range(0, 14), aside.Select(f => (int)File.ReadAllBytes(f)[0]).Order());
    }

    [Fact]
    public void CopiesAsideStopAtTheirBudgetKeepingTheEarliest()
    {
        string earliest = savePath + ".bad-20260101T000000000";
        using (var big = File.Create(earliest))
        {
            // This one file already fills the whole budget, so there is no room for another copy.
            big.SetLength(SaveFile.AsideCopyBudgetBytes); // sparse: costs no disk
        }
        // The bad name would normally cause a copy aside. Here the load still keeps the 5 coins,
        // but it adds no copy and does not delete the earlier one to make room.
        WriteJson("{\"softCurrency\":5,\"playerName\":7}");

        Assert.Equal(5ul, SavedDatas.LoadDatas(6, out _).softCurrency);

        Assert.Equal([earliest], Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*"));
    }
}
