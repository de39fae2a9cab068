using Vorrel.Engine;
using Vorrel.Engine.SceneManagement;

namespace Vorrel.Editor;

/// Waits for the player's data to be read, then opens the editor's scene.
public sealed class EditorBoot : Component
{
    private bool m_loading;

    protected override void Update()
    {
        if (m_loading || !ApplicationManager.isInitialized || !ApplicationManager.datas.recordRead)
        {
            return;
        }
        m_loading = true;
        // Test drives book wins and coins: none of it is the player's.
        ApplicationManager.datas.sessionOnly = true;
        SceneManager.LoadSceneAsync(EditorScene.Name);
    }
}
