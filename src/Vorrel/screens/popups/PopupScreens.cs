using System.Numerics;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.UI;

/// Builds the offline-earning popups and the small notices into the main scene's UI manager.
public static partial class PopupScreens
{
    public const string OfflineTitle = "离线收益";
    public const string OfflineMessage = "你不在的时候，车队为你赚到了：";
    public const string CollectCaption = "领取";
    public const string CollectTwiceCaption = "双倍领取";
    public const string NotificationTitle = "离线收益提醒";
    public const string NotificationMessage = "离线收益攒满时提醒你吗？";
    public const string YesCaption = "好的";
    public const string NoCaption = "不用了";

    public static void Register(AUIManager ui)
    {
        BuildOfflineEarningPopup(ui);
        BuildOfflineEarningNotificationPopup(ui);
        RegisterNotices(ui);
    }

    public static OfflineEarningPopup BuildOfflineEarningPopup(AUIManager ui)
    {
        OfflineEarningPopup popup = UIScreens.AddPopup<OfflineEarningPopup>(ui, nameof(OfflineEarningPopup), new Vector2(880f, 900f), OfflineTitle, out UIKit.PopupParts parts);
        PopupFit.UnderMoneyBar(parts);
        RectTransform body = parts.body;
        UIKit.Label(UIKit.Rect("Message", body, new Vector2(0.5f, 1f), new Vector2(784f, 100f), new Vector2(0f, -60f)), OfflineMessage, UIKit.BodySize, UIKit.muted);
        RectTransform pill = UIKit.Rect("Gain", body, new Vector2(0.5f, 1f), new Vector2(600f, 150f), new Vector2(0f, -220f));
        UIKit.Panel(pill, UIKit.cardLight, UIKit.PillRadius, catchesPointer: false);
        UIKit.Icon(UIKit.Rect("Coin", pill, new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(85f, 0f)), UIIcons.coin);
        popup.m_coinGainText = UIKit.Label(UIKit.Stretch("Text", pill, 150f, 0f, 30f, 0f), "", UIKit.TitleSize, UIKit.accent);
        PushButton twice = UIKit.Button("CollectRewardButton", body, new Vector2(0.5f, 0f), new Vector2(600f, 150f), new Vector2(0f, 250f), CollectTwiceCaption, ButtonStyle.Accent, ScreenIcons.video, UIKit.HeadingSize);
        twice.AdButton = true;
        twice.isShining = true;
        popup.m_collectCoinsRewardButton = twice;
        popup.m_collectCoinsButton = UIKit.Button("CollectButton", body, new Vector2(0.5f, 0f), new Vector2(440f, 130f), new Vector2(0f, 80f), CollectCaption, ButtonStyle.Neutral, null, UIKit.BodySize);
        return popup;
    }

    public static OfflineEarningNotificationPopup BuildOfflineEarningNotificationPopup(AUIManager ui)
    {
        OfflineEarningNotificationPopup popup = UIScreens.AddPopup<OfflineEarningNotificationPopup>(ui, nameof(OfflineEarningNotificationPopup), new Vector2(840f, 600f), NotificationTitle, out UIKit.PopupParts parts);
        PopupFit.UnderMoneyBar(parts);
        UIKit.Label(UIKit.Rect("Message", parts.body, new Vector2(0.5f, 1f), new Vector2(744f, 160f), new Vector2(0f, -100f)), NotificationMessage, UIKit.BodySize, UIKit.text);
        popup.closeButton = UIKit.Button("NoButton", parts.body, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(-185f, 90f), NoCaption, ButtonStyle.Neutral, null, UIKit.HeadingSize);
        popup.confirmButton = UIKit.Button("YesButton", parts.body, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(185f, 90f), YesCaption, ButtonStyle.Accent, null, UIKit.HeadingSize);
        return popup;
    }
}
