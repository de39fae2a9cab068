using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

#pragma warning disable IDE1006 // builder-set field keeps the design's name

/// A race-screen canvas that fades in when it is created and fades out (then deactivates) on request.
public sealed class TutoCanvas : Component
{
    internal CanvasGroup m_canvasGroup = null!;

    protected override void Awake()
    {
        gameObject.SetActive(true);
        m_canvasGroup.alpha = 0f;
        m_canvasGroup.DOFade(1f, 0.5f);
    }

    /// Fades out, then deactivates the object.
    public void StartHide()
    {
        m_canvasGroup.DOKill();
        m_canvasGroup.DOFade(0f, 0.5f).OnComplete(() => gameObject.SetActive(false));
    }
}
