namespace Vorrel.Engine.SceneManagement;

/// Loads the scenes of the build by index or name, at once or in the background.
public static class SceneManager
{
    /// Raised after a scene's objects have woken, before their Start.
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static void SetBuildScenes(params SceneDefinition[] scenes) => Runtime.current.SetBuildScenes(scenes);

    public static int sceneCountInBuildSettings => Runtime.current.buildSceneCount;

    public static Scene GetActiveScene() => Runtime.current.activeScene;

    /// Loads a scene: the current scene's objects are destroyed and the new ones built at the end of this frame.
    public static void LoadScene(int buildIndex) => Runtime.current.RequestSceneLoad(Runtime.current.SceneAt(buildIndex));

    public static void LoadScene(string name) => Runtime.current.RequestSceneLoad(Runtime.current.SceneNamed(name));

    /// Loads a scene over at least one frame; activation waits for `allowSceneActivation`.
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Runtime.current.RequestSceneLoadAsync(Runtime.current.SceneAt(buildIndex));

    public static AsyncOperation LoadSceneAsync(string name) => Runtime.current.RequestSceneLoadAsync(Runtime.current.SceneNamed(name));

    internal static void RaiseSceneLoaded(Scene scene) => sceneLoaded?.Invoke(scene, LoadSceneMode.Single);
}
