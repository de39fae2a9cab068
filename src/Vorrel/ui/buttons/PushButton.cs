/*
 * Turns pointer events and held presses into one click path: OnPointerClick and the repeat in
 * Update both end in OnClick, which raises onClick. Whether the button can be pressed is worked
 * out in UpdateInteractableState from the caller's wish and the ad state, stored in the inherited
 * interactable, and passed to OnInteractableChange, which sets the veil and starts or stops the
 * idle animations. The shining and bouncing flags are standing requests that survive a stop, so
 * the animations can resume later. The ad subscription is opened in Awake or by AdButton and
 * closed in OnDestroy.
 */
using Vorrel.Engine;
using Vorrel.Engine.EventSystems;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// The button of every screen: the engine's pressable widget with press and click animations, an idle
/// shine sweep and bounce pulse, repeat while held, a dark veil while it cannot be pressed, the click
/// sound and haptic, and an ad mode in which it is pressable only while a rewarded video can be watched.
/// Screens listen to `onClick`. Animations run in real time so buttons stay alive while the game is paused.
public partial class PushButton : Selectable, IPointerClickHandler
{
#pragma warning disable IDE1006 // names of the design
    private RectTransform? m_animationTransform;
    private CanvasGroup? m_fadeGroup;
    private GameObject? m_blackVeil;
    private Text[] m_texts = [];
    private Image[] m_icons = [];
    private bool m_bounceOnClick = true;
    private bool m_repeatOnHold;
    /// <summary>
    /// Seconds between repeats, not a rate: a smaller value repeats faster.
    /// </summary>
    private float m_holdFrequency = 0.1f;
    private float m_holdDelay = 0.4f;
    private float m_holdTimer;
    private float m_holdFrequencyTimer;
    private bool m_isHolding;
    private bool m_isClicked;
    private bool m_playSoundOnClick = true;
    private bool m_adButton;
    private CanvasGroup? m_canvasGroup;
    private Sequence? m_bounceSequenceOnPointer;
    private Sequence? m_bounceSequenceOnClick;
    /// <summary>
    /// The caller's wish alone. The inherited interactable holds the outcome after ad mode has had
    /// its say, so the two can differ.
    /// </summary>
    private bool m_isInteractable = true;
    private bool m_isAdAvailable = true;
    /// <summary>
    /// Records whether the handler is attached, so SubscribeToAds can be called repeatedly without
    /// adding it twice.
    /// </summary>
    private bool m_subscribedToAds;
    /// <summary>
    /// True between Awake and OnDestroy; outside that span AdButton only stores its value.
    /// </summary>
    private bool m_awoken;
#pragma warning restore IDE1006

    /// The button's click: a release over it, or a repeat while held.
    public event Action? onClick;

    /// Plays the effect "Click"; the sound side sets it. Without it a click is silent.
    public static Action? clickSoundPlayer { get; set; }

    public RectTransform? animationTransform { get => m_animationTransform; set => m_animationTransform = value; }
    public CanvasGroup? fadeGroup { get => m_fadeGroup; set => m_fadeGroup = value; }
    public GameObject? blackVeil { get => m_blackVeil; set => m_blackVeil = value; }
    public Text[] texts { get => m_texts; set => m_texts = value ?? []; }
    public Image[] icons { get => m_icons; set => m_icons = value ?? []; }
    public bool bounceOnClick { get => m_bounceOnClick; set => m_bounceOnClick = value; }
    public bool repeatOnHold { get => m_repeatOnHold; set => m_repeatOnHold = value; }
    public float holdFrequency { get => m_holdFrequency; set => m_holdFrequency = value; }
    public float holdDelay { get => m_holdDelay; set => m_holdDelay = value; }
    public bool playSoundOnClick { get => m_playSoundOnClick; set => m_playSoundOnClick = value; }
    public bool isHolding => m_isHolding;

#pragma warning disable IDE1006 // names of the design
    /// Ad mode; switched after creation, the availability subscription follows.
    public bool AdButton
    {
        get => m_adButton;
        set
        {
            // Before Awake the flag is all that is needed: Awake subscribes and OnEnable reads the
            // availability. Later changes have to do both here. Leaving ad mode sets the
            // availability back to true.
            m_adButton = value;
            if (m_awoken)
            {
                SubscribeToAds(value);
                m_isAdAvailable = !value || CanWatchRewardedVideo();
                UpdateInteractableState();
            }
        }
    }

