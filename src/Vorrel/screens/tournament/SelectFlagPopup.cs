using System.Numerics;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names

/// The player's own nation: a grid of the nations' flags; a choice is stored at once, confirm refreshes the
/// menu's name plate and closes.
public sealed class SelectFlagPopup : AClosablePopup
{
    public PushButton? m_confirmBtn;
    /// Indexed by nation (the catalogue's `listNationToSelectSprites`).
    public TerritorySelector[] m_btns = [];
    /// The hint that bounces until a nation is chosen.
    public RectTransform? m_hint;
    public Tween? m_bounceTween;

    private readonly Action<int> m_onTerritory;
    private readonly Action m_onConfirm;

    public SelectFlagPopup()
    {
        m_onTerritory = OnClickTerritory;
        m_onConfirm = OnClickConfirm;
    }

    protected override void Awake()
    {
        base.Awake();
        TerritorySelector.onClickTerritoryAction += m_onTerritory;
        ButtonWiring.Wire(m_confirmBtn, m_onConfirm);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TerritorySelector.onClickTerritoryAction -= m_onTerritory;
        ButtonWiring.Unwire(m_confirmBtn, m_onConfirm);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        NativeAdManger.Instance?.ClosePushView();
        int chosen = ApplicationManager.datas.selectedNationIndex;
        for (int i = 0; i < m_btns.Length; i++)
        {
            m_btns[i].SetSelected(i == chosen);
        }
        bool hasChoice = chosen >= 0 && chosen < m_btns.Length;
        m_confirmBtn?.gameObject.SetActive(hasChoice);
        if (!hasChoice && m_hint != null)
        {
            m_hint.DOKill();
            m_hint.localScale = Vector3.One;
            m_bounceTween = m_hint.DOScale(1.08f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetTarget(m_hint);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        NativeAdManger.Instance?.OpenPushView();
        PauseBounce();
    }

    /// The clicked nation becomes the player's at once (closing without confirm keeps it).
    public void OnClickTerritory(int index)
    {
        if (!isActiveAndEnabled || index < 0 || index >= m_btns.Length)
        {
            return;
        }
        GameDatas datas = ApplicationManager.datas;
        int previous = datas.selectedNationIndex;
        if (previous >= 0 && previous < m_btns.Length)
        {
            m_btns[previous].SetSelected(false);
        }
        datas.selectedNationIndex = index;
        m_btns[index].SetSelected(true);
        m_confirmBtn?.gameObject.SetActive(true);
        PauseBounce();
    }

    /// Refreshes the menu's name plate and closes.
    public void OnClickConfirm()
    {
        UIManager.GetPanel<MainPanel>()?.RefreshNameUI();
        Close();
    }

    private void PauseBounce()
    {
        m_bounceTween?.Pause();
        if (m_hint != null)
        {
            m_hint.localScale = Vector3.One;
        }
    }
}
