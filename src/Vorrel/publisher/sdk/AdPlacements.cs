namespace Vorrel.Publisher;

/// Which kind of ad a placement name asks for. Placements the game does not list are rewarded videos,
/// as the scene manager's video path names its own.
public static class AdPlacements
{
    public const string Banner = "banner";
    public const string NativePanel = "load_msg";
    public const string MiniVideo = "mini_video";

    /// The interstitial the scene manager asks for when the game returns to the main menu.
    public const string BackToMenu = "back_to_menu";

    private static readonly HashSet<string> m_interstitials =
        ["level_win", "level_fail", "activity_fail", "restart_game", "exit_game", BackToMenu];

    public static AdKind KindOf(string placement)
    {
        if (placement == Banner)
        {
            return AdKind.Banner;
        }
        if (placement == NativePanel || placement == MiniVideo)
        {
            return AdKind.Native;
        }
        return m_interstitials.Contains(placement) ? AdKind.Interstitial : AdKind.Rewarded;
    }
}
