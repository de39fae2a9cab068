/*
 * Puts the progress record and the device settings behind properties whose setters store the value
 * and mark the data dirty, which is what makes the next SaveDatas write. The sound and volume
 * setters also drive the mixer, so LoadSettings assigns them their own loaded values and then
 * clears the flag. List getters hand out the record's own list: changing its elements bypasses the
 * setter, and dirty must then be set separately. Gift and popup times are kept as unsigned stamps
 * and become dates when read.
 */
namespace Vorrel;

public sealed partial class GameDatas
{
    // Counts stay within SavedDatas.CountMax, so an increment saturates instead of wrapping negative.
    public uint firstApplicationLaunchTime { get => m_savedDatas.firstApplicationLaunchTime; set { m_savedDatas.firstApplicationLaunchTime = value; dirty = true; } }
    public uint lastApplicationQuitTime { get => m_savedDatas.lastApplicationQuitTime; set { m_savedDatas.lastApplicationQuitTime = value; dirty = true; } }
    public uint lastApplicationLaunchTime { get => m_savedDatas.lastApplicationLaunchTime; set { m_savedDatas.lastApplicationLaunchTime = value; dirty = true; } }
    public uint sessionCount { get => m_savedDatas.sessionCount; set { m_savedDatas.sessionCount = SavedDatas.ClampCount(value); dirty = true; } }
    public uint consecutiveDaysLaunches { get => m_savedDatas.consecutiveDaysLaunches; set { m_savedDatas.consecutiveDaysLaunches = SavedDatas.ClampCount(value); dirty = true; } }
    public bool noAds { get => m_savedDatas.noAds; set { m_savedDatas.noAds = value; dirty = true; } }
    /// <summary>
    /// While true, IsContentUnlocked treats rewarded-video items as owned without adding them to
    /// the owned lists.
    /// </summary>
    public bool vipSubscription { get => m_savedDatas.subscribed; set { m_savedDatas.subscribed = value; dirty = true; } }
    /// <summary>
    /// Kept without a clamp. The type is unsigned, so spending code has to compare price and
    /// balance before subtracting; the result cannot go below zero.
    /// </summary>
    public ulong softCurrency { get => m_savedDatas.softCurrency; set { m_savedDatas.softCurrency = value; dirty = true; } }
    public ulong hardCurrency { get => m_savedDatas.hardCurrency; set { m_savedDatas.hardCurrency = value; dirty = true; } }
    public string playerName { get => m_savedDatas.playerName; set { m_savedDatas.playerName = value; dirty = true; } }
    public ulong playerRank { get => m_savedDatas.playerRank; set { m_savedDatas.playerRank = SavedDatas.ClampCount(value); dirty = true; } }
    public ulong tournamentDoneCount { get => m_savedDatas.tournamentDoneCount; set { m_savedDatas.tournamentDoneCount = SavedDatas.ClampCount(value); dirty = true; } }
    public int selectedNationIndex { get => m_savedDatas.selectedNationIndex; set { m_savedDatas.selectedNationIndex = value; dirty = true; } }
    public int recentNationDefeated { get => m_savedDatas.recentNationDefeated; set { m_savedDatas.recentNationDefeated = value; dirty = true; } }
    /// <summary>
    /// A record without the list gets an empty one on first read, stored back so that later
    /// additions reach the record. Creating it does not mark the data dirty.
    /// </summary>
    public List<int> nationsDefeated { get => m_savedDatas.nationsDefeated ??= []; set { m_savedDatas.nationsDefeated = value; dirty = true; } }
    /// <summary>
    /// Holds the stamp at which the cooldown ends, not a duration: HasTournamentAvailable subtracts
    /// the current time from it.
    /// </summary>
    public uint tournamentCooldownRemainingTime { get => m_savedDatas.tournamentCooldownRemainingTime; set { m_savedDatas.tournamentCooldownRemainingTime = value; dirty = true; } }
    public bool tournamentIsUnlocked { get => m_savedDatas.tournamentIsUnlocked; set { m_savedDatas.tournamentIsUnlocked = value; dirty = true; } }
    public bool garageIsUnlocked { get => m_savedDatas.garageIsUnlocked; set { m_savedDatas.garageIsUnlocked = value; dirty = true; } }
    public int lastRndOpponentNationIndex { get => m_savedDatas.lastRndOpponentNationIndex; set { m_savedDatas.lastRndOpponentNationIndex = value; dirty = true; } }
    public int weeklyVIPGiftProgression { get => m_savedDatas.weeklyVIPGiftProgression; set { m_savedDatas.weeklyVIPGiftProgression = SavedDatas.ClampCount(value); dirty = true; } }
    /// <summary>
    /// Index into the body catalogue, stored unchecked. Assigning it directly raises no equip
    /// event; SetCurrentUnlockableContent does both.
    /// </summary>
    public int selectedBody { get => m_savedDatas.selectedBody; set { m_savedDatas.selectedBody = value; dirty = true; } }
    /// <summary>
    /// A missing list becomes [0], so the first item of the kind is owned from the start. The
    /// wheel, flag, trail and car lists follow the same rule, and contentUnlockedCount subtracts
    /// the four starting items on that basis.
    /// </summary>
    public List<int> unlockedBodies { get => m_savedDatas.unlockedBodies ??= [0]; set { m_savedDatas.unlockedBodies = value; dirty = true; } }
    public int selectedWheel { get => m_savedDatas.selectedWheel; set { m_savedDatas.selectedWheel = value; dirty = true; } }
    public List<int> unlockedWheels { get => m_savedDatas.unlockedWheels ??= [0]; set { m_savedDatas.unlockedWheels = value; dirty = true; } }
    public int selectedFlag { get => m_savedDatas.selectedFlag; set { m_savedDatas.selectedFlag = value; dirty = true; } }
    public List<int> unlockedFlags { get => m_savedDatas.unlockedFlags ??= [0]; set { m_savedDatas.unlockedFlags = value; dirty = true; } }
    public int selectedFx { get => m_savedDatas.selectedFx; set { m_savedDatas.selectedFx = value; dirty = true; } }
    public List<int> unlockedFxs { get => m_savedDatas.unlockedFxs ??= [0]; set { m_savedDatas.unlockedFxs = value; dirty = true; } }
    /// <summary>
    /// Indexes both the car catalogue and carLevels, so the two must stay in the same order.
    /// </summary>
    public int selectedCar { get => m_savedDatas.selectedCar; set { m_savedDatas.selectedCar = value; dirty = true; } }
    public List<int> unlockedCars { get => m_savedDatas.unlockedCars ??= [0]; set { m_savedDatas.unlockedCars = value; dirty = true; } }
    /// <summary>
    /// One level per car, by catalogue index. A missing list becomes empty rather than [0], while
    /// selectedCarLevel and UpgradeCars need an entry for their car to exist already.
    /// </summary>
    public List<int> carLevels { get => m_savedDatas.carLevels ??= []; set { m_savedDatas.carLevels = value; dirty = true; } }
    public int levelProgression { get => m_savedDatas.levelProgression; set { m_savedDatas.levelProgression = SavedDatas.ClampCount(value); dirty = true; } }
    public int postGameLevelDoneCount { get => m_savedDatas.postGameLevelDoneCount; set { m_savedDatas.postGameLevelDoneCount = SavedDatas.ClampCount(value); dirty = true; } }
    public int totalLevelDoneCount { get => m_savedDatas.totalLevelDoneCount; set { m_savedDatas.totalLevelDoneCount = SavedDatas.ClampCount(value); dirty = true; } }
    public int levelGiftProgression { get => m_savedDatas.levelGiftProgression; set { m_savedDatas.levelGiftProgression = SavedDatas.ClampCount(value); dirty = true; } }
    public bool haveCompleteTutorial { get => m_savedDatas.haveCompleteTutorial; set { m_savedDatas.haveCompleteTutorial = value; dirty = true; } }
    public uint lifetimeCollect { get => m_savedDatas.lifetimeCollect; set { m_savedDatas.lifetimeCollect = SavedDatas.ClampCount(value); dirty = true; } }
    public int rateboxShown { get => m_savedDatas.rateboxShown; set { m_savedDatas.rateboxShown = SavedDatas.ClampCount(value); dirty = true; } }

