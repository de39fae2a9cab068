/*
 * Turns the clock into whole seconds since 1970 and derives the launch, quit and new-day
 * bookkeeping from it. CheckAppLaunchTimes compares the stamps stored in `datas` with the present,
 * sets utcInitialized and raises onUTCTimeUpdated. CheckAppFocusTimes repeats the quit-time part
 * on a resume and moves the stored launch time forward. SetupOffineEarningValues stores the quit
 * time that both checks read later, and does nothing until the launch check has run. The results
 * are static, so they outlive an instance until ResetStaticState clears them.
 */
using System.Globalization;

namespace Vorrel;

public sealed partial class ApplicationManager
{
    private static readonly DateTime m_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// Replaces the system clock in tests.
    internal static Func<DateTime>? utcNowOverride { get; set; }

    public static bool canTakeOfflineEarning { get; set; } = true;
    public static bool oeNeedToBeClaimed { get; set; }
    public static TimeSpan timeSinceLastAppQuit { get; set; }
    public static ulong xpMax { get; set; }
    public static bool tryModel { get; set; }
    public static bool playerLostVIP { get; set; }
    public static CultureInfo currentCulture { get; private set; } = CultureInfo.InvariantCulture;
    public static bool utcInitialized { get; private set; }
    public static uint lastUtcLaunchTime { get; set; }
    public static uint utcLaunchTime { get; private set; }
    public static uint utcTomorrow { get; set; }
    public static bool newDay { get; private set; }
    public static TimeSpan timeSinceFirstLaunch { get; private set; }

    public static event Action? onUTCTimeUpdated;

    /// Current UTC time as whole seconds since 1970.
    public static uint utcTime => (uint)(UtcNow() - m_epoch).TotalSeconds;

    public static DateTime ConvertTimeStampToDateTime(uint timeStamp) => m_epoch.AddSeconds(timeStamp);

    /// <summary>
    /// With no override set, `?.` yields null and `??` falls through to the system clock, so a test
    /// can swap the time between two reads.
    /// </summary>
    private static DateTime UtcNow() => utcNowOverride?.Invoke() ?? DateTime.UtcNow;

    /// Launch-day bookkeeping at the end of boot (or on a resume before it). Days compare by day of the year only.
    public void CheckAppLaunchTimes()
    {
        GameDatas d = datas;
        uint now = utcTime;
        DateTime nowDate = ConvertTimeStampToDateTime(now);
        DateTime lastLaunchDate = ConvertTimeStampToDateTime(d.lastApplicationLaunchTime);
        DateTime lastQuitDate = ConvertTimeStampToDateTime(d.lastApplicationQuitTime);
        // Zero means no launch was stored yet. Filling it before the subtraction below makes the
        // first launch give a zero span instead of one counted from 1970.
        if (d.firstApplicationLaunchTime == 0)
        {
            d.firstApplicationLaunchTime = now;
        }
        timeSinceFirstLaunch = nowDate - ConvertTimeStampToDateTime(d.firstApplicationLaunchTime);
        utcLaunchTime = now;
        if (lastQuitDate.DayOfYear != nowDate.DayOfYear)
        {
            newDay = true;
        }
        // Last launch on day 41 and now day 42 gives 1 and extends the streak; now day 44 gives 3
        // and restarts it at 1; a second launch on the same day gives 0 and leaves it alone.
        int dayDifference = nowDate.DayOfYear - lastLaunchDate.DayOfYear;
        if (dayDifference == 1)
        {
            d.consecutiveDaysLaunches += 1;
        }
        else if (dayDifference >= 2)
        {
            d.consecutiveDaysLaunches = 1;
        }
        // Without a stored quit time the span would run from 1970, so the previous value stays.
        if (d.lastApplicationQuitTime != 0)
        {
            timeSinceLastAppQuit = nowDate - lastQuitDate;
        }
        // Set before the event, so that listeners already see the clock as ready.
        utcInitialized = true;
        onUTCTimeUpdated?.Invoke();
    }

    /// Resume bookkeeping once the launch check has run.
    public void CheckAppFocusTimes()
    {
        GameDatas d = datas;
        uint now = utcTime;
        DateTime nowDate = ConvertTimeStampToDateTime(now);
        DateTime lastQuitDate = ConvertTimeStampToDateTime(d.lastApplicationQuitTime);
        d.lastApplicationLaunchTime = now;
        if (lastQuitDate.DayOfYear != nowDate.DayOfYear)
        {
            newDay = true;
        }
        timeSinceLastAppQuit = nowDate - lastQuitDate;
        onUTCTimeUpdated?.Invoke();
    }

    /// Stamps the quit time and writes it at once.
    public void SetupOffineEarningValues()
    {
        // Stamping before the launch check would overwrite the quit time which that check still
        // has to compare with.
        if (!utcInitialized)
        {
            return;
        }
        canTakeOfflineEarning = true;
        datas.lastApplicationQuitTime = utcTime;
        datas.SaveDatas();
    }

    /// Clears the process-wide state, so tests can boot the game again in one process.
    internal static void ResetStaticState()
    {
        singleton = null;
        currentSceneManager = null;
        canTakeOfflineEarning = true;
        oeNeedToBeClaimed = false;
        timeSinceLastAppQuit = TimeSpan.Zero;
        xpMax = 0;
        tryModel = false;
        playerLostVIP = false;
        m_timeBeforeSave = 0f;
        m_retryDelay = 0f;
        unsavedFolder = null;
        utcInitialized = false;
        lastUtcLaunchTime = 0;
        utcLaunchTime = 0;
        utcTomorrow = 0;
        newDay = false;
        timeSinceFirstLaunch = TimeSpan.Zero;
        // Clearing the events drops the listeners of the previous boot, which would otherwise be
        // called during the next one.
        onUTCTimeUpdated = null;
        onCoinsChange = null;
        onHardChange = null;
        onRewardedVideoAvailabilityChange = null;
        onQuitting = null;
        utcNowOverride = null;
    }
}
