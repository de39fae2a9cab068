using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Builds the win and lose popups (with the item offer inside the win popup) into a UI manager.
public static class EndgameScreens
{
    private static readonly Vector2 m_winCard = new(900f, 860f);
    private static readonly Vector2 m_loseCard = new(860f, 620f);

    /// Height kept for the buttons along the bottom edge, under the native ad's band.
    public const float BottomAreaHeight = 330f;

    /// Gap between the top edge and a popup's card: the money bar's height.
    public const float CardTop = 180f;

    /// The parts of a popup laid out around the native ad: the card at the top, the buttons at the bottom.
    internal readonly record struct SplitParts(UIKit.PopupParts frame, RectTransform bottom);

    public static void Register(AUIManager ui)
    {
        BuildWinPopup(ui);
        BuildLosePopup(ui);
    }

    public static WinPopup BuildWinPopup(AUIManager ui)
    {
        WinPopup popup = UIScreens.AddPopup<WinPopup>(ui, nameof(WinPopup), m_winCard, "恭喜通关", out UIKit.PopupParts parts);
        SplitParts split = Split(parts);
        (popup.m_titleTMP, popup.m_text) = TitlePair(parts);
        BuildEmblem(parts.card);
        popup.m_recordBadge = BuildRecordBadge(parts.card);
        BuildGauge(popup, parts.card);
        BuildCollectButtons(popup, split.bottom);
        popup.m_blockClickGO = Blocker(parts.root);
        popup.m_itemUnlockPopup = ItemScreens.Build<ItemUnlockPopup>(parts.root, nameof(ItemUnlockPopup));
        popup.m_animator = PopAnimator(parts, popup.AnimateGaugeAE);
        return popup;
    }

    public const string LoseTitle = "挑战失败";
    public const string LoseMessage = "差一点就冲过终点了！";
    public const string RetryCaption = "继续挑战";
    public const string LeaveCaption = "返回";

    public static LosePopup BuildLosePopup(AUIManager ui)
    {
        LosePopup popup = UIScreens.AddPopup<LosePopup>(ui, nameof(LosePopup), m_loseCard, LoseTitle, out UIKit.PopupParts parts);
        SplitParts split = Split(parts);
        // The band in the danger colour says what happened; the race's title and a word of comfort follow.
        foreach (Image image in parts.card.Find("TitleBand")!.gameObject.GetComponentsInChildren<Image>(true))
        {
            image.color = UIKit.danger;
        }
        Text level = UIKit.Label(UIKit.Rect("LevelTitle", parts.card, new Vector2(0.5f, 1f), new Vector2(760f, 100f), new Vector2(0f, -235f)), "", UIKit.TitleSize, UIKit.text);
        parts.root.gameObject.AddComponent<LevelTitleLabel>().label = level;
        UIKit.Label(UIKit.Rect("Message", parts.card, new Vector2(0.5f, 1f), new Vector2(760f, 70f), new Vector2(0f, -320f)), LoseMessage, UIKit.BodySize, UIKit.muted);
        // The finish flag not reached, drawn plain on the card: nothing here looks like a button but the buttons.
        RectTransform flag = UIKit.Rect("Flag", parts.card, new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(0f, -475f));
        UIKit.Icon(flag, ScreenIcons.finishFlag).color = UIKit.muted with { a = 0.8f };

        PushButton retry = UIKit.Button("RetryRVButton", split.bottom, new Vector2(0.5f, 1f), new Vector2(560f, 150f), new Vector2(-150f, -90f), RetryCaption, ButtonStyle.Accent, ScreenIcons.video);
        retry.isShining = true;
        popup.m_RetryRVBtn = retry;
        // Beside the retry button, clear of the banner strip at the bottom of the screen.
        PushButton noThanks = UIKit.Button("NoThanksButton", split.bottom, new Vector2(0.5f, 1f), new Vector2(260f, 100f), new Vector2(310f, -90f), LeaveCaption, ButtonStyle.Neutral, ScreenIcons.home);
        popup.m_noThanksBtn = noThanks;

        popup.m_blockClickGO = Blocker(parts.root);
        ScreenAnimator animator = PopAnimator(parts, null);
        CanvasGroup group = parts.root.gameObject.GetComponent<CanvasGroup>()!;
        animator.AddClip("Hide", () => DOTween.Sequence().SetTarget(parts.root)
            .Append(group.DOFade(0f, 0.3f))
            .Join(parts.card.DOAnchorPosY(-160f, 0.3f).SetEase(Ease.InBack)), popup.OnHideAnimationFinishedAE);
        popup.m_animator = animator;
        return popup;
    }

