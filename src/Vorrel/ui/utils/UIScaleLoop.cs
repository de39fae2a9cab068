/*
 * Multiplies the object's scale by a cosine wave in unscaled time. StartLoop records the scale to
 * return to, Update writes the pulse, and StopLoop or disabling restores the recorded scale.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.UI;

/// A repeating scale pulse between 1 and `maxScale` while started; stopping puts the scale back.
public sealed class UIScaleLoop : Component
{
    private bool m_running;
    private float m_time;
    private Vector3 m_restScale = Vector3.One;

    public float maxScale { get; set; } = 1.15f;

    /// Seconds of one pulse (up and down).
    public float period { get; set; } = 0.3f;

    public bool isRunning => m_running;

    public void StartLoop()
    {
        // Starting again in mid-pulse would record an enlarged scale as the one to return to.
        if (m_running)
        {
            return;
        }
        m_restScale = transform.localScale;
        m_running = true;
        m_time = 0f;
    }

    public void StopLoop()
    {
        if (!m_running)
        {
            return;
        }
        m_running = false;
        transform.localScale = m_restScale;
    }

    protected override void Update()
    {
        if (!m_running)
        {
            return;
        }
        m_time += Time.unscaledDeltaTime;
        float phase = m_time / Math.Max(0.01f, period);
        // Runs from 0 to 1 and back within a period, so by default the peak of 1.15 comes at 0.15
        // s.
        float wave = 0.5f - 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        transform.localScale = m_restScale * (1f + (maxScale - 1f) * wave);
    }

    protected override void OnDisable() => StopLoop();
}
