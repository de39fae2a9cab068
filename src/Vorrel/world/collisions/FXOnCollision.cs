using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// Dust bursts where this object is hit: once per hard impact, or (Stay) a pair of bursts at most every
/// tenth of a second while something drives over it fast enough.
public sealed class FXOnCollision : Component
{
    /// Shortest time between two stay bursts.
    public const float StayInterval = 0.1f;

    internal CollisionType m_collisionType = CollisionType.Enter;
    internal float m_magnitudeForFX = 5f;
    internal Template<ParticleSystem>? m_fxDust;
    internal TypeCollider m_type = TypeCollider.Mud;

    /// Time of the last stay burst, -1 before the first.
    public float lastTime = -1f;

    /// Bursts kept ready: a stay effect shows a pair every tenth of a second for a burst's 1.5 s.
    public const int StayBurstsReady = 32;
    public const int EnterBurstsReady = 4;

    /// Replaces the dust template (a theme's dust) and builds the bursts a race shows at once while the level
    /// loads, so the first contacts reuse them.
    public void SetFX(Template<ParticleSystem> ps)
    {
        m_fxDust = ps;
        ps.Prewarm(m_collisionType == CollisionType.Stay ? StayBurstsReady : EnterBurstsReady);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (m_fxDust is null || !Counts(collision) || collision.contactCount == 0)
        {
            return;
        }
        Vector2 point = collision.GetContact(0).point;
        if (m_collisionType == CollisionType.Stay)
        {
            BurstPair(point);
        }
        else if (m_collisionType == CollisionType.Enter && collision.relativeVelocity.Length() > m_magnitudeForFX)
        {
            m_fxDust.Spawn(new Vector3(point, 0f), Quaternion.Identity);
        }
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (m_collisionType != CollisionType.Stay || m_fxDust is null || !Counts(collision))
        {
            return;
        }
        float now = Time.time;
        if (lastTime != -1f && now - lastTime < StayInterval)
        {
            return;
        }
        if (collision.contactCount > 0 && collision.relativeVelocity.Length() > m_magnitudeForFX)
        {
            BurstPair(collision.GetContact(0).point);
        }
        lastTime = now;
    }

    private bool Counts(Collision2D collision) => m_type != TypeCollider.Mud || collision.gameObject.CompareTag("Player");

    /// Two bursts, in front of and behind the track's middle, in the template's own rotation.
    private void BurstPair(Vector2 point)
    {
        m_fxDust!.Spawn(new Vector3(point, 1f));
        m_fxDust.Spawn(new Vector3(point, -1f));
    }
}
