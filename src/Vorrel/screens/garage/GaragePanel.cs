/*
 * Runs the garage screen's lifetime, motion and input lock. Awake records where the containers
 * rest, makes the car buttons and subscribes to events. Each enable highlights the player's
 * current car again, slides the containers in and fills the page through UpdatePage. HidePanel
 * locks input and slides them out, and the end of the stats slide opens the main panel. The page
 * logic in the other half of the class shares the highlighted index, the price and the CanClick
 * lock.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the screen's builder sets them

/// The garage: a row of the catalogue's cars, the highlighted car's name, level and stat gauges with the next
/// level's values as a preview, and one action: upgrade an owned car, buy one not owned, or free coins after a
/// video when the player is short. Tapping an owned car makes it the player's car.
public sealed partial class GaragePanel : AUIPanel
{
    /// <summary>
    /// How far each container travels between rest and hidden, in anchoredPosition units: the side
    /// buttons go right, the stats and the bottom container go down.
    /// </summary>
    public const float SideSlide = 330f;
    public const float StatsSlide = 1800f;
    public const float BottomSlide = 540f;

    public RectTransform? m_backBtnRectTfm;
    public PushButton? m_quitBtn;
    public Vector2 m_quitBtnPos;
    public PushButton? m_buyNewCarBtn;
    public PushButton? m_upgradeBtn;
    public PushButton? m_freeMoneyRVBtn;
    public PushButton? m_shopTabBtn;
    public GameObject? m_shopNotificationGO;
    public RectTransform? m_bottomContainer;
    public RectTransform? m_statsContainer;
    public CarPreview? m_carPreview;
    public Transform? m_garageBtnParent;
    public Template<GarageBtn>? m_garageBtnTemplate;
    public Text? m_carNameTxt;
    public CarStatGauge[] m_statsGaugeArray = [];
    public GameObject? m_statBtnContainer;
    public RectTransform? m_rightBtnContainer;
    /// <summary>
    /// Entry 1 is the resting place and entry 0 the hidden one, SideSlide further right. Awake
    /// fills both, so a slide run before it would aim at zero.
    /// </summary>
    public Vector2[] m_rightBtnsStartPoses = new Vector2[2];
    public GameObject? m_blockClickGO;
    public List<GarageBtn> m_garageBtns = [];
    /// <summary>
    /// Set by UpdatePage for the action on show and charged by the click handlers. With no action
    /// it keeps its last value, so check currentAction before using it.
    /// </summary>
    public int m_currentPrice;
    /// <summary>
    /// The car the page describes. It differs from the datas' selectedCar while the player looks at
    /// a car not owned.
    /// </summary>
    public int m_currentHighlightedCarIndex;
    public Vector2 m_bottomRestPos;
    public Vector2 m_statsRestPos;

    private Tween? m_bottomTween;
    private Tween? m_statsTween;
    private Tween? m_backTween;
    private Tween? m_rightTween;
    /// <summary>
    /// The delegates are built once in the constructor and reused, so subscribing and unsubscribing
    /// pass the same instance, and slides and videos need no new one.
    /// </summary>
    private readonly Action<bool> m_onSetCanClick;
    private readonly Action<int> m_onHighlight;
    private readonly Action<UnlockableContentScriptable> m_onEquip;
    private readonly Action m_onHideComplete;
    private readonly Action m_onGainMoney;
    /// <summary>
    /// True from the start of the slide out until OnHideComplete or the next OnEnable; it stops a
    /// second HidePanel from restarting the tweens.
    /// </summary>
    private bool m_hiding;

    public GaragePanel()
    {
        m_onSetCanClick = SetCanClick;
        m_onHighlight = OnClickGarageBtnSetEquipAndHighlightedCar;
        m_onEquip = OnEquipUnlockableContent;
        m_onHideComplete = OnHideComplete;
        m_onGainMoney = GainMoney;
    }

    /// <summary>
    /// The lock has no flag of its own: it is the blocker's active state. Without a blocker, clicks
    /// are always accepted and SetCanClick does nothing.
    /// </summary>
    public bool CanClick => m_blockClickGO == null || !m_blockClickGO.activeSelf;

    /// <summary>
    /// The builder's fields must be set before this runs. Rest positions are read here, before a
    /// slide has moved anything; reading them later could store a half-slid position as the resting
    /// one.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        if (m_backBtnRectTfm != null)
        {
            m_quitBtnPos = m_backBtnRectTfm.anchoredPosition;
        }
        if (m_rightBtnContainer != null)
        {
            m_rightBtnsStartPoses[1] = m_rightBtnContainer.anchoredPosition;
            m_rightBtnsStartPoses[0] = m_rightBtnsStartPoses[1] + new Vector2(SideSlide, 0f);
        }
        m_bottomRestPos = m_bottomContainer?.anchoredPosition ?? Vector2.Zero;
        m_statsRestPos = m_statsContainer?.anchoredPosition ?? Vector2.Zero;
        CreateGarageButtons();
        ButtonWiring.Wire(m_upgradeBtn, OnClickUpgradeBtn);
        ButtonWiring.Wire(m_freeMoneyRVBtn, OnClickFreeMoneyRV);
        ButtonWiring.Wire(m_buyNewCarBtn, OnClickBuyNewCar);
        ButtonWiring.Wire(m_shopTabBtn, OnClickShop);
        // These are static events, so they still reach the panel while it is disabled, and would
        // keep it alive after destruction if OnDestroy did not remove them.
        GarageBtn.SetCanClickAction += m_onSetCanClick;
        GarageBtn.OnClickGarageBtnAction += m_onHighlight;
        GameDatas.onEquipUnlockableContentAction += m_onEquip;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonWiring.Unwire(m_upgradeBtn, OnClickUpgradeBtn);
        ButtonWiring.Unwire(m_freeMoneyRVBtn, OnClickFreeMoneyRV);
        ButtonWiring.Unwire(m_buyNewCarBtn, OnClickBuyNewCar);
        ButtonWiring.Unwire(m_shopTabBtn, OnClickShop);
        GarageBtn.SetCanClickAction -= m_onSetCanClick;
        GarageBtn.OnClickGarageBtnAction -= m_onHighlight;
        GameDatas.onEquipUnlockableContentAction -= m_onEquip;
    }

    /// One button per car, in catalogue order; they live as long as the garage.
    public void CreateGarageButtons()
    {
        // Without a template, a parent or loaded data the list stays empty, and the rest of the
        // panel copes with that. A second successful call would append a second set of buttons.
        if (m_garageBtnTemplate == null || m_garageBtnParent == null || !ApplicationManager.isInitialized)
        {
            return;
        }
        UnlockableContentScriptable[] cars = ApplicationManager.datas.GetUnlockableContentArray(UnlockableContentType.CAR);
        for (int i = 0; i < cars.Length; i++)
        {
            GarageBtn button = m_garageBtnTemplate.Instantiate(m_garageBtnParent);
            button.name = "GaragePanel_GarageBtn" + i.ToString(CultureInfo.InvariantCulture);
            button.SetButtonInfo(cars[i], UIManager);
            m_garageBtns.Add(button);
        }
    }

    protected override void OnEnable()
    {
        m_hiding = false;
        UIManager.ShowTopCanvas<MoneyTopCanvas>();
        if (m_carPreview != null)
        {
            m_carPreview.ShowPreview(CarPreview.MenuType.GARAGE);
            m_carPreview.SetCurrentEquippedGear();
        }
        GameDatas datas = ApplicationManager.datas;
        m_currentHighlightedCarIndex = datas.selectedCar;
        foreach (GarageBtn button in m_garageBtns)
        {
            button.SetHighlighted(button.m_itemIndex == m_currentHighlightedCarIndex);
            button.SetTicked(button.m_itemIndex == datas.selectedCar);
        }
        // Only the side buttons are put in place without a slide. They still need it, because the
        // previous HidePanel left them at entry 0.
        UISlide.Place(m_rightBtnContainer, m_rightBtnsStartPoses[1], ref m_rightTween);
        ShowPanel();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
        // HidePanel leaves the blocker on, so it is cleared here, even when the panel is switched
        // off in the middle of a slide.
        SetCanClick(true);
    }

    public void ShowPanel()
    {
        UISlide.Slide(m_bottomContainer, m_bottomRestPos - new Vector2(0f, BottomSlide), m_bottomRestPos, 0.5f, ref m_bottomTween);
        UISlide.Slide(m_statsContainer, m_statsRestPos - new Vector2(0f, StatsSlide), m_statsRestPos, 0.7f, ref m_statsTween);
        // The back button comes from its mirrored x: one resting at x = 90 starts at -90.
        UISlide.Slide(m_backBtnRectTfm, new Vector2(-m_quitBtnPos.X, m_quitBtnPos.Y), m_quitBtnPos, 0.3f, ref m_backTween);
        SetCanClick(true);
        UpdatePage();
    }

    public override void OnBackButtonPressed() => HidePanel();

    /// The back key slides the screen out as its back button does, instead of the manager's instant switch.
    public override bool OnBackAction()
    {
        HidePanel();
        return false;
    }

    /// <summary>
    /// Does nothing while a hide is running or input is locked, for example by a car button through
    /// SetCanClickAction.
    /// </summary>
    public void HidePanel()
    {
        if (m_hiding || !CanClick)
        {
            return;
        }
        m_hiding = true;
        SetCanClick(false);
        m_freeMoneyRVBtn?.gameObject.SetActive(false);
        m_carPreview?.HidePreview();
        UISlide.Slide(m_rightBtnContainer, null, m_rightBtnsStartPoses[0], 0.3f, ref m_rightTween);
        UISlide.Slide(m_bottomContainer, null, m_bottomRestPos - new Vector2(0f, BottomSlide), 0.5f, ref m_bottomTween);
        UISlide.Slide(m_backBtnRectTfm, null, new Vector2(-m_quitBtnPos.X, m_quitBtnPos.Y), 0.3f, ref m_backTween);
        // The stats slide is the longest, 0.7 s against 0.5 and 0.3, so its end means all have
        // finished. Without a stats container there is no tween to wait for, and the panel
        // switches at once.
        if (m_statsContainer == null)
        {
            OnHideComplete();
            return;
        }
        UISlide.Slide(m_statsContainer, null, m_statsRestPos - new Vector2(0f, StatsSlide), 0.7f, ref m_statsTween);
        m_statsTween!.OnComplete(m_onHideComplete);
    }

    public void OnHideComplete()
    {
        m_hiding = false;
        // The main panel has to be open before the second call, which makes whichever panel is
        // current the root.
        UIManager.OpenPanel<MainPanel>(pushHistory: true);
        UIManager.SetCurrentPanelAsRoot();
    }

    public void SetCanClick(bool canClick) => m_blockClickGO?.SetActive(!canClick);

    public void OnClickShop()
    {
        // Looks the shop up by name, and ignores the tap when the type is not found or the manager
        // holds no such panel.
        if (CanClick && ScreenTypes.Find(MainPanel.ShopPanelName) is { } shop && UIManager.panels.ContainsKey(shop))
        {
            UIManager.OpenPanel(shop, pushHistory: true, additive: false);
        }
    }

    public void OnEquipUnlockableContent(UnlockableContentScriptable content)
    {
        // The event also arrives while the garage is closed; the preview is then left alone.
        if (isActiveAndEnabled)
        {
            m_carPreview?.EquipUnlockableContent(content);
        }
    }
}
