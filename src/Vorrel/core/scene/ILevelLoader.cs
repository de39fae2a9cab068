namespace Vorrel.Scene.MainScene;

/// The game manager as the main scene's manager uses it: loads the next classic level behind the menu.
public interface ILevelLoader
{
    void LoadNextLevel();
}
