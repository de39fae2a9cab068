using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// The finish: the player's arrival wins the race, an opponent's arrival first fails it.
public sealed class EndLevelTrigger : Component
{
    internal Level? m_level;
    internal List<ParticleSystem> m_listPS = [];
    private bool m_isTriggered;

    /// Whether the finish has fired.
    public bool isTriggered => m_isTriggered;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // TODO(race): slice A — "Player": StopCar (or freeze), OnLevelWon, effects; "Enemy": OnLevelFailed(y).
        _ = other;
    }

    /// Re-arms the finish.
    public void Retry()
    {
        m_isTriggered = false;
    }
}