    /// <summary>
    /// The setter only stores the value; it shows once UpdateInteractableState runs. In ad mode,
    /// enabling the button or an availability event overwrites it.
    /// </summary>
    public bool IsAdAvailable { get => m_isAdAvailable; set => m_isAdAvailable = value; }
#pragma warning restore IDE1006

    /// Get: pressable now. Set: the caller's wish, which ad mode may still overrule.
    public bool isInteractable
    {
        // Reading may not return what was written: set true in ad mode with no video to watch, and
        // this gives false while the wish stays true.
        get => interactable;
        set
        {
            m_isInteractable = value;
            UpdateInteractableState();
        }
    }

    public string text
    {
        // Reads the first label but writes to all of them; with no labels it reads as empty and a
        // write does nothing.
        get => m_texts.Length > 0 ? m_texts[0].text : "";
        set
        {
            foreach (Text t in m_texts)
            {
                t.text = value;
            }
        }
    }

    public Color textColor
    {
        get => m_texts.Length > 0 ? m_texts[0].color : Color.white;
        set
        {
            foreach (Text t in m_texts)
            {
                t.color = value;
            }
        }
    }

    public Sprite? icon
    {
        get => m_icons.Length > 0 ? m_icons[0].sprite : null;
        set
        {
            foreach (Image i in m_icons)
            {
                i.sprite = value;
                // A null sprite hides the icon's object, and a later non-null one shows it again.
                i.gameObject.SetActive(value != null);
            }
        }
    }

    public Color iconColor
    {
        get => m_icons.Length > 0 ? m_icons[0].color : Color.white;
        set
        {
            foreach (Image i in m_icons)
            {
                i.color = value;
            }
        }
    }

    /// <summary>
    /// Drops every listener, including handlers attached through ButtonWiring, which must then be
    /// wired again.
    /// </summary>
    public void ResetOnClick() => onClick = null;

    /// Raises `onClick` with no animation, sound or haptic.
    public void InvokeOnClick() => onClick?.Invoke();

    protected override void Awake()
    {
        base.Awake();
        // An animation transform assigned before Awake is kept; otherwise the whole button is
        // scaled.
        m_animationTransform ??= transform as RectTransform;
        SubscribeToAds(m_adButton);
        // Looked up only here, so a CanvasGroup added later is not seen by Fade.
        m_canvasGroup = GetComponent<CanvasGroup>();
        m_awoken = true;
    }

    protected override void OnEnable()
    {
        // OnDisable stopped the idle animations, so both branches go through OnInteractableChange
        // to start them again if requested. Ad mode also reads the availability afresh.
        if (m_adButton)
        {
            m_isAdAvailable = CanWatchRewardedVideo();
            UpdateInteractableState();
        }
        else
        {
            OnInteractableChange(interactable);
        }
    }

    protected override void Start()
    {
    }

    protected override void OnDestroy()
    {
        // The event belongs to the ApplicationManager type and outlives the button; a handler left
        // attached would keep the button reachable and still be called after its destruction.
        SubscribeToAds(false);
        m_awoken = false;
        KillAnimations();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A button made unpressable through UpdateInteractableState already had its animations
        // stopped and its hold ended. The request flags stay set, which lets OnEnable resume the
        // animations.
        if (interactable)
        {
            if (m_isShining)
            {
                StopShining();
            }
            if (m_isBouncing)
            {
                StopBouncing();
            }
            EndHold();
        }
    }

    /// Pressable exactly when the caller wants it and, in ad mode, a video can be watched.
    public void UpdateInteractableState()
    {
        // Outside ad mode the availability is ignored. With the wish true, ad mode on and no
        // video: true && (false || false) = false.
        bool value = m_isInteractable && (!m_adButton || m_isAdAvailable);
        interactable = value;
        OnInteractableChange(value);
    }

