using System.Text;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Save;

/// Loading the save file: old, extra, short and empty records, and every kind of unreadable file.
public sealed class SaveLoadTests : IDisposable
{
    private readonly TempFolder m_folder = new();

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

    private static void WriteJson(string json) => File.WriteAllBytes(savePath, SaveStream.Encode(Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void MissingFileGivesANewPlayerAndWritesNothing()
    {
        SavedDatas record = SavedDatas.LoadDatas(6);
        Assert.Equal("自己", record.playerName);
        Assert.Equal(1ul, record.playerRank);
        Assert.Equal([-1, -1, -1], new[] { record.selectedNationIndex, record.recentNationDefeated, record.lastRndOpponentNationIndex });
        Assert.Equal([0], record.unlockedCars!);
        Assert.Equal(new int[6], record.carLevels!);
        Assert.Empty(Directory.GetFiles(m_folder.path));
    }

    [Fact]
    public void OldFileKeepsNewPlayerValuesForAbsentMembersAndIgnoresUnknownOnes()
    {
        WriteJson("{\"softCurrency\":1234,\"carLevels\":[2,1],\"unlockedBodies\":[],\"someFutureMember\":{\"a\":[1,2]},\"x\":\"y\"}");
        SavedDatas record = SavedDatas.LoadDatas(6);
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
        WriteJson("{\"carLevels\":[1,1,1,1,1,1,1,1]}");
        Assert.Equal(8, SavedDatas.LoadDatas(6).carLevels!.Count);
    }

    [Fact]
    public void LoadRewritesTheFileAtOnceInTheCurrentFormatBeforeTheListRepair()
    {
        WriteJson("{\"softCurrency\":5}");
        SavedDatas.LoadDatas(6);
        string json = SaveStream.Decode(File.ReadAllBytes(savePath));
        Assert.StartsWith("{\"lastApplicationLaunchTime\":0,", json);
        Assert.Contains("\"softCurrency\":5,", json);
        // The repaired lists reach the file with the next save, not this one.
        Assert.Contains("\"unlockedBodies\":[]", json);
        Assert.Contains("\"carLevels\":[]", json);
        Assert.True(File.Exists(SaveFile.BackupPath(savePath)));
    }

    public static TheoryData<string, byte[]> UnreadableFiles() => new()
    {
        { "zero-length", [] },
        { "not a stream", Encoding.UTF8.GetBytes("{\"softCurrency\":5}") },
        { "root is an int32 primitive", [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x08, 8, 42, 0, 0, 0, 0x0B] },
        { "text is not JSON", SaveStream.Encode("softCurrency=5"u8) },
        { "JSON array, not object", SaveStream.Encode("[1,2,3]"u8) },
        { "member of the wrong type", SaveStream.Encode("{\"softCurrency\":\"lots\"}"u8) },
        { "negative unsigned", SaveStream.Encode("{\"softCurrency\":-1}"u8) },
        { "truncated", SaveFile.Encode(new SavedDatas())[..40] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFileIsMovedAsideAndThePlayerStartsAnew(string what, byte[] bytes)
    {
        File.WriteAllBytes(savePath, bytes);
        SavedDatas record = SavedDatas.LoadDatas(6);
        Assert.Equal(0ul, record.softCurrency);
        Assert.Equal("自己", record.playerName);
        string aside = Assert.Single(Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.False(File.Exists(savePath), what);
    }

    [Fact]
    public void UnreadableFileFallsBackToTheBackup()
    {
        Assert.True(SavedDatas.SaveDatas(new SavedDatas { softCurrency = 100 }));
        Assert.True(SavedDatas.SaveDatas(new SavedDatas { softCurrency = 200 }));
        File.WriteAllBytes(savePath, [1, 2, 3]);

        SavedDatas record = SavedDatas.LoadDatas(6);

        Assert.Equal(100ul, record.softCurrency);
        Assert.Single(Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*"));
        // The restored record is the save file again.
        Assert.Equal(100ul, SaveFile.TryRead(savePath, out _)!.softCurrency);
    }

    [Fact]
    public void MissingFileWithABackupRestoresTheBackup()
    {
        SavedDatas.SaveDatas(new SavedDatas { softCurrency = 7 });
        File.Move(savePath, SaveFile.BackupPath(savePath));
        Assert.Equal(7ul, SavedDatas.LoadDatas(6).softCurrency);
    }

    [Fact]
    public void BothUnreadableMovesBothAsideAndStartsAnew()
    {
        File.WriteAllBytes(savePath, [9]);
        File.WriteAllBytes(SaveFile.BackupPath(savePath), [8]);
        Assert.Equal(1ul, SavedDatas.LoadDatas(6).playerRank);
        Assert.Single(Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*"));
        Assert.Single(Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bak.bad-*"));
    }

    [Fact]
    public void FilesSetAsideArePrunedToTheNewestTen()
    {
        for (int i = 0; i < 14; i++)
        {
            File.WriteAllBytes(savePath, [(byte)i]);
            SavedDatas.LoadDatas(6);
        }
        string[] aside = Directory.GetFiles(m_folder.path, SavedDatas.FileName + ".bad-*");
        Assert.Equal(10, aside.Length);
        Assert.Contains(aside, f => File.ReadAllBytes(f)[0] == 13);
    }
}
