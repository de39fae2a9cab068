/*
 * Builds the shop's object tree in code and stores the references in a ShopPanel. Register adds
 * the panel, lays out its header, preview and card, and runs the four Build methods, each of which
 * sets its own fields on the panel; it returns the panel inactive. Item buttons and page dots are
 * described by templates, from which ShopPanel and PagePointManager make instances when a page
 * needs them. The positions given here are the rest positions that ShopPanel later records and
 * slides from. BackButton, SideButton, SkinButtonTemplate and the public Badge take no ShopPanel,
 * so other screens can call them.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Builds the shop into the main scene's UI manager, and the item buttons' templates.
public static class ShopScreens
{
    public const string Title = "商店";
    public const string RandomCaption = "随机解锁一件";
    public const string MoreGamesCaption = "更多游戏";
    /// <summary>
    /// Indexed by tab, in the order of the panel's body, wheel, flag and fx fields; BuildTabs needs
    /// four entries.
    /// </summary>
    public static readonly string[] tabCaptions = ["车身", "车轮", "旗帜", "尾迹"];

    /// <summary>
    /// Serves both as the grid's cell size and as the small item button's size, so the two stay
    /// equal.
    /// </summary>
    public static readonly Vector2 gridCell = new(170f, 170f);
    public static readonly Vector2 bigCell = new(220f, 180f);

    public static ShopPanel Register(AUIManager ui, CarPreview preview)
    {
        ShopPanel panel = UIScreens.AddPanel<ShopPanel>(ui, nameof(ShopPanel));
        Transform root = panel.transform;
        panel.m_carPreview = preview;
        preview.m_owners.Add(panel.gameObject);
        PreviewColumn layout = PreviewColumn.Build(root);

        PushButton back = BackButton(layout.header!, Title);
        // The button's position in the header becomes the rest position that ShopPanel mirrors to
        // slide it out.
        panel.m_backBtnRectTfm = (RectTransform)back.transform;
        panel.m_quitBtn = back;
        panel.backButton = back;

        // Beside the car: the garage on the right, more games (one store channel only) on the left.
        RectTransform right = UIKit.Rect("RightButtons", layout.preview!, new Vector2(1f, 0.5f), new Vector2(170f, 170f), new Vector2(-100f, 0f));
        panel.m_rightBtnContainer = right;
        // The panel keeps the dot as its garage notification and decides in RefreshGarageButton
        // whether the button and the dot are shown.
        panel.m_garageBtn = SideButton("GarageButton", right, MenuIcons.garage, MainPanel.GarageCaption, out panel.m_garageNotificationGO);
        RectTransform left = UIKit.Rect("LeftButtons", layout.preview!, new Vector2(0f, 0.5f), new Vector2(170f, 170f), new Vector2(100f, 0f));
        panel.m_leftBtnContainer = left;
        PushButton more = SideButton("MoreGamesButton", left, MenuIcons.play, MoreGamesCaption, out _);
        // Wired here and not in ShopPanel.Awake, because the panel keeps only this button's
        // GameObject, to show or hide it.
        more.onClick += panel.OpenMoreGame;
        panel.m_gdjc = more.gameObject;

        RectTransform main = UIKit.Stretch("Main", layout.card!);
        UIKit.Card(main, UIKit.card);
        panel.m_mainContainer = main;
        BuildTabs(panel, main);
        BuildLines(panel, main);
        BuildPaging(panel, main);
        BuildBottom(panel, main);
        // Has to follow BuildBottom, which creates the container passed here.
        layout.SetActions(panel.m_bottomContainer!);

        panel.m_skinBtnTemplate = SkinButtonTemplate("SkinBtn", gridCell);
        panel.m_bigSkinBtnTemplate = SkinButtonTemplate("BigSkinBtn", bigCell);
        // Added to the root after the other controls, so that it lies over them and takes their
        // clicks. It starts inactive because an active blocker makes ShopPanel.CanClick false.
        panel.m_blockClickGO = UIKit.Blocker(root, Color.clear, "BlockClick").gameObject;
        panel.m_blockClickGO.SetActive(false);
        // Comes after the fields are filled: activating the panel later runs its OnEnable, which
        // reads them.
        panel.gameObject.SetActive(false);
        return panel;
    }

    /// The header's back button (an arrow pointing left) and the screen's title.
    public static PushButton BackButton(RectTransform header, string title)
    {
        PushButton back = UIKit.IconButton("BackButton", header, new Vector2(0f, 0.5f), 110f, new Vector2(80f, 0f), ScreenIcons.arrow);
        // The shared arrow sprite is turned half round to point left. The lookup relies on
        // IconButton naming its child Glyph; without that child this line throws.
        back.transform.Find("Glyph")!.localRotation = Mathq.Euler(0f, 0f, 180f);
        RectTransform titleBack = UIKit.Rect("Title", header, new Vector2(0.5f, 0.5f), new Vector2(360f, 96f), Vector2.Zero);
        // The title is decoration, so it is kept from catching the pointer.
        UIKit.Panel(titleBack, UIKit.card with { a = 0.82f }, UIKit.PillRadius, catchesPointer: false);
        UIKit.Label(UIKit.Stretch("Text", titleBack), title, UIKit.HeadingSize, UIKit.text);
        return back;
    }

    /// A square button with its glyph over a caption and a red dot.
    public static PushButton SideButton(string name, Transform parent, Sprite glyph, string caption, out GameObject dot)
    {
        var size = new Vector2(160f, 160f);
        PushButton button = UIKit.Button(name, parent, new Vector2(0.5f, 0.5f), size, Vector2.Zero, caption, ButtonStyle.Neutral, null, 30);
        ((RectTransform)button.transform.Find("Caption")!).StretchToParent(6f, 8f, 6f, 96f);
        UIKit.Icon(UIKit.Rect("Glyph", button.transform, new Vector2(0.5f, 1f), new Vector2(76f, 76f), new Vector2(0f, -52f)), glyph);
        // The glyph was added after the button's own children, so Shine and Veil are moved to the
        // end to be drawn over it again. The dot is created after this and therefore stays on top
        // of both. A button without these two children is accepted.
        button.transform.Find("Shine")?.SetAsLastSibling();
        button.transform.Find("Veil")?.SetAsLastSibling();
        RectTransform dotRect = UIKit.Rect("Dot", button.transform, new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(-10f, -10f));
        UIKit.Icon(dotRect, UIIcons.disc).color = UIKit.danger;
        dotRect.gameObject.AddComponent<UIScaleLoop>();
        // Hidden until the caller turns it on through the out parameter; a caller that discards it
        // has a button without a dot.
        dotRect.gameObject.SetActive(false);
        dot = dotRect.gameObject;
        return button;
    }

    private static void BuildTabs(ShopPanel panel, RectTransform main)
    {
        // The four tabs are centred at x -375, -125, 125 and 375. At 230 wide and 250 apart they
        // leave gaps of 20, and the outer edges reach 490 either way, inside the strip's 1000.
        RectTransform tabs = UIKit.Rect("Tabs", main, new Vector2(0.5f, 1f), new Vector2(1000f, 100f), new Vector2(0f, -76f));
        var buttons = new PushButton[4];
        for (int i = 0; i < 4; i++)
        {
            buttons[i] = UIKit.Button("Tab" + i, tabs, new Vector2(0.5f, 0.5f), new Vector2(230f, 96f), new Vector2(-375f + i * 250f, 0f), tabCaptions[i], ButtonStyle.Neutral, null, 40);
        }
        (panel.m_bodyTabBtn, panel.m_wheelTabBtn, panel.m_flagTabBtn, panel.m_fxTabBtn) = (buttons[0], buttons[1], buttons[2], buttons[3]);
    }

    private static void BuildLines(ShopPanel panel, RectTransform main)
    {
        // Holds the video row on the left half and the VIP row on the right. Each is 480 wide and
        // centred 250 from the middle, which leaves 20 between them. ShopPanel hides this whole
        // line on pages where neither has items.
        RectTransform line = UIKit.Rect("BigLine", main, new Vector2(0.5f, 1f), new Vector2(1000f, 190f), new Vector2(0f, -240f));
        panel.m_bigSkinBtnLineContainer = line.gameObject;
        panel.m_RVSkinBtnParent = Row("RVLine", line, new Vector2(-250f, 0f));
        panel.m_VIPSkinBtnParent = Row("VIPLine", line, new Vector2(250f, 0f));

        // Sized for one full page of ten: five columns take 5 * 170 + 4 * 25 = 950 of the 1000
        // width, and two rows take 2 * 170 + 20 = 360, the full height. A change to gridCell, the
        // spacing or ShopPanel.m_btnCountPerPage needs this worked out again.
        RectTransform grid = UIKit.Rect("Grid", main, new Vector2(0.5f, 1f), new Vector2(1000f, 360f), new Vector2(0f, -530f));
        GridLayoutGroup layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = gridCell;
        layout.spacing = new Vector2(25f, 20f);
        layout.fixedColumnCount = 5;
        layout.childAlignment = TextAnchor.UpperCenter;
        panel.m_gridSkinBtnParent = grid;
    }

    private static RectTransform Row(string name, Transform parent, Vector2 position)
    {
        // Fits ShopPanel.ItemsPerBigLine buttons: 2 * 220 + 24 = 464 of the 480 width. A lone
        // button sits in the middle of the row.
        RectTransform row = UIKit.Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(480f, bigCell.Y), position);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    private static void BuildPaging(ShopPanel panel, RectTransform main)
    {
        // The offset from the top is fixed and does not follow the grid, so a taller grid means
        // moving this strip as well.
        RectTransform paging = UIKit.Rect("Paging", main, new Vector2(0.5f, 1f), new Vector2(1000f, 96f), new Vector2(0f, -768f));
        panel.m_leftArrowBtn = UIKit.IconButton("LeftArrow", paging, new Vector2(0.5f, 0.5f), 90f, new Vector2(-300f, 0f), ScreenIcons.arrow);
        panel.m_leftArrowBtn.transform.Find("Glyph")!.localRotation = Mathq.Euler(0f, 0f, 180f);
        panel.m_rightArrowBtn = UIKit.IconButton("RightArrow", paging, new Vector2(0.5f, 0.5f), 90f, new Vector2(300f, 0f), ScreenIcons.arrow);
        RectTransform dots = UIKit.Rect("PagePoints", paging, new Vector2(0.5f, 0.5f), new Vector2(400f, 40f), Vector2.Zero);
        HorizontalLayoutGroup layout = dots.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 18f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        PagePointManager manager = dots.gameObject.AddComponent<PagePointManager>();
        // Only the recipe is stored here; PagePointManager makes dots from it when a tab has more
        // pages than there are dots so far.
        manager.m_pointTemplate = new Template<PagePoint>("PagePoint", BuildPagePoint);
        panel.m_pagePointManager = manager;
    }

    private static PagePoint BuildPagePoint()
    {
        GameObject go = RectTransform.CreateObject("PagePoint");
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(34f, 34f);
        UIKit.Icon(UIKit.Stretch("Ring", rt), MenuIcons.ring).color = UIKit.muted;
        RectTransform inner = UIKit.Rect("Inner", rt, new Vector2(0.5f, 0.5f), new Vector2(20f, 20f), Vector2.Zero);
        UIKit.Icon(inner, UIIcons.disc).color = UIKit.accent;
        // Scale 0 matches the default m_isCurrent of false, so a new dot looks right before
        // IsCurrent is first set.
        inner.localScale = new Vector3(0f, 0f, 1f);
        PagePoint point = go.AddComponent<PagePoint>();
        point.m_rectTransform = rt;
        point.m_inner = inner;
        return point;
    }

    private static void BuildBottom(ShopPanel panel, RectTransform main)
    {
        // Anchored to the card's lower edge. ShopPanel takes this position as the rest and slides
        // the strip 410 below it.
        RectTransform bottom = UIKit.Rect("Bottom", main, new Vector2(0.5f, 0f), new Vector2(1000f, 190f), new Vector2(0f, 104f));
        panel.m_bottomContainer = bottom;
        UIKit.Label(UIKit.Rect("RandomHint", bottom, new Vector2(0.5f, 1f), new Vector2(520f, 44f), new Vector2(-150f, -22f)), RandomCaption, UIKit.SmallSize, UIKit.muted);
        // The caption is empty because ShopPanel.UpdateRndBtnStatus writes the price into it and
        // renames the button for the tab. It spans x -410 to 110, and the free money button starts
        // at 130.
        PushButton random = UIKit.Button("Shop_UnlockRndBtn", bottom, new Vector2(0.5f, 0f), new Vector2(520f, 130f), new Vector2(-150f, 65f), "", ButtonStyle.Accent, UIIcons.coin, UIKit.HeadingSize);
        random.isShining = true;
        panel.m_randomBuyBtn = random;
        panel.m_freeMoneyRVBtn = UIKit.Button("FreeMoneyRVButton", bottom, new Vector2(0.5f, 0f), new Vector2(340f, 130f), new Vector2(300f, 65f),
            "", ButtonStyle.Success, ScreenIcons.video, UIKit.HeadingSize);
    }

    /// An item button: its picture, the equipped frame, the name once owned, the badge of how it is won, and
    /// the glow and sparks of its unlock.
    public static Template<SkinBtn> SkinButtonTemplate(string name, Vector2 size) => new(name, () =>
    {
        // The button is built without a parent, since the place it belongs to is given only when
        // the template is instantiated.
        PushButton button = UIKit.Button(name, null!, new Vector2(0.5f, 0.5f), size, Vector2.Zero, "", ButtonStyle.Neutral);
        Transform t = button.transform;
        SkinBtn skin = button.gameObject.AddComponent<SkinBtn>();
        skin.m_pushBtn = button;
        skin.rectTransform = (RectTransform)t;

        // Negative insets push the glow 22 past the button's edges, so it shows as a rim around
        // it.
        RectTransform glow = UIKit.Stretch("UnlockFx", t, -22f, -22f, -22f, -22f);
        UIKit.Panel(glow, UIKit.accent with { a = 0.5f }, UIKit.CardRadius + 16, catchesPointer: false);
        glow.gameObject.AddComponent<UIScaleLoop>();
        glow.SetAsFirstSibling();
        glow.gameObject.SetActive(false);
        skin.m_unlockFx = glow.gameObject;
        RectTransform selector = UIKit.Stretch("Selector", t, -9f, -17f, -9f, -9f);
        UIKit.Panel(selector, UIKit.accent, UIKit.ButtonRadius + 8, catchesPointer: false);
        // Index 1 puts the equipped frame just above the glow and below the remaining children.
        // The glow must already have been moved to the front of the list, or this index would mean
        // another place.
        selector.SetSiblingIndex(1);
        skin.m_selector = selector.gameObject;

        // The picture is a square taken from the shorter side, so it fits wide buttons too: a 220
        // by 180 button gets 126, raised by 14.4, and a 170 square gets 119, raised by 13.6.
        float side = MathF.Min(size.X, size.Y);
        RectTransform icon = UIKit.Rect("Item", t, new Vector2(0.5f, 0.5f), new Vector2(side * 0.7f, side * 0.7f), new Vector2(0f, side * 0.08f));
        skin.m_icon = UIKit.Icon(icon, ScreenIcons.gift);
        RectTransform info = UIKit.EdgeStrip("Info", t, top: false, 40f, 6f);
        Text label = UIKit.ShrinkToFit(UIKit.Label(info, "", UIKit.SmallSize, UIKit.text));
        skin.m_nameTxt = label;
        skin.m_infoContainer = info.gameObject;

        // These six badges share one corner and one position, so two shown together would cover
        // each other. Each starts hidden.
        skin.m_lockContainer = Badge(t, "Lock", MenuIcons.padlock, UIKit.card, UIKit.muted);
        skin.m_rvCache = Badge(t, "Video", ScreenIcons.video, UIKit.success, UIKit.text);
        skin.m_trophyCache = Badge(t, "Trophy", MenuIcons.trophy, UIKit.card, UIKit.accent);
        skin.m_missionContainer = Badge(t, "Mission", ScreenIcons.finishFlag, UIKit.card, UIKit.text);
        skin.m_VIPContainer = Badge(t, "VIP", ScreenIcons.crown, UIKit.accentDark, UIKit.text);
        skin.m_VIPWeeklyContainer = Badge(t, "VIPWeekly", ScreenIcons.crown, UIKit.success, UIKit.text);

        RectTransform burstRect = UIKit.Rect("UnlockBurst", t, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        UIBurst burst = burstRect.gameObject.AddComponent<UIBurst>();
        burst.sprite = ScreenIcons.star;
        burst.particleSize = 30f;
        burst.rate = 50f;
        skin.m_unlockPS = burst;
        // Moved to the end once the picture, badges and burst exist, so that Shine and Veil are
        // drawn over them.
        t.Find("Shine")?.SetAsLastSibling();
        t.Find("Veil")?.SetAsLastSibling();
        return skin;
    });

    /// A round badge in the button's lower right corner.
    private static GameObject Badge(Transform parent, string name, Sprite glyph, Color back, Color tint) =>
        Badge(parent, name, glyph, back, tint, new Vector2(1f, 0f), 62f, new Vector2(-30f, 30f));

    /// A round badge: a disc of `back` with the glyph in `tint`, hidden until its state calls for it.
    public static GameObject Badge(Transform parent, string name, Sprite glyph, Color back, Color tint, Vector2 corner, float side, Vector2 position)
    {
        RectTransform badge = UIKit.Rect(name, parent, corner, new Vector2(side, side), position);
        UIKit.Icon(badge, UIIcons.disc).color = back;
        // The glyph scales with the badge: a side of 62 gives a glyph of 40.3, which leaves a rim
        // of the disc visible around it.
        UIKit.Icon(UIKit.Rect("Glyph", badge, new Vector2(0.5f, 0.5f), new Vector2(side * 0.65f, side * 0.65f), Vector2.Zero), glyph).color = tint;
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }
}
