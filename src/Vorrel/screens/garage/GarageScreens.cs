/*
 * Builds the garage and trial panels in code and assigns the UI parts and car preview they work
 * with. Register makes both with the one shared preview, and each build method lays out a header,
 * a stats card and a bottom action area, then leaves its panel inactive. Names, gauges and fills
 * come from shared helpers, so a change there alters both screens. The car button is a template
 * whose factory assembles one button, and GaragePanel instantiates it for each car. Creation order
 * matters throughout, because later siblings draw over earlier ones.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Builds the garage and the car trial offer into the main scene's UI manager.
public static class GarageScreens
{
    public const string Title = "车库";
    public const string TrialTitle = "试驾";
    public const string UpgradeCaption = "升级赛车";
    public const string BuyCaption = "购买赛车";
    public const string TrialTip = "观看视频，本局试驾强化赛车！";
    public const string TrialCaption = "免费试驾";
    /// <summary>
    /// The length sets how many gauges are built, and entry i titles gauge i of the array the panel
    /// hands to CarStatGauge.Show. Reordering the titles alone would label the wrong stat.
    /// </summary>
    public static readonly string[] statTitles = ["速度", "加速", "抓地力"];

    /// <summary>
    /// Size of one car button; the garage row is 20 units taller than this, so 170.
    /// </summary>
    public static readonly Vector2 carCell = new(150f, 150f);

    public static void Register(AUIManager ui, CarPreview preview)
    {
        BuildGarage(ui, preview);
        BuildTrial(ui, preview);
    }

    public static GaragePanel BuildGarage(AUIManager ui, CarPreview preview)
    {
        GaragePanel panel = UIScreens.AddPanel<GaragePanel>(ui, nameof(GaragePanel));
        Transform root = panel.transform;
        panel.m_carPreview = preview;
        // Both panels use the same preview object, so each adds itself to its owners.
        preview.m_owners.Add(panel.gameObject);
        PreviewColumn layout = PreviewColumn.Build(root);

        PushButton back = ShopScreens.BackButton(layout.header!, Title);
        panel.m_backBtnRectTfm = (RectTransform)back.transform;
        panel.m_quitBtn = back;
        panel.backButton = back;

        // GaragePanel.Awake takes this position as the resting one. From x = -100 at the right
        // edge, SideSlide puts the hidden position at 230, past the edge.
        RectTransform right = UIKit.Rect("RightButtons", layout.preview!, new Vector2(1f, 0.5f), new Vector2(170f, 170f), new Vector2(-100f, 0f));
        panel.m_rightBtnContainer = right;
        // The notification object comes back through the out argument; UpdatePage switches it on
        // when a shop purchase is available.
        panel.m_shopTabBtn = ShopScreens.SideButton("ShopButton", right, MenuIcons.bag, ShopScreens.Title, out panel.m_shopNotificationGO);

        RectTransform stats = UIKit.Stretch("Stats", layout.card!);
        UIKit.Card(stats, UIKit.card);
        panel.m_statsContainer = stats;
        panel.m_carNameTxt = NameLabel(stats);

        RectTransform row = UIKit.Rect("Cars", stats, new Vector2(0.5f, 1f), new Vector2(1000f, carCell.Y + 20f), new Vector2(0f, -200f));
        HorizontalLayoutGroup rowLayout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        rowLayout.spacing = 14f;
        rowLayout.childAlignment = TextAnchor.MiddleCenter;
        panel.m_garageBtnParent = row;
        // Only the template is set here. The buttons are created under the row in
        // GaragePanel.Awake, and the layout group then spaces them.
        panel.m_garageBtnTemplate = GarageButtonTemplate();
        // The gauges start below the row of cars, which is placed at -200.
        panel.m_statsGaugeArray = Gauges(stats, -370f);

        RectTransform bottom = UIKit.Rect("Bottom", stats, new Vector2(0.5f, 0f), new Vector2(1000f, 220f), new Vector2(0f, 120f));
        panel.m_bottomContainer = bottom;
        RectTransform actions = UIKit.Stretch("Actions", bottom);
        // The three buttons below share this parent, so hiding it when there is no action hides
        // them together.
        panel.m_statBtnContainer = actions.gameObject;
        // The upgrade and buy buttons stand in exactly the same place, which works because
        // UpdatePage shows at most one of them. The free coins button sits to their right and can
        // appear beside either.
        panel.m_upgradeBtn = ActionButton("UpgradeButton", actions, UpgradeCaption, UIIcons.coin);
        panel.m_buyNewCarBtn = ActionButton("BuyButton", actions, BuyCaption, UIIcons.coin);
        panel.m_freeMoneyRVBtn = UIKit.Button("FreeMoneyRVButton", actions, new Vector2(0.5f, 0f), new Vector2(340f, 130f), new Vector2(300f, 65f),
            "", ButtonStyle.Success, ScreenIcons.video, UIKit.HeadingSize);
        layout.SetActions(bottom);

        // Created last under the root so that it covers the controls made before it. It is
        // transparent and catches the pointer, and it starts inactive because an active blocker
        // means clicks are locked.
        panel.m_blockClickGO = UIKit.Blocker(root, Color.clear, "BlockClick").gameObject;
        panel.m_blockClickGO.SetActive(false);
        // The panel stays inactive until the manager opens it, and its OnEnable then fills the
        // page.
        panel.gameObject.SetActive(false);
        return panel;
    }

    public static TryPanel BuildTrial(AUIManager ui, CarPreview preview)
    {
        TryPanel panel = UIScreens.AddPanel<TryPanel>(ui, nameof(TryPanel));
        Transform root = panel.transform;
        panel.m_carPreview = preview;
        preview.m_owners.Add(panel.gameObject);
        PreviewColumn layout = PreviewColumn.Build(root);
        PushButton back = ShopScreens.BackButton(layout.header!, TrialTitle);
        panel.m_backBtnRectTfm = (RectTransform)back.transform;
        panel.m_quitBtn = back;
        panel.backButton = back;

        RectTransform stats = UIKit.Stretch("Stats", layout.card!);
        UIKit.Card(stats, UIKit.card);
        panel.m_statsContainer = stats;
        panel.m_carNameTxt = NameLabel(stats);
        // There is no row of cars here, so the gauges begin 150 higher than in the garage: at
        // -220, -320 and -420, which leaves room for the tip at -560.
        panel.m_statsGaugeArray = Gauges(stats, -220f);
        Text tip = UIKit.Label(UIKit.Rect("Tip", stats, new Vector2(0.5f, 1f), new Vector2(900f, 80f), new Vector2(0f, -560f)), TrialTip, UIKit.BodySize, UIKit.accent);
        UIKit.ShrinkToFit(tip);
        // The panel is given the tip's game object, not its text, so it can show or hide the tip
        // but gets no text field to change.
        panel.txtTip = tip.gameObject;

        RectTransform bottom = UIKit.Rect("Bottom", stats, new Vector2(0.5f, 0f), new Vector2(1000f, 220f), new Vector2(0f, 120f));
        panel.m_bottomContainer = bottom;
        PushButton ok = UIKit.Button("OkButton", bottom, new Vector2(0.5f, 0.5f), new Vector2(560f, 150f), Vector2.Zero, TrialCaption, ButtonStyle.Accent, ScreenIcons.video, UIKit.HeadingSize);
        ok.isShining = true;
        panel.m_OKBtn = ok;
        layout.SetActions(bottom);

        panel.m_blockClickGO = UIKit.Blocker(root, Color.clear, "BlockClick").gameObject;
        panel.m_blockClickGO.SetActive(false);
        panel.gameObject.SetActive(false);
        return panel;
    }

    private static Text NameLabel(RectTransform card)
    {
        Text name = UIKit.Label(UIKit.Rect("CarName", card, new Vector2(0.5f, 1f), new Vector2(900f, 90f), new Vector2(0f, -70f)), "", UIKit.HeadingSize, UIKit.text);
        // Long car names shrink to stay within the 900 wide label.
        UIKit.ShrinkToFit(name);
        return name;
    }

    /// An action with its caption above the button and its price on it.
    private static PushButton ActionButton(string name, RectTransform parent, string caption, Sprite icon)
    {
        // The text starts empty, since the garage page writes the price there.
        PushButton button = UIKit.Button(name, parent, new Vector2(0.5f, 0f), new Vector2(500f, 130f), new Vector2(-150f, 65f), "", ButtonStyle.Accent, icon, UIKit.HeadingSize);
        button.isShining = true;
        // The caption is placed against the container's bottom edge, 100 above the button's own
        // offset, and then moved under the button with its world position kept. As a child it
        // shows and hides with the button.
        UIKit.Label(UIKit.Rect("Caption", parent, new Vector2(0.5f, 0f), new Vector2(500f, 50f), new Vector2(-150f, 165f)), caption, UIKit.SmallSize, UIKit.muted)
            .transform.SetParent(button.transform, true);
        return button;
    }

    /// The stat gauges, one row each from `top` down: title, the bar, the next level's bar behind it.
    private static CarStatGauge[] Gauges(RectTransform card, float top)
    {
        var gauges = new CarStatGauge[statTitles.Length];
        for (int i = 0; i < statTitles.Length; i++)
        {
            // Rows are 100 apart and 70 high, which leaves 30 between them. From a top of -370
            // they stand at -370, -470 and -570.
            RectTransform row = UIKit.Rect("Gauge" + i, card, new Vector2(0.5f, 1f), new Vector2(900f, 70f), new Vector2(0f, top - i * 100f));
            Text title = UIKit.Label(UIKit.Rect("Title", row, new Vector2(0f, 0.5f), new Vector2(220f, 70f), new Vector2(110f, 0f)), statTitles[i], UIKit.BodySize, UIKit.text, TextAnchor.MiddleLeft);
            // The extra 16 is an 8 unit margin at each end, so a full fill of FullWidth fits
            // inside. The offset of minus half the width lines the bar's right end up with the
            // row's.
            RectTransform bar = UIKit.Rect("Bar", row, new Vector2(1f, 0.5f), new Vector2(CarStatGauge.FullWidth + 16f, 48f), new Vector2(-(CarStatGauge.FullWidth + 16f) / 2f, 0f));
            UIKit.Panel(bar, UIKit.cardLight, 20, catchesPointer: false);
            // Must be created before the current fill, which is drawn over it. Only the part of
            // the next level's bar that reaches past the current one is seen.
            RectTransform preview = Fill("Preview", bar, UIKit.success with { a = 0.75f });
            RectTransform current = Fill("Current", bar, UIKit.accent);
            // The flash and the sweep start fully transparent and lie over the fills, ready for
            // the gauge's upgrade effect to colour them.
            Image white = UIKit.Panel(UIKit.Stretch("Flash", bar), Color.white with { a = 0f }, 20, catchesPointer: false);
            RawImage sweep = UIKit.Stretch("Sweep", bar).gameObject.AddComponent<RawImage>();
            sweep.texture = UIIcons.shineBand;
            sweep.color = Color.clear;
            // A raw image would otherwise be able to catch the pointer although nothing is
            // visible.
            sweep.raycastTarget = false;
            RectTransform sparks = UIKit.Rect("Sparks", bar, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
            UIBurst burst = sparks.gameObject.AddComponent<UIBurst>();
            burst.sprite = ScreenIcons.star;
            burst.particleSize = 24f;
            burst.rate = 30f;

            CarStatGauge gauge = row.gameObject.AddComponent<CarStatGauge>();
            gauge.m_titleTxt = title;
            gauge.m_currentGaugeRect = current;
            gauge.m_previewGaugeRect = preview;
            gauge.m_upgradeWhiteImg = white;
            gauge.m_upgradeMovingGradientImg = sweep;
            gauge.m_upgradeFx = burst;
            gauges[i] = gauge;
        }
        return gauges;
    }

    /// <summary>
    /// Makes a bar of zero width pinned to the left end. The gauge shows a value by setting the
    /// width, and the left pivot makes it grow to the right only.
    /// </summary>
    private static RectTransform Fill(string name, RectTransform bar, Color color)
    {
        var rt = (RectTransform)RectTransform.CreateObject(name, bar).transform;
        rt.anchorMin = new Vector2(0f, 0f);
        rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 0.5f);
        // With the anchors stretched vertically, -16 is taken off the parent's height: a 48 high
        // bar gives a 32 high fill. The x value is the real width, as both anchors are at x = 0.
        rt.sizeDelta = new Vector2(0f, -16f);
        rt.anchoredPosition = new Vector2(8f, 0f);
        UIKit.Panel(rt, color, 16, catchesPointer: false);
        return rt;
    }

    /// A car of the row: picture, price, highlight, tick, and the badges of how it is won.
    public static Template<GarageBtn> GarageButtonTemplate() => new("GarageBtn", () =>
    {
        // There is no parent yet; Instantiate is given one when the garage makes its buttons.
        PushButton button = UIKit.Button("GarageBtn", null!, new Vector2(0.5f, 0.5f), carCell, Vector2.Zero, "", ButtonStyle.Neutral, null, 28);
        Transform t = button.transform;
        ((RectTransform)t.Find("Caption")!).StretchToParent(6f, 4f, 6f, 108f);
        GarageBtn car = button.gameObject.AddComponent<GarageBtn>();
        car.m_pushBtn = button;
        car.rectTransform = (RectTransform)t;

        // Negative insets push the rectangle past the button: 20 on each side of a 150 cell gives
        // 190. The corner radius is enlarged as well to suit the bigger shape.
        RectTransform glow = UIKit.Stretch("UnlockFx", t, -20f, -20f, -20f, -20f);
        UIKit.Panel(glow, UIKit.accent with { a = 0.5f }, UIKit.CardRadius + 16, catchesPointer: false);
        glow.gameObject.AddComponent<UIScaleLoop>();
        // Being first puts the glow behind everything else in the button, and the highlight then
        // takes index 1, just above it. Both stick out beyond the button's edges, so they read as
        // a halo and a frame.
        glow.SetAsFirstSibling();
        glow.gameObject.SetActive(false);
        car.m_unlockFx = glow.gameObject;
        RectTransform highlight = UIKit.Stretch("Highlight", t, -9f, -17f, -9f, -9f);
        UIKit.Panel(highlight, UIKit.accent, UIKit.ButtonRadius + 8, catchesPointer: false);
        highlight.SetSiblingIndex(1);
        highlight.gameObject.SetActive(false);
        car.highlightedGO = highlight.gameObject;

        RectTransform icon = UIKit.Rect("Car", t, new Vector2(0.5f, 0.5f), new Vector2(112f, 112f), new Vector2(0f, 10f));
        car.m_icon = UIKit.Icon(icon, ScreenIcons.gift);
        car.m_infoContainer = RectTransform.CreateObject("Info", t);

        // The tick has the top right corner and the badges the top left, so a car can show both.
        RectTransform tick = UIKit.Rect("Tick", t, new Vector2(1f, 1f), new Vector2(56f, 56f), new Vector2(-22f, -22f));
        UIKit.Icon(tick, UIIcons.disc).color = UIKit.success;
        UIKit.Icon(UIKit.Rect("Glyph", tick, new Vector2(0.5f, 0.5f), new Vector2(38f, 38f), Vector2.Zero), ScreenIcons.tick).color = UIKit.text;
        tick.gameObject.SetActive(false);
        car.equippedTickGO = tick.gameObject;

        // The badges all take the same corner and would overlap, so the button is expected to show
        // one at a time.
        car.m_lockContainer = Badge(t, "Lock", MenuIcons.padlock, UIKit.card, UIKit.muted);
        car.m_purchasableContainer = Badge(t, "Purchasable", UIIcons.coin, UIKit.success, Color.white);
        car.m_rvCache = Badge(t, "Video", ScreenIcons.video, UIKit.success, UIKit.text);
        car.m_trophyCache = Badge(t, "Trophy", MenuIcons.trophy, UIKit.card, UIKit.accent);
        car.m_missionContainer = Badge(t, "Mission", ScreenIcons.finishFlag, UIKit.card, UIKit.text);
        car.m_VIPContainer = Badge(t, "VIP", ScreenIcons.crown, UIKit.accentDark, UIKit.text);
        car.m_VIPWeeklyContainer = Badge(t, "VIPWeekly", ScreenIcons.crown, UIKit.success, UIKit.text);

        RectTransform burstRect = UIKit.Rect("UnlockBurst", t, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        UIBurst burst = burstRect.gameObject.AddComponent<UIBurst>();
        burst.sprite = ScreenIcons.star;
        burst.particleSize = 30f;
        burst.rate = 50f;
        car.m_unlockPS = burst;
        // Objects added since the button was made would cover its own layers, so these are moved
        // to the end, leaving the veil on top of the shine and the caption. A layer the button
        // does not have is skipped.
        t.Find("Caption")?.SetAsLastSibling();
        t.Find("Shine")?.SetAsLastSibling();
        t.Find("Veil")?.SetAsLastSibling();
        return car;
    });

    /// <summary>
    /// Fixes the corner and the size, so the callers differ only in glyph and colours; moving the
    /// badges means changing this one place.
    /// </summary>
    private static GameObject Badge(Transform parent, string name, Sprite glyph, Color back, Color tint) =>
        ShopScreens.Badge(parent, name, glyph, back, tint, new Vector2(0f, 1f), 50f, new Vector2(24f, -24f));
}
