using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // builder-set fields keep the design's names (m_ fields, SpeedoMeterhand, SpeedoText)

/// The race screen: level title, progress bar with markers, coin counter, speedometer, prop banner and
/// countdown, the idle-hand tutorial and the task list. Its home button leaves the race; the end of the
/// level opens the win or lose popup.
public sealed partial class GamePanel : AUIPanel
{
    internal RectTransform m_topContainer = null!;
    internal CanvasGroup m_topCanvasGroup = null!;
    /// The speedometer: it goes with the top bar, so nothing of the race shows through an end popup.
    internal CanvasGroup m_speedoCanvasGroup = null!;
    internal PushButton m_restartBtn = null!;
    internal Text m_textLevel = null!;
    internal CanvasGroup m_levelCurrencyGroup = null!;
    internal Text m_levelCurrencyText = null!;
    internal Image m_levelCurrencyIcon = null!;
    internal AnimationCurve m_currencyBounceCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    internal CanvasGroup m_bonusCurrencyGroup = null!;
    internal float m_topContainerYPos;
    internal CanvasGroup m_tutoUICanvasGroup = null!;
    internal Tween? m_canvasTweenAlpha;
    internal bool m_levelIsFinished;

    internal Transform SpeedoMeterhand = null!;
    internal Text SpeedoText = null!;

    /// The in-race task list; absent until the task screens are part of the build.
    public IRaceTaskList? taskPanel;

    internal RectTransform m_propContainer = null!;
    internal CanvasGroup m_propCanvasGroup = null!;
    internal Transform propCutdown = null!;
    internal Text propCutdownText = null!;

    /// Last displayed speed.
    public float carSpeed;

    /// Last needle angle, degrees.
    public float roat;

    internal Vector2 m_offset = new(0f, 100f);

    internal RectTransform m_progressionBarTFM = null!;
    internal RectTransform m_checkpointsTFM = null!;
    internal Template<RectTransform> m_checkPointGO = null!;
    internal RectTransform m_carImagePos = null!;
    internal GameObject m_carCrownGO = null!;
    internal RectTransform m_flagImagePos = null!;
    internal RectTransform m_firstAIImagePos = null!;
    internal GameObject m_firstAICrownGO = null!;
    internal GameObject m_backBarBlackGO = null!;
    internal Vector2 m_baseImageLocalPos;

    private Coroutine? m_tutoRoutine;
    private readonly Action<bool> m_onLevelEnd;
    private readonly Action<float, float> m_onUpdateCarPos;
    private readonly Action<int> m_onCurrencyUpdate;
    private readonly Action m_onFadeInBackToMain;

    public GamePanel()
    {
        m_onLevelEnd = OnLevelEnd;
        m_onUpdateCarPos = UpdateProgressionBar;
        m_onCurrencyUpdate = UpdateLevelCurrency;
        m_onFadeInBackToMain = OnFadeInFinishedGetBackToMainPanel;
    }

    /// The menu's start button and the other race entries open this panel.
    public bool isLevelFinished => m_levelIsFinished;

    protected override void Awake()
    {
        base.Awake();
        GameManager.OnLevelEnd += m_onLevelEnd;
        Level.OnEndLevel += HideTopUI;
        Level.OnUpdateCarPos += m_onUpdateCarPos;
        Level.OnCurrencyUpdate += m_onCurrencyUpdate;
        Level.onRetry += OnRetry;
        Level.OnGetProp += ShowGetProp;
        m_restartBtn.onClick += OnClickHomeButton;
        m_topContainerYPos = m_topContainer.anchoredPosition.Y;
        Vector3 marker = m_carImagePos.localPosition;
        m_baseImageLocalPos = new Vector2(marker.X, marker.Y);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameManager.OnLevelEnd -= m_onLevelEnd;
        Level.OnEndLevel -= HideTopUI;
        Level.OnUpdateCarPos -= m_onUpdateCarPos;
        Level.OnCurrencyUpdate -= m_onCurrencyUpdate;
        Level.onRetry -= OnRetry;
        Level.OnGetProp -= ShowGetProp;
        m_restartBtn.onClick -= OnClickHomeButton;
    }

