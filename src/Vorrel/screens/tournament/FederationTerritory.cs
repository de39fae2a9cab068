using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names

/// A nation's marker on the tournament map: its flag while undefeated, a tick once beaten; the drawn opponent's
/// marker is raised and pulses, a draw lands on it with a punch.
public sealed class FederationTerritory : Component
{
    public RectTransform? m_rect;
    /// The pin inside the marker that pops, grows and punches (the marker itself keeps the map's scale off).
    public RectTransform? m_pin;
    public GameObject? m_flagGO;
    public GameObject? m_tickGO;
    /// The ring shown around the drawn opponent's marker.
    public GameObject? m_selectedGO;

    private bool m_selected;

    public Vector2 AnchoredPos => m_rect != null ? m_rect.anchoredPosition : Vector2.Zero;

    public bool isSelected => m_selected;

    public bool isDone => m_tickGO != null && m_tickGO.activeSelf;

    /// Flag when not yet beaten, tick when beaten, then the marker pops in ("Set").
    public void SetStatus(bool alreadyDone)
    {
        m_flagGO?.SetActive(!alreadyDone);
        m_tickGO?.SetActive(alreadyDone);
        if (m_pin == null)
        {
            return;
        }
        m_pin.DOKill();
        m_pin.localScale = new Vector3(0.4f, 0.4f, 1f);
        m_pin.DOScale(m_selected ? SelectedScale : 1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(m_pin);
    }

    /// Raises the marker above the others and lights its ring ("selected").
    public void SelectNation(bool selected)
    {
        m_selected = selected;
        m_selectedGO?.SetActive(selected);
        if (m_pin == null)
        {
            return;
        }
        if (selected)
        {
            m_rect?.SetAsLastSibling();
        }
        m_pin.DOKill();
        m_pin.DOScale(selected ? SelectedScale : 1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(m_pin);
    }

    /// The draw landed here ("Tick").
    public void TickFromRandom()
    {
        if (m_pin == null)
        {
            return;
        }
        m_pin.DOKill(complete: true);
        m_pin.DOPunchScale(new Vector3(0.5f, 0.5f, 0f), 0.45f, 4, 0.4f).SetUpdate(true).SetTarget(m_pin);
    }

    protected override void OnDisable()
    {
        if (m_selected)
        {
            SelectNation(false);
        }
    }

    public const float SelectedScale = 1.5f;
}
