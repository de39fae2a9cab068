/*
 * Holds the ordered list of build scenes and a queue of requested loads, and replaces the active
 * scene. Requests only append to m_sceneLoads; late in each Tick, after the destroy queue,
 * ProcessSceneLoads takes at most one from the front and passes it to ActivateScene. That destroys
 * the old roots, builds the new scene as one batch and then raises the loaded event.
 */
using Vorrel.Engine.SceneManagement;

namespace Vorrel.Engine;

public sealed partial class Runtime
{
    readonly List<SceneDefinition> m_buildScenes = new();
    readonly List<(SceneDefinition scene, AsyncOperation? operation)> m_sceneLoads = new();
    /// <summary>
    /// Starts at 2 because the constructor gives 0 to the survivor scene and 1 to the initial one.
    /// </summary>
    int m_nextSceneHandle = 2;

    internal int buildSceneCount => m_buildScenes.Count;

    internal void SetBuildScenes(SceneDefinition[] scenes)
    {
        m_buildScenes.Clear();
        m_buildScenes.AddRange(scenes);
    }

    internal SceneDefinition SceneAt(int buildIndex)
    {
        // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
        // comparison rejects both ends.
        if ((uint)buildIndex >= (uint)m_buildScenes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene with build index {buildIndex} ({m_buildScenes.Count} in the build).");
        }
        return m_buildScenes[buildIndex];
    }

    internal SceneDefinition SceneNamed(string name)
        => m_buildScenes.Find(s => s.name == name) ?? throw new ArgumentException($"No scene named '{name}' in the build.", nameof(name));

    internal void RequestSceneLoad(SceneDefinition scene) => m_sceneLoads.Add((scene, null));

    internal AsyncOperation RequestSceneLoadAsync(SceneDefinition scene)
    {
        var operation = new AsyncOperation { requestFrame = clock.frameCount };
        m_sceneLoads.Add((scene, operation));
        return operation;
    }

    /// One load per frame: a plain load activates in the frame it was asked for; a background load is
    /// read in that frame (progress 0.9) and activates in a later frame once allowed.
    void ProcessSceneLoads()
    {
        if (m_sceneLoads.Count == 0)
        {
            return;
        }
        var (scene, operation) = m_sceneLoads[0];
        if (operation is not null)
        {
            operation.progress = 0.9f;
            // A load requested in frame 10 activates in frame 11 at the earliest. While held back
            // it stays at the front, and later requests wait behind it.
            if (!operation.allowSceneActivation || operation.requestFrame >= clock.frameCount)
            {
                return;
            }
        }
        // Removed first, so a build that throws isn't tried again next frame.
        m_sceneLoads.RemoveAt(0);
        ActivateScene(scene);
        operation?.Complete();
    }

    /// Destroys every object not kept across loads and builds the scene now.
    public void ActivateScene(SceneDefinition definition)
    {
        MakeCurrent();
        // Walks a copy, as callbacks run by DestroyNow can change m_roots or destroy a root still
        // to come.
        foreach (GameObject root in m_roots.ToArray())
        {
            if (root.scene != survivorScene && !root.isDestroyed)
            {
                DestroyNow(root);
            }
        }
        // Drops parked instances that went with the old scene, so Spawn can't be handed a
        // destroyed one.
        foreach (List<Component> parked in m_parked.Values)
        {
            parked.RemoveAll(static c => c.isDestroyed || c.gameObject.isDestroyed);
        }
        // Gives -1 for a scene outside the build list.
        int index = m_buildScenes.IndexOf(definition);
        activeScene = new Scene(m_nextSceneHandle++, definition.name, index);
        BeginBuild();
        try
        {
            definition.build();
        }
        finally
        {
            // Must run even if the build throws, or the depth would stay raised and later
            // components would never wake.
            EndBuild();
        }
        SceneManager.RaiseSceneLoaded(activeScene);
    }
}
