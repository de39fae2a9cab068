using System.Collections;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // builder-set fields keep the design's names

/// The end of a won race: pays the race's takings (threefold after a rewarded video), fills the level-gift
/// gauge by a quarter on classic levels and offers an item when it completes, then fades to the main menu
/// with the next level loaded.
public sealed partial class WinPopup : AClosablePopup
{
    public const string RewardedPlacement = "level_win_vuxo";
    public const string InterstitialPlacement = "level_win";
    public const string SkinPlacement = "skin_vuxo";
    public const float ButtonContainerY = -150f;
    /// The collect buttons' row in the button container, and the plain collect's place beside the video button.
    public const float ButtonRowY = 62f;
    public const float NormalCollectBesideX = 260f;

    internal ScreenAnimator m_animator = null!;
    internal ItemUnlockPopup m_itemUnlockPopup = null!;
    internal RectTransform m_btnContainer = null!;
    internal CanvasGroup m_btnContainerCanvasGr = null!;
    internal Text m_titleTMP = null!;
    internal Text m_text = null!;

    /// "新纪录": shown when this win beat the level's best run.
    internal GameObject? m_recordBadge;
    internal RectTransform m_gaugeUnlockParent = null!;
    internal RectTransform m_gaugeRect = null!;
    internal Text m_gaugeText = null!;
    internal int m_gaugeTextValue;
    internal UIBurst m_unlockCompletePS = null!;
    internal RawImage m_gaugeGradientRawImg = null!;
    internal GameObject[] m_gaugeTitleTexts = [];
    internal GameObject m_completeInnerGaugeGO = null!;
    internal PushButton m_normalCollectBtn = null!;
    internal PushButton m_RVCollectBtn = null!;
    internal PushButton m_RVTournamentCollectBtn = null!;
    internal PushButton m_tournamentNextBtn = null!;
    internal PushButton m_noThanksBtn = null!;
    internal UIBurst[] m_collectPSs = [];
    internal GameObject m_blockClickGO = null!;
    internal float m_targetRatio;
    internal int m_targetTextValue;
    internal Color m_gradientColor;
    internal int m_coins = 100;

    private readonly Action m_onFadeInLaunchNextLevel;

    private readonly Action m_onQuitting;

    public WinPopup()
    {
        m_onFadeInLaunchNextLevel = OnFadeInLaunchNextLevel;
        m_onQuitting = CollectOnQuit;
    }

    /// Clicks are taken while the blocker is off.
    public bool CanClick
    {
        get => !m_blockClickGO.activeSelf;
        set => m_blockClickGO.SetActive(!value);
    }

    /// The reward of this popup.
    public int coins => m_coins;

    /// Fill the gauge reaches in this popup (0.25, 0.5, 0.75 or 1).
    public float targetRatio => m_targetRatio;

    private static bool isTournament => GameManager.isInTournament;

