namespace Vorrel;

/// Keys of the device settings in the key-value store.
public static class PlayerPrefKey
{
    public const string SoundActive = "muM46mbgv4674mblh353";
    public const string VibrationActive = "kb457hfj343jbj3535l2";
    public const string SfxVolume = "35ljnmh3546754jkbj078jh";
    public const string MusicVolume = "387649jvukg3563jv2gvhjkh";
    public const string EnableOENotifications = "mihsd5fg74df2gh1df5g7h";
    public const string FirstTimeOEPopup = "sfg57d3g496z8edf32g1sdhs";
    /// Declared by the first releases; neither read nor written.
    public const string Language = "lhzgr8762lkhgL254386hkkdf";
}
