/*
 * Measures buttons, texts and cards in screen pixels and checks that they stay apart, inside the
 * window and above the banner. Each test boots its own game, sets the window size, plays on to the
 * screen in question and steps some frames so that it settles. Shown then gathers the active
 * buttons, WithNativeAd and WithCar add further rectangles, and the Assert helpers compare them.
 * Every rectangle is in pixels with y running upwards, and most comparisons allow a pixel of
 * slack.
 */
using System.Numerics;
using Vorrel.Engine.UI;
using Vorrel.Publisher;
using Vorrel.Publisher.Desktop;
using Vorrel.Scene.MainScene.UI;
using Vorrel.UI;

namespace Vorrel.Tests.Screens.Flow;

/// Buttons a player can see never lie over one another (nor under the native ad), and no button or read-out
/// lies under the banner strip, from tall to wide windows.
public class LayoutTests
{
    /// <summary>
    /// Width, then height: four tall windows, a square one and three wide ones. The square counts
    /// as portrait in the race screen test, where landscape means width &gt; height.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 1080, 1920 }, { 540, 960 }, { 600, 1000 }, { 768, 1024 }, { 800, 800 }, { 1280, 720 }, { 1920, 1080 }, { 960, 540 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void MenuAndWinPopupButtonsStayApart(int width, int height)
    {
        using var flow = new FlowGame();
        // The size is changed after the boot, so the screens have to adapt to it and not merely be
        // built for it.
        flow.host.runtime.screenWidth = width;
        flow.host.runtime.screenHeight = height;
        flow.WaitForMenu();
        flow.host.Step(30);
        AssertApart(WithCar(flow, Shown(flow.menu.transform)), $"menu at {width}x{height}");
        AssertClearOfBanner(flow.menu.transform, $"menu at {width}x{height}");

        flow.RaceFromMenu();
        WinPopup win = flow.win;
        // Shown takes only active buttons, so the check waits for the plain collect; measured
        // earlier, that button would be left out.
        flow.host.StepUntil(() => win.m_normalCollectBtn.gameObject.activeInHierarchy, 20f, "the plain collect");
        flow.host.Step(60);
        AssertPopupLaidOut(win.transform, $"win popup at {width}x{height}");
    }

