using System.Globalization;
using System.Net.NetworkInformation;

namespace Vorrel.Engine;

/// The application as the game sees it: folders, frame-rate target, focus, language, network, quit.
public static class Application
{
    const float ReachabilityCacheSeconds = 5f;
    static volatile NetworkReachability m_reachability;
    static bool m_reachabilityWatched;
    static bool m_reachabilityNotified;
    static double? m_reachabilityCheckedAt;

    /// Raised once when the application quits, after OnApplicationQuit reached the components.
    public static event Action? quitting;

    public static string persistentDataPath => Runtime.current.dataPath;

    /// The folder of the shipped content files.
    public static string contentPath => Runtime.current.contentPath;

    public static string platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static string version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    public static bool isPlaying => Runtime.hasCurrent;

    public static bool isFocused => Runtime.current.isFocused;

    /// Frames per second the host aims for; -1 lets the platform choose (60 on the desktop).
    public static int targetFrameRate
    {
        get => Runtime.current.targetFrameRate;
        set => Runtime.current.targetFrameRate = value;
    }

    /// Set by tests and options to pretend another language or network state.
    public static SystemLanguage? languageOverride { get; set; }

    public static NetworkReachability? reachabilityOverride { get; set; }

    public static SystemLanguage systemLanguage => languageOverride ?? FromCulture(CultureInfo.CurrentUICulture);

    public static NetworkReachability internetReachability
    {
        get
        {
            if (reachabilityOverride is { } forced)
            {
                return forced;
            }
            // Asking the system allocates, and games poll this every second or so: the system is asked once, then its
            // change notice keeps the answer; where there is no notice, a short cache serves.
            if (!m_reachabilityWatched)
            {
                m_reachabilityWatched = true;
                try
                {
                    NetworkChange.NetworkAvailabilityChanged += OnNetworkAvailabilityChanged;
                    m_reachabilityNotified = true;
                }
                catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
                {
                }
            }
            else if (m_reachabilityNotified)
            {
                return m_reachability;
            }
            double now = Runtime.hasCurrent ? Runtime.current.clock.unscaledTime : 0d;
            if (m_reachabilityCheckedAt is double last && now - last < ReachabilityCacheSeconds && now >= last)
            {
                return m_reachability;
            }
            m_reachabilityCheckedAt = now;
            try
            {
                m_reachability = NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                m_reachability = NetworkReachability.NotReachable;
            }
            return m_reachability;
        }
    }

    // Raised on the system's own thread.
    static void OnNetworkAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e)
        => m_reachability = e.IsAvailable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// Asks the host to stop after this frame.
    public static void Quit() => Runtime.current.RequestQuit();

    internal static void RaiseQuitting() => quitting?.Invoke();

    internal static SystemLanguage FromCulture(CultureInfo culture)
    {
        string name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            return name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase) || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase)
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        }
        return culture.TwoLetterISOLanguageName switch
        {
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            "pt" => SystemLanguage.Portuguese,
            "it" => SystemLanguage.Italian,
            _ => SystemLanguage.Unknown,
        };
    }
}
