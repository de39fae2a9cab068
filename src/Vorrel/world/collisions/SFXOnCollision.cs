using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// Contact sounds chosen by the other object's tag and layer, louder the faster this body moves.
public sealed class SFXOnCollision : Component
{
    /// Body speed at which a speed-scaled sound plays at full volume.
    public const float FullVolumeSpeed = 20f;

    internal AudioSource? m_source;
    internal Rigidbody2D? m_rigidBody2D;
    internal List<Collider2D> m_upColliders = [];
    internal List<Collider2D> m_bottomColliders = [];
    internal SfxTrigger[] m_colliderTriggers = [];
    internal SfxTrigger[] m_collisionTriggers = [];

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        for (int i = 0; i < m_colliderTriggers.Length; i++)
        {
            ref SfxTrigger rule = ref m_colliderTriggers[i];
            if (other.CompareTag(rule.tag))
            {
                Play(ref rule, false);
            }
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        GameObject other = collision.gameObject;
        for (int i = 0; i < m_collisionTriggers.Length; i++)
        {
            ref SfxTrigger rule = ref m_collisionTriggers[i];
            if (!other.CompareTag(rule.tag) || other.layer != LayerFromLayermask(rule.layerMask))
            {
                continue;
            }
            if (rule.localUpOnly && !m_upColliders.Contains(collision.otherCollider))
            {
                return;
            }
            Play(ref rule, rule.once);
        }
    }

    /// The volume of a rule: the body's speed over 0 to 20 units per second when speed-scaled, else 1.
    internal float Volume(in SfxTrigger rule) =>
        rule.velocityAffected && m_rigidBody2D != null
            ? Mathf.InverseLerp(0f, FullVolumeSpeed, m_rigidBody2D.velocity.Length())
            : 1f;

    private void Play(ref SfxTrigger rule, bool once)
    {
        if (rule.sfxNames.Length == 0)
        {
            return;
        }
        string name = rule.sfxNames[Random.Range(0, rule.sfxNames.Length)];
        float volume = Volume(rule);
        if (m_source != null && SoundManager.Instance is { } sounds)
        {
            sounds.PlaySfxOnSource(m_source, name, volume, once);
        }
    }

    /// The index of the highest layer in the mask; -1 for an empty mask.
    public static int LayerFromLayermask(LayerMask mask) => BridgeBreaker.LayerFromLayermask(mask);
}
