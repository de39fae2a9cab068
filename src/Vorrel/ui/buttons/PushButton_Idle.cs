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
    private Image? m_shineImage;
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
    private Action? m_activateShining;
    private Action? m_activateBouncing;
    private Action? m_fadeShineAtEdges;
#pragma warning restore IDE1006

    public bool isShining { get => m_isShining; set => m_isShining = value; }
    public Image? shineImage { get => m_shineImage; set => m_shineImage = value; }
    public float shineStartDelay { get => m_shineStartDelay; set => m_shineStartDelay = value; }
    public float shinePauseDuration { get => m_shinePauseDuration; set => m_shinePauseDuration = value; }
    public float shineDuration { get => m_shineDuration; set => m_shineDuration = value; }
    public bool isBouncing { get => m_isBouncing; set => m_isBouncing = value; }
    public float bounceStartDelay { get => m_bounceStartDelay; set => m_bounceStartDelay = value; }
    public float bouncePauseDuration { get => m_bouncePauseDuration; set => m_bouncePauseDuration = value; }
    public float bounceDuration { get => m_bounceDuration; set => m_bounceDuration = value; }

    public bool isShineRunning => m_shineSequence != null && m_shineSequence.IsActive();
    public bool isBounceRunning => m_bounceSequence != null && m_bounceSequence.IsActive();

    public void StartShining()
    {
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
        StopShining();
        RectTransform shine = m_shineImage.rectTransform;
        float width = shine.rect.width;
        float buttonWidth = ((RectTransform)transform).rect.width;
        float endX = width + shine.localPosition.X + buttonWidth;
        m_shineSequence = DOTween.Sequence().SetUpdate(true).SetTarget(this)
            .Append(shine.DOLocalMoveX(endX, m_shineDuration).SetEase(Ease.InOutQuad).OnUpdate(m_fadeShineAtEdges ??= FadeShineAtEdges))
            .AppendInterval(m_shinePauseDuration)
            .SetLoops(-1);
    }

    public void ActivateBouncing()
    {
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
        RectTransform shine = m_shineImage.rectTransform;
        shine.anchoredPosition = -shine.sizeDelta / 2f;
        m_shineImage.color = m_shineImage.color with { a = 0f };
    }

    public void StopBouncing()
    {
        m_bounceStartDelaySequence?.Kill();
        m_bounceSequence?.Kill(complete: true);
        m_bounceSequence = null;
        if (m_animationTransform != null)
        {
            m_animationTransform.localScale = Vector3.One;
        }
    }

    /// The UI draws no masks: the band shows only as much as it lies over the button.
    private void FadeShineAtEdges()
    {
        if (m_shineImage == null)
        {
            return;
        }
        RectTransform shine = m_shineImage.rectTransform;
        Rect button = ((RectTransform)transform).rect;
        float half = shine.rect.width * 0.5f;
        float x = shine.localPosition.X;
        float inside = MathF.Min(x + half, button.xMax) - MathF.Max(x - half, button.xMin);
        m_shineImage.color = m_shineImage.color with { a = Math.Clamp(inside / MathF.Max(1f, half * 2f), 0f, 1f) };
    }
}
