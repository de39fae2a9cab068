/*
 * Drives the map screen from two stored values, the drawn opponent's index and the cooldown's end
 * stamp. OnEnable blanks the opponent block, reads the cooldown and calls UpdatePage, which starts
 * the marker sweep and lets UpdateMenuState choose what is shown. Update polls the cooldown until
 * it has ended and eases the map toward the stored opponent each frame. An index outside m_nations
 * means no opponent; if the cooldown is over, UpdateMenuState then draws one and is entered again
 * through SelectRandomNational. Click handlers consult CanClick, which is nothing more than the
 * state of the blocker object.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names

/// The tournament map: the cup counter, a marker per nation, the drawn opponent with its rewards, the cooldown
/// (skippable for a video), the reroll for a video and the way into the race against the drawn nation.
public sealed partial class TournamentPanel : AUIPanel
{
    public const string SkipPlacement = "fast_vuxo";
    public const string RerollPlacement = "mission_vuxo";

    public GameObject? m_blockClickGO;
    public RectTransform? m_topContainer;
    public Text? m_cupCounterTxt;
    public Image? m_cupCounterImage;
    public RectTransform? m_bottomContainer;
    public HorizontalLayoutGroup? m_horizontalLayoutGroup;
    public CanvasGroup? m_opponentFedCanvasGr;
    public RectTransform? m_opponentFedRect;
    public Image? m_opponentFedImage;
    /// The drawn nation's name under its flag.
    public Text? m_opponentNameTxt;
    public CanvasGroup? m_rewardCanvasGr;
    public CanvasGroup? m_rewardCoinsCG;
    public RectTransform? m_rewardRect;
    public RectTransform? m_rewardMoneyContainer;
    public Image? m_rewardImg;
    public Text? m_coinsRewardText;
    public RectTransform? m_worldMapRect;
    /// <summary>
    /// Framing that MapTarget falls back to while no valid opponent is stored.
    /// </summary>
    public Vector2 m_noOppWorldMapZoomOffset;
    public float m_noOppWorldMapZoomLvl = 1f;
    public PushButton? m_homeBtn;
    public PushButton? m_RV_skipCooldownBtn;
    public PushButton? m_playBtn;
    public PushButton? m_RV_ChangeFederationBtn;
    /// The line over the skip button while the cooldown runs.
    public GameObject? m_cooldownInfoGO;
    public FederationTerritory[] m_nations = [];
    public float m_rndDuration = 2.5f;
    /// <summary>
    /// Latch set from the cooldown in OnEnable, by Update when time runs out and by the skip
    /// reward; while true, Update no longer polls the clock.
    /// </summary>
    public bool m_isCoolDownFinished;

    /// <summary>
    /// Scratch list handed to TournamentRules.Reroll, which clears and refills it.
    /// </summary>
    private readonly List<int> m_draws = [];
    /// <summary>
    /// Kept in fields so that Unwire and the event removal get the same delegate instances that
    /// were added.
    /// </summary>
    private readonly Action m_onHome, m_onSkip, m_onPlay, m_onReroll, m_onSkipRewarded, m_onRerollRewarded, m_onFadeInPlay;
    /// <summary>
    /// Seconds last written on the skip button; -1 means none yet, so the next refresh writes the
    /// label.
    /// </summary>
    private int m_shownSeconds = -1;
    private Coroutine? m_statusRoutine;
    private static readonly WaitForSecondsRealtime m_wait005 = new(0.05f);

    public TournamentPanel()
    {
        m_onHome = OnClickHome;
        m_onSkip = OnClickSkipCooldown;
        m_onPlay = OnClickPlay;
        m_onReroll = OnClickReroll;
        m_onSkipRewarded = OnSkipRewarded;
        m_onRerollRewarded = OnRerollRewarded;
        m_onFadeInPlay = OnFadeInPlay;
    }

    /// <summary>
    /// Clicks are allowed while the blocker is inactive, or when there is no blocker; setting false
    /// therefore activates it.
    /// </summary>
    public bool CanClick
    {
        get => m_blockClickGO == null || !m_blockClickGO.activeSelf;
        set => m_blockClickGO?.SetActive(!value);
    }

    protected override void Awake()
    {
        base.Awake();
        ButtonWiring.Wire(m_homeBtn, m_onHome);
        ButtonWiring.Wire(m_RV_skipCooldownBtn, m_onSkip);
        ButtonWiring.Wire(m_playBtn, m_onPlay);
        ButtonWiring.Wire(m_RV_ChangeFederationBtn, m_onReroll);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonWiring.Unwire(m_homeBtn, m_onHome);
        ButtonWiring.Unwire(m_RV_skipCooldownBtn, m_onSkip);
        ButtonWiring.Unwire(m_playBtn, m_onPlay);
        ButtonWiring.Unwire(m_RV_ChangeFederationBtn, m_onReroll);
        FXManager.onFadeInFinishedAction -= m_onFadeInPlay;
    }

    protected override void OnEnable()
    {
        // Zero alpha also arms the fade-in: ShowOpponentChosenFederationInfo fades the block only
        // when it finds alpha at zero, so the fade plays again on each opening.
        Hide(m_opponentFedCanvasGr, m_opponentFedRect);
        Hide(m_rewardCanvasGr, m_rewardRect);
        Hide(m_rewardCoinsCG, m_rewardMoneyContainer);
        // Must be set before UpdatePage, because UpdateMenuState reads it to choose between
        // drawing a nation and showing the countdown.
        m_isCoolDownFinished = CooldownLeft <= 0;
        m_shownSeconds = -1;
        UpdatePage();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Forgets the handle, so the next opening starts a sweep without trying to stop this one.
        m_statusRoutine = null;
    }

    /// Seconds left on the cooldown (zero or less once it has run out).
    public static int CooldownLeft => TournamentRules.CooldownLeft(ApplicationManager.datas.tournamentCooldownRemainingTime, ApplicationManager.utcTime);

    /// Top info, marker statuses, menu state.
    public void UpdatePage()
    {
        UpdateTopInfo();
        // A sweep still running is stopped first; two at once would both write markers, and the
        // earlier to end would unblock clicks for the other.
        if (m_statusRoutine != null)
        {
            StopCoroutine(m_statusRoutine);
        }
        m_statusRoutine = StartCoroutine(SetStatusCR());
        UpdateMenuState();
    }

    /// "beaten/all", yellow once every nation is beaten.
    public void UpdateTopInfo()
    {
        GameDatas datas = ApplicationManager.datas;
        int all = m_nations.Length;
        int done = datas.nationsDefeated.Count;
        // With 5 markers, 4 beaten nations give a white "4/5" and 5 give a yellow "5/5"; with no
        // markers 0 >= 0 holds, so "0/0" is yellow too.
        Color color = done >= all ? finishedColor : Color.white;
        if (m_cupCounterTxt != null)
        {
            m_cupCounterTxt.text = done.ToString(CultureInfo.InvariantCulture) + "/" + all.ToString(CultureInfo.InvariantCulture);
            m_cupCounterTxt.color = color;
        }
        if (m_cupCounterImage != null)
        {
            m_cupCounterImage.color = color;
        }
    }

    public static readonly Color finishedColor = Color.FromBytes(255, 214, 64);

    /// <summary>
    /// Refreshes the markers one by one behind the click blocker, a marker's array position being
    /// its nation index. One wait comes before the loop and one after each marker, so 20 markers
    /// take at least 21 x 0.05 = 1.05 seconds.
    /// </summary>
    private IEnumerator SetStatusCR()
    {
        CanClick = false;
        yield return m_wait005;
        List<int> defeated = ApplicationManager.datas.nationsDefeated;
        for (int i = 0; i < m_nations.Length; i++)
        {
            m_nations[i].SetStatus(defeated.Contains(i));
            yield return m_wait005;
        }
        CanClick = true;
        m_statusRoutine = null;
    }

    /// The buttons and the opponent block from the stored draw and the cooldown; draws at once when it is over.
    public void UpdateMenuState()
    {
        GameDatas datas = ApplicationManager.datas;
        NativeAdManger? ads = NativeAdManger.Instance;
        int opponent = datas.lastRndOpponentNationIndex;
        // Covers both "nothing drawn" and a stored index that no longer fits the marker array.
        if (opponent < 0 || opponent >= m_nations.Length)
        {
            SetShown(m_playBtn, false);
            SetShown(m_RV_ChangeFederationBtn, false);
            HideOpponentBlock();
            if (m_isCoolDownFinished)
            {
                SetShown(m_RV_skipCooldownBtn, false);
                m_cooldownInfoGO?.SetActive(false);
                // The draw stores a valid index and calls this method again, which then takes the
                // opponent path below; hence the return. With no markers nothing is drawn and the
                // recursion ends there.
                SelectRandomNational();
                return;
            }
            SetShown(m_RV_skipCooldownBtn, true);
            m_cooldownInfoGO?.SetActive(true);
            if (m_RV_skipCooldownBtn != null)
            {
                // The skip button stays visible without a ready ad because it carries the
                // countdown; it only stops being pressable. The reroll button below is hidden
                // instead.
                m_RV_skipCooldownBtn.isInteractable = ads != null && ads.IsAdReady(SkipPlacement);
            }
            RefreshCooldownLabel();
            return;
        }
        SetShown(m_RV_skipCooldownBtn, false);
        m_cooldownInfoGO?.SetActive(false);
        SetShown(m_playBtn, true);
        SetShown(m_RV_ChangeFederationBtn, ads != null && ads.IsAdReady(RerollPlacement));
        ShowOpponentChosenFederationInfo();
        m_nations[opponent].SelectNation(true);
    }

    protected override void Update()
    {
        if (!m_isCoolDownFinished)
        {
            int left = CooldownLeft;
            if (left <= 0)
            {
                // Set before UpdatePage so that the page takes the draw path, and so that this
                // branch runs once per cooldown.
                m_isCoolDownFinished = true;
                UpdatePage();
            }
            else
            {
                RefreshCooldownLabel(left);
            }
        }
        // Runs each frame, so the map follows a new draw without being told about it.
        EaseMap(Time.deltaTime);
    }

    private void RefreshCooldownLabel() => RefreshCooldownLabel(CooldownLeft);

    private void RefreshCooldownLabel(int left)
    {
        // The label changes once a second; only then is a new string made.
        if (left == m_shownSeconds || m_RV_skipCooldownBtn == null)
        {
            return;
        }
        m_shownSeconds = left;
        m_RV_skipCooldownBtn.text = TournamentRules.CooldownLabel(left);
    }

    /// The map's framing: the drawn nation's offset and zoom, or the whole map with no opponent.
    public (Vector2 offset, float zoom) MapTarget()
    {
        // Checked against the nation list rather than the markers, since the framing is read from
        // that list.
        int opponent = ApplicationManager.datas.lastRndOpponentNationIndex;
        List<NationInfo> nations = ApplicationManager.assets.listNationInfos;
        return opponent >= 0 && opponent < nations.Count
            ? (nations[opponent].zoomOffset, nations[opponent].zoomLvl)
            : (m_noOppWorldMapZoomOffset, m_noOppWorldMapZoomLvl);
    }

    /// Eases the map toward its framing by 4 x the frame time.
    public void EaseMap(float deltaTime)
    {
        if (m_worldMapRect == null)
        {
            return;
        }
        (Vector2 offset, float zoom) = MapTarget();
        // At 60 frames a second k is about 0.067, so the map covers about 7% of the remaining way
        // per frame; a frame of 0.25 seconds or longer clamps to 1 and lands on the target.
        float k = Math.Clamp(4f * deltaTime, 0f, 1f);
        m_worldMapRect.anchoredPosition = Vector2.Lerp(m_worldMapRect.anchoredPosition, offset, k);
        m_worldMapRect.localScale = Vector3.Lerp(m_worldMapRect.localScale, new Vector3(zoom, zoom, 1f), k);
        // Markers keep their size on screen whatever the zoom.
        float inverse = 1f / Math.Max(0.01f, m_worldMapRect.localScale.X);
        // Markers are children of the map, so its scale multiplies theirs: at zoom 2 the inverse
        // is 0.5 and 2 x 0.5 = 1. The floor of 0.01 avoids dividing by zero and caps the inverse
        // at 100.
        var markerScale = new Vector3(inverse, inverse, 1f);
        for (int i = 0; i < m_nations.Length; i++)
        {
            if (m_nations[i].m_rect is { } rect)
            {
                rect.localScale = markerScale;
            }
        }
    }

    /// <summary>
    /// Kills a running fade first, as it would otherwise raise the alpha again. The rect returns to
    /// x = 0 and keeps its y.
    /// </summary>
    private static void Hide(CanvasGroup? group, RectTransform? rect)
    {
        if (group != null)
        {
            group.DOKill();
            group.alpha = 0f;
        }
        if (rect != null)
        {
            rect.anchoredPosition = new Vector2(0f, rect.anchoredPosition.Y);
        }
    }

    private static void SetShown(PushButton? button, bool shown) => button?.gameObject.SetActive(shown);
}
