/*
 * Runs the main menu from its slide-in to the start of a race. MenuScreens fills the public
 * fields; Awake then subscribes the handlers and records where the button groups rest. OnEnable
 * reads the saved progress through RefreshButtons, slides the groups in and starts one coroutine:
 * the garage unlock, the tournament unlock, or a two-frame delay that opens clicks. CanClick gates
 * the menu's buttons, and OnDisable shuts it so the next showing starts blocked. The start button
 * leads to a guide video, the trial panel or straight to StartRace, by the number of completed
 * levels.
 */
using System.Collections;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the scene's builder sets them

/// The main menu over the loaded next level: start, the shop, garage, tournament and settings buttons with
/// their dots, the nameplate, the garage and tournament unlocks, and the guide videos of the first levels.
public sealed partial class MainPanel : AUIPanel, IMainMenuPushView
{
    /// <summary>
    /// ScreenTypes turns these names into screen types at run time. A name it cannot match to a
    /// registered screen leaves the button hidden or unpressable instead of failing.
    /// </summary>
    public const string ShopPanelName = nameof(ShopPanel);
    public const string GaragePanelName = nameof(GaragePanel);
    public const string TournamentPanelName = nameof(TournamentPanel);
    public const string SettingsPopupName = nameof(SettingsPopup);
    public const string TryPanelName = nameof(TryPanel);
    public const string UnlockTournamentPopupName = nameof(UnlockTournamentPopup);
    public const string GamePanelName = nameof(GamePanel);
    /// <summary>
    /// The ad placement that must be ready before the start button offers the trial panel.
    /// </summary>
    public const string TrialPlacement = "dj_vuxo";
    /// How far off-screen the button groups start.
    public const float SlideDistance = 330f;
    public const string GarageCaption = "车库";
    public const string TournamentCaption = "锦标赛";

    public PushButton? m_startButton;
    public PushButton? m_shopButton;
    public PushButton? m_garageButton;
    public PushButton? m_tournamentBtn;
    public PushButton? m_settingsBtn;
    public IPlayerNameplate? m_playerNameplate;
    public GameObject? m_unlockGarageFXGO;
    public GameObject? m_unlockTournamentFXGO;
    public UIBurst? m_unlockGaragePS;
    public UIBurst? m_unlockTournamentPS;
    public GameObject? m_shopNotificationGO;
    public GameObject? m_garageNotificationGO;
    public GameObject? m_tournamentNotificationGO;
    public RectTransform? m_rightBtnContainer;
    public RectTransform? m_leftBtnContainer;
    public RectTransform? m_topLeftBtnContainer;
    /// <summary>
    /// In each pose array, index 0 is the off-screen start and index 1 the resting place. Record
    /// fills them and Slide reads them.
    /// </summary>
    public Vector2[] m_rightBtnsStartPoses = new Vector2[2];
    public Vector2[] m_leftBtnsStartPoses = new Vector2[2];
    public Vector2[] m_topLeftBtnsStartPoses = new Vector2[2];
    /// <summary>
    /// Kept so that Slide can stop a slide still running when the menu is shown again.
    /// </summary>
    public Tween? m_rightBtnsTween;
    public Tween? m_leftBtnsTween;
    public Tween? m_topLeftBtnsTween;
    public GameObject? m_blockClickGO;
    /// <summary>
    /// Indexed like guideHints. An entry is null when its clip could not be loaded, which keeps the
    /// later clips at their own index.
    /// </summary>
    public List<VideoClip?> _videoClips = [];
    public GameObject? guidePanel;
    public PushButton? btnGuidePlay;
    public VideoPlayer? _videoPlayer;
    public Text? guideText;
    public GameObject? pushItem;
    /// "第 N 关" over the start button.
    public Text? m_levelText;

    private static readonly WaitForSeconds m_wait07 = new(0.7f);
    private static readonly WaitForSeconds m_wait03 = new(0.3f);
    private static readonly WaitForSeconds m_wait025 = new(0.25f);

    /// <summary>
    /// Remembered so the close handler can unsubscribe from the popup and close it.
    /// </summary>
    private UnlockGaragePopup? m_unlockGaragePopup;
    private AClosablePopup? m_unlockTournamentPopup;
    private readonly Action m_onCloseGarage;
    private readonly Action m_onCloseTournament;