    /// <summary>
    /// Device settings live in a separate record but share the dirty flag, so changing one makes
    /// SaveDatas write the save file as well.
    /// </summary>
    public bool enableOENotifications { get => m_playerPrefDatas.enableOENotifications; set { m_playerPrefDatas.enableOENotifications = value; dirty = true; } }
    public bool isVibrationActive { get => m_playerPrefDatas.vibrationActive; set { m_playerPrefDatas.vibrationActive = value; dirty = true; } }

    /// Also mutes or opens the "Master" group of the mixer.
    public bool isSoundActive
    {
        get => m_playerPrefDatas.soundActive;
        set
        {
            m_playerPrefDatas.soundActive = value;
            dirty = true;
            // 0 dB leaves the group at full level and -80 dB silences it. The music and effects
            // volumes keep their own values, so they are intact when sound returns.
            audioMixer.SetFloat("Master", value ? 0f : SilenceDb);
        }
    }

    /// 0 to 1; the "Music" group follows in decibels (1 gives 0 dB, 0 gives -80 dB).
    public float musicVolume
    {
        get => m_playerPrefDatas.musicVolume;
        set
        {
            m_playerPrefDatas.musicVolume = value;
            dirty = true;
            // The mapping is linear in decibels: 0.5 gives 0.5 * 80 - 80 = -40 dB. Nothing is
            // clamped here, so a value above 1 would give a positive gain.
            audioMixer.SetFloat("Music", VolumeToDb(value));
        }
    }