    protected override void Awake()
    {
        base.Awake();
        m_normalCollectBtn.onClick += OnClickCollect;
        m_RVCollectBtn.onClick += OnClickRVCollect;
        m_RVTournamentCollectBtn.onClick += OnClickRVTournamentCollect;
        m_noThanksBtn.onClick += OnClickNoThanks;
        m_tournamentNextBtn.onClick += OnClickNoThanks;
        m_gradientColor = m_gaugeGradientRawImg.color with { a = 1f };
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_normalCollectBtn.onClick -= OnClickCollect;
        m_RVCollectBtn.onClick -= OnClickRVCollect;
        m_RVTournamentCollectBtn.onClick -= OnClickRVTournamentCollect;
        m_noThanksBtn.onClick -= OnClickNoThanks;
        m_tournamentNextBtn.onClick -= OnClickNoThanks;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanClick = true;
        ApplicationManager.onQuitting += m_onQuitting;
        GameSettings game = ApplicationManager.config.game;
        GameDatas datas = ApplicationManager.datas;
        Level? level = GameManager.Instance?.currentLevel;
        m_coins = isTournament ? TournamentReward(datas, game) : level != null ? level.currencyCount : 0;
        UIManager.ShowTopCanvas<MoneyTopCanvas>();

        m_normalCollectBtn.text = Amount(m_coins);
        m_RVCollectBtn.text = Amount(m_coins * 3);
        m_RVTournamentCollectBtn.text = Amount(game.gemTournamentReward);
        string title = isTournament ? "比赛胜利" : "恭喜通关";
        m_titleTMP.text = title;
        m_text.text = title;
        m_recordBadge?.SetActive(GhostDirector.recordFell);

        m_normalCollectBtn.gameObject.SetActive(false);
        m_RVCollectBtn.gameObject.SetActive(false);
        m_RVTournamentCollectBtn.gameObject.SetActive(false);
        m_tournamentNextBtn.gameObject.SetActive(false);
        m_noThanksBtn.gameObject.SetActive(false);
        m_btnContainer.DOKill();
        m_btnContainerCanvasGr.DOKill();
        m_btnContainer.anchoredPosition = new Vector2(0f, ButtonContainerY);
        m_btnContainerCanvasGr.alpha = 0f;
        m_btnContainer.gameObject.SetActive(false);

        bool gauge = !isTournament && datas.HasRandomUnlockableContentRemaining();
        m_gaugeUnlockParent.gameObject.SetActive(gauge);
        if (gauge)
        {
            LayOutGauge(datas.levelGiftProgression);
        }

        if (isTournament)
        {
            // The podium is watched first: the popup stays unseen until its "Show".
            if (gameObject.GetComponent<CanvasGroup>() is { } group)
            {
                group.alpha = 0f;
            }
            StartCoroutine(DelayStartForTournamentCR());
        }
        else
        {
            m_animator.SetTrigger("Show");
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ApplicationManager.onQuitting -= m_onQuitting;
        StopAllCoroutines();
        m_animator.Stop();
    }

    /// A tournament win pays the done reward for a nation beaten before, else the first-win reward rising
    /// with the nations defeated.
    public static int TournamentReward(GameDatas datas, GameSettings game)
    {
        int nation = datas.lastRndOpponentNationIndex;
        if (datas.recentNationDefeated != nation && datas.nationsDefeated.Contains(nation))
        {
            return game.gemDoneTournamentReward;
        }
        return game.gemTournamentReward + game.gemTournamentRewardIncrease * (datas.nationsDefeated.Count - 1);
    }

    /// Start and target of the gauge for a gift progression already counting this win.
    public static (float start, float target, int startPercent, int targetPercent) GaugeSteps(int levelGiftProgression)
    {
        int step = (levelGiftProgression - 1) % 4;
        float start = step * 0.25f;
        return (start, start + 0.25f, step * 25, step * 25 + 25);
    }

    private void LayOutGauge(int levelGiftProgression)
    {
        m_gaugeGradientRawImg.DOKill();
        m_gaugeGradientRawImg.color = m_gradientColor;
        m_completeInnerGaugeGO.SetActive(false);
        m_gaugeTitleTexts[0].SetActive(true);
        m_gaugeTitleTexts[1].SetActive(false);
        (float start, m_targetRatio, m_gaugeTextValue, m_targetTextValue) = GaugeSteps(levelGiftProgression);
        m_gaugeRect.DOKill();
        m_gaugeRect.sizeDelta = new Vector2(start * 100f, m_gaugeRect.sizeDelta.Y);
        m_gaugeText.text = EndgameFlow.Percent(m_gaugeTextValue);
    }

    private static string Amount(int coins) => coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// The tournament's podium first: the camera cuts to it, the three first cars are ranked, then the popup shows.
    public IEnumerator DelayStartForTournamentCR()
    {
        Level? level = GameManager.Instance?.currentLevel;
        Podium? podium = level != null ? level.podium : null;
        if (podium != null && podium.podiumVirtualCamera != null)
        {
            podium.podiumVirtualCamera.priority = Podium.CameraPriority;
        }
        yield return new WaitForSeconds(1.5f);
        if (podium != null && level != null && level.cars.Count >= 3)
        {
            podium.RankCars(LeadingCars(level.cars));
        }
        yield return new WaitForSeconds(4f);
        m_animator.SetTrigger("Show");
    }

    /// The three leading cars of a list sorted by ascending progress: [first, second, third].
    public static CarController[] LeadingCars(List<CarController> cars) => [cars[^1], cars[^2], cars[^3]];

    /// End of the show animation: the gauge, or the beaten nation's item, or straight to the buttons.
    public void AnimateGaugeAE()
    {
        if (m_gaugeUnlockParent.gameObject.activeSelf)
        {
            StartCoroutine(UnlockGaugeCR());
            return;
        }
        if (isTournament && OfferNationItem())
        {
            return;
        }
        UnlockItemClose(true, 0f);
    }

    private bool OfferNationItem()
    {
        GameDatas datas = ApplicationManager.datas;
        List<NationInfo> nations = ApplicationManager.assets.listNationInfos;
        int index = datas.lastRndOpponentNationIndex;
        UnlockableContentScriptable? item = index >= 0 && index < nations.Count ? nations[index].unlockableContent : null;
        bool unlocked = item == null || datas.IsContentUnlocked(item);
        datas.lastRndOpponentNationIndex = -1;
        if (item == null || unlocked || !IsAdReady(SkinPlacement))
        {
            return false;
        }
        m_itemUnlockPopup.gameObject.SetActive(true);
        m_itemUnlockPopup.Init(ClaimType.Tournament, item, UIManager as MainSceneUIManager);
        UnlockItemClose(false, 0f);
        return true;
    }

    /// Fills the gauge by its quarter; a full gauge with a video ready offers a random shop item.
    public IEnumerator UnlockGaugeCR()
    {
        m_gaugeRect.DOSizeDelta(new Vector2(m_targetRatio * 100f, m_gaugeRect.sizeDelta.Y), 1f);
        DOTween.To(() => (float)m_gaugeTextValue, value =>
        {
            m_gaugeTextValue = (int)MathF.Round(value);
            m_gaugeText.text = EndgameFlow.Percent(m_gaugeTextValue);
        }, m_targetTextValue, 1f).SetTarget(m_gaugeText);
        yield return new WaitForSeconds(1f);
        m_gaugeGradientRawImg.DOFade(0f, 0.5f);
        if (m_targetRatio < 1f || !IsAdReady(SkinPlacement))
        {
            UnlockItemClose(true, 0f);
            yield break;
        }
        yield return new WaitForSeconds(0.2f);
        m_completeInnerGaugeGO.SetActive(true);
        m_gaugeTitleTexts[0].SetActive(false);
        m_gaugeTitleTexts[1].SetActive(true);
        m_gaugeUnlockParent.DOKill(true);
        m_gaugeUnlockParent.DOPunchScale(new Vector3(0.12f, 0.12f, 0.12f), 0.5f, 0, 0.3f);
        m_unlockCompletePS.Stop();
        m_unlockCompletePS.Play();
        yield return new WaitForSeconds(1f);
        m_unlockCompletePS.Stop();
        GameDatas datas = ApplicationManager.datas;
        if (!datas.HasRandomUnlockableContentRemaining())
        {
            UnlockItemClose(true, 0f);
            yield break;
        }
        m_itemUnlockPopup.gameObject.SetActive(true);
        m_itemUnlockPopup.Init(ClaimType.Shop, datas.SelectRandomUnlockableContent(), UIManager as MainSceneUIManager);
        UnlockItemClose(false, 0f);
    }

    /// Lays out the collect buttons (the video collect when a video is ready); `delay` is not used.
    public void UnlockItemClose(bool isOpenNativeAd, float delay)
    {
        _ = delay;
        if (isOpenNativeAd)
        {
            NativeAdManger.Instance?.OpenNativeAd(0f);
        }
        m_RVCollectBtn.gameObject.SetActive(IsAdReady(RewardedPlacement));
        StartCoroutine(DelayNormalCollectAppearanceCR());
        ShowCollectBtns(0.5f);
    }

    public void ShowCollectBtns(float delay)
    {
        m_btnContainer.gameObject.SetActive(true);
        m_btnContainer.DOAnchorPosY(ButtonContainerY, 0.5f).SetDelay(delay);
        m_btnContainerCanvasGr.DOFade(1f, 0.5f).SetDelay(delay);
    }

    /// The plain collect appears after its delay, counted only while clicks are taken.
    public IEnumerator DelayNormalCollectAppearanceCR()
    {
        float t = ApplicationManager.config.game.normalCollectBtnDelay;
        while (t > 0f && gameObject.activeInHierarchy)
        {
            if (CanClick)
            {
                t -= Time.deltaTime;
            }
            yield return null;
        }
        PlaceNormalCollect();
        m_normalCollectBtn.gameObject.SetActive(true);
    }

    /// Beside the video button when one shows, centred in the row when it stands alone.
    private void PlaceNormalCollect()
    {
        bool beside = m_RVCollectBtn.gameObject.activeSelf || m_RVTournamentCollectBtn.gameObject.activeSelf;
        var at = new Vector2(beside ? NormalCollectBesideX : 0f, ButtonRowY);
        ((RectTransform)m_normalCollectBtn.transform).anchoredPosition = at;
        if (m_collectPSs.Length > 0 && m_collectPSs[0] != null)
        {
            ((RectTransform)m_collectPSs[0].transform).anchoredPosition = at;
        }
    }

    private static bool IsAdReady(string placement) => NativeAdManger.Instance is { } ads && ads.IsAdReady(placement);
}
