using System.Collections;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// A course checkpoint: fires once for the player's car, shows the text and records itself as the respawn point.
public sealed class Checkpoint : Component
{
    /// The level records the checkpoint (raised 1 s after the contact).
    public static event Action<Checkpoint>? OnCheckpointTrigger;

    /// The level shows the checkpoint text.
    public static event Action? OnCheckpointShowTxt;

    /// Where a car is respawned after this checkpoint.
    public Transform? vehicleTFM;

    internal ParticleSystem?[] m_listPS = new ParticleSystem?[2];
    private bool m_triggered;
    private static readonly WaitForSeconds m_oneSecond = new(1f);
    // Made with the checkpoint, not when the car reaches it mid-race (a checkpoint fires once).
    private IEnumerator? m_delayTrigger;

    protected override void Awake() => m_delayTrigger = DelayTriggerEvent();

    /// Whether the checkpoint has been reached.
    public bool triggered => m_triggered;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (m_triggered || !other.CompareTag("Player"))
        {
            return;
        }
        m_triggered = true;
        for (int i = 0; i < m_listPS.Length; i++)
        {
            m_listPS[i]?.Play();
        }
        OnCheckpointShowTxt?.Invoke();
        RunCoroutine(m_delayTrigger ?? DelayTriggerEvent());
        m_delayTrigger = null;
        PickupFeedback.Haptic();
        SoundManager.Instance?.PlaySfx("Checkpoint");
    }

    /// Waits 1 s of game time, then raises OnCheckpointTrigger with this checkpoint.
    public IEnumerator DelayTriggerEvent()
    {
        yield return m_oneSecond;
        OnCheckpointTrigger?.Invoke(this);
    }

    internal static void ResetStaticState()
    {
        OnCheckpointTrigger = null;
        OnCheckpointShowTxt = null;
    }
}
