using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Publisher.Desktop;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.UI;

public static partial class PopupScreens
{
    public const string LikeTitle = "评价";
    public const string LikeMessage = "喜欢 Vorrel 吗？";
    public const string LikeYes = "喜欢";
    public const string LikeNo = "不太喜欢";
    public const string RateMessage = "给我们一个五星好评吧！";
    public const string RateYes = "去评分";
    public const string RateNo = "以后再说";
    public const string NoAdsTitle = "购买成功";
    public const string NoAdsMessage = "广告已移除，感谢你的支持！";
    public const string RestoreTitle = "恢复购买";
    public const string RestoredMessage = "你的购买已恢复。";
    public const string NothingRestoredMessage = "没有可以恢复的购买。";
    public const string NetworkTitle = "网络未连接";
    public const string NetworkMessage = "请检查网络连接后再试。";
    public const string NetworkOk = "知道了";
    public const string ConsentTitle = "隐私与数据";
    public const string ConsentMessage = "我们会使用部分数据来改进游戏、展示广告。\n你同意吗？";
    public const string ConsentYes = "同意";
    public const string ConsentNo = "拒绝";
    public const string ConsentLink = "隐私政策";
    public const string PrivacyPage = "page:" + DesktopPublisherSdk.PrivacyPolicyPage;

    /// The small notices no flow opens yet (the debug menu does).
    public static void RegisterNotices(AUIManager ui)
    {
        BuildRatingPopup(ui);
        BuildNoAdsPurchasedPopup(ui);
        BuildRestorePurchasePopup(ui);
        BuildNetworkAlertPopup(ui);
    }

    public static RatingPopup BuildRatingPopup(AUIManager ui)
    {
        RatingPopup popup = UIScreens.AddPopup<RatingPopup>(ui, nameof(RatingPopup), new Vector2(860f, 760f), LikeTitle, out UIKit.PopupParts parts);
        PopupFit.UnderMoneyBar(parts);
        RectTransform like = UIKit.Stretch("LikeLayout", parts.body);
        UIKit.Label(UIKit.Rect("Message", like, new Vector2(0.5f, 1f), new Vector2(764f, 160f), new Vector2(0f, -130f)), LikeMessage, UIKit.HeadingSize, UIKit.text);
        // The stars fly up from below the question, clear of its text.
        RectTransform burst = UIKit.Rect("Burst", like, new Vector2(0.5f, 0f), new Vector2(10f, 10f), new Vector2(0f, 200f));
        popup.m_likeParticles = burst.gameObject.AddComponent<UIBurst>();
        popup.m_likeParticles.sprite = ScreenIcons.star;
        popup.m_likeParticles.particleSize = 34f;
        popup.m_likeParticles.rate = 16f;
        popup.m_noLikeButton = UIKit.Button("NoLikeButton", like, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(-185f, 90f), LikeNo, ButtonStyle.Neutral, null, UIKit.BodySize);
        popup.m_yesLikeButton = UIKit.Button("YesLikeButton", like, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(185f, 90f), LikeYes, ButtonStyle.Accent, null, UIKit.HeadingSize);
        popup.m_likeLayout = like.gameObject;

        RectTransform rate = UIKit.Stretch("RateLayout", parts.body);
        RectTransform stars = UIKit.Rect("Stars", rate, new Vector2(0.5f, 1f), new Vector2(700f, 130f), new Vector2(0f, -80f));
        for (int i = 0; i < 5; i++)
        {
            RectTransform star = UIKit.Rect("Star" + i, stars, new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2((i - 2) * 136f, 0f));
            UIKit.Icon(star, ScreenIcons.star).color = UIKit.accent;
        }
        popup.m_topLayout = stars;
        UIKit.Label(UIKit.Rect("Message", rate, new Vector2(0.5f, 1f), new Vector2(764f, 100f), new Vector2(0f, -230f)), RateMessage, UIKit.BodySize, UIKit.text);
        popup.m_noRateButton = UIKit.Button("NoRateButton", rate, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(-185f, 90f), RateNo, ButtonStyle.Neutral, null, UIKit.BodySize);
        popup.m_yesRateButton = UIKit.Button("YesRateButton", rate, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(185f, 90f), RateYes, ButtonStyle.Accent, null, UIKit.HeadingSize);
        popup.m_rateLayout = rate.gameObject;
        rate.gameObject.SetActive(false);
        return popup;
    }

    public static NoAdsPurchasedPopup BuildNoAdsPurchasedPopup(AUIManager ui)
    {
        NoAdsPurchasedPopup popup = UIScreens.AddPopup<NoAdsPurchasedPopup>(ui, nameof(NoAdsPurchasedPopup), new Vector2(840f, 620f), NoAdsTitle, out UIKit.PopupParts parts);
        PopupFit.UnderMoneyBar(parts);
        popup.m_animator = parts.card;
        UIKit.Label(UIKit.Rect("Message", parts.body, new Vector2(0.5f, 1f), new Vector2(744f, 160f), new Vector2(0f, -100f)), NoAdsMessage, UIKit.BodySize, UIKit.text);
        RectTransform burst = UIKit.Rect("Burst", parts.body, new Vector2(0.5f, 1f), new Vector2(10f, 10f), new Vector2(0f, -100f));
        popup.m_particleSystem = burst.gameObject.AddComponent<UIBurst>();
        popup.m_particleSystem.sprite = UIIcons.disc;
        popup.m_particleSystem.particleSize = 26f;
        popup.m_particleSystem.rate = 40f;
        popup.m_okBtn = UIKit.Button("OkButton", parts.body, new Vector2(0.5f, 0f), new Vector2(440f, 140f), new Vector2(0f, 90f), MenuScreens.OkCaption, ButtonStyle.Accent, null, UIKit.HeadingSize);
        return popup;
    }

