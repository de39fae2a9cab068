using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Scene.MainScene.UI;

/// A debug aid of the executable (`--lose-after`): every race is lost after that many seconds of racing,
/// so the lose popup and its retry can be seen and soak-tested without crashing the car on purpose.
public sealed class RaceLoseTimer : Component
{
    /// Seconds of racing before the loss; null turns the aid off.
    public static float? loseAfter { get; set; }

    private float m_racing;

    protected override void Update()
    {
        GameManager? manager = GameManager.Instance;
        if (loseAfter is not float limit || manager == null || manager.gameState != GameState.InGame)
        {
            m_racing = 0f;
            return;
        }
        m_racing += Time.deltaTime;
        if (m_racing >= limit && manager.currentLevel != null)
        {
            m_racing = 0f;
            Debug.Log($"--lose-after {limit}: the race is lost");
            manager.currentLevel.OnLevelFailed(0f);
        }
    }
}
