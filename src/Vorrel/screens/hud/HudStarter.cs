using Vorrel.Engine;

namespace Vorrel.Scene.MainScene.UI;

/// Shows the race screen when a race starts without it: the menu opens it before it starts a race, but
/// the race director and the debug level menu start races on their own.
public sealed class HudStarter : Component
{
    public MainSceneUIManager? ui;

    protected override void Awake() => GameManager.OnLevelStart += OnLevelStart;

    protected override void OnDestroy() => GameManager.OnLevelStart -= OnLevelStart;

    private void OnLevelStart()
    {
        if (ui == null || !ui.panels.ContainsKey(typeof(GamePanel)))
        {
            return;
        }
        if (ui.currentPanel is GamePanel current)
        {
            if (!current.gameObject.activeSelf)
            {
                current.gameObject.SetActive(true);
            }
            return;
        }
        ui.OpenPanel<GamePanel>(pushHistory: true, additive: false);
    }
}
