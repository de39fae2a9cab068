/*
 * Runs each idle animation in stages: a Start method schedules a delayed call, the matching
 * Activate method builds an endless sequence, and the Stop method kills both and restores the
 * resting look. OnInteractableChange in the other half of the class drives this from the isShining
 * and isBouncing flags. The bounce shares m_animationTransform with the press and click
 * animations, so OnPointerDown stops it first.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// The idle animations that draw the eye to a button: a shine band sweeping across it and a bounce
/// pulse, each repeating with a pause while the button is pressable.
public partial class PushButton
{
#pragma warning disable IDE1006 // names of the design
    private bool m_isShining;
    private RawImage? m_shineImage;
    private float m_shineWidth = 120f;
    /// <summary>
    /// Progress of the sweep from 0 to 1; the tween reads and writes it through the two cached
    /// delegates below.
    /// </summary>
    private float m_shineSweep;
    private float m_shineStartDelay = 0.5f;
    private float m_shinePauseDuration = 2f;
    private float m_shineDuration = 2f;
    private bool m_isBouncing;
    private float m_bounceStartDelay = 0.5f;
    private float m_bouncePauseDuration = 2f;
    private float m_bounceDuration = 0.4f;
    private Sequence? m_shineSequence;
    private Sequence? m_shineStartDelaySequence;
    private Sequence? m_bounceSequence;
    private Sequence? m_bounceStartDelaySequence;
    /// <summary>
    /// Delegates are created on first use and kept, so restarting an animation does not allocate
    /// them again.
    /// </summary>
    private Action? m_activateShining;
    private Action? m_activateBouncing;
    private Func<float>? m_getShineSweep;
    private Action<float>? m_setShineSweep;
#pragma warning restore IDE1006

    /// <summary>
    /// Setting this only records the request. It is acted on at the next OnInteractableChange, or
    /// call StartShining to begin at once.
    /// </summary>
    public bool isShining { get => m_isShining; set => m_isShining = value; }
    /// The shine: a band texture (transparent at its sides) over the button's face, swept by scrolling its
    /// texture coordinates, so it never draws past the face whatever its position.
    public RawImage? shineImage { get => m_shineImage; set => m_shineImage = value; }
    /// Width of one repeat of the band texture, in the face's units.
    public float shineWidth { get => m_shineWidth; set => m_shineWidth = Math.Max(1f, value); }
    public float shineStartDelay { get => m_shineStartDelay; set => m_shineStartDelay = value; }
    public float shinePauseDuration { get => m_shinePauseDuration; set => m_shinePauseDuration = value; }
    public float shineDuration { get => m_shineDuration; set => m_shineDuration = value; }
    /// <summary>
    /// As with isShining, setting this neither starts nor stops the pulse by itself.
    /// </summary>
    public bool isBouncing { get => m_isBouncing; set => m_isBouncing = value; }
    public float bounceStartDelay { get => m_bounceStartDelay; set => m_bounceStartDelay = value; }
    public float bouncePauseDuration { get => m_bouncePauseDuration; set => m_bouncePauseDuration = value; }
    public float bounceDuration { get => m_bounceDuration; set => m_bounceDuration = value; }

    /// <summary>
    /// False during the start delay, as the sequence does not exist until ActivateShining has run.
    /// </summary>
    public bool isShineRunning => m_shineSequence != null && m_shineSequence.IsActive();
    public bool isBounceRunning => m_bounceSequence != null && m_bounceSequence.IsActive();

    public void StartShining()
    {
        // Replaces a pending start, so repeated calls lead to one activation, timed from the last
        // call.
        m_shineStartDelaySequence?.Kill();
        m_shineStartDelaySequence = DOVirtual.DelayedCall(m_shineStartDelay, m_activateShining ??= ActivateShining).SetTarget(this);
    }

    public void StartBouncing()
    {
        m_bounceStartDelaySequence?.Kill();
        m_bounceStartDelaySequence = DOVirtual.DelayedCall(m_bounceStartDelay, m_activateBouncing ??= ActivateBouncing).SetTarget(this);
    }

    public void ActivateShining()
    {
        if (m_shineImage == null)
        {
            return;
        }
        // Returns the sweep to 0, the value the new tween starts from, and removes any earlier
        // sequence.
        StopShining();
        // With the defaults a cycle lasts 4 s: a 2 s sweep, then a 2 s pause.
        m_shineSequence = DOTween.Sequence().SetUpdate(true).SetTarget(this)
            .Append(DOTween.To(m_getShineSweep ??= () => m_shineSweep, m_setShineSweep ??= SetShineSweep, 1f, m_shineDuration).SetEase(Ease.InOutQuad))
            .AppendInterval(m_shinePauseDuration)
            .SetLoops(-1);
    }

    public void ActivateBouncing()
    {
        // Must come before the new punch, which is relative to the current scale and would
        // otherwise start from a half-finished one.
        StopBouncing();
        if (m_animationTransform == null)
        {
            return;
        }
        m_bounceSequence = DOTween.Sequence().SetUpdate(true).SetTarget(this)
            .Append(m_animationTransform.DOPunchScale(new Vector3(0.1f, 0.1f, 0.1f), m_bounceDuration, 10, 0.6f))
            .AppendInterval(m_bouncePauseDuration)
            .SetLoops(-1);
    }

    public void StopShining()
    {
        if (m_shineImage == null)
        {
            return;
        }
        m_shineStartDelaySequence?.Kill();
        m_shineSequence?.Kill(complete: true);
        m_shineSequence = null;
        m_shineSweep = 0f;
        // Comes after the kill because any write through SetShineSweep makes the band opaque
        // again.
        m_shineImage.color = m_shineImage.color with { a = 0f };
    }

    public void StopBouncing()
    {
        m_bounceStartDelaySequence?.Kill();
        m_bounceSequence?.Kill(complete: true);
        m_bounceSequence = null;
        if (m_animationTransform != null)
        {
            // A punch cut short leaves an odd scale, so it is set to 1. The animated transform is
            // therefore expected to rest at scale 1; another resting scale would be lost.
            m_animationTransform.localScale = Vector3.One;
        }
    }

    /// `sweep` 0 puts the band just left of the face, 1 just past its right edge.
    private void SetShineSweep(float sweep)
    {
        m_shineSweep = sweep;
        if (m_shineImage == null)
        {
            return;
        }
        float face = m_shineImage.rectTransform.rect.width;
        // With a face of 360 and a band of 120, left runs from -120 to 360. At sweep 0.5 it is
        // 120, so the rectangle starts at -1 and spans 3 repeats, which puts texture range 0 to 1
        // over 120 to 240 of the face.
        float left = -m_shineWidth + sweep * (face + m_shineWidth);
        m_shineImage.uvRect = new Rect(-left / m_shineWidth, 0f, face / m_shineWidth, 1f);
        // StopShining left the band transparent; the first step of a sweep shows it, and later
        // steps skip the write.
        if (m_shineImage.color.a < 1f)
        {
            m_shineImage.color = m_shineImage.color with { a = 1f };
        }
    }
}
