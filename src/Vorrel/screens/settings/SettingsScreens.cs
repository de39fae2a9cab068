/*
 * Assembles the two popups from UIKit parts and hands their controls to the popup classes, which
 * hold the behaviour. Register builds both into the given UI manager. Each builder adds the popup
 * first, then lays out its rows on the returned card and body, and stores each control in the
 * field the popup reads. Captions left empty here are filled by the popup when it is enabled.
 */
using System.Numerics;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.UI;

/// Builds the settings popup and the leave-game question into the main scene's UI manager.
public static class SettingsScreens
{
    public const string SettingsTitle = "设置";
    public const string PrivacyCaption = "隐私政策";
    public const string AgreementCaption = "用户协议";
    public const string FeedbackCaption = "意见反馈";
    public const string RestoreCaption = "恢复购买";
    public const string FeedbackMessage = "感谢你的支持！\n有问题或建议，\n请在应用商店的评论区告诉我们。";
    public const string LeaveTitle = "退出游戏";
    public const string LeaveMessage = "确定要退出游戏吗？\n你的进度会自动保存。";
    public const string LeaveYes = "退出";
    public const string LeaveNo = "取消";
    /// <summary>
    /// The most characters the name field accepts, enforced through characterLimit and not by
    /// SettingsPopup.SetName.
    /// </summary>
    public const int NameLimit = 12;

    public static void Register(AUIManager ui)
    {
        BuildSettingsPopup(ui);
        BuildLeaveGamePopup(ui);
    }

