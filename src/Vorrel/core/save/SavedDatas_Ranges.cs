using Vorrel.Engine;

namespace Vorrel;

public sealed partial class SavedDatas
{
    /// The top of every counter: far beyond any real play, and far enough below int.MaxValue that the game's
    /// own arithmetic on a count (+1, +3, a level number) can never wrap it negative.
    public const int CountMax = 1_000_000_000;

    /// A count held in its range; the setters use it so that increments saturate.
    public static int ClampCount(int value) => Math.Clamp(value, 0, CountMax);

    public static uint ClampCount(uint value) => Math.Min(value, (uint)CountMax);

    public static ulong ClampCount(ulong value) => Math.Min(value, (ulong)CountMax);

    /// Brings every count and every catalogue index of a loaded record into range, logging each value it
    /// changes; the rest of the record is left as it is. Returns the number of values changed.
    internal int CheckRanges(SaveCatalogue catalogue)
    {
        int fixes = 0;
        rateboxShown = Count(nameof(rateboxShown), rateboxShown, ref fixes);
        weeklyVIPGiftProgression = Count(nameof(weeklyVIPGiftProgression), weeklyVIPGiftProgression, ref fixes);
        levelProgression = Count(nameof(levelProgression), levelProgression, ref fixes);
        postGameLevelDoneCount = Count(nameof(postGameLevelDoneCount), postGameLevelDoneCount, ref fixes);
        totalLevelDoneCount = Count(nameof(totalLevelDoneCount), totalLevelDoneCount, ref fixes);
        levelGiftProgression = Count(nameof(levelGiftProgression), levelGiftProgression, ref fixes);
        sessionCount = (uint)Count(nameof(sessionCount), sessionCount, 0, ref fixes);
        consecutiveDaysLaunches = (uint)Count(nameof(consecutiveDaysLaunches), consecutiveDaysLaunches, 0, ref fixes);
        lifetimeCollect = (uint)Count(nameof(lifetimeCollect), lifetimeCollect, 0, ref fixes);
        playerRank = Count(nameof(playerRank), playerRank, 1, ref fixes);
        tournamentDoneCount = Count(nameof(tournamentDoneCount), tournamentDoneCount, 0, ref fixes);

        unlockedBodies = Owned(nameof(unlockedBodies), unlockedBodies, catalogue.bodies, ref fixes);
        selectedBody = Selection(nameof(selectedBody), selectedBody, unlockedBodies, catalogue.bodies, ref fixes);
        unlockedWheels = Owned(nameof(unlockedWheels), unlockedWheels, catalogue.wheels, ref fixes);
        selectedWheel = Selection(nameof(selectedWheel), selectedWheel, unlockedWheels, catalogue.wheels, ref fixes);
        unlockedFlags = Owned(nameof(unlockedFlags), unlockedFlags, catalogue.flags, ref fixes);
        selectedFlag = Selection(nameof(selectedFlag), selectedFlag, unlockedFlags, catalogue.flags, ref fixes);
        unlockedFxs = Owned(nameof(unlockedFxs), unlockedFxs, catalogue.fxs, ref fixes);
        selectedFx = Selection(nameof(selectedFx), selectedFx, unlockedFxs, catalogue.fxs, ref fixes);
        unlockedCars = Owned(nameof(unlockedCars), unlockedCars, catalogue.cars, ref fixes);
        selectedCar = Selection(nameof(selectedCar), selectedCar, unlockedCars, catalogue.cars, ref fixes);

        selectedNationIndex = Nation(nameof(selectedNationIndex), selectedNationIndex, catalogue.selectableNations, ref fixes);
        recentNationDefeated = Nation(nameof(recentNationDefeated), recentNationDefeated, catalogue.nations, ref fixes);
        lastRndOpponentNationIndex = Nation(nameof(lastRndOpponentNationIndex), lastRndOpponentNationIndex, catalogue.nations, ref fixes);
        nationsDefeated = InRange(nameof(nationsDefeated), nationsDefeated ?? [], catalogue.nations, ref fixes);

        carLevels ??= [];
        for (int i = 0; i < carLevels.Count; i++)
        {
            int level = carLevels[i];
            if (level < 0 || level > catalogue.carUpgradeCount)
            {
                carLevels[i] = Math.Clamp(level, 0, catalogue.carUpgradeCount);
                Fixed($"carLevels[{i}] {level} is outside 0 to {catalogue.carUpgradeCount}; using {carLevels[i]}", ref fixes);
            }
        }
        return fixes;
    }

    private static int Count(string name, int value, ref int fixes)
    {
        int clamped = ClampCount(value);
        if (clamped != value)
        {
            Fixed($"{name} {value} is outside 0 to {CountMax}; using {clamped}", ref fixes);
        }
        return clamped;
    }

    private static ulong Count(string name, ulong value, ulong min, ref int fixes)
    {
        ulong clamped = Math.Clamp(value, min, (ulong)CountMax);
        if (clamped != value)
        {
            Fixed($"{name} {value} is outside {min} to {CountMax}; using {clamped}", ref fixes);
        }
        return clamped;
    }

    /// An owned list keeps only items the catalogue has; every player still owns item 0.
    private static List<int> Owned(string name, List<int>? owned, int count, ref int fixes)
    {
        List<int> list = InRange(name, owned ?? [], count, ref fixes);
        if (list.Count == 0)
        {
            list.Add(0);
        }
        return list;
    }

    private static List<int> InRange(string name, List<int> list, int count, ref int fixes)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] < 0 || list[i] >= count)
            {
                Fixed($"{name} holds {list[i]}, outside the catalogue's {count} item(s); left out", ref fixes);
                list.RemoveAt(i);
            }
        }
        return list;
    }

    /// An equipped item outside the catalogue falls back to the first owned one.
    private static int Selection(string name, int index, List<int> owned, int count, ref int fixes)
    {
        if (index >= 0 && index < count)
        {
            return index;
        }
        int fallback = owned[0];
        Fixed($"{name} {index} is outside the catalogue's {count} item(s); using {fallback}, the first owned", ref fixes);
        return fallback;
    }

    /// A nation index is -1 (none) or one of the catalogue's nations.
    private static int Nation(string name, int index, int count, ref int fixes)
    {
        if (index == -1 || (index >= 0 && index < count))
        {
            return index;
        }
        Fixed($"{name} {index} is outside the catalogue's {count} nation(s); using -1 (none)", ref fixes);
        return -1;
    }

    private static void Fixed(string message, ref int fixes)
    {
        Debug.LogWarning("Save file: " + message);
        fixes++;
    }
}