    protected override void OnEnable()
    {
        GameDatas datas = ApplicationManager.datas;
        if (!GameManager.isInTournament)
        {
            NativeAdManger.Instance?.LevelEnterStat(datas.totalLevelDoneCount);
            taskPanel?.ShowTask();
        }
        m_levelIsFinished = false;
        UIManager.HideTopCanvas<MoneyTopCanvas>();
        m_levelCurrencyText.text = "0";
        m_topCanvasGroup.alpha = 1f;
        m_speedoCanvasGroup.DOKill();
        m_speedoCanvasGroup.alpha = 1f;
        m_topContainer.anchoredPosition = new Vector2(0f, m_topContainerYPos + 500f);
        ShowProgressionBar();
        ShowLevelCurrency();
        if (datas.levelProgression <= 3)
        {
            if (m_tutoRoutine != null)
            {
                StopCoroutine(m_tutoRoutine);
            }
            m_tutoRoutine = StartCoroutine(ShowTutoCR(datas.levelProgression == 0 ? 0f : TutoIdleSeconds));
        }
        m_topContainer.DOKill();
        m_topContainer.DOAnchorPosY(m_topContainerYPos, 0.6f).SetEase(Ease.OutBack);
        m_textLevel.text = LevelTitle(GameManager.isInTournament, datas.lastRndOpponentNationIndex, datas.totalLevelDoneCount);
        carSpeed = 0f;
        roat = 0f;
        SetSpeedText(0);
        SpeedoMeterhand.localRotation = Quaternion.Identity;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_tutoRoutine != null)
        {
            StopCoroutine(m_tutoRoutine);
            m_tutoRoutine = null;
        }
        m_canvasTweenAlpha?.Kill();
        m_tutoUICanvasGroup.alpha = 0f;
    }

    /// "精英挑战赛" in a tournament against a recorded nation; otherwise "第 N 关" with N the next level's number.
    public static string LevelTitle(bool tournament, int opponentNation, int totalLevelDoneCount) =>
        tournament && opponentNation != -1 ? "精英挑战赛" : "第 " + (totalLevelDoneCount + 1) + " 关";

    /// A back request leaves the race only when forced.
    public override bool OnBackAction() => false;

    /// The top bar and the speedometer fade out at the end of the race and the tasks go.
    public void HideTopUI()
    {
        m_topCanvasGroup.DOKill();
        m_topCanvasGroup.DOFade(0f, 0.3f);
        m_speedoCanvasGroup.DOKill();
        m_speedoCanvasGroup.DOFade(0f, 0.3f);
        taskPanel?.HideAll();
    }

    /// Back in the race after a retry: the top bar returns, with fresh tasks in a classic race.
    public void OnRetry()
    {
        // On from a checkpoint the takings so far stay; with none reached the level restarts and counts from 0.
        Level? level = GameManager.Instance?.currentLevel;
        m_levelCurrencyText.text = Number(level != null && level.checkpointSet ? level.currencyCount : 0);
        m_topCanvasGroup.DOKill();
        m_topCanvasGroup.DOFade(1f, 0.3f);
        m_speedoCanvasGroup.DOKill();
        m_speedoCanvasGroup.DOFade(1f, 0.3f);
        if (!GameManager.isInTournament)
        {
            taskPanel?.ShowTask();
        }
    }

    /// Opens the win popup or the lose popup.
    public void OnLevelEnd(bool win)
    {
        m_levelIsFinished = true;
        if (win)
        {
            UIManager.OpenPopup<WinPopup>();
        }
        else
        {
            UIManager.OpenPopup<LosePopup>();
        }
    }

    /// Leaves the race for the main menu through the fade.
    public void OnClickHomeButton()
    {
        NativeAdManger.Instance?.OpenPlaqueAd("restart_game", 0f);
        GameManager.Instance?.StopOnGoingLevel();
        FXManager.onFadeInFinishedAction += m_onFadeInBackToMain;
        if (FXManager.Instance is { } fx)
        {
            fx.FadeIn();
        }
        else
        {
            FXManager.RaiseFadeInFinished();
        }
    }

    public void OnFadeInFinishedGetBackToMainPanel()
    {
        EndgameFlow.OpenMainPanelAsRoot(UIManager);
        GameManager.Instance?.BackToHome();
        FXManager.Instance?.FadeOut();
    }
}
