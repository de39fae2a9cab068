namespace Vorrel;

// Placeholder until publisher lands.

/// The ad facade's level statistics as the game manager calls them.
public static class NativeAdManger
{
    /// Reports a classic win with the count of wins before it.
    public static void LevelSueccessStat(int level) => _ = level;

    /// Reports a failure with the count of wins.
    public static void LevelFailStat(int level) => _ = level;
}
