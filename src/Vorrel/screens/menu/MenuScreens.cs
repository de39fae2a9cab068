/*
 * Builds the menu's widgets in code and hands them to the fields that MainPanel and the unlock
 * popup work with. Register is the entry: it adds the task list to the race screen if there is
 * one, then builds the menu, the garage popup and the session object. BuildMainPanel lays out the
 * buttons through SquareButton and adds the guide panel and the click blocker. Sibling order
 * decides what covers what, and several child names are looked up again later, so neither is free
 * to change.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.InputControllers;
using Vorrel.Publisher.Push;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.UI;

/// Builds the main menu, its guide video panel and the garage's unlock popup into the main scene's UI manager.
public static class MenuScreens
{
    public const string VideoFolder = "video";
    public const string StartCaption = "开始比赛";
    public const string GuideTitle = "操作提示";
    public const string UnlockGarageTitle = "车库已解锁";
    public const string UnlockGarageMessage = "在车库里升级你的赛车，\n跑得更快更稳！";
    public const string OkCaption = "好的";
    /// <summary>
    /// The guide's frame and its place on the card are computed from this size.
    /// </summary>
    public static readonly Vector2 videoSize = new(800f, 600f);

    /// The guide clips, by completed levels − 2.
    public static readonly string[] guideClipNames = ["guide_flip", "guide_climb", "guide_obstacle"];

    /// Where the task list sits on the race screen, from its top-left corner (under the top bar).
    public static readonly Vector2 taskListCorner = new(30f, 320f);

    /// The menu, its popup and session, and the task list on the race screen (built before).
    public static MainPanel Register(MainSceneUIManager ui)
    {
        // Inactive objects are searched too, since the race screen may be hidden at this point. If
        // none is found, the task list is left out and the menu is still built.
        if (EngineObject.FindObjectOfType<GamePanel>(includeInactive: true) is { } hud)
        {
            hud.taskPanel = TaskScreens.Build(hud.transform, taskListCorner, TaskPool.Load(Application.contentPath, TaskPanel.Rows));
        }
        MainPanel panel = BuildMainPanel(ui);
        BuildUnlockGaragePopup(ui);
        new GameObject(nameof(MenuSession)).AddComponent<MenuSession>();
        return panel;
    }

    public static MainPanel BuildMainPanel(AUIManager ui)
    {
        MainPanel panel = UIScreens.AddPanel<MainPanel>(ui, "MainPanel");
        Transform root = panel.transform;
        // Behind every widget of the menu: presses on empty parts of it tick lightly.
        SlideInput.Build(root);

        // Under the money bar, clear of the car in any window shape.
        RectTransform levelPill = UIKit.Rect("Level", root, new Vector2(0.5f, 1f), new Vector2(360f, 96f), new Vector2(0f, -200f));
        UIKit.Panel(levelPill, UIKit.card with { a = 0.82f }, UIKit.PillRadius, catchesPointer: false);
        panel.m_levelText = UIKit.Label(UIKit.Stretch("Text", levelPill), "", UIKit.HeadingSize, UIKit.text);

        // Heights from the panel's bottom edge, which the layers keep above the banner strip.
        PushButton start = UIKit.Button("StartButton", root, new Vector2(0.5f, 0f), WideMenuLayout.tallSize, WideMenuLayout.tallPosition, StartCaption, ButtonStyle.Accent, MenuIcons.play, UIKit.TitleSize);
        start.isShining = true;
        start.isBouncing = true;
        panel.m_startButton = start;
        // The layout component works on the start button, so it is added once that button exists.
        root.gameObject.AddComponent<WideMenuLayout>().start = (RectTransform)start.transform;

        RectTransform right = UIKit.Rect("RightButtons", root, new Vector2(1f, 0f), new Vector2(220f, 460f), new Vector2(-140f, 510f));
        // Its lower button clears the start button below it by a gap even in the narrowest window.
        panel.m_rightBtnContainer = right;
        // The out arguments write straight into the panel's fields. The two buttons sit 240 apart
        // and are 200 tall, which leaves a gap of 40 between them.
        panel.m_garageButton = SquareButton("GarageButton", right, new Vector2(0f, 120f), MenuIcons.garage, MainPanel.GarageCaption, out panel.m_garageNotificationGO, out panel.m_unlockGarageFXGO, out panel.m_unlockGaragePS);
        panel.m_tournamentBtn = SquareButton("TournamentButton", right, new Vector2(0f, -120f), MenuIcons.trophy, MainPanel.TournamentCaption, out panel.m_tournamentNotificationGO, out panel.m_unlockTournamentFXGO, out panel.m_unlockTournamentPS);

        RectTransform left = UIKit.Rect("LeftButtons", root, new Vector2(0f, 0f), new Vector2(220f, 220f), new Vector2(140f, 410f));
        panel.m_leftBtnContainer = left;
        // The shop has no unlock celebration, so its glow and burst are discarded; the glow stays
        // inactive.
        panel.m_shopButton = SquareButton("ShopButton", left, Vector2.Zero, MenuIcons.bag, "商店", out panel.m_shopNotificationGO, out _, out _);

        // Beside the start button: clear of the money bar and the shop in tall and wide windows alike.
        RectTransform topLeft = UIKit.Rect("TopLeftButtons", root, new Vector2(0f, 0f), new Vector2(140f, 140f), new Vector2(110f, 150f));
        panel.m_topLeftBtnContainer = topLeft;
        panel.m_settingsBtn = UIKit.IconButton("SettingsButton", topLeft, new Vector2(0.5f, 0.5f), 120f, Vector2.Zero, MenuIcons.gear);

        panel.m_playerNameplate = PlayerNameplate.Build(root);
        // The cross-promotion tile, across the start button from the settings gear.
        panel.pushItem = PushItemView.Build(root, new Vector2(1f, 0f), new Vector2(-98f, 150f)).gameObject;

        // The guide is built after the menu's widgets so that it covers them.
        BuildGuidePanel(panel, root);

        // Built last, so this invisible layer lies over the whole menu, guide included, and takes
        // the presses while CanClick is false.
        Image blocker = UIKit.Blocker(root, Color.clear, "BlockClick");
        panel.m_blockClickGO = blocker.gameObject;
        // By now the fields are filled, so Awake's wiring and OnEnable find their widgets when the
        // menu is next activated.
        panel.gameObject.SetActive(false);
        return panel;
    }

    /// A square navigation button: its glyph over its caption, a lock while locked, a red dot, the unlock glow and burst.
    private static PushButton SquareButton(string name, Transform parent, Vector2 position, Sprite glyph, string caption,
        out GameObject dot, out GameObject glow, out UIBurst burst)
    {
        var size = new Vector2(200f, 200f);
        // Created before the button, so it lies behind it. At 270 against 200 it shows 35 on each
        // side as a halo.
        RectTransform glowRect = UIKit.Rect(name + "Glow", parent, new Vector2(0.5f, 0.5f), size + new Vector2(70f, 70f), position);
        UIKit.Panel(glowRect, UIKit.accent with { a = 0.45f }, UIKit.CardRadius + 20, catchesPointer: false);
        glowRect.gameObject.AddComponent<UIScaleLoop>();
        // Stays off until an unlock coroutine switches it on.
        glowRect.gameObject.SetActive(false);
        glow = glowRect.gameObject;

        PushButton button = UIKit.Button(name, parent, new Vector2(0.5f, 0.5f), size, position, caption, ButtonStyle.Neutral, null, UIKit.SmallSize);
        // Relies on UIKit.Button naming its label "Caption"; under another name the lookup gives
        // null and the next line throws.
        var captionRect = (RectTransform)button.transform.Find("Caption")!;
        // The large last inset leaves the upper part of the button to the glyph or padlock, with
        // the caption below.
        captionRect.StretchToParent(8f, 10f, 8f, 112f);
        // "Glyph" here and "Lock" below are the names MainPanel.SetLockIcon searches for. They
        // share almost the same spot, as one of them is shown at a time.
        RectTransform glyphRect = UIKit.Rect("Glyph", button.transform, new Vector2(0.5f, 1f), new Vector2(92f, 92f), new Vector2(0f, -64f));
        UIKit.Icon(glyphRect, glyph);
        RectTransform lockRect = UIKit.Rect("Lock", button.transform, new Vector2(0.5f, 1f), new Vector2(78f, 78f), new Vector2(0f, -60f));
        UIKit.Icon(lockRect, MenuIcons.padlock).color = UIKit.text;
        lockRect.gameObject.SetActive(false);
        // The veil and the shine stay above the new parts.
        button.transform.Find("Shine")?.SetAsLastSibling();
        // Moved after the shine, so the veil covers it. The dot is added later still and so stays
        // above the veil.
        button.transform.Find("Veil")?.SetAsLastSibling();

        RectTransform dotRect = UIKit.Rect("Dot", button.transform, new Vector2(1f, 1f), new Vector2(50f, 50f), new Vector2(-12f, -12f));
        UIKit.Icon(dotRect, UIIcons.disc).color = UIKit.danger;
        dotRect.gameObject.AddComponent<UIScaleLoop>();
        dotRect.gameObject.SetActive(false);
        dot = dotRect.gameObject;

        // A child of the container rather than of the button, so the button's punch does not scale
        // the particles.
        RectTransform burstRect = UIKit.Rect(name + "Burst", parent, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), position);
        burst = burstRect.gameObject.AddComponent<UIBurst>();
        burst.sprite = UIIcons.disc;
        burst.particleSize = 30f;
        burst.rate = 60f;
        return button;
    }

    private static void BuildGuidePanel(MainPanel panel, Transform root)
    {
        RectTransform guide = UIKit.Stretch("GuidePanel", root);
        // Dims the menu and keeps presses from reaching the buttons behind the card.
        UIKit.Blocker(guide, UIKit.dim, "Dim");
        // The card fits between the money bar and the bottom edge, whatever the window's shape.
        RectTransform area = UIKit.Stretch("CardArea", guide, 0f, 0f, 0f, EndgameScreens.CardTop);
        RectTransform card = UIKit.Rect("Card", area, new Vector2(0.5f, 0.5f), new Vector2(900f, 1180f), Vector2.Zero);
        card.gameObject.AddComponent<ScaleToFitParent>().margin = 12f;
        UIKit.Card(card, UIKit.card);
        RectTransform band = UIKit.EdgeStrip("TitleBand", card, top: true, 140f, 0f);
        UIKit.Panel(band, UIKit.accent, UIKit.CardRadius, catchesPointer: false);
        // A strip with square corners over the band's lower edge hides the rounded corners there,
        // so only the top of the title band looks rounded.
        UIKit.Panel(UIKit.EdgeStrip("TitleBandFoot", band, top: false, UIKit.CardRadius, 0f), UIKit.accent, 0, catchesPointer: false);
        UIKit.Label(UIKit.Stretch("Title", band), GuideTitle, UIKit.HeadingSize, UIKit.text);

        // The frame is 816 by 616, an 8-wide border around the video. The offset is -190 - 300 =
        // -490, the centre of a video whose top edge is 190 below the card's top, clear of the
        // 140-high title band.
        RectTransform frame = UIKit.Rect("VideoFrame", card, new Vector2(0.5f, 1f), videoSize + new Vector2(16f, 16f), new Vector2(0f, -190f - videoSize.Y / 2f));
        UIKit.Panel(frame, UIKit.cardLight, 18, catchesPointer: false);
        RectTransform videoRect = UIKit.Rect("Video", frame, new Vector2(0.5f, 0.5f), videoSize, Vector2.Zero);
        RawImage video = videoRect.gameObject.AddComponent<RawImage>();
        video.raycastTarget = false;
        VideoPlayer player = videoRect.gameObject.AddComponent<VideoPlayer>();
        // The player draws its frames into this image, which ignores the pointer.
        player.targetImage = video;
        panel._videoPlayer = player;

        Text hint = UIKit.Label(UIKit.Rect("Hint", card, new Vector2(0.5f, 0f), new Vector2(820f, 150f), new Vector2(0f, 330f)), "", UIKit.BodySize, UIKit.text);
        // The guide hints carry colour tags, which would otherwise appear as plain text.
        hint.supportRichText = true;
        UIKit.ShrinkToFit(hint);
        panel.guideText = hint;

        PushButton play = UIKit.Button("GuidePlayButton", card, new Vector2(0.5f, 0f), new Vector2(560f, 160f), new Vector2(0f, 140f), StartCaption, ButtonStyle.Accent, MenuIcons.play, UIKit.HeadingSize);
        play.isShining = true;
        panel.btnGuidePlay = play;
        panel.guidePanel = guide.gameObject;
        foreach (string clip in guideClipNames)
        {
            // Failed clips are added as null rather than skipped; skipping one would pair the
            // following hints with the wrong videos.
            panel._videoClips.Add(LoadClip(clip));
        }
        // Hidden until PopGuideVideo activates it.
        guide.gameObject.SetActive(false);
    }

    /// A guide clip from content/video; a missing or damaged one is logged and the guide shows its hint alone.
    public static VideoClip? LoadClip(string name)
    {
        string path = Path.Combine(Application.contentPath, VideoFolder, name + VideoClip.Extension);
        try
        {
            // A missing file or folder raises a kind of IOException, so the filter below covers
            // it. Exceptions outside the three listed types still reach the caller.
            return VideoClip.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogWarning($"Guide clip {name} not loaded: {e.Message}");
            return null;
        }
    }

    public static UnlockGaragePopup BuildUnlockGaragePopup(AUIManager ui)
    {
        UnlockGaragePopup popup = UIScreens.AddPopup<UnlockGaragePopup>(ui, "UnlockGaragePopup", new Vector2(860f, 760f), UnlockGarageTitle, out UIKit.PopupParts parts);
        popup.m_card = parts.card;
        // The group sits on the card itself, so the closing animation fades the card while it
        // shrinks.
        popup.m_group = parts.card.gameObject.AddComponent<CanvasGroup>();
        RectTransform iconBack = UIKit.Rect("IconBack", parts.body, new Vector2(0.5f, 1f), new Vector2(220f, 220f), new Vector2(0f, -120f));
        UIKit.Icon(iconBack, UIIcons.disc).color = UIKit.cardLight;
        RectTransform icon = UIKit.Rect("Icon", iconBack, new Vector2(0.5f, 0.5f), new Vector2(140f, 140f), Vector2.Zero);
        UIKit.Icon(icon, MenuIcons.garage).color = UIKit.accent;
        RectTransform burstRect = UIKit.Rect("Burst", iconBack, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        UIBurst burst = burstRect.gameObject.AddComponent<UIBurst>();
        burst.sprite = UIIcons.disc;
        burst.particleSize = 28f;
        burst.rate = 40f;
        // AUnlockPopup plays this burst each time the popup is enabled and stops it when disabled.
        popup.m_openPS = burst;
        UIKit.Label(UIKit.Rect("Message", parts.body, new Vector2(0.5f, 0.5f), new Vector2(760f, 150f), new Vector2(0f, -40f)), UnlockGarageMessage, UIKit.BodySize, UIKit.text);
        popup.m_okBtn = UIKit.Button("OkButton", parts.body, new Vector2(0.5f, 0f), new Vector2(440f, 150f), new Vector2(0f, 80f), OkCaption, ButtonStyle.Accent, null, UIKit.HeadingSize);
        // Added after the card, so it covers the OK button. It is raised when closing starts,
        // which keeps a second press from restarting the animation, and lowered at each opening.
        popup.m_blockClickGO = UIKit.Blocker(parts.root, Color.clear, "BlockClick").gameObject;
        return popup;
    }
}