    public MainPanel()
    {
        m_onCloseGarage = OnClosePopupUnlockGarage;
        m_onCloseTournament = OnClosePopupUnlockTournament;
    }

    /// True while clicks are not blocked.
    public bool CanClick
    {
        // Without a blocker object clicks count as allowed, and setting the property does nothing.
        get => m_blockClickGO == null || !m_blockClickGO.activeSelf;
        set => m_blockClickGO?.SetActive(!value);
    }

    /// An unlock celebration or its popup is on.
    public bool isUnlocking { get; private set; }

    /// <summary>
    /// The panel can be active outside the menu state, so both are checked. With no GameManager the
    /// pattern fails and the result is false.
    /// </summary>
    public bool isMainMenuShown => isActiveAndEnabled && GameManager.Instance is { gameState: GameState.InMenu };

    public void SetPushItemVisible(bool visible) => pushItem?.SetActive(visible);

    protected override void Awake()
    {
        base.Awake();
        // The fields must be filled before this runs: Wire and Record skip null ones silently,
        // leaving a dead button or a group that slides between zero positions.
        Wire(m_startButton, OnStartButtonClick);
        Wire(m_shopButton, OnClickShopBtn);
        Wire(m_garageButton, OnClickGarageBtn);
        Wire(m_settingsBtn, OnClickSettings);
        Wire(m_tournamentBtn, OnClickTournamentBtn);
        Wire(btnGuidePlay, OnGuidePlayButtonClick);
        Record(m_rightBtnContainer, m_rightBtnsStartPoses, SlideDistance);
        Record(m_leftBtnContainer, m_leftBtnsStartPoses, -SlideDistance);
        Record(m_topLeftBtnContainer, m_topLeftBtnsStartPoses, -SlideDistance);
        guidePanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Each method group makes a new delegate here, but delegates with the same target and
        // method compare equal, so the handlers added in Awake are the ones removed.
        Unwire(m_startButton, OnStartButtonClick);
        Unwire(m_shopButton, OnClickShopBtn);
        Unwire(m_garageButton, OnClickGarageBtn);
        Unwire(m_settingsBtn, OnClickSettings);
        Unwire(m_tournamentBtn, OnClickTournamentBtn);
        Unwire(btnGuidePlay, OnGuidePlayButtonClick);
    }

    private static void Wire(PushButton? button, Action handler)
    {
        if (button != null)
        {
            button.onClick += handler;
        }
    }

    private static void Unwire(PushButton? button, Action handler)
    {
        if (button != null)
        {
            button.onClick -= handler;
        }
    }

    private static void Record(RectTransform? container, Vector2[] poses, float dx)
    {
        if (container == null)
        {
            return;
        }
        // The resting place must be read before Slide ever moves the container. With dx = 330, a
        // group resting at x = -140 starts from x = 190; the left groups pass -330 and come from
        // the other side.
        poses[1] = container.anchoredPosition;
        poses[0] = poses[1] + new Vector2(dx, 0f);
    }

