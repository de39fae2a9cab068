/*
 * Holds the player's progress as plain public fields whose initialisers serve as the defaults for
 * a new player and for members the saved text lacks. The list fields start as null, and a loaded
 * record may leave them so. UpdateSaveDatas replaces null lists, so it has to run on a new or
 * loaded record before code that expects the lists to exist.
 */
namespace Vorrel;

/// The progress record kept in "product.sav"; the field order is the member order of the file.
public sealed partial class SavedDatas
{
    public const string FileName = "product.sav";

    public uint lastApplicationLaunchTime;
    public uint consecutiveDaysLaunches;
    public uint lastApplicationQuitTime;
    public uint firstApplicationLaunchTime;
    public uint sessionCount;
    public bool subscribed;
    public bool noAds;
    public uint lifetimeCollect;
    public int rateboxShown;
    public ulong softCurrency;
    public ulong hardCurrency;
    public string playerName = "自己";
    public ulong playerRank = 1;
    /// <summary>
    /// Starts at -1, which no list index can equal, because 0 is a real index.
    /// </summary>
    public int selectedNationIndex = -1;
    public int recentNationDefeated = -1;
    public List<int>? nationsDefeated;
    public uint tournamentCooldownRemainingTime;
    public bool tournamentIsUnlocked;
    public bool garageIsUnlocked;
    public int lastRndOpponentNationIndex = -1;
    public ulong tournamentDoneCount;
    public uint lastWeeklyVIPPopUpDate;
    public uint lastDailyGiftDate;
    public uint lastDailyVIPGiftDate;
    public uint lastWeeklyVIPGiftDate;
    public int weeklyVIPGiftProgression;
    public int selectedBody;
    public List<int>? unlockedBodies;
    public int selectedWheel;
    public List<int>? unlockedWheels;
    public int selectedFlag;
    public List<int>? unlockedFlags;
    public int selectedFx;
    public List<int>? unlockedFxs;
    public int selectedCar;
    public List<int>? unlockedCars;
    public List<int>? carLevels;
    public int levelProgression;
    public int postGameLevelDoneCount;
    public int totalLevelDoneCount;
    public int levelGiftProgression;
    public bool haveCompleteTutorial;

    /// Repairs the lists: every player owns item 0 of each kind and has a level for every car.
    public void UpdateSaveDatas(int carCount)
    {
        unlockedBodies = StartingListIfEmpty(unlockedBodies);
        unlockedWheels = StartingListIfEmpty(unlockedWheels);
        unlockedFlags = StartingListIfEmpty(unlockedFlags);
        unlockedFxs = StartingListIfEmpty(unlockedFxs);
        unlockedCars = StartingListIfEmpty(unlockedCars);
        carLevels ??= [];
        // Only pads at the end: three levels with a carCount of 5 gain two zeros, while a list
        // longer than carCount keeps its extra entries.
        while (carLevels.Count < carCount)
        {
            carLevels.Add(0);
        }
        // Unlike the unlocked lists, this one may stay empty, so it gets no starting entry.
        nationsDefeated ??= [];
    }

    /// <summary>
    /// Null and empty both give a new list holding 0; a list with entries comes back as the same
    /// object, so [0, 3] is untouched.
    /// </summary>
    private static List<int> StartingListIfEmpty(List<int>? list)
    {
        if (list == null || list.Count == 0)
        {
            return [0];
        }
        return list;
    }
}
