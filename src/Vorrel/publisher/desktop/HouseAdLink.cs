namespace Vorrel.Publisher.Desktop;

/// Where a house ad's "go now" leads: the game hands in its follower (its garage for cars, its shop for
/// parts). Without one the ads show their pitch as plain text and nothing is tappable.
public static class HouseAdLink
{
    /// Called with true for the garage (a car was advertised), false for the shop.
    public static Action<bool>? follow { get; set; }

    internal static bool isWired => follow != null;

    internal static void Follow(bool garage) => follow?.Invoke(garage);
}