    /// <summary>
    /// The popup's Awake wires the buttons and measures the card from these fields, so they must be
    /// set before it runs; a button assigned later would get no handler.
    /// </summary>
    public static SettingsPopup BuildSettingsPopup(AUIManager ui)
    {
        SettingsPopup popup = UIScreens.AddPopup<SettingsPopup>(ui, nameof(SettingsPopup), new Vector2(900f, 960f), SettingsTitle, out UIKit.PopupParts parts);
        PopupFit.UnderMoneyBar(parts);
        popup.closeButton = UIKit.CloseButton(parts.card, new Vector2(1f, 1f), new Vector2(-30f, -30f));
        popup.m_card = parts.card;
        // Matches the step from the policy row at -580 to the feedback row at -740, so the card
        // grows by exactly that row when feedback is offered.
        popup.m_feedBackRowHeight = 160f;
        RectTransform body = parts.body;
        // Rows hang from the body's top centre, so their y offsets are negative and keep their
        // place when the card gets taller.
        var top = new Vector2(0.5f, 1f);

        // The name row: the nation's small flag, the field, the pencil that starts a fresh entry.
        RectTransform nameRow = UIKit.Rect("NameRow", body, top, new Vector2(804f, 130f), new Vector2(0f, -75f));
        RectTransform flag = UIKit.Rect("MiniFlag", nameRow, new Vector2(0f, 0.5f), new Vector2(120f, 84f), new Vector2(60f, 0f));
        // The disc is only a first picture; SetupMiniFlag replaces it, along with the aspect
        // setting, whenever the popup is enabled.
        popup.m_miniFlagImg = UIKit.Icon(flag, UIIcons.disc);
        popup.m_miniFlagImg.preserveAspect = false;
        // A bare button centred on the flag. At 120 by 120 it gives a taller tap area than the 120
        // by 84 picture.
        popup.m_flagChoiceBtn = UIKit.Button("FlagChoiceButton", nameRow, new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(60f, 0f), "", ButtonStyle.Bare);
        RectTransform fieldRect = UIKit.Rect("NameField", nameRow, new Vector2(0.5f, 0.5f), new Vector2(500f, 120f), new Vector2(-2f, 0f));
        UIKit.Panel(fieldRect, UIKit.cardLight, UIKit.ButtonRadius);
        InputField field = fieldRect.gameObject.AddComponent<InputField>();
        field.characterLimit = NameLimit;
        // SettingsPopup recolours this label to tell an entry in progress from a stored name.
        field.textComponent = UIKit.Label(UIKit.Stretch("Text", fieldRect, 24f, 0f, 24f, 0f), "", UIKit.HeadingSize, UIKit.text);
        UIKit.ShrinkToFit(field.textComponent);
        popup.m_inputNameField = field;
        popup.m_inputNameBtn = UIKit.IconButton("EditNameButton", nameRow, new Vector2(1f, 0.5f), 120f, new Vector2(-60f, 0f), SettingsIcons.pencil, ButtonStyle.Accent);

        PushButton vibration = UIKit.Button("VibrationButton", body, top, new Vector2(700f, 140f), new Vector2(0f, -245f), "", ButtonStyle.Neutral, SettingsIcons.vibrationOn, UIKit.HeadingSize);
        popup.m_vibrationBtn = vibration;
        // The caption starts empty and SetupVibrationText writes it. The button is created with an
        // icon because icons[0] serves as the state image.
        popup.m_vibrationText = vibration.texts[0];
        popup.m_vibrationImg = vibration.icons[0];
        popup.m_vibrationON = SettingsIcons.vibrationOn;
        popup.m_vibrationOFF = SettingsIcons.vibrationOff;

        PushButton sound = UIKit.Button("SoundButton", body, top, new Vector2(700f, 140f), new Vector2(0f, -415f), "", ButtonStyle.Neutral, SettingsIcons.soundOn, UIKit.HeadingSize);
        popup.m_soundBtn = sound;
        popup.m_soundText = sound.texts[0];
        popup.m_soundImg = sound.icons[0];
        popup.m_soundON = SettingsIcons.soundOn;
        popup.m_soundOFF = SettingsIcons.soundOff;

        // Two buttons 340 wide, centred at -180 and 180, span -350 to 350 with a gap of 20, in
        // line with the 700 wide rows.
        popup.m_privacyPolicyBtn = UIKit.Button("PrivacyPolicyButton", body, top, new Vector2(340f, 120f), new Vector2(-180f, -580f), PrivacyCaption, ButtonStyle.Neutral, null, UIKit.BodySize);
        popup.m_userAgreementBtn = UIKit.Button("UserAgreementButton", body, top, new Vector2(340f, 120f), new Vector2(180f, -580f), AgreementCaption, ButtonStyle.Neutral, null, UIKit.BodySize);
        popup.m_feedBackBtn = UIKit.Button("FeedBackButton", body, top, new Vector2(700f, 120f), new Vector2(0f, -740f), FeedbackCaption, ButtonStyle.Neutral, null, UIKit.BodySize);
        // No store purchases on the desktop: the builder makes it for completeness and the popup hides it.
        popup.m_restorePurchase = UIKit.Button("RestorePurchaseButton", body, top, new Vector2(700f, 120f), new Vector2(0f, -740f), RestoreCaption, ButtonStyle.Neutral, null, UIKit.BodySize);

        // Stretched over the card and not the body, so it follows the card's height when OnEnable
        // changes it.
        RectTransform feedback = UIKit.Stretch("FeedBackPanel", parts.card);
        UIKit.Card(feedback, UIKit.card);
        UIKit.Label(UIKit.EdgeStrip("Title", feedback, top: true, 150f, 0f), FeedbackCaption, UIKit.HeadingSize, UIKit.accent);
        UIKit.Label(UIKit.Rect("Message", feedback, new Vector2(0.5f, 0.5f), new Vector2(780f, 400f), new Vector2(0f, 40f)), FeedbackMessage, UIKit.BodySize, UIKit.text);
        popup.m_feedBackCloseBtn = UIKit.Button("FeedBackOkButton", feedback, new Vector2(0.5f, 0f), new Vector2(440f, 140f), new Vector2(0f, 120f), MenuScreens.OkCaption, ButtonStyle.Accent, null, UIKit.HeadingSize);
        popup.feedBackPanel = feedback.gameObject;
        // Starts hidden; OnClickFeedBack shows it.
        feedback.gameObject.SetActive(false);
        return popup;
    }

    public static LeaveGamePopup BuildLeaveGamePopup(AUIManager ui)
    {
        LeaveGamePopup popup = UIScreens.AddPopup<LeaveGamePopup>(ui, nameof(LeaveGamePopup), new Vector2(840f, 620f), LeaveTitle, out UIKit.PopupParts parts);
        PopupFit.UnderMoneyBar(parts);
        UIKit.Label(UIKit.Rect("Message", parts.body, new Vector2(0.5f, 1f), new Vector2(744f, 200f), new Vector2(0f, -110f)), LeaveMessage, UIKit.BodySize, UIKit.text);
        // Cancel is the popup's close: closing declines.
        popup.closeButton = UIKit.Button("CancelButton", parts.body, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(-185f, 90f), LeaveNo, ButtonStyle.Neutral, null, UIKit.HeadingSize);
        // LeaveGamePopup disables this button after the first press and enables it again at the
        // next opening. Centred at 185 against -185 for cancel, the 330 wide buttons leave a gap
        // of 40.
        popup.confirmButton = UIKit.Button("QuitButton", parts.body, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(185f, 90f), LeaveYes, ButtonStyle.Danger, null, UIKit.HeadingSize);
        return popup;
    }
}
