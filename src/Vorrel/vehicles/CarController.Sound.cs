using Vorrel.Engine;
using Vorrel.Engine.Audio;
using Vorrel.Engine.Tweening;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names

public partial class CarController
{
    // Game time after which the next motor pulse may start (a timer, so pulsing allocates no routine).
    private float m_hapticReadyTime;

    /// Fades the low engine loop in when the race starts.
    public void InitMotorAudioSource()
    {
        if (m_carAudioSourceLow != null)
        {
            AudioSource source = m_carAudioSourceLow;
            DOTween.To(() => source.volume, v => source.volume = v, 0.3f, 1f).SetEase(Ease.OutBack).SetTarget(source);
        }
    }

    /// Mixes the engine and road sounds from the wheel spin, scaled by volumeMultiplier.
    public void MotorSound(float volumeMultiplier)
    {
        if (m_frontTire?.rigidBody is not { } front || m_backTire?.rigidBody is not { } back)
        {
            return;
        }
        float m = volumeMultiplier;
        float w = MathF.Abs(MathF.Min(front.angularVelocity, back.angularVelocity));
        float max = m_maxAngularVelocity;
        float full = Mathf.InverseLerp(0f, max, w);
        float half = Mathf.InverseLerp(0f, max / 2f, w);
        if (m_carAudioSourceHigh != null)
        {
            AudioSource high = m_carAudioSourceHigh;
            high.volume = Mathf.SmoothDamp(high.volume, m * 0.4f * full, ref currentRefVelocityHigh, 0.3f);
            high.pitch = Mathf.SmoothDamp(high.pitch, Mathf.Lerp(1f, 1.3f, half), ref currentRefVelocityHighPitch, 0.3f);
        }
        if (m_carAudioSourceLow != null)
        {
            AudioSource low = m_carAudioSourceLow;
            low.volume = Mathf.SmoothDamp(low.volume, Mathf.Lerp(0.3f, 0.8f, half) * m, ref currentRefVelocityLow, 0.1f);
        }
        if (m_carAudioSourceRoadContact != null)
        {
            AudioSource road = m_carAudioSourceRoadContact;
            bool contact = m_frontTire.contactCount != 0 || m_backTire.contactCount != 0;
            road.volume = contact
                ? Mathf.SmoothDamp(road.volume, m * 0.6f * half, ref currentRefVelocityRoadContact, 0.3f)
                : Mathf.SmoothDamp(road.volume, 0f, ref currentRefVelocityRoadContact, 0.1f);
        }
    }

    /// Motor pulses in step with the wheels: faster wheels pulse more often and harder (player's car only).
    internal void MotorHaptic()
    {
        if (!m_motorHapticEnabled && Time.time >= m_hapticReadyTime)
        {
            m_motorHapticEnabled = true;
        }
        if (isOpponent || !isMoving || !m_motorHapticEnabled
            || m_frontTire?.rigidBody is not { } front || m_backTire?.rigidBody is not { } back)
        {
            return;
        }
        float spin = MathF.Abs(MathF.Min(front.angularVelocity, back.angularVelocity));
        float delay = MathF.Min(1f / (spin / 200f), 0.8f);
        m_motorHapticEnabled = false;
        m_hapticReadyTime = Time.time + delay;
        if (Haptics.isActive)
        {
            Engine.Haptics.Play(HapticFor(delay));
        }
    }

    /// Pulse strength by delay: a tick when slow, a light impact, a medium impact when fast.
    internal static HapticType HapticFor(float delay) =>
        delay > 0.5f ? HapticType.Selection : delay > 0.1f ? HapticType.LightImpact : HapticType.MediumImpact;

    private static void FadeVolume(AudioSource? source, float duration, Ease ease)
    {
        if (source == null)
        {
            return;
        }
        DOTween.To(() => source.volume, v => source.volume = v, 0f, duration).SetEase(ease).SetTarget(source);
    }
}
