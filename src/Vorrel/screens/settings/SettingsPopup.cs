/*
 * Shows and edits the player's settings, which live in ApplicationManager.datas rather than in the
 * popup. Awake connects the field and buttons once and measures the card; each OnEnable then
 * redraws everything from the data, so changes made elsewhere appear at the next opening. Switch
 * presses flip a flag and redraw their own row. Name entry runs from OnClickInput through EditName
 * on each change to SetName at the end, which stores the name and refreshes the main menu.
 */
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the scene's builder sets them

/// The settings: the player's name (typed in capitals), the chosen nation's small flag, the vibration and
/// sound switches, the publisher's policy pages and, on the "vivo" channel, a feedback panel.
public sealed class SettingsPopup : AClosablePopup
{
    /// <summary>
    /// The key by which the flag screen is looked up; OnEnable and OnClickFlag both test it with
    /// ScreenTypes.HasPopup.
    /// </summary>
    public const string FlagPopupName = nameof(SelectFlagPopup);
    public const string FeedbackChannel = "vivo";
    public const string VibrationLabel = "震动:  ";
    public const string SoundLabel = "声音:  ";
    public const string On = " 开 ";
    public const string Off = " 关 ";

    public PushButton? m_inputNameBtn;
    public InputField? m_inputNameField;
    /// <summary>
    /// Marks an entry in progress; SetName turns the text white again.
    /// </summary>
    public Color m_nameColorOnEdit = UIKit.accent;
    public PushButton? m_flagChoiceBtn;
    public Image? m_miniFlagImg;
    public PushButton? m_vibrationBtn;
    public Text? m_vibrationText;
    public Image? m_vibrationImg;
    public Sprite? m_vibrationON;
    public Sprite? m_vibrationOFF;
    public PushButton? m_soundBtn;
    public Text? m_soundText;
    public Image? m_soundImg;
    public Sprite? m_soundON;
    public Sprite? m_soundOFF;
    public PushButton? m_restorePurchase;
    public PushButton? m_feedBackBtn;
    public GameObject? feedBackPanel;
    public PushButton? m_privacyPolicyBtn;
    public PushButton? m_userAgreementBtn;
    public PushButton? m_feedBackCloseBtn;
    /// The card grows by `m_feedBackRowHeight` while the feedback button is offered.
    public RectTransform? m_card;
    public float m_feedBackRowHeight;

    /// <summary>
    /// Kept as fields so that OnDestroy removes the very delegates Awake added.
    /// </summary>
    private readonly Action<string> m_onEndEdit;
    private readonly Action<string> m_onValueChanged;
    private readonly Action m_onInput;
    private readonly Action m_onFlag;
    private readonly Action m_onVibration;
    private readonly Action m_onSound;
    private readonly Action m_onFeedBack;
    private readonly Action m_onPrivacy;
    private readonly Action m_onAgreement;
    private readonly Action m_onFeedBackClose;
    /// <summary>
    /// The card's height without the feedback row, measured once in Awake. OnEnable adds to this
    /// and not to the current height, so with 960 and a row of 160 each opening gives 1120 instead
    /// of growing further.
    /// </summary>
    private float m_baseCardHeight;
    /// <summary>
    /// Sprites already made, by flag name, so that reopening the popup does not create them again.
    /// </summary>
    private readonly Dictionary<string, Sprite> m_flags = new(StringComparer.Ordinal);

    public SettingsPopup()
    {
        m_onEndEdit = SetName;
        m_onValueChanged = EditName;
        m_onInput = OnClickInput;
        m_onFlag = OnClickFlag;
        m_onVibration = OnClickVibration;
        m_onSound = OnClickSound;
        m_onFeedBack = OnClickFeedBack;
        m_onPrivacy = OpenPrivacyPolicy;
        m_onAgreement = OpenUserAgreement;
        m_onFeedBackClose = CloseFeedBack;
    }