    protected override void OnEnable()
    {
        UIManager.ShowTopCanvas<MoneyTopCanvas>();
        NativeAdManger? ads = NativeAdManger.Instance;
        ads?.SetMainPanel(this);
        ads?.OpenBanner();
        ads?.OpenPushView();
        if (ApplicationManager.tryModel)
        {
            // Cleared before the call, so one request is handled by one showing of the menu.
            ApplicationManager.tryModel = false;
            ApplicationManager.datas.TryCars();
        }
        // Brings back the button that OnStartButtonClick hid on the way to the last race.
        m_startButton?.Show(0f);
        guidePanel?.SetActive(false);
        // Runs before the unlock coroutines set their flags, so a button about to be unlocked
        // first appears locked and then changes in view.
        RefreshButtons();
        Slide(m_rightBtnContainer, m_rightBtnsStartPoses, ref m_rightBtnsTween);
        Slide(m_leftBtnContainer, m_leftBtnsStartPoses, ref m_leftBtnsTween);
        Slide(m_topLeftBtnContainer, m_topLeftBtnsStartPoses, ref m_topLeftBtnsTween);
        Haptics.SetActive(ApplicationManager.datas.isVibrationActive);
        if (m_playerNameplate != null)
        {
            // The plate may still follow the car of an earlier level; DelayCanClickCR attaches it
            // to the current one.
            m_playerNameplate.isInit = false;
        }
        GameDatas datas = ApplicationManager.datas;
        GameSettings game = ApplicationManager.config.game;
        // The level about to be played, not the last one finished: with 4 levels done it is 5, so
        // a rank of 5 unlocks now.
        int nextLevel = datas.totalLevelDoneCount + 1;
        // The garage goes first. If both unlocks are due, the tournament waits for a later
        // showing, when garageIsUnlocked is already true.
        if (!datas.garageIsUnlocked && nextLevel >= game.rankToUnlockGarage)
        {
            StartCoroutine(UnlockGarageCR());
        }
        else if (!datas.tournamentIsUnlocked && nextLevel >= game.rankToUnlockTournament && ScreenTypes.HasPopup(UIManager, UnlockTournamentPopupName))
        {
            // Reached only when the popup is registered, so without it the level count alone does
            // not unlock the tournament here.
            StartCoroutine(UnlockTournamentCR());
        }
        else
        {
            StartCoroutine(DelayCanClickCR());
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _videoPlayer?.Stop();
        NativeAdManger.Instance?.ClosePushView();
        // Leaves the blocker up for the next OnEnable, whose coroutine lifts it once the menu is
        // ready.
        CanClick = false;
    }

    /// Labels, interactability and dots from the player's progress; a screen not yet built keeps its button locked or hidden.
    public void RefreshButtons()
    {
        GameDatas datas = ApplicationManager.datas;
        GameSettings game = ApplicationManager.config.game;
        if (m_levelText != null)
        {
            m_levelText.text = "第 " + (datas.totalLevelDoneCount + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " 关";
        }
        bool hasShop = ScreenTypes.HasPanel(UIManager, ShopPanelName);
        m_shopButton?.gameObject.SetActive(hasShop);
        m_settingsBtn?.gameObject.SetActive(ScreenTypes.HasPopup(UIManager, SettingsPopupName));
        // The returned values also gate the red dots below, so a button that cannot be pressed
        // does not advertise a purchase or a tournament.
        bool garage = SetLockable(m_garageButton, datas.garageIsUnlocked, game.rankToUnlockGarage, GarageCaption, GaragePanelName);
        bool tournament = SetLockable(m_tournamentBtn, datas.tournamentIsUnlocked, game.rankToUnlockTournament, TournamentCaption, TournamentPanelName);
        // Clears whatever an interrupted celebration left on. Calling this during a celebration
        // therefore ends its glow and burst early.
        m_unlockGarageFXGO?.SetActive(false);
        m_unlockTournamentFXGO?.SetActive(false);
        m_unlockGaragePS?.Stop();
        m_unlockTournamentPS?.Stop();
        m_shopNotificationGO?.SetActive(hasShop && datas.HasShopPurchaseAvailable());
        m_garageNotificationGO?.SetActive(garage && datas.HasGaragePurchaseAvailable());
        m_tournamentNotificationGO?.SetActive(tournament && datas.HasTournamentAvailable());
    }

    /// The locked label until unlocked; pressable once unlocked and its screen exists. Returns whether it is pressable.
    private bool SetLockable(PushButton? button, bool unlocked, int rank, string caption, string panel)
    {
        if (button == null)
        {
            return false;
        }
        // Three outcomes: locked shows the level label and padlock; unlocked without a screen
        // shows the caption and glyph but stays unpressable; unlocked with a screen can be
        // pressed.
        button.text = unlocked ? caption : LockedLabel(rank);
        bool pressable = unlocked && ScreenTypes.HasPanel(UIManager, panel);
        button.isInteractable = pressable;
        SetLockIcon(button, !unlocked);
        return pressable;
    }

    /// <summary>
    /// Rank 5 gives "第5关" with "解锁" on the line below.
    /// </summary>
    public static string LockedLabel(int rank) => "第" + rank.ToString(System.Globalization.CultureInfo.InvariantCulture) + "关\n解锁";

    /// Locked: the padlock on a dark face, the caption muted. Unlocked: the screen's glyph on the kit's
    /// neutral face, the caption white, so the two never look alike (the veil only says "not now").
    private static void SetLockIcon(PushButton button, bool locked)
    {
        // Children are found by the names MenuScreens.SquareButton gives them. A renamed child is
        // skipped without an error and the button keeps its old look.
        Transform? icon = button.transform.Find("Lock");
        icon?.gameObject.SetActive(locked);
        Transform? glyph = button.transform.Find("Glyph");
        glyph?.gameObject.SetActive(!locked);
        Color face = locked ? LockedFace : UIKit.neutral;
        if (button.targetGraphic is Image faceImage)
        {
            faceImage.color = face;
        }
        if (button.transform.Find("Lip")?.gameObject.GetComponent<Image>() is { } lip)
        {
            // The lip follows the face at 70% brightness with its alpha unchanged: a channel of
            // 0.5 becomes 0.35.
            lip.color = face * new Color(0.7f, 0.7f, 0.7f, 1f);
        }
        foreach (Text caption in button.texts)
        {
            caption.color = locked ? UIKit.muted : UIKit.text;
        }
    }

    /// The face of a locked button: the cards' lighter blue, darker than any pressable button.
    public static readonly Color LockedFace = UIKit.cardLight;

    private static void Slide(RectTransform? container, Vector2[] poses, ref Tween? tween)
    {
        if (container == null)
        {
            return;
        }
        // Two slides on one container would fight over its position, so the old one stops first.
        // Starting from the recorded pose rather than the current one keeps an interrupted slide
        // from shifting the resting place.
        tween?.Kill();
        container.anchoredPosition = poses[0];
        tween = container.DOAnchorPos(poses[1], 0.5f).SetEase(Ease.OutQuad).SetTarget(container);
    }

    public void RefreshNameUI() => m_playerNameplate?.SetupPlayerNameplateInfos();

    public IEnumerator DelayCanClickCR()
    {
        // Clicks open two frames after the menu is enabled. The car is looked up only then, and
        // the plate stays unattached if no level or vehicle is loaded.
        yield return null;
        yield return null;
        CanClick = true;
        if (m_playerNameplate != null && GameManager.Instance?.currentLevel?.vehicle is { } car)
        {
            m_playerNameplate.Init(car);
        }
    }

    public void OnStartButtonClick()
    {
        if (!CanClick)
        {
            return;
        }
        // Hidden on all three routes below; the next OnEnable shows it again.
        m_startButton?.Hide(0f);
        int done = ApplicationManager.datas.totalLevelDoneCount;
        // Completed levels pick the route: 0 and 1 go straight to the race, 2 to 4 show a guide
        // first. These bounds also keep PopGuideVideo's index within guideHints, so change them
        // together.
        if (done >= 2 && done <= 4)
        {
            PopGuideVideo();
            return;
        }
        // From 5 completed levels on, the trial panel comes first if it is registered and its ad
        // is ready. Otherwise the race starts at once.
        if (done > 4 && ScreenTypes.HasPanel(UIManager, TryPanelName) && NativeAdManger.Instance is { } ads && ads.IsAdReady(TrialPlacement))
        {
            UIManager.OpenPanel(ScreenTypes.Find(TryPanelName)!, pushHistory: true, additive: false);
            return;
        }
        StartRace();
    }

    /// The race starts and the race screen opens.
    private void StartRace()
    {
        GameManager.Instance?.StartLevel();
        // The type must both exist and be registered with the UI manager before it can be opened.
        if (ScreenTypes.Find(GamePanelName) is { } gamePanel && UIManager.panels.ContainsKey(gamePanel))
        {
            UIManager.OpenPanel(gamePanel, pushHistory: true, additive: false);
        }
        else
        {
            // No race screen in this build: the menu steps aside so the race can be seen.
            gameObject.SetActive(false);
        }
    }

    public void OnClickShopBtn() => OpenIfBuilt(ShopPanelName);

    public void OnClickGarageBtn() => OpenIfBuilt(GaragePanelName);

    public void OnClickTournamentBtn() => OpenIfBuilt(TournamentPanelName);

    public void OnClickSettings()
    {
        if (CanClick && ScreenTypes.HasPopup(UIManager, SettingsPopupName))
        {
            UIManager.OpenPopup(ScreenTypes.Find(SettingsPopupName)!);
        }
    }

    private void OpenIfBuilt(string panel)
    {
        // CanClick is checked here as well because the unlock popups' close handlers come through
        // the same click methods without a press.
        if (CanClick && ScreenTypes.HasPanel(UIManager, panel))
        {
            UIManager.OpenPanel(ScreenTypes.Find(panel)!, pushHistory: true, additive: false);
        }
    }
}
