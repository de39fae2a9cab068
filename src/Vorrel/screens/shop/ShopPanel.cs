/*
 * Runs the shop screen. Awake splits the catalogue into lists and page counts per tab, records the
 * rest positions and wires the buttons, so the panel's fields must be set before it runs. OnEnable
 * slides the screen in, and tab and arrow clicks set the tab or page index; both paths end in
 * ShowPage, which rebuilds the item buttons, the random unlock, the tabs and the dots. Clicks are
 * gated by m_blockClickGO, which CanClick reads and SetCanClick toggles. HidePanel blocks clicks,
 * slides the screen out and finishes in OnHideComplete, which opens the main menu.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the screen's builder sets them

/// The cosmetic shop: a tab per kind (bodies, wheels, flags, trails), each paged. A page shows a line of big
/// buttons (up to two video items and two VIP items) over a grid of up to ten items bought at random or won
/// elsewhere. The random unlock buys a locked shop item of the tab's kind; tapping an owned item wears it.
public sealed partial class ShopPanel : AUIPanel
{
    public const string VideoPlacement = "shop_vuxo";
    public const int ItemsPerBigLine = 2;
    public const float SideSlide = 330f;
    public const float MainSlide = 1800f;
    public const float BottomSlide = 410f;

    public RectTransform? m_backBtnRectTfm;
    public PushButton? m_quitBtn;
    public PushButton? m_bodyTabBtn;
    public PushButton? m_wheelTabBtn;
    public PushButton? m_flagTabBtn;
    public PushButton? m_fxTabBtn;
    /// <summary>
    /// Indexed by tab number. Awake copies the four tab fields here once, so a field changed later
    /// is not seen by UpdateTabBtn.
    /// </summary>
    public PushButton?[] m_tabBtns = new PushButton?[4];
    public PagePointManager? m_pagePointManager;
    public PushButton? m_randomBuyBtn;
    public PushButton? m_freeMoneyRVBtn;
    public PushButton? m_garageBtn;
    public GameObject? m_garageNotificationGO;
    public PushButton? m_leftArrowBtn;
    public PushButton? m_rightArrowBtn;
    public RectTransform? m_bottomContainer;
    public RectTransform? m_mainContainer;
    public RectTransform? m_rightBtnContainer;
    public RectTransform? m_leftBtnContainer;
    /// <summary>
    /// Index 1 holds the rest position and index 0 the slid-out one; Record fills both.
    /// </summary>
    public Vector2[] m_rightBtnsStartPoses = new Vector2[2];
    public Vector2[] m_leftBtnsStartPoses = new Vector2[2];
    public GameObject? m_bigSkinBtnLineContainer;
    public CarPreview? m_carPreview;
    public Transform? m_RVSkinBtnParent;
    public Transform? m_VIPSkinBtnParent;
    public Transform? m_gridSkinBtnParent;
    public Template<SkinBtn>? m_skinBtnTemplate;
    public Template<SkinBtn>? m_bigSkinBtnTemplate;
    public int m_btnCountPerPage = 10;
    public GameObject? m_blockClickGO;
    /// The more-games button, shown on one store channel only.
    public GameObject? m_gdjc;
    public List<SkinBtn> m_skinBtns = [];
    /// <summary>
    /// Written by UpdateRndBtnStatus when it shows the price and charged by OnClickRandomUnlock, so
    /// the player pays the sum last shown on the button.
    /// </summary>
    public int m_currentPrice;
    /// <summary>
    /// Kept while the screen is closed, so the next visit opens on the same page; ShowPage clamps
    /// it to the tab's range.
    /// </summary>
    public int m_currentPageIndex;
    public int m_currentTabIndex;
    public Vector2 m_quitBtnPos;
    public Vector2 m_bottomRestPos;
    public Vector2 m_mainRestPos;

    /// <summary>
    /// One list per tab, filled by SplitCatalogue. An item's index here divided by
    /// m_btnCountPerPage is its grid page, which the random unlock uses to jump to the item it won,
    /// so the order must not change after the split.
    /// </summary>
    public readonly List<UnlockableContentScriptable>[] m_classic_assets = new List<UnlockableContentScriptable>[4];
    public readonly List<UnlockableContentScriptable>[] m_RV_assets = new List<UnlockableContentScriptable>[4];
    public readonly List<UnlockableContentScriptable>[] m_VIP_assets = new List<UnlockableContentScriptable>[4];
    public readonly int[] m_pageCounts = new int[4];

    private Tween? m_bottomTween;
    private Tween? m_mainTween;
    private Tween? m_backTween;
    private Tween? m_rightTween;
    private Tween? m_leftTween;
    private readonly Action<bool> m_onSetCanClick;
    private readonly Action m_onHideComplete;
    private readonly Action<UnlockableContentScriptable> m_onEquip;
    private readonly Action m_onGainMoney;
    /// <summary>
    /// True from an accepted HidePanel until OnHideComplete or the next OnEnable, so a second back
    /// press cannot start the slide again.
    /// </summary>
    private bool m_hiding;

    /// <summary>
    /// Indexed by tab. The item's index in its list and a suffix are added to name its button: the
    /// fourth wheel in the grid becomes Shop_WheelSkin3Btn, the first video wheel
    /// Shop_WheelSkin0Btn_RV.
    /// </summary>
    private static readonly string[] m_namePrefixes = ["Shop_BodySkin", "Shop_WheelSkin", "Shop_FlagSkin", "Shop_FxSkin"];
    private static readonly string[] m_randomNames = ["Shop_UnlockRndBtn - Body", "Shop_UnlockRndBtn - Wheel", "Shop_UnlockRndBtn - Flag", "Shop_UnlockRndBtn - FX"];

    public ShopPanel()
    {
        m_onSetCanClick = SetCanClick;
        m_onHideComplete = OnHideComplete;
        m_onEquip = OnEquipUnlockableContent;
        m_onGainMoney = GainMoney;
    }

    /// <summary>
    /// A panel with no blocker object counts as clickable.
    /// </summary>
    public bool CanClick => m_blockClickGO == null || !m_blockClickGO.activeSelf;

    /// <summary>
    /// The cast ties tab numbers 0 to 3 to the enum's values; the tab buttons, name arrays and
    /// catalogue lists use the same order, so all must change together.
    /// </summary>
    public UnlockableContentType currentType => (UnlockableContentType)m_currentTabIndex;

    public int PageCount(int tab) => m_pageCounts[tab];

    protected override void Awake()
    {
        base.Awake();
        m_tabBtns = [m_bodyTabBtn, m_wheelTabBtn, m_flagTabBtn, m_fxTabBtn];
        SplitCatalogue();
        if (m_backBtnRectTfm != null)
        {
            m_quitBtnPos = m_backBtnRectTfm.anchoredPosition;
        }
        // The right container leaves towards larger x and the left one towards smaller x, hence
        // the opposite signs.
        Record(m_rightBtnContainer, m_rightBtnsStartPoses, SideSlide);
        Record(m_leftBtnContainer, m_leftBtnsStartPoses, -SideSlide);
        m_bottomRestPos = m_bottomContainer?.anchoredPosition ?? Vector2.Zero;
        m_mainRestPos = m_mainContainer?.anchoredPosition ?? Vector2.Zero;
        ButtonWiring.Wire(m_leftArrowBtn, OnClickLeftArrow);
        ButtonWiring.Wire(m_rightArrowBtn, OnClickRightArrow);
        ButtonWiring.Wire(m_bodyTabBtn, OnClickBodyTab);
        ButtonWiring.Wire(m_wheelTabBtn, OnClickWheelTab);
        ButtonWiring.Wire(m_flagTabBtn, OnClickFlagTab);
        ButtonWiring.Wire(m_fxTabBtn, OnClickFxTab);
        ButtonWiring.Wire(m_randomBuyBtn, OnClickRandomUnlock);
        ButtonWiring.Wire(m_freeMoneyRVBtn, OnClickFreeMoneyRV);
        ButtonWiring.Wire(m_garageBtn, OnClickGarage);
        SkinBtn.SetCanClickAction += m_onSetCanClick;
        GameDatas.onEquipUnlockableContentAction += m_onEquip;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonWiring.Unwire(m_leftArrowBtn, OnClickLeftArrow);
        ButtonWiring.Unwire(m_rightArrowBtn, OnClickRightArrow);
        ButtonWiring.Unwire(m_bodyTabBtn, OnClickBodyTab);
        ButtonWiring.Unwire(m_wheelTabBtn, OnClickWheelTab);
        ButtonWiring.Unwire(m_flagTabBtn, OnClickFlagTab);
        ButtonWiring.Unwire(m_fxTabBtn, OnClickFxTab);
        ButtonWiring.Unwire(m_randomBuyBtn, OnClickRandomUnlock);
        ButtonWiring.Unwire(m_freeMoneyRVBtn, OnClickFreeMoneyRV);
        ButtonWiring.Unwire(m_garageBtn, OnClickGarage);
        // Both events are static and outlive the panel, so without this they would keep it
        // referenced and go on calling it after its destruction.
        SkinBtn.SetCanClickAction -= m_onSetCanClick;
        GameDatas.onEquipUnlockableContentAction -= m_onEquip;
    }

    /// <summary>
    /// Takes the container's present position as its rest, so it has to run before anything slides
    /// it. With a rest x of -100 and dx of 330, the slid-out x is 230.
    /// </summary>
    private static void Record(RectTransform? container, Vector2[] poses, float dx)
    {
        if (container == null)
        {
            return;
        }
        poses[1] = container.anchoredPosition;
        poses[0] = poses[1] + new Vector2(dx, 0f);
    }

    /// The catalogue by claim type, once: shop items first in the grid, then mission items, then tournament items.
    private void SplitCatalogue()
    {
        if (!ApplicationManager.isInitialized)
        {
            // The scene opened without the first one; it is replaced before anyone shops.
            return;
        }
        GameDatas datas = ApplicationManager.datas;
        for (int tab = 0; tab < 4; tab++)
        {
            var classic = new List<UnlockableContentScriptable>();
            var rv = new List<UnlockableContentScriptable>();
            var vip = new List<UnlockableContentScriptable>();
            var mission = new List<UnlockableContentScriptable>();
            var tournament = new List<UnlockableContentScriptable>();
            // Each item lands in exactly one list; a claim type not named in the switch counts as
            // classic.
            foreach (UnlockableContentScriptable item in datas.GetUnlockableContentArray((UnlockableContentType)tab))
            {
                (item.claimType switch
                {
                    ClaimType.RV => rv,
                    ClaimType.VIP => vip,
                    ClaimType.Mission => mission,
                    ClaimType.Tournament => tournament,
                    _ => classic,
                }).Add(item);
            }
            classic.AddRange(mission);
            classic.AddRange(tournament);
            m_classic_assets[tab] = classic;
            m_RV_assets[tab] = rv;
            m_VIP_assets[tab] = vip;
            // The longest of the three lists decides, as they are paged side by side: 3 video, 5
            // VIP and 12 grid items at 10 a page need 2, 3 and 2 pages, so the tab has 3. The
            // floor of 1 keeps the clamp in ShowPage and the arrows' modulo valid for an empty
            // tab.
            m_pageCounts[tab] = Math.Max(1, Math.Max(Pages(rv.Count, ItemsPerBigLine), Math.Max(Pages(vip.Count, ItemsPerBigLine), Pages(classic.Count, m_btnCountPerPage))));
        }
    }

    /// <summary>
    /// Division rounded up: 11 items at 10 a page give 20 / 10 = 2, and 0 items give 9 / 10 = 0.
    /// perPage must be above zero.
    /// </summary>
    private static int Pages(int count, int perPage) => (count + perPage - 1) / perPage;

    protected override void OnEnable()
    {
        m_hiding = false;
        UIManager.ShowTopCanvas<MoneyTopCanvas>();
        m_gdjc?.SetActive(GlobalDate.channel == "oppo");
        if (m_carPreview != null)
        {
            m_carPreview.ShowPreview(CarPreview.MenuType.SHOP);
            m_carPreview.SetCurrentEquippedGear();
        }
        // HidePanel leaves the side containers slid out and ShowPanel does not move them, so they
        // are put back at rest here.
        UISlide.Place(m_rightBtnContainer, m_rightBtnsStartPoses[1], ref m_rightTween);
        UISlide.Place(m_leftBtnContainer, m_leftBtnsStartPoses[1], ref m_leftTween);
        RefreshGarageButton();
        ShowPanel();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DestroyBtns();
        StopAllCoroutines();
        // Lifts the block that HidePanel set, which OnHideComplete leaves in place.
        SetCanClick(true);
    }

    private void RefreshGarageButton()
    {
        GameDatas datas = ApplicationManager.datas;
        // The garage has to be unlocked by the player and also present in the UI manager; the
        // notification further needs a purchase to be available.
        bool garage = datas.garageIsUnlocked && ScreenTypes.HasPanel(UIManager, MainPanel.GaragePanelName);
        m_garageBtn?.gameObject.SetActive(garage);
        m_garageNotificationGO?.SetActive(garage && datas.HasGaragePurchaseAvailable());
    }

    /// Slides the screen in, then shows the tab and page of the last visit.
    public void ShowPanel()
    {
        // Both ends are worked out from the recorded rest position, not from where the container
        // is now, so opening during an unfinished slide cannot make it drift.
        UISlide.Slide(m_bottomContainer, m_bottomRestPos - new Vector2(0f, BottomSlide), m_bottomRestPos, 0.5f, ref m_bottomTween);
        UISlide.Slide(m_mainContainer, m_mainRestPos - new Vector2(0f, MainSlide), m_mainRestPos, 0.7f, ref m_mainTween);
        // The slid-out place is the rest position with its x negated: a button resting at x 80
        // comes in from -80.
        UISlide.Slide(m_backBtnRectTfm, new Vector2(-m_quitBtnPos.X, m_quitBtnPos.Y), m_quitBtnPos, 0.3f, ref m_backTween);
        ShowPage(m_currentTabIndex);
    }

    public override void OnBackButtonPressed() => HidePanel();

    /// The back key slides the screen out as its back button does, instead of the manager's instant switch.
    public override bool OnBackAction()
    {
        HidePanel();
        return false;
    }

    /// Slides the screen out; the main menu comes back once it is gone.
    public void HidePanel()
    {
        // The CanClick test also keeps the screen open while an item button holds the block
        // through SkinBtn.SetCanClickAction.
        if (m_hiding || !CanClick)
        {
            return;
        }
        m_hiding = true;
        SetCanClick(false);
        m_carPreview?.HidePreview();
        UISlide.Slide(m_rightBtnContainer, null, m_rightBtnsStartPoses[0], 0.5f, ref m_rightTween);
        UISlide.Slide(m_leftBtnContainer, null, m_leftBtnsStartPoses[0], 0.5f, ref m_leftTween);
        UISlide.Slide(m_bottomContainer, null, m_bottomRestPos - new Vector2(0f, BottomSlide), 0.5f, ref m_bottomTween);
        UISlide.Slide(m_backBtnRectTfm, null, new Vector2(-m_quitBtnPos.X, m_quitBtnPos.Y), 0.3f, ref m_backTween);
        // With no main container there is no tween to wait for, so the hide is completed at once;
        // otherwise the main menu would not open.
        if (m_mainContainer == null)
        {
            OnHideComplete();
            return;
        }
        UISlide.Slide(m_mainContainer, null, m_mainRestPos - new Vector2(0f, MainSlide), 0.7f, ref m_mainTween);
        // The main slide is the longest, 0.7 seconds against 0.5 and 0.3, so the others have run
        // their time when the menu opens.
        m_mainTween!.OnComplete(m_onHideComplete);
    }

    public void OnHideComplete()
    {
        m_hiding = false;
        // The main panel has to be opened first, because the next call makes whichever panel is
        // current the root.
        UIManager.OpenPanel<MainPanel>(pushHistory: true);
        UIManager.SetCurrentPanelAsRoot();
    }

    public void SetCanClick(bool canClick) => m_blockClickGO?.SetActive(!canClick);

    /// Shows a tab on the current page.
    public void ShowPage(int tabIndex)
    {
        m_currentTabIndex = tabIndex;
        // Tabs differ in length: page index 2 on a tab with 2 pages becomes 1. Both indices must
        // be settled before the calls below, which read them.
        m_currentPageIndex = Math.Clamp(m_currentPageIndex, 0, m_pageCounts[tabIndex] - 1);
        SetCanClick(true);
        CreateSkinButtons();
        UpdateRndBtnStatus();
        UpdateTabBtn();
        UpdatePagePoints();
    }

    public void OnClickBodyTab() => OnClickTab(0);

    public void OnClickWheelTab() => OnClickTab(1);

    public void OnClickFlagTab() => OnClickTab(2);

    public void OnClickFxTab() => OnClickTab(3);

    private void OnClickTab(int tab)
    {
        // Pressing the current tab is ignored, so it does not throw the player back to the first
        // page.
        if (!CanClick || tab == m_currentTabIndex)
        {
            return;
        }
        m_currentPageIndex = 0;
        ShowPage(tab);
    }

    public void OnClickRightArrow()
    {
        if (CanClick)
        {
            // Wraps past the end: from index 2 of 3 pages to 0.
            m_currentPageIndex = (m_currentPageIndex + 1) % m_pageCounts[m_currentTabIndex];
            ShowPage(m_currentTabIndex);
        }
    }

    public void OnClickLeftArrow()
    {
        if (CanClick)
        {
            int count = m_pageCounts[m_currentTabIndex];
            // The count is added before the remainder because C# gives -1 % 3 as -1; from index 0
            // of 3 pages this yields 2.
            m_currentPageIndex = (m_currentPageIndex - 1 + count) % count;
            ShowPage(m_currentTabIndex);
        }
    }

    /// The current tab is lit in the accent and drawn over its neighbours; pressing it again does nothing (it
    /// is not greyed out as a disabled button would be: it is the chosen one).
    public void UpdateTabBtn()
    {
        for (int i = 0; i < m_tabBtns.Length; i++)
        {
            if (m_tabBtns[i] is not { } tab)
            {
                continue;
            }
            bool current = i == m_currentTabIndex;
            if (tab.targetGraphic is Image face)
            {
                face.color = current ? UIKit.accent : UIKit.neutral;
            }
            if (current)
            {
                // This reorders the tabs' transforms but not m_tabBtns, so the array index still
                // equals the tab number.
                tab.transform.SetAsLastSibling();
            }
        }
    }

    public void UpdatePagePoints()
    {
        int count = m_pageCounts[m_currentTabIndex];
        // Each arrow hides at its own end, and with a single page both do, since index 0 is the
        // first page and also the last.
        m_leftArrowBtn?.gameObject.SetActive(m_currentPageIndex != 0);
        m_rightArrowBtn?.gameObject.SetActive(m_currentPageIndex + 1 != count);
        // One dot says nothing, and alone under the grid it reads as a stray coin beside the random unlock.
        m_pagePointManager?.gameObject.SetActive(count > 1);
        // The count goes first, so that dots created for this tab exist when SetPageIndex marks
        // the current one.
        m_pagePointManager?.SetPageCount(count);
        m_pagePointManager?.SetPageIndex(m_currentPageIndex);
    }

    /// The part the player just equipped goes on the preview.
    public void OnEquipUnlockableContent(UnlockableContentScriptable content)
    {
        // The event also fires while the shop is closed. It can be skipped then, because OnEnable
        // puts the currently equipped gear on the preview.
        if (isActiveAndEnabled)
        {
            m_carPreview?.EquipUnlockableContent(content);
        }
    }

    /// The publisher's more-games page.
    public void OpenMoreGame()
    {
        if (CanClick)
        {
            Vorrel.Publisher.PublisherSdk.instance.OpenMoreGames();
        }
    }

    public void OnClickGarage()
    {
        // Opens nothing unless the garage's type is found by name and the UI manager holds a panel
        // for it.
        if (CanClick && ScreenTypes.Find(MainPanel.GaragePanelName) is { } garage && UIManager.panels.ContainsKey(garage))
        {
            UIManager.OpenPanel(garage, pushHistory: true, additive: false);
        }
    }
}