    /// 0 to 1; the "Sfx" group follows in decibels.
    public float sfxVolume
    {
        get => m_playerPrefDatas.sfxVolume;
        set
        {
            m_playerPrefDatas.sfxVolume = value;
            dirty = true;
            // Same mapping as the music: 0.75 gives -20 dB.
            audioMixer.SetFloat("Sfx", VolumeToDb(value));
        }
    }

    /// <summary>
    /// These dates have no setter; the Update methods below stamp them with the current time.
    /// </summary>
    public DateTime lastWeeklyVIPPopUpDate => StampToDate(m_savedDatas.lastWeeklyVIPPopUpDate);
    public DateTime lastDailyGiftDate => StampToDate(m_savedDatas.lastDailyGiftDate);
    public DateTime lastDailyVIPGiftDate => StampToDate(m_savedDatas.lastDailyVIPGiftDate);
    public DateTime lastWeeklyVIPGiftDate => StampToDate(m_savedDatas.lastWeeklyVIPGiftDate);

    /// <summary>
    /// Restarts the seven-day wait that hasWeeklyVIPPopUpAvailable checks.
    /// </summary>
    public void UpdateLastWeeklyVIPPopUpDate() { m_savedDatas.lastWeeklyVIPPopUpDate = utcTime; dirty = true; }
    /// <summary>
    /// Restarts the one-day wait of hasDailyGiftAvailable, so call it once the gift is given.
    /// </summary>
    public void UpdateLastDailyGiftDate() { m_savedDatas.lastDailyGiftDate = utcTime; dirty = true; }
    public void UpdateLastDailyVIPGiftDate() { m_savedDatas.lastDailyVIPGiftDate = utcTime; dirty = true; }
    public void UpdateLastWeeklyVIPGiftDate() { m_savedDatas.lastWeeklyVIPGiftDate = utcTime; dirty = true; }
}