    public static RestorePurchasePopup BuildRestorePurchasePopup(AUIManager ui)
    {
        RestorePurchasePopup popup = UIScreens.AddPopup<RestorePurchasePopup>(ui, nameof(RestorePurchasePopup), new Vector2(840f, 620f), RestoreTitle, out UIKit.PopupParts parts);
        PopupFit.UnderMoneyBar(parts);
        popup.m_animator = parts.card;
        string[] messages = [RestoredMessage, NothingRestoredMessage];
        popup.m_containers = new GameObject[messages.Length];
        for (int i = 0; i < messages.Length; i++)
        {
            RectTransform container = UIKit.Rect("Container" + i, parts.body, new Vector2(0.5f, 1f), new Vector2(744f, 160f), new Vector2(0f, -100f));
            UIKit.Label(UIKit.Stretch("Message", container), messages[i], UIKit.BodySize, UIKit.text);
            popup.m_containers[i] = container.gameObject;
        }
        popup.Init(false);
        popup.m_okBtn = UIKit.Button("OkButton", parts.body, new Vector2(0.5f, 0f), new Vector2(440f, 140f), new Vector2(0f, 90f), MenuScreens.OkCaption, ButtonStyle.Accent, null, UIKit.HeadingSize);
        return popup;
    }

    /// Not a kit frame: a dark layer that fades in and a panel along the bottom edge that slides away.
    public static NetworkAlertPopup BuildNetworkAlertPopup(AUIManager ui)
    {
        RectTransform root = UIKit.Stretch(nameof(NetworkAlertPopup), UIScreens.Layers(ui).popups);
        Image background = UIKit.Blocker(root, new Color(0f, 0f, 0f, 0f), "Background");
        RectTransform panel = UIKit.Rect("Panel", root, new Vector2(0.5f, 0f), new Vector2(1000f, 460f), new Vector2(0f, 280f));
        UIKit.Card(panel, UIKit.card);
        UIKit.Label(UIKit.EdgeStrip("Title", panel, top: true, 130f, 10f), NetworkTitle, UIKit.HeadingSize, UIKit.accent);
        UIKit.Label(UIKit.Rect("Message", panel, new Vector2(0.5f, 0.5f), new Vector2(900f, 100f), new Vector2(0f, 20f)), NetworkMessage, UIKit.BodySize, UIKit.text);
        PushButton ok = UIKit.Button("CloseButton", panel, new Vector2(0.5f, 0f), new Vector2(440f, 130f), new Vector2(0f, 90f), NetworkOk, ButtonStyle.Accent, null, UIKit.HeadingSize);
        NetworkAlertPopup popup = root.gameObject.AddComponent<NetworkAlertPopup>();
        popup.m_background = background;
        popup.m_panel = panel;
        popup.m_closeAnimButton = ok;
        ui.AddPopup(popup);
        return popup;
    }

    /// The consent question as a panel over the screens; an answer takes it away.
    public static GDPRPopup BuildConsentPanel(Transform parent)
    {
        RectTransform root = UIKit.Stretch(nameof(GDPRPopup), parent);
        UIKit.Blocker(root, UIKit.dim, "Dim");
        RectTransform area = UIKit.Stretch("CardArea", root, 0f, 0f, 0f, Scene.MainScene.UI.EndgameScreens.CardTop);
        RectTransform card = UIKit.Rect("Card", area, new Vector2(0.5f, 0.5f), new Vector2(860f, 760f), Vector2.Zero);
        card.gameObject.AddComponent<ScaleToFitParent>().margin = 12f;
        UIKit.Card(card, UIKit.card);
        UIKit.Label(UIKit.EdgeStrip("Title", card, top: true, 150f, 0f), ConsentTitle, UIKit.HeadingSize, UIKit.accent);
        UIKit.Label(UIKit.Rect("Message", card, new Vector2(0.5f, 1f), new Vector2(764f, 200f), new Vector2(0f, -270f)), ConsentMessage, UIKit.BodySize, UIKit.text);
        GDPRPopup consent = root.gameObject.AddComponent<GDPRPopup>();
        consent.m_privacyPolicyLinkButton = UIKit.Button("PrivacyLink", card, new Vector2(0.5f, 0f), new Vector2(360f, 90f), new Vector2(0f, 260f), ConsentLink, ButtonStyle.Bare, null, UIKit.SmallSize);
        consent.m_privacyPolicyLinkButton.textColor = UIKit.accent;
        consent.m_declineButton = UIKit.Button("DeclineButton", card, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(-185f, 100f), ConsentNo, ButtonStyle.Neutral, null, UIKit.HeadingSize);
        consent.m_acceptButton = UIKit.Button("AcceptButton", card, new Vector2(0.5f, 0f), new Vector2(330f, 140f), new Vector2(185f, 100f), ConsentYes, ButtonStyle.Accent, null, UIKit.HeadingSize);
        consent.m_privacyPolicyLink = PrivacyPage;
        consent.openUrl = address => DesktopPublisherSdk.Instance?.pages.OpenAddress(address);
        consent.onGDPRAnswered = accepted =>
        {
            Debug.Log("Consent answered: " + (accepted ? "accepted" : "declined"));
            root.gameObject.SetActive(false);
        };
        root.gameObject.SetActive(false);
        return consent;
    }
}
