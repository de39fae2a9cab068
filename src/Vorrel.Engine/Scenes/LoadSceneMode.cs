/*
 * Passed to sceneLoaded handlers; SceneManager raises that event with Single.
 */
namespace Vorrel.Engine.SceneManagement;

public enum LoadSceneMode
{
    Single = 0,
}
