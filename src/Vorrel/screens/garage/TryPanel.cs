/*
 * Runs the trial offer from slide-in to the start of the race. Enabling the panel picks the
 * selected car, slides the parts in and fills the gauges. Closing and watching the video both end
 * in HidePanel, but only the video passes through OnTrialWatched first, which switches the trial
 * on. When the slide out is done, OnHideComplete starts the level and opens the race screen. Awake
 * has to store the rest positions before any slide, since the slides are computed from them.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the screen's builder sets them

/// The car trial offered before a race: the player's car with its stats against its trial stats. Watching the
/// video races this once with the trial stats; closing it races with the normal ones. The main menu ends the
/// trial when it is next shown.
public sealed class TryPanel : AUIPanel
{
    public RectTransform? m_backBtnRectTfm;
    public PushButton? m_quitBtn;
    public PushButton? m_OKBtn;
    public RectTransform? m_bottomContainer;
    public RectTransform? m_statsContainer;
    public CarPreview? m_carPreview;
    public Text? m_carNameTxt;
    public CarStatGauge[] m_statsGaugeArray = [];
    public GameObject? txtTip;
    public GameObject? m_blockClickGO;
    public int m_currentHighlightedCarIndex;
    public Vector2 m_quitBtnPos;
    public Vector2 m_bottomRestPos;
    public Vector2 m_statsRestPos;

    private Tween? m_bottomTween;
    private Tween? m_statsTween;
    private Tween? m_backTween;
    private readonly Action<bool> m_onSetCanClick;
    private readonly Action m_onHideComplete;
    private readonly Action m_onTrial;
    /// <summary>
    /// True from the first HidePanel call until the slide out ends or the panel is enabled again;
    /// it keeps a second close from starting the level twice.
    /// </summary>
    private bool m_hiding;

    public TryPanel()
    {
        m_onSetCanClick = SetCanClick;
        m_onHideComplete = OnHideComplete;
        m_onTrial = OnTrialWatched;
    }

    /// <summary>
    /// With no blocker object clicks are let through, and then only m_hiding holds off a repeated
    /// close.
    /// </summary>
    public bool CanClick => m_blockClickGO == null || !m_blockClickGO.activeSelf;

    protected override void Awake()
    {
        base.Awake();
        if (m_backBtnRectTfm != null)
        {
            m_quitBtnPos = m_backBtnRectTfm.anchoredPosition;
        }
        // Read before ShowPanel moves the containers; a position caught in mid-slide would become
        // the rest position.
        m_bottomRestPos = m_bottomContainer?.anchoredPosition ?? Vector2.Zero;
        m_statsRestPos = m_statsContainer?.anchoredPosition ?? Vector2.Zero;
        ButtonWiring.Wire(m_OKBtn, OnClickOk);
        GarageBtn.SetCanClickAction += m_onSetCanClick;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonWiring.Unwire(m_OKBtn, OnClickOk);
        GarageBtn.SetCanClickAction -= m_onSetCanClick;
    }

    protected override void OnEnable()
    {
        // Clears a flag left set if the panel was disabled before its slide out completed;
        // HidePanel would otherwise return at once.
        m_hiding = false;
        if (m_carPreview != null)
        {
            m_carPreview.ShowPreview(CarPreview.MenuType.GARAGE);
            m_carPreview.SetCurrentEquippedGear();
        }
        m_currentHighlightedCarIndex = ApplicationManager.datas.selectedCar;
        ShowPanel();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
        SetCanClick(true);
    }

    public void ShowPanel()
    {
        txtTip?.SetActive(true);
        UISlide.Slide(m_bottomContainer, m_bottomRestPos - new Vector2(0f, GaragePanel.BottomSlide), m_bottomRestPos, 0.5f, ref m_bottomTween);
        UISlide.Slide(m_statsContainer, m_statsRestPos - new Vector2(0f, GaragePanel.StatsSlide), m_statsRestPos, 0.7f, ref m_statsTween);
        // Comes in from the mirrored X: a button resting at 96 starts at -96.
        UISlide.Slide(m_backBtnRectTfm, new Vector2(-m_quitBtnPos.X, m_quitBtnPos.Y), m_quitBtnPos, 0.3f, ref m_backTween);
        SetCanClick(true);
        UpdatePage();
    }

    /// The car's normal stats against its trial stats.
    public void UpdatePage()
    {
        GameDatas datas = ApplicationManager.datas;
        int c = m_currentHighlightedCarIndex;
        UnlockableContentScriptable car = datas.GetUnlockableContent(UnlockableContentType.CAR, c);
        // A car without an entry in the level list counts as level 0: with 3 entries, index 3
        // gives 0.
        int level = c < datas.carLevels.Count ? datas.carLevels[c] : 0;
        if (m_carNameTxt != null)
        {
            m_carNameTxt.text = GaragePanel.CarTitle(car, level);
        }
        m_carPreview?.EquipUnlockableContent(car);
        CarStatGauge.ShowStats(m_statsGaugeArray, car.carDatas?.GetCarStat(level), car.carDatas?.tryCarStas);
    }

    /// Plays the trial's video; the trial starts only once it was watched to the end.
    public void OnClickOk()
    {
        if (CanClick)
        {
            NativeAdManger.Instance?.OpenAd(MainPanel.TrialPlacement, m_onTrial);
        }
    }

    /// <summary>
    /// The trial is switched on before HidePanel, because the end of the slide starts the level,
    /// and without a stats container that happens within this very call.
    /// </summary>
    private void OnTrialWatched()
    {
        ApplicationManager.tryModel = true;
        ApplicationManager.datas.TryCars();
        HidePanel();
    }

    public override void OnBackButtonPressed() => HidePanel();

    /// The back key slides the screen out as its back button does, instead of the manager's instant switch.
    public override bool OnBackAction()
    {
        HidePanel();
        return false;
    }

    /// Slides away; the race starts, with or without the trial.
    public void HidePanel()
    {
        if (m_hiding)
        {
            return;
        }
        m_hiding = true;
        SetCanClick(false);
        txtTip?.SetActive(false);
        m_carPreview?.HidePreview();
        UISlide.Slide(m_bottomContainer, null, m_bottomRestPos - new Vector2(0f, GaragePanel.BottomSlide), 0.5f, ref m_bottomTween);
        UISlide.Slide(m_backBtnRectTfm, null, new Vector2(-m_quitBtnPos.X, m_quitBtnPos.Y), 0.3f, ref m_backTween);
        // The stats slide is the longest (0.7 against 0.5 and 0.3 seconds), so its end marks the
        // end of the whole exit. Without that container there is no tween to wait for, and the
        // exit completes at once.
        if (m_statsContainer == null)
        {
            OnHideComplete();
            return;
        }
        UISlide.Slide(m_statsContainer, null, m_statsRestPos - new Vector2(0f, GaragePanel.StatsSlide), 0.7f, ref m_statsTween);
        m_statsTween!.OnComplete(m_onHideComplete);
    }

    /// <summary>
    /// StartLevel comes before the race screen opens, as GamePanel.OnEnable lays out its progress
    /// bar from the current level. If that screen is not registered, the panel just switches itself
    /// off.
    /// </summary>
    public void OnHideComplete()
    {
        m_hiding = false;
        UIManager.SetCurrentPanelAsRoot();
        GameManager.Instance?.StartLevel();
        if (ScreenTypes.Find(MainPanel.GamePanelName) is { } hud && UIManager.panels.ContainsKey(hud))
        {
            UIManager.OpenPanel(hud, pushHistory: true, additive: false);
        }
        else
        {
            gameObject.SetActive(false);
        }
    }

    public void SetCanClick(bool canClick) => m_blockClickGO?.SetActive(!canClick);
}