    private static (Text title, Text copy) TitlePair(UIKit.PopupParts parts)
    {
        // The second copy sits under the title as its drop shadow.
        Transform band = parts.title.transform.parent!;
        // Four characters always fit the band: the pair keeps its full size on a card shrunk above the native ad.
        parts.title.resizeTextForBestFit = false;
        Text copy = UIKit.Label(UIKit.Stretch("TitleShadow", band, 40f, 0f, 40f, 0f), parts.title.text, UIKit.HeadingSize, new Color(0.45f, 0.2f, 0f, 0.6f));
        copy.raycastTarget = false;
        ((RectTransform)copy.transform).anchoredPosition = new Vector2(0f, -6f);
        copy.transform.SetSiblingIndex(parts.title.transform.GetSiblingIndex());
        return (parts.title, copy);
    }

    public const string RecordCaption = "新纪录";

    /// The ribbon over the emblem's corner that says the level's best run has just been beaten.
    private static GameObject BuildRecordBadge(RectTransform card)
    {
        RectTransform badge = UIKit.Rect("RecordBadge", card, new Vector2(0.5f, 1f), new Vector2(230f, 84f), new Vector2(285f, -215f));
        badge.localRotation = Mathq.RotationZ(-12f);
        UIKit.Panel(badge, UIKit.danger, 24, catchesPointer: false);
        UIKit.Label(UIKit.Stretch("Caption", badge, 10f, 4f, 10f, 4f), RecordCaption, UIKit.BodySize, UIKit.text);
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    private static void BuildEmblem(RectTransform card)
    {
        RectTransform emblem = UIKit.Rect("Emblem", card, new Vector2(0.5f, 1f), new Vector2(560f, 300f), new Vector2(0f, -330f));
        RectTransform rays = UIKit.Rect("Rays", emblem, new Vector2(0.5f, 0.5f), new Vector2(520f, 520f), Vector2.Zero);
        UIKit.Icon(rays, ScreenIcons.rays).color = UIKit.accent with { a = 0.55f };
        rays.gameObject.AddComponent<UISpin>();
        float[] sizes = [130f, 190f, 130f];
        float[] xs = [-170f, 0f, 170f];
        float[] ys = [-20f, 24f, -20f];
        for (int i = 0; i < 3; i++)
        {
            RectTransform star = UIKit.Rect("Star" + i, emblem, new Vector2(0.5f, 0.5f), new Vector2(sizes[i], sizes[i]), new Vector2(xs[i], ys[i]));
            UIKit.Icon(UIKit.Stretch("Shadow", star, -8f, -14f, -8f, 2f), ScreenIcons.star).color = UIKit.accentDark;
            UIKit.Icon(UIKit.Stretch("Face", star), ScreenIcons.star).color = UIKit.accent;
        }
    }

    private static void BuildGauge(WinPopup popup, RectTransform card)
    {
        RectTransform block = UIKit.Rect("GiftGauge", card, new Vector2(0.5f, 1f), new Vector2(780f, 200f), new Vector2(0f, -650f));
        popup.m_gaugeUnlockParent = block;
        UIKit.Panel(UIKit.Stretch("Back", block), UIKit.cardLight, UIKit.CardRadius, catchesPointer: false);

        RectTransform gift = UIKit.Rect("Gift", block, new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(100f, 8f));
        RectTransform closed = UIKit.Stretch("Filling", gift);
        UIKit.Icon(closed, ScreenIcons.gift);
        RectTransform open = UIKit.Stretch("Complete", gift);
        UIKit.Icon(open, ScreenIcons.giftOpen);
        popup.m_gaugeTitleTexts = [closed.gameObject, open.gameObject];
        RectTransform burst = UIKit.Rect("Burst", gift, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        UIBurst complete = burst.gameObject.AddComponent<UIBurst>();
        complete.sprite = ScreenIcons.star;
        complete.particleSize = 42f;
        popup.m_unlockCompletePS = complete;

        const float trackWidth = 520f;
        RectTransform track = UIKit.Rect("Track", block, new Vector2(0f, 0.5f), new Vector2(trackWidth, 70f), new Vector2(200f + trackWidth * 0.5f, -6f));
        UIKit.Panel(track, new Color(0.05f, 0.06f, 0.1f, 0.8f), 35, catchesPointer: false);
        // The fill's width is the percentage itself: a 100-unit-wide frame scaled to the track.
        RectTransform frame = (RectTransform)RectTransform.CreateObject("Percent", track).transform;
        frame.anchorMin = new Vector2(0f, 0.5f);
        frame.anchorMax = new Vector2(0f, 0.5f);
        frame.pivot = new Vector2(0f, 0.5f);
        frame.sizeDelta = new Vector2(100f, 58f);
        frame.anchoredPosition = new Vector2(6f, 0f);
        frame.localScale = new Vector3((trackWidth - 12f) / 100f, 1f, 1f);
        var fill = (RectTransform)RectTransform.CreateObject("Fill", frame).transform;
        fill.anchorMin = new Vector2(0f, 0.5f);
        fill.anchorMax = new Vector2(0f, 0.5f);
        fill.pivot = new Vector2(0f, 0.5f);
        fill.sizeDelta = new Vector2(0f, 58f);
        fill.anchoredPosition = Vector2.Zero;
        Image fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.color = UIKit.accent;
        fillImage.raycastTarget = false;
        popup.m_gaugeRect = fill;
        RawImage gradient = UIKit.Stretch("Gradient", fill).gameObject.AddComponent<RawImage>();
        gradient.texture = GaugeShimmer.texture;
        gradient.uvRect = new Rect(0f, 0f, 3f, 1f);
        gradient.raycastTarget = false;
        GaugeShimmer shimmer = gradient.gameObject.AddComponent<GaugeShimmer>();
        shimmer.image = gradient;
        popup.m_gaugeGradientRawImg = gradient;

        RectTransform glow = UIKit.Stretch("CompleteGlow", track, -8f, -8f, -8f, -8f);
        UIKit.Panel(glow, UIKit.accent with { a = 0.45f }, 43, catchesPointer: false);
        glow.SetAsFirstSibling();
        popup.m_completeInnerGaugeGO = glow.gameObject;
        glow.gameObject.SetActive(false);

        Text percent = UIKit.Label(UIKit.Stretch("Value", track), "0%", UIKit.BodySize, UIKit.text);
        percent.raycastTarget = false;
        popup.m_gaugeText = percent;
    }

    private static void BuildCollectButtons(WinPopup popup, RectTransform bottom)
    {
        RectTransform container = UIKit.Rect("Buttons", bottom, new Vector2(0.5f, 1f), new Vector2(760f, 300f), new Vector2(0f, WinPopup.ButtonContainerY));
        popup.m_btnContainer = container;
        popup.m_btnContainerCanvasGr = container.gameObject.AddComponent<CanvasGroup>();

        PushButton rv = CoinButton("RVCollectButton", container, new Vector2(-140f, 62f), new Vector2(500f, 150f), ButtonStyle.Accent, ScreenIcons.video);
        rv.isShining = true;
        popup.m_RVCollectBtn = rv;
        PushButton tournamentRv = CoinButton("RVTournamentCollectButton", container, new Vector2(-140f, 62f), new Vector2(500f, 150f), ButtonStyle.Accent, ScreenIcons.video);
        popup.m_RVTournamentCollectBtn = tournamentRv;
        // One row, between the banner strip at the bottom of the screen and the native ad's band above.
        PushButton normal = CoinButton("NormalCollectButton", container, new Vector2(WinPopup.NormalCollectBesideX, WinPopup.ButtonRowY), new Vector2(280f, 150f), ButtonStyle.Neutral, null);
        popup.m_normalCollectBtn = normal;

        PushButton next = UIKit.Button("TournamentNextButton", container, new Vector2(0.5f, 0.5f), new Vector2(280f, 150f), new Vector2(260f, 62f), "", ButtonStyle.Neutral);
        Glyph(next, ScreenIcons.arrow, 90f, Vector2.Zero);
        popup.m_tournamentNextBtn = next;
        PushButton noThanks = UIKit.Button("NoThanksButton", container, new Vector2(0.5f, 0.5f), new Vector2(260f, 100f), new Vector2(0f, -90f), "", ButtonStyle.Neutral);
        Glyph(noThanks, ScreenIcons.home, 76f, Vector2.Zero);
        popup.m_noThanksBtn = noThanks;

        popup.m_collectPSs = [Burst(normal), Burst(tournamentRv), Burst(rv)];
    }

    /// A collect button: its icon (the video for the threefold one), the amount and a coin after it.
    private static PushButton CoinButton(string name, RectTransform parent, Vector2 position, Vector2 size, ButtonStyle style, Sprite? icon)
    {
        PushButton button = UIKit.Button(name, parent, new Vector2(0.5f, 0.5f), size, position, "0", style, icon, (int)(size.Y * 0.42f));
        RectTransform caption = (RectTransform)button.texts[0].transform;
        float left = icon != null ? size.Y * 0.62f + 40f : 30f;
        caption.StretchToParent(left, 6f, size.Y * 0.75f, 6f);
        RectTransform coin = UIKit.Rect("Coin", button.transform, new Vector2(1f, 0.5f), new Vector2(size.Y * 0.6f, size.Y * 0.6f), new Vector2(-size.Y * 0.45f, 0f));
        UIKit.Icon(coin, UIIcons.coin);
        coin.SetSiblingIndex(caption.GetSiblingIndex() + 1);
        return button;
    }

    private static UIBurst Burst(PushButton button)
    {
        RectTransform rt = UIKit.Rect("CollectBurst", button.transform.parent!, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f),
            ((RectTransform)button.transform).anchoredPosition);
        UIBurst burst = rt.gameObject.AddComponent<UIBurst>();
        burst.sprite = UIIcons.coin;
        burst.particleSize = 48f;
        return burst;
    }

    /// An icon in the middle of a captionless button (tinted white like the type).
    internal static void Glyph(PushButton button, Sprite sprite, float side, Vector2 position)
    {
        RectTransform rt = UIKit.Rect("Glyph", button.transform, new Vector2(0.5f, 0.5f), new Vector2(side, side), position);
        Image image = UIKit.Icon(rt, sprite);
        // Below the shine and the veil, which the kit added last.
        rt.SetSiblingIndex(Math.Max(0, button.transform.childCount - 3));
        button.icons = [.. button.icons, image];
    }

    internal static GameObject Blocker(RectTransform root)
    {
        Image blocker = UIKit.Blocker(root, Color.clear, "BlockClick");
        blocker.gameObject.SetActive(false);
        return blocker.gameObject;
    }

    /// Moves the card to the top of the screen, over an area that ends above the buttons' strip (and above the
    /// native panel's band where it stands in the column), where it shrinks to fit short windows; the buttons' strip runs along the bottom edge. The native ad's band
    /// (about the lower middle of a tall screen) stays free between them.
    internal static SplitParts Split(UIKit.PopupParts parts)
    {
        // Under the money bar and above the buttons' strip.
        RectTransform top = UIKit.Stretch("TopArea", parts.root, 0f, BottomAreaHeight, 0f, CardTop);
        top.gameObject.AddComponent<NativeAdRoom>().bottom = BottomAreaHeight;
        top.SetSiblingIndex(parts.card.GetSiblingIndex());
        RectTransform card = parts.card;
        card.SetParent(top, false);
        card.anchorMin = new Vector2(0.5f, 1f);
        card.anchorMax = new Vector2(0.5f, 1f);
        card.pivot = new Vector2(0.5f, 1f);
        card.anchoredPosition = Vector2.Zero;
        card.gameObject.AddComponent<ScaleToFitParent>().margin = 12f;
        RectTransform bottom = UIKit.EdgeStrip("BottomArea", parts.root, top: false, BottomAreaHeight, 0f);
        return new SplitParts(parts, bottom);
    }

    /// The pop-in of a popup ("Show"), with an optional end event.
    internal static ScreenAnimator PopAnimator(UIKit.PopupParts parts, Action? onShown)
    {
        CanvasGroup group = parts.root.gameObject.AddComponent<CanvasGroup>();
        ScreenAnimator animator = parts.root.gameObject.AddComponent<ScreenAnimator>();
        RectTransform card = parts.card;
        // The card's scale belongs to its fitter, so the pop-in moves and fades it.
        animator.AddClip("Show", () =>
        {
            group.alpha = 0f;
            card.anchoredPosition = new Vector2(0f, -220f);
            return DOTween.Sequence().SetTarget(parts.root)
                .Append(group.DOFade(1f, 0.25f))
                .Join(card.DOAnchorPosY(0f, 0.45f).SetEase(Ease.OutBack));
        }, onShown);
        return animator;
    }
}
