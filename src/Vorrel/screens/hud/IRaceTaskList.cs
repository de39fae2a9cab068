namespace Vorrel.Scene.MainScene.UI;

/// The in-race task list the HUD shows and hides (the task panel implements it).
public interface IRaceTaskList
{
    /// Shows a fresh random set of tasks.
    void ShowTask();

    void HideTask();

    /// The rows and the badge both go (the race's end).
    void HideAll();
}
