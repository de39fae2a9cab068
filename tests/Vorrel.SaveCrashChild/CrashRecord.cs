using Vorrel;

/// A record whose every member follows from one counter, so a torn or mixed record is detectable.
public static class CrashRecord
{
    public static SavedDatas For(ulong i)
    {
        var r = new SavedDatas
        {
            softCurrency = i,
            hardCurrency = i * 3,
            playerRank = i + 1,
            sessionCount = (uint)i,
            playerName = "玩家" + i,
            totalLevelDoneCount = (int)(i % 100000),
            // A length that changes with i, so the file size changes from save to save.
            unlockedBodies = Enumerable.Range(0, (int)(i % 7) + 1).ToList(),
        };
        r.UpdateSaveDatas(6);
        return r;
    }

    /// The counter the record was built from, or null if any member disagrees with it.
    public static ulong? CounterOf(SavedDatas r)
    {
        ulong i = r.softCurrency;
        bool whole = r.hardCurrency == i * 3 && r.playerRank == i + 1 && r.sessionCount == (uint)i
            && r.playerName == "玩家" + i && r.totalLevelDoneCount == (int)(i % 100000)
            && r.unlockedBodies != null && r.unlockedBodies.SequenceEqual(Enumerable.Range(0, (int)(i % 7) + 1))
            && r.carLevels != null && r.carLevels.Count == 6 && r.haveCompleteTutorial == false;
        return whole ? i : null;
    }
}
