/*
 * Plain values filled by the strict JSON reader; GameContent refuses a configuration whose
 * targetFrameRate is not above 0.
 */
namespace Vorrel;

/// Application switches of the configuration.
public sealed class ApplicationConfig
{
    public string version = "1.0";
    public int targetFrameRate = 60;
    public int splashScreenDuration;
    public bool enableRemoteSettings;
    public bool enablePurchasing;
    public bool enableAds;
    public bool enableOfflineEarning;
    public string amplitudeAPIKey = "";
}
