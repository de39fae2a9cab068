using System.Collections;
using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// Breaks its bridge under the first car: the bridge lets go at once, and after a short delay the solid deck
/// kept for the opponents goes and the planks move to the broken layer, so cars fall through the wreck.
public sealed class BridgeBreaker : Component
{
    /// Seconds of game time between the break and the planks leaving the driving layers.
    public const float BreakDelay = 0.75f;

    internal LayerMask m_newBridgeMask;
    internal Bridge? m_bridge;
    internal Collider2D? m_aiCollider;
    internal int m_numCut = -1;
    internal float m_angleLimit;
    internal bool m_activated;

    /// Whether a car has set the break off.
    public bool activated => m_activated;

    /// The sound of the snap, played where the bridge breaks.
    internal AudioSource? m_source;

    private static readonly WaitForSeconds m_breakDelay = new(BreakDelay);
    // Made with the bridge, not when a car reaches it mid-race (it breaks once).
    private IEnumerator? m_break;

    protected override void Awake() => m_break = BreakCR(BreakDelay);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (m_activated || !(other.CompareTag("Player") || other.CompareTag("Enemy")))
        {
            return;
        }
        m_activated = true;
        RunCoroutine(m_break ?? BreakCR(BreakDelay));
        m_break = null;
        m_bridge?.Cut(m_numCut, m_angleLimit * 0.5f);
        if (m_source != null && SoundManager.Instance is { } sounds)
        {
            sounds.PlaySfxOnSource(m_source, "Wood Crack", 1f, true);
        }
    }

    private IEnumerator BreakCR(float delay)
    {
        yield return delay == BreakDelay ? m_breakDelay : new WaitForSeconds(delay);
        if (m_aiCollider != null)
        {
            m_aiCollider.enabled = false;
        }
        int layer = LayerFromLayermask(m_newBridgeMask);
        if (m_bridge == null || layer < 0)
        {
            yield break;
        }
        foreach (Rigidbody2D plank in m_bridge.parts)
        {
            plank.gameObject.layer = layer;
        }
    }

    /// The index of the highest layer in the mask; -1 for an empty (or negative) mask.
    public static int LayerFromLayermask(LayerMask mask)
    {
        int value = mask.value;
        if (value <= 0)
        {
            return -1;
        }
        return 31 - System.Numerics.BitOperations.LeadingZeroCount((uint)value);
    }
}