    protected override void Awake()
    {
        base.Awake();
        if (m_inputNameField != null)
        {
            m_inputNameField.onEndEdit.AddListener(m_onEndEdit);
            m_inputNameField.onValueChanged.AddListener(m_onValueChanged);
            m_inputNameField.text = ApplicationManager.datas.playerName;
        }
        ButtonWiring.Wire(m_inputNameBtn, m_onInput);
        ButtonWiring.Wire(m_flagChoiceBtn, m_onFlag);
        ButtonWiring.Wire(m_vibrationBtn, m_onVibration);
        ButtonWiring.Wire(m_soundBtn, m_onSound);
        ButtonWiring.Wire(m_feedBackBtn, m_onFeedBack);
        ButtonWiring.Wire(m_privacyPolicyBtn, m_onPrivacy);
        ButtonWiring.Wire(m_userAgreementBtn, m_onAgreement);
        ButtonWiring.Wire(m_feedBackCloseBtn, m_onFeedBackClose);
        // Hidden once here; OnEnable does not touch it, so it stays hidden across openings.
        m_restorePurchase?.gameObject.SetActive(false);
        m_baseCardHeight = m_card?.sizeDelta.Y ?? 0f;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_inputNameField != null)
        {
            m_inputNameField.onEndEdit.RemoveListener(m_onEndEdit);
            m_inputNameField.onValueChanged.RemoveListener(m_onValueChanged);
        }
        ButtonWiring.Unwire(m_inputNameBtn, m_onInput);
        ButtonWiring.Unwire(m_flagChoiceBtn, m_onFlag);
        ButtonWiring.Unwire(m_vibrationBtn, m_onVibration);
        ButtonWiring.Unwire(m_soundBtn, m_onSound);
        ButtonWiring.Unwire(m_feedBackBtn, m_onFeedBack);
        ButtonWiring.Unwire(m_privacyPolicyBtn, m_onPrivacy);
        ButtonWiring.Unwire(m_userAgreementBtn, m_onAgreement);
        ButtonWiring.Unwire(m_feedBackCloseBtn, m_onFeedBackClose);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        NativeAdManger.Instance?.ClosePushView();
        bool feedBack = GlobalDate.channel == FeedbackChannel;
        m_feedBackBtn?.gameObject.SetActive(feedBack);
        if (m_card != null)
        {
            // Written on both branches, so the card also shrinks back when the channel offers no
            // feedback.
            m_card.sizeDelta = m_card.sizeDelta with { Y = m_baseCardHeight + (feedBack ? m_feedBackRowHeight : 0f) };
        }
        // A popup closed with the feedback panel up must not reopen with it.
        feedBackPanel?.SetActive(false);
        // The nation choice is its own screen; until the build has it the button stays hidden.
        m_flagChoiceBtn?.gameObject.SetActive(ScreenTypes.HasPopup(UIManager, FlagPopupName));
        SetupVibrationText();
        SetupSoundText();
        SetupMiniFlag();
        // Passing the stored name refreshes the field, its colour and the menu through the usual
        // path. It saves only if the stored name was not yet in capitals: "Anna" becomes "ANNA"
        // and is saved, "ANNA" is not.
        SetName(ApplicationManager.datas.playerName);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Pairs with ClosePushView in OnEnable: the push view is closed while the popup is enabled
        // and opened again afterwards.
        NativeAdManger.Instance?.OpenPushView();
    }

    /// <summary>
    /// Redraws the row from the stored flag, so it must run after each change to it. Text and image
    /// are checked separately, and either may be missing.
    /// </summary>
    public void SetupVibrationText()
    {
        bool on = ApplicationManager.datas.isVibrationActive;
        if (m_vibrationText != null)
        {
            m_vibrationText.text = VibrationLabel + (on ? On : Off);
        }
        if (m_vibrationImg != null)
        {
            m_vibrationImg.sprite = on ? m_vibrationON : m_vibrationOFF;
        }
    }

    public void SetupSoundText()
    {
        bool on = ApplicationManager.datas.isSoundActive;
        if (m_soundText != null)
        {
            m_soundText.text = SoundLabel + (on ? On : Off);
        }
        if (m_soundImg != null)
        {
            m_soundImg.sprite = on ? m_soundON : m_soundOFF;
        }
    }

    public void OnClickVibration()
    {
        GameDatas datas = ApplicationManager.datas;
        datas.isVibrationActive = !datas.isVibrationActive;
        // Haptics is told separately from the data; without this call only the stored flag and the
        // row would change.
        Haptics.SetActive(datas.isVibrationActive);
        SetupVibrationText();
    }

    /// The player data sets the mixer's master level with the flag.
    public void OnClickSound()
    {
        GameDatas datas = ApplicationManager.datas;
        datas.isSoundActive = !datas.isSoundActive;
        SetupSoundText();
    }

    /// No nation yet: a muted flag glyph says where to choose one (the button is never an invisible tap area);
    /// else the nation's flag in white.
    public void SetupMiniFlag()
    {
        if (m_miniFlagImg == null)
        {
            return;
        }
        int nation = ApplicationManager.datas.selectedNationIndex;
        List<string> flags = ApplicationManager.assets.listNationToSelectSprites;
        // Valid indexes run from 0 to Count - 1. With 10 flags, -1 and 10 both give null, as does
        // a flag whose picture is not found, and all of these end in the muted glyph.
        Sprite? sprite = nation >= 0 && nation < flags.Count ? FlagSprite(flags[nation]) : null;
        if (sprite == null)
        {
            m_miniFlagImg.sprite = ScreenIcons.finishFlag;
            // The glyph keeps its proportions, whereas a real flag fills the whole rect. Both
            // branches set sprite, aspect and colour, because the image may still carry the other
            // branch's values.
            m_miniFlagImg.preserveAspect = true;
            m_miniFlagImg.color = UIKit.muted;
            return;
        }
        m_miniFlagImg.sprite = sprite;
        m_miniFlagImg.preserveAspect = false;
        m_miniFlagImg.color = Color.white;
    }

    private Sprite? FlagSprite(string name)
    {
        if (m_flags.TryGetValue(name, out Sprite? sprite))
        {
            return sprite;
        }
        // A missing picture is not remembered, so the next call looks for it again.
        if (FlagPictures.Get(name) is not { } picture)
        {
            return null;
        }
        sprite = Sprite.Create(picture);
        m_flags[name] = sprite;
        return sprite;
    }

    public void OnClickFlag()
    {
        // The button is hidden when the screen is absent, but this method is public, so it checks
        // again before using Find's result as non-null.
        if (ScreenTypes.HasPopup(UIManager, FlagPopupName))
        {
            UIManager.OpenPopup(ScreenTypes.Find(FlagPopupName)!);
        }
    }

    /// Starts a fresh entry: the field takes the keyboard, empty, in the editing colour.
    public void OnClickInput()
    {
        if (m_inputNameField == null)
        {
            return;
        }
        m_inputNameField.ActivateInputField();
        // Clears only the field. The stored name is untouched, and SetName puts it back if the
        // entry ends empty.
        m_inputNameField.text = "";
        if (m_inputNameField.textComponent != null)
        {
            m_inputNameField.textComponent.color = m_nameColorOnEdit;
        }
    }

    /// The name is typed in capitals.
    public void EditName(string text)
    {
        if (m_inputNameField != null)
        {
            // The invariant culture gives the same capitals under any system language, so "i"
            // becomes "I" even in Turkish. Text already in capitals comes out unchanged, so
            // running this twice does no harm.
            m_inputNameField.text = text.ToUpperInvariant();
        }
    }

    /// An empty entry keeps the previous name.
    public void SetName(string text)
    {
        GameDatas datas = ApplicationManager.datas;
        if (!string.IsNullOrEmpty(text))
        {
            string name = text.ToUpperInvariant();
            // Compared after capitalising, so that retyping the same name in another case does not
            // cause a save.
            if (name != datas.playerName)
            {
                datas.playerName = name;
                ApplicationManager.SaveGameDatas();
            }
        }
        // The main panel may not be registered; the name is then stored without a menu to refresh.
        if (UIManager.panels.TryGetValue(typeof(MainPanel), out AUIPanel? panel) && panel is MainPanel menu)
        {
            menu.RefreshNameUI();
        }
        if (m_inputNameField != null)
        {
            // Takes the stored name and not the argument, which is how a rejected empty entry
            // turns back into the old name.
            m_inputNameField.text = datas.playerName;
            if (m_inputNameField.textComponent != null)
            {
                m_inputNameField.textComponent.color = Color.white;
            }
        }
    }

    public void OnClickFeedBack() => feedBackPanel?.SetActive(true);

    private void CloseFeedBack() => feedBackPanel?.SetActive(false);

    public void OpenPrivacyPolicy() => Vorrel.Publisher.PublisherSdk.instance.OpenPrivacyPolicy();

    public void OpenUserAgreement() => Vorrel.Publisher.PublisherSdk.instance.OpenUserAgreement();

    /// Back while the feedback panel is up closes the panel first.
    public override void OnBackAction()
    {
        if (feedBackPanel != null && feedBackPanel.activeSelf)
        {
            CloseFeedBack();
            // The base handling is skipped, so the popup stays and the next back action reaches
            // it.
            return;
        }
        base.OnBackAction();
    }
}
