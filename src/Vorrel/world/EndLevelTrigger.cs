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
        // Contacts reach a disabled component too: the flag alone decides.
        if (m_isTriggered)
        {
            return;
        }
        if (other.CompareTag("Player"))
        {
            CarController? car = other.GetComponentInParent<CarController>();
            if (car != null)
            {
                car.StopCar();
            }
            else if (other.attachedRigidbody is { } body)
            {
                body.constraints = RigidbodyConstraints2D.FreezeAll;
            }
            m_level?.OnLevelWon();
            for (int i = 0; i < m_listPS.Count; i++)
            {
                m_listPS[i].Play();
            }
        }
        else if (other.CompareTag("Enemy"))
        {
            m_level?.OnLevelFailed(transform.position.Y);
        }
        else
        {
            return;
        }
        m_isTriggered = true;
        enabled = false;
    }

    /// Re-arms the finish.
    public void Retry()
    {
        m_isTriggered = false;
    }
}