    /// A window resized under the win popup (or the item offer in it) lays the popup out again for its new shape.
    [Fact]
    public void WinPopupFollowsTheWindowWhenItIsResized()
    {
        using var flow = new FlowGame();
        flow.host.runtime.screenWidth = 540;
        flow.host.runtime.screenHeight = 960;
        flow.RaceFromMenu();
        WinPopup win = flow.win;
        flow.host.StepUntil(() => win.m_normalCollectBtn.gameObject.activeInHierarchy, 20f, "the plain collect");
        flow.host.Step(60);
        // Each shape follows from the one before: tall to wide, back to tall, then very wide, and
        // last the starting size, which must come out right again after all the others.
        foreach ((int width, int height) in new[] { (960, 540), (600, 1000), (1600, 500), (540, 960) })
        {
            flow.host.runtime.screenWidth = width;
            flow.host.runtime.screenHeight = height;
            // Only three frames are given, so the new layout has to be in place almost at once.
            flow.host.Step(3);
            AssertPopupLaidOut(win.transform, $"win popup resized to {width}x{height}");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void RaceScreenReadOutsStayClearOfTheBanner(int width, int height)
    {
        using var flow = new FlowGame(autopilot: false);
        flow.host.runtime.screenWidth = width;
        flow.host.runtime.screenHeight = height;
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.host.StepUntil(() => flow.hud.isActiveAndEnabled, 5f, "the race screen");
        flow.host.Step(30);
        // Makes sure the race screen is really up with its read-out, so that the banner check has
        // something to measure.
        Assert.True(flow.hud.SpeedoText.gameObject.activeInHierarchy, "the speed read-out is shown");
        bool landscape = width > height;
        // The strip must be there in portrait and square windows; in landscape its absence is
        // accepted here and then demanded below.
        AssertClearOfBanner(flow.hud.transform, $"race screen at {width}x{height}", required: !landscape);
        if (landscape)
        {
            // A landscape race gets the whole height: no strip, and the screens stop making room for one.
            Assert.Null(Banner());
            Assert.Equal(0f, NativeAdManger.bannerHeight);
            Assert.All(EngineObject.FindObjectsOfType<BannerClearance>(), c => Assert.Equal(0f, c.inset));
        }
    }

    /// Behind an end popup nothing of the race screen shows: the top bar, the speedometer, the task rows and the
    /// task badge have all faded out.
    [Fact]
    public void TheRaceScreenFadesOutBehindTheLosePopup()
    {
        using var flow = new FlowGame(autopilot: false);
        flow.host.runtime.screenWidth = 540;
        flow.host.runtime.screenHeight = 960;
        flow.StartFromMenu();
        flow.host.Step(30);
        flow.level.OnLevelFailed(0f);
        flow.host.StepUntil(() => flow.lose.isActiveAndEnabled, 10f, "the lose popup");
        // Leaves 60 frames for the fades to finish, as each alpha is compared with exactly 0.
        flow.host.Step(60);
        var tasks = (TaskPanel)flow.hud.taskPanel!;
        Assert.Equal(0f, flow.hud.m_topCanvasGroup.alpha);
        Assert.Equal(0f, flow.hud.m_speedoCanvasGroup.alpha);
        Assert.Equal(0f, tasks.m_taskCanvasGroup!.alpha);
        Assert.Equal(0f, tasks.m_image!.color.a);
    }

    /// The task list's "任务" badge sits above the first row, never over it, while both show at the race's start.
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheTaskBadgeStaysClearOfTheTaskRows(int width, int height)
    {
        using var flow = new FlowGame(autopilot: false);
        flow.host.runtime.screenWidth = width;
        flow.host.runtime.screenHeight = height;
        flow.StartFromMenu();
        flow.host.Step(60);
        Transform tasks = flow.hud.transform.Find("TaskPanel")!;
        // The badge goes in first, then each active row of the list; inactive rows take no room on
        // screen and are skipped.
        var parts = new List<(string, Rect)> { ("badge", ScreenRect((RectTransform)tasks.Find("Badge")!)) };
        Transform list = tasks.Find("List")!;
        for (int i = 0; i < list.childCount; i++)
        {
            if (list.GetChild(i) is { gameObject.activeSelf: true } row)
            {
                parts.Add((row.name, ScreenRect((RectTransform)row)));
            }
        }
        // With the badge alone there would be no pair to compare and the check would pass without
        // testing anything.
        Assert.True(parts.Count > 1, "the rows are shown");
        AssertApart(parts, $"task list at {width}x{height}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void LosePopupButtonsStayApart(int width, int height)
    {
        using var flow = new FlowGame(autopilot: false);
        flow.host.runtime.screenWidth = width;
        flow.host.runtime.screenHeight = height;
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.host.Step();
        flow.level.OnLevelFailed(0f);
        LosePopup lose = flow.lose;
        // Waits for the "no thanks" button as well as the popup, so that every button is up when
        // the rectangles are taken.
        flow.host.StepUntil(() => lose.isActiveAndEnabled && lose.m_noThanksBtn.gameObject.activeInHierarchy, 10f, "the lose popup with no thanks");
        flow.host.Step(60);
        // The native ad is measured as one more rectangle, so a button under it fails like one
        // under another button.
        AssertApart(WithNativeAd(Shown(lose.transform)), $"lose popup at {width}x{height}");
        AssertClearOfBanner(lose.transform, $"lose popup at {width}x{height}", required: false);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void GuidePanelStaysInsideTheWindowAndItsButtonOnItsCard(int width, int height)
    {
        // The test depends on this save bringing up the guide after the start button; the wait
        // below fails if it does not.
        using var flow = new FlowGame(prepare: d =>
        {
            d.totalLevelDoneCount = 2;
            d.garageIsUnlocked = true;
        });
        flow.host.runtime.screenWidth = width;
        flow.host.runtime.screenHeight = height;
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.host.StepUntil(() => flow.menu.isGuideShown, 5f, "the guide panel");
        flow.host.Step(60);
        Rect play = ScreenRect((RectTransform)flow.menu.btnGuidePlay!.transform);
        // The button's direct parent is taken as the card, so putting another object between them
        // would change what is measured.
        Rect card = ScreenRect((RectTransform)flow.menu.btnGuidePlay.transform.parent!);
        // The card may stick out of the window by one pixel, but the button gets no such slack on
        // its card.
        Assert.True(card.xMin >= -1f && card.yMin >= -1f && card.xMax <= width + 1f && card.yMax <= height + 1f, $"guide card {card} off a {width}x{height} window");
        Assert.True(play.xMin >= card.xMin && play.xMax <= card.xMax && play.yMin >= card.yMin && play.yMax <= card.yMax, $"play {play} off its card {card}");
        // The card is the root here, not the whole menu, so the menu's own buttons behind the
        // guide are not measured.
        AssertClearOfBanner(flow.menu.btnGuidePlay.transform.parent!, $"guide panel at {width}x{height}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ItemOfferButtonsStayApart(int width, int height)
    {
        using var flow = new FlowGame(autopilot: false, prepare: d =>
        {
            // One step short of a full gift gauge, so that the single win below brings up the item
            // offer.
            d.levelGiftProgression = 3;
            d.totalLevelDoneCount = 6;
            d.garageIsUnlocked = true;
        });
        flow.host.runtime.screenWidth = width;
        flow.host.runtime.screenHeight = height;
        flow.StartFromMenu();
        flow.level.OnLevelWon();
        ItemUnlockPopup offer = flow.win.m_itemUnlockPopup;
        flow.host.StepUntil(() => offer.isActiveAndEnabled && offer.m_loseItBtn!.gameObject.activeInHierarchy, 20f, "the item offer with its refusal");
        flow.host.Step(60);
        // Starting from the offer's transform leaves the win popup's own buttons out, as the offer
        // lies over them.
        AssertPopupLaidOut(offer.transform, $"item offer at {width}x{height}");
        // The offer's card covers the win card it stands over, and no more: it never sticks out of its panel.
        Rect offerCard = ScreenRect((RectTransform)offer.transform.Find("TopArea/Card")!);
        Rect winCard = ScreenRect((RectTransform)flow.win.transform.Find("TopArea/Card")!);
        Assert.True(offerCard.xMin >= winCard.xMin - 1f && offerCard.xMax <= winCard.xMax + 1f && offerCard.yMin >= winCard.yMin - 1f && offerCard.yMax <= winCard.yMax + 1f,
            $"item offer at {width}x{height}: card {offerCard} outside the win card {winCard}");
    }

    /// A popup's card inside the window, its buttons and the native ad apart from one another and from the card
    /// (the card's own buttons aside), and clear of the banner.
    private static void AssertPopupLaidOut(Transform popup, string where)
    {
        // Takes the first active object named "Card" below the popup and throws if there is none.
        RectTransform card = (RectTransform)popup.GetComponentsInChildren<Transform>(false).First(t => t.name == "Card");
        Rect cardRect = ScreenRect(card);
        Assert.True(cardRect.xMin >= -1f && cardRect.yMin >= -1f && cardRect.xMax <= Screen.width + 1f && cardRect.yMax <= Screen.height + 1f,
            $"{where}: card {cardRect} off the {Screen.width}x{Screen.height} window");
        List<(string, Rect)> parts = WithNativeAd(Shown(popup));
        AssertApart(parts, where);
        // The first pass compares all parts with one another. The second drops the buttons that
        // belong on the card, which would overlap it by design, and adds the card itself, so a
        // collect button or native ad reaching over the card's edge fails.
        var outside = parts.Where(p => !card.GetComponentsInChildren<PushButton>(false).Any(b => b.name == p.Item1)).ToList();
        outside.Add(("card", cardRect));
        AssertApart(outside, where);
        // A popup may have the native ad in place of the banner, so a missing strip is no failure
        // here.
        AssertClearOfBanner(popup, where, required: false);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ShopTabsGarageAndTrialOfferStayApartInsideTheWindow(int width, int height)
    {
        // Short of coins with videos ready: every tab, the garage and the trial show all their buttons.
        using var flow = new FlowGame(autopilot: false, prepare: d =>
        {
            d.totalLevelDoneCount = 5;
            d.garageIsUnlocked = true;
            d.softCurrency = 100;
        });
        flow.host.runtime.screenWidth = width;
        flow.host.runtime.screenHeight = height;
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_shopButton!);
        ShopPanel shop = flow.ui.GetPanel<ShopPanel>()!;
        flow.host.Step(60);
        // Each tab brings its own content, so the buttons are measured again after every tap.
        foreach (PushButton tab in shop.m_tabBtns!)
        {
            flow.Tap(tab!);
            flow.host.Step(2);
            AssertApartAndInside(Shown(shop.transform), $"shop tab {tab!.name} at {width}x{height}", width, height);
            AssertClearOfBanner(shop.transform, $"shop tab {tab.name} at {width}x{height}");
            // The free coins button may be hidden only on a tab that has nothing left to unlock.
            Assert.True(shop.m_freeMoneyRVBtn!.gameObject.activeSelf || flow.datas.RandomUnlockableContentRemainingCount(shop.currentType) == 0);
        }
        // Turned on its side while open, the shop lays itself out again.
        flow.host.runtime.screenWidth = height;
        // Width and height are swapped, so 540x960 becomes 960x540, and the bounds passed below
        // are swapped with them.
        flow.host.runtime.screenHeight = width;
        flow.host.Step(3);
        AssertApartAndInside(Shown(shop.transform), $"shop resized to {height}x{width}", height, width);
        // The tested size is put back before the garage and the trial offer are measured against
        // it.
        flow.host.runtime.screenWidth = width;
        flow.host.runtime.screenHeight = height;
        flow.host.Step(3);

        flow.Tap(shop.m_garageBtn!);
        GaragePanel garage = Assert.IsType<GaragePanel>(flow.ui.currentPanel);
        flow.host.Step(60);
        Assert.True(garage.m_freeMoneyRVBtn!.gameObject.activeSelf);
        AssertApartAndInside(Shown(garage.transform), $"garage at {width}x{height}", width, height);
        AssertClearOfBanner(garage.transform, $"garage at {width}x{height}");

        flow.Tap(garage.m_quitBtn!);
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        TryPanel trial = flow.ui.GetPanel<TryPanel>()!;
        // GetPanel can hand over the panel before it is the current one, so the test waits for the
        // switch.
        flow.host.StepUntil(() => flow.ui.currentPanel == trial, 3f, "the trial offer");
        flow.host.Step(60);
        AssertApartAndInside(Shown(trial.transform), $"trial offer at {width}x{height}", width, height);
        AssertClearOfBanner(trial.transform, $"trial offer at {width}x{height}");
    }

    /// <summary>
    /// The window size comes from the caller, which lets the shop test pass the swapped sides. Each
    /// edge may be one pixel out: in a 540 wide window, x from -1 to 541 passes.
    /// </summary>
    private static void AssertApartAndInside(List<(string name, Rect rect)> rects, string where, int width, int height)
    {
        AssertApart(rects, where);
        foreach ((string name, Rect r) in rects)
        {
            Assert.True(r.xMin >= -1f && r.yMin >= -1f && r.xMax <= width + 1f && r.yMax <= height + 1f, $"{where}: {name} {r} off the window");
        }
    }

    /// <summary>
    /// Adds to the list it is given and returns that same list, so pass a fresh one, as the callers
    /// do with Shown. With no open ad or no plane the list stays as it was.
    /// </summary>
    private static List<(string, Rect)> WithNativeAd(List<(string, Rect)> rects)
    {
        if (EngineObject.FindObjectOfType<NativeAdManger>() is { isOpenYs: true, ysPlane: { } plane })
        {
            rects.Add(("native ad", ScreenRect(plane)));
        }
        return rects;
    }

    /// The middle of the player's car on screen: the menu shows it off, so no button may hide it.
    private static List<(string, Rect)> WithCar(FlowGame flow, List<(string, Rect)> rects)
    {
        // The car stands in the 3D world, so its position goes through the main camera, unlike the
        // UI rectangles. A car at (270, 400) becomes the 40 pixel square from (250, 380) to (290,
        // 420).
        Vector3 car = Camera.main!.WorldToScreenPoint(flow.level.vehicle!.transform.position);
        rects.Add(("car", Rect.MinMaxRect(car.X - 20f, car.Y - 20f, car.X + 20f, car.Y + 20f)));
        return rects;
    }

    /// The banner strip on screen, if the publisher shows one.
    private static Rect? Banner() =>
        EngineObject.FindObjectOfType<DesktopPublisherSdk>() is { isBannerShown: true } sdk
        && sdk.transform.Find("Banner/Strip") is RectTransform strip ? ScreenRect(strip) : null;

    /// Every shown button, text and dial under `root` lies above the banner strip (popups showing the native
    /// ad have none: the banner gives way to it).
    private static void AssertClearOfBanner(Transform root, string where, bool required = true)
    {
        // No strip fails the test if the caller requires one; otherwise there is nothing to be
        // clear of and the check ends.
        if (Banner() is not Rect banner)
        {
            Assert.False(required, $"{where}: no banner strip is shown");
            return;
        }
        // The strip may take 8% of the window's height plus half a pixel for rounding: in a 960
        // high window that is 76.8 + 0.5 = 77.3 pixels.
        Assert.True(banner.height <= 0.08f * Screen.height + 0.5f, $"{where}: the banner takes {banner.height} of {Screen.height} px");
        var parts = Shown(root);
        // Empty and almost transparent texts are left out, since a player cannot see them.
        parts.AddRange(root.gameObject.GetComponentsInChildren<Text>(false)
            .Where(t => t.gameObject.activeInHierarchy && !string.IsNullOrEmpty(t.text) && t.color.a > 0.01f)
            .Select(t => ("text " + t.name + " '" + t.text + "'", ScreenRect((RectTransform)t.transform))));
        // Find looks for a direct child of the root, so the dial is measured only where the root
        // itself holds one, as the race screen can.
        if (root.Find("Speedometer") is RectTransform dial)
        {
            parts.Add(("dial", ScreenRect(dial)));
        }
        // With the strip's top at 77, a part whose lower edge is at 76 passes and one at 75 fails.
        foreach ((string name, Rect rect) in parts)
        {
            // Screen y runs up from the bottom edge: clear means starting at or above the strip's top.
            Assert.True(rect.yMin >= banner.yMax - 1f, $"{where}: {name} {rect} lies under the banner {banner}");
        }
    }

    /// <summary>
    /// Picks buttons by their active state alone, so one that is faded out but still active counts
    /// as shown.
    /// </summary>
    private static List<(string, Rect)> Shown(Transform root) =>
        root.gameObject.GetComponentsInChildren<PushButton>(false)
            .Where(b => b.gameObject.activeInHierarchy)
            .Select(b => (b.name, ScreenRect((RectTransform)b.transform)))
            .ToList();

    /// <summary>
    /// Compares each pair once and needs at least one rectangle, so a screen that shows nothing
    /// fails instead of passing. Two parts overlap only if they do so on both axes by more than a
    /// pixel: if one ends at x = 100, a neighbour starting at 99 is apart, while one starting at 98
    /// overlaps when their heights meet too.
    /// </summary>
    private static void AssertApart(List<(string name, Rect rect)> rects, string where)
    {
        Assert.NotEmpty(rects);
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                Rect a = rects[i].rect, b = rects[j].rect;
                // A pixel of touching is not an overlap.
                bool overlap = a.xMin < b.xMax - 1f && b.xMin < a.xMax - 1f && a.yMin < b.yMax - 1f && b.yMin < a.yMax - 1f;
                Assert.False(overlap, $"{where}: {rects[i].name} {a} overlaps {rects[j].name} {b}");
            }
        }
    }

    /// <summary>
    /// Corner 0 serves as the lower left and corner 2 as the upper right, which fits rectangles
    /// that are not rotated. World coordinates are taken as pixels with no camera conversion, so
    /// this suits screen canvases and not objects in the 3D scene.
    /// </summary>
    private static Rect ScreenRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }
}
