/*
 * Shows whether a page dot is the current one by scaling its inner transform to 1 or 0. Setting
 * IsCurrent drops the running tween, then starts a new one if the object is active in the
 * hierarchy, or writes the scale at once if it is not. OnDisable writes the final scale for the
 * stored state, so a dot hidden while growing does not come back half grown.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names

/// One page dot: a ring whose inner dot grows in on the current page.
public sealed class PagePoint : Component
{
    public const float GrowSeconds = 0.5f;

    public RectTransform? m_rectTransform;
    public Transform? m_inner;
    public Tween? m_tweener;
    public bool m_isCurrent;

    public bool IsCurrent
    {
        get => m_isCurrent;
        set
        {
            m_isCurrent = value;
            m_tweener?.Kill();
            m_tweener = null;
            if (m_inner == null)
            {
                return;
            }
            float scale = value ? 1f : 0f;
            if (gameObject.activeInHierarchy)
            {
                m_tweener = m_inner.DOScale(scale, GrowSeconds).SetUpdate(true).SetTarget(m_inner);
            }
            else
            {
                m_inner.localScale = new Vector3(scale, scale, 1f);
            }
        }
    }

    protected override void OnDisable()
    {
        m_tweener?.Kill();
        m_tweener = null;
        if (m_inner != null)
        {
            float scale = m_isCurrent ? 1f : 0f;
            m_inner.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
