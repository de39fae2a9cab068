/*
 * Offsets a rectangle along x by a sine wave whose size shrinks with the time left. Shake records
 * the resting position and starts the countdown, and Update or disabling puts the rectangle back.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// Shakes a rectangle sideways once, fading out, then puts it back where it was.
public sealed class UIShake : Component
{
    private float m_left;
    private Vector2 m_rest;
    private RectTransform? m_rect;

    public float duration { get; set; } = 0.4f;

    /// Largest offset in canvas units.
    public float strength { get; set; } = 18f;

    /// Swings per second.
    public float frequency { get; set; } = 22f;

    public bool isShaking => m_left > 0f;

    private RectTransform rect => m_rect ??= (RectTransform)transform;

    public void Shake()
    {
        // A call during a shake only restarts the countdown; the position read then would include
        // the current offset.
        if (m_left <= 0f)
        {
            m_rest = rect.anchoredPosition;
        }
        m_left = duration;
    }

    protected override void Update()
    {
        if (m_left <= 0f)
        {
            return;
        }
        m_left -= Time.unscaledDeltaTime;
        if (m_left <= 0f)
        {
            rect.anchoredPosition = m_rest;
            return;
        }
        // Falls from 1 to 0: with 0.1 s of 0.4 left it is 0.25, limiting the offset to 4.5 units.
        float fade = m_left / duration;
        float elapsed = duration - m_left;
        float offset = MathF.Sin(elapsed * frequency * 2f * MathF.PI) * strength * fade;
        rect.anchoredPosition = m_rest + new Vector2(offset, 0f);
    }

    protected override void OnDisable()
    {
        if (m_left > 0f)
        {
            m_left = 0f;
            rect.anchoredPosition = m_rest;
        }
    }
}