    public void OnRewardedVideoAvailabilityChange(bool value)
    {
        // Asks again instead of using the argument, so the initialization check in
        // CanWatchRewardedVideo applies here too.
        m_isAdAvailable = CanWatchRewardedVideo();
        UpdateInteractableState();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Cleared before the early return, so a click from an earlier press cannot affect this
        // release.
        m_isClicked = false;
        if (!IsInteractable())
        {
            return;
        }
        if (m_bounceOnClick && m_animationTransform != null)
        {
            // The idle pulse scales the same transform, so it is stopped before the press shrinks
            // it to 0.85. Its request flag remains, and OnPointerUp uses that to restart it.
            if (m_bounceSequence != null && m_bounceSequence.IsActive())
            {
                StopBouncing();
            }
            m_bounceSequenceOnPointer?.Kill();
            m_bounceSequenceOnPointer = DOTween.Sequence().SetUpdate(true).SetTarget(this)
                .Append(m_animationTransform.DOScale(0.85f, 0.1f).SetEase(Ease.OutCubic));
        }
        if (m_repeatOnHold)
        {
            m_isHolding = true;
            m_holdTimer = 0f;
            // Starts full so that the first repeat comes on the very frame the hold delay is
            // reached, not one interval later.
            m_holdFrequencyTimer = m_holdFrequency;
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (m_repeatOnHold)
        {
            EndHold();
        }
        if (m_bounceOnClick && m_animationTransform != null)
        {
            // Resumes the pulse that the press stopped; it returns only after its start delay,
            // leaving time for the release animation.
            if (m_isBouncing && interactable)
            {
                StartBouncing();
            }
            m_bounceSequenceOnPointer?.Kill();
            m_bounceSequenceOnPointer = DOTween.Sequence().SetUpdate(true).SetTarget(this);
            // Set when OnClick has run since the press, for example by a hold repeat. The release
            // then overshoots to 1.1 before settling at 1; otherwise it goes straight back to 1.
            if (m_isClicked)
            {
                m_bounceSequenceOnPointer.Append(m_animationTransform.DOScale(1.1f, 0.1f).SetEase(Ease.OutCubic));
            }
            m_bounceSequenceOnPointer.Append(m_animationTransform.DOScale(1f, 0.1f).SetEase(Ease.OutBounce));
        }
        m_isClicked = false;
        base.OnPointerUp(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // Checked again because the button may have become unpressable between press and release.
        if (IsInteractable())
        {
            OnClick();
        }
    }

    /// <summary>
    /// Does not check pressability itself: OnPointerClick tests it first, and the repeat relies on
    /// OnInteractableChange having ended the hold. An override affects both paths.
    /// </summary>
    public virtual void OnClick()
    {
        m_isClicked = true;
        if (m_bounceOnClick && m_animationTransform != null)
        {
            m_bounceSequenceOnClick?.Kill();
            m_bounceSequenceOnClick = DOTween.Sequence().SetUpdate(true).SetTarget(this)
                .Append(m_animationTransform.DOScale(1.1f, 0.05f).SetEase(Ease.OutCubic))
                .Append(m_animationTransform.DOScale(1f, 0.05f).SetEase(Ease.OutBounce));
        }
        // Listeners run before the haptic and the sound, so an exception from one of them skips
        // both.
        onClick?.Invoke();
        if (Haptics.isActive)
        {
            Engine.Haptics.Play(HapticType.Selection);
        }
        if (m_playSoundOnClick)
        {
            clickSoundPlayer?.Invoke();
        }
    }

    /// Fades to alpha 0 and stops catching touches; the button is no longer pressable.
    public void Hide(float fadeTime)
    {
        m_isInteractable = false;
        UpdateInteractableState();
        FadeGroup(0f, fadeTime, blocks: false);
    }

    /// Fades to alpha 1 and catches touches again; the button is pressable when ad mode allows.
    public void Show(float fadeTime)
    {
        // Overwrites the caller's wish: a button set unpressable before Hide comes back pressable
        // after Show, ad mode permitting.
        m_isInteractable = true;
        UpdateInteractableState();
        FadeGroup(1f, fadeTime, blocks: true);
    }

    /// Fades the button's own canvas group, if it has one.
    public void Fade(float fadeValue, float time)
    {
        if (m_canvasGroup == null)
        {
            return;
        }
        // Ends a fade still in progress, so two tweens do not write the same alpha. Pressability
        // and touch blocking are left alone.
        m_canvasGroup.DOKill();
        m_canvasGroup.DOFade(fadeValue, time).SetUpdate(true);
    }

    protected override void Update()
    {
        if (!m_repeatOnHold || !m_isHolding)
        {
            return;
        }
        float dt = Time.unscaledDeltaTime;
        m_holdTimer += dt;
        // With the defaults and frames of 0.03 s, the delay of 0.4 is passed on frame 14 (0.42 s).
        // The full interval timer fires the first repeat there and drops to 0; it next exceeds 0.1
        // four frames later, at 0.12. At most one repeat happens per frame, however long the
        // frame.
        if (m_holdTimer >= m_holdDelay)
        {
            m_holdFrequencyTimer += dt;
            if (m_holdFrequencyTimer > m_holdFrequency)
            {
                m_holdFrequencyTimer = 0f;
                OnClick();
            }
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The release may not arrive once the application is paused, and without this the repeats
        // would go on after the return.
        if (paused)
        {
            EndHold();
        }
    }

    /// <summary>
    /// Applies the state even when it has not changed, so every call with true puts a requested
    /// animation through its start delay again. The request flags are only read here, never
    /// cleared.
    /// </summary>
    private void OnInteractableChange(bool value)
    {
        if (value)
        {
            if (m_isShining)
            {
                StartShining();
            }
            if (m_isBouncing)
            {
                StartBouncing();
            }
            m_blackVeil?.SetActive(false);
        }
        else
        {
            if (m_isShining)
            {
                StopShining();
            }
            if (m_isBouncing)
            {
                StopBouncing();
            }
            m_blackVeil?.SetActive(true);
            EndHold();
        }
    }

    private void FadeGroup(float alpha, float fadeTime, bool blocks)
    {
        // Without a fade group Hide and Show still change pressability; only the visual part is
        // skipped.
        if (m_fadeGroup == null)
        {
            return;
        }
        m_fadeGroup.DOKill();
        m_fadeGroup.DOFade(alpha, fadeTime).SetEase(Ease.InSine).SetUpdate(true);
        // Takes effect at once, not when the fade ends, so a button that is fading out already
        // lets touches through.
        m_fadeGroup.blocksRaycasts = blocks;
    }

    private void EndHold()
    {
        // The interval timer needs no reset, since OnPointerDown refills it for the next hold.
        m_isHolding = false;
        m_holdTimer = 0f;
    }

    private void SubscribeToAds(bool subscribe)
    {
        if (subscribe == m_subscribedToAds)
        {
            return;
        }
        if (subscribe)
        {
            ApplicationManager.onRewardedVideoAvailabilityChange += OnRewardedVideoAvailabilityChange;
        }
        else
        {
            ApplicationManager.onRewardedVideoAvailabilityChange -= OnRewardedVideoAvailabilityChange;
        }
        m_subscribedToAds = subscribe;
    }

    /// <summary>
    /// Initialization is tested first, so canWatchRewardedVideo is not read before the manager is
    /// ready.
    /// </summary>
    private static bool CanWatchRewardedVideo() => ApplicationManager.isInitialized && ApplicationManager.canWatchRewardedVideo;

    /// <summary>
    /// The two delay sequences matter as much as the visible ones: left alive, they would call the
    /// Activate methods on a destroyed button.
    /// </summary>
    private void KillAnimations()
    {
        m_bounceSequenceOnPointer?.Kill();
        m_bounceSequenceOnClick?.Kill();
        m_shineSequence?.Kill();
        m_bounceSequence?.Kill();
        m_shineStartDelaySequence?.Kill();
        m_bounceStartDelaySequence?.Kill();
    }
}
