/// The main menu as the ad facade sees it: whether it is up in the menu state, and its cross-promotion tile.
public interface IMainMenuPushView
{
    /// The game is in the menu state and the main menu panel is active.
    bool isMainMenuShown { get; }

    /// Shows or hides the menu's cross-promotion tile (`pushItem`).
    void SetPushItemVisible(bool visible);
}
