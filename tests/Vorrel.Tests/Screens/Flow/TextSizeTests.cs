using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.UI;

namespace Vorrel.Tests.Screens.Flow;

/// Every text a player can see on the real screens stays readable in the smallest window the game is composed for:
/// at 540 x 960 no label is drawn smaller than 14 pixels (a label that shrinks to fit counts at its smallest size).
public class TextSizeTests
{
    private const float MinPixels = 14f;

    [Fact]
    public void NoTextOnTheMenuShopGarageRaceOrWinScreensIsSmallerThanFourteenPixelsAt540x960()
    {
        using var flow = new FlowGame(autopilot: false, prepare: d =>
        {
            d.totalLevelDoneCount = 6;
            d.garageIsUnlocked = true;
            d.softCurrency = 100;
            d.levelGiftProgression = 3;
        });
        flow.host.runtime.screenWidth = 540;
        flow.host.runtime.screenHeight = 960;
        var small = new List<string>();
        flow.WaitForMenu();
        flow.host.Step(30);
        Collect(small, "menu");

        flow.Tap(flow.menu.m_shopButton!);
        ShopPanel shop = flow.ui.GetPanel<ShopPanel>()!;
        flow.host.Step(60);
        foreach (PushButton tab in shop.m_tabBtns!)
        {
            flow.Tap(tab!);
            flow.host.Step(2);
            Collect(small, "shop " + tab!.name);
        }
        flow.Tap(shop.m_garageBtn!);
        GaragePanel garage = Assert.IsType<GaragePanel>(flow.ui.currentPanel);
        flow.host.Step(60);
        Collect(small, "garage");
        flow.Tap(garage.m_quitBtn!);
        flow.WaitForMenu();

        flow.StartFromMenu();
        flow.host.Step(120);
        Collect(small, "race");
        flow.level.OnLevelWon();
        ItemUnlockPopup offer = flow.win.m_itemUnlockPopup;
        flow.host.StepUntil(() => offer.isActiveAndEnabled && offer.m_loseItBtn!.gameObject.activeInHierarchy, 20f, "the item offer");
        flow.host.Step(60);
        Collect(small, "item offer");
        flow.Tap(offer.m_loseItBtn!);
        flow.host.StepUntil(() => flow.win.m_normalCollectBtn.gameObject.activeInHierarchy, 20f, "the plain collect");
        flow.host.Step(60);
        Collect(small, "win popup");
        AssertNone(small);
    }

    /// A wide window lays the preview beside the card; the shop's every tab and page and the garage must stay
    /// as readable as in the tall window, also after the window turned from tall to wide while they were open.
    [Theory]
    [InlineData(960, 540, false)]
    [InlineData(1280, 720, false)]
    [InlineData(960, 540, true)]
    public void NoTextOnTheShopOrGarageIsSmallerThanFourteenPixelsInWideWindows(int width, int height, bool resized)
    {
        using var flow = new FlowGame(autopilot: false, prepare: d =>
        {
            d.totalLevelDoneCount = 6;
            d.garageIsUnlocked = true;
            d.softCurrency = 100;
        });
        flow.host.runtime.screenWidth = resized ? 540 : width;
        flow.host.runtime.screenHeight = resized ? 960 : height;
        var small = new List<string>();
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_shopButton!);
        ShopPanel shop = flow.ui.GetPanel<ShopPanel>()!;
        flow.host.Step(60);
        if (resized)
        {
            flow.host.runtime.screenWidth = width;
            flow.host.runtime.screenHeight = height;
            flow.host.Step(5);
        }
        foreach (PushButton tab in shop.m_tabBtns!)
        {
            flow.Tap(tab!);
            flow.host.Step(2);
            Collect(small, "shop " + tab!.name);
            for (int page = 1; page < 8 && shop.m_rightArrowBtn!.gameObject.activeInHierarchy; page++)
            {
                flow.Tap(shop.m_rightArrowBtn);
                flow.host.Step(30);
                Collect(small, "shop " + tab.name + " next page");
            }
        }
        flow.Tap(shop.m_garageBtn!);
        Assert.IsType<GaragePanel>(flow.ui.currentPanel);
        flow.host.Step(60);
        Collect(small, "garage");
        AssertNone(small, $"{width}x{height}");
    }

    [Fact]
    public void NoTextOnTheLosePopupTheMenuPopupsOrTheMapIsSmallerThanFourteenPixelsAt540x960()
    {
        using var flow = new FlowGame(autopilot: false);
        flow.host.runtime.screenWidth = 540;
        flow.host.runtime.screenHeight = 960;
        var small = new List<string>();
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.host.Step();
        flow.level.OnLevelFailed(0f);
        flow.host.StepUntil(() => flow.lose.isActiveAndEnabled && flow.lose.m_noThanksBtn.gameObject.activeInHierarchy, 10f, "the lose popup");
        flow.host.Step(60);
        Collect(small, "lose popup");
        flow.Tap(flow.lose.m_noThanksBtn);
        flow.WaitForMenu(30f);

        // Each popup on its own, then closed again.
        foreach (string popup in MenuOpener.popups)
        {
            AUIPopup opened = flow.ui.OpenPopup(ScreenTypes.Find(popup)!);
            flow.host.Step(60);
            Collect(small, popup);
            opened.Close();
            flow.host.Step(40);
        }
        flow.ui.OpenPanel<TournamentPanel>();
        flow.host.Step(60);
        Collect(small, "tournament map");

        AssertNone(small);
    }

    private static void AssertNone(List<string> small, string size = "540x960") =>
        Assert.True(small.Count == 0, $"texts under 14 px at {size}:\n" + string.Join("\n", small.Distinct()));

    /// Every shown text in the scene's screen canvases, at the size it is drawn in pixels.
    private static void Collect(List<string> small, string where)
    {
        foreach (Text t in EngineObject.FindObjectsOfType<Text>())
        {
            if (!t.gameObject.activeInHierarchy || string.IsNullOrWhiteSpace(t.text) || t.color.a < 0.05f || !Visible(t))
            {
                continue;
            }
            float px = DrawnPixels(t);
            if (px < MinPixels - 0.01f)
            {
                small.Add($"{where}: {Path(t.transform)} '{t.text}' {px:0.#} px");
            }
        }
    }

    /// The smallest size the label can be drawn at: its own (or its shrink-to-fit floor, or a smaller rich-text run)
    /// times the scale its canvas and parents give it.
    private static float DrawnPixels(Text t)
    {
        float size = t.fontSize;
        if (t.resizeTextForBestFit)
        {
            size = Math.Min(size, t.resizeTextMinSize);
        }
        foreach (TextRun run in t.runs)
        {
            if (run.size is int s)
            {
                size = Math.Min(size, s * size / Math.Max(1, t.fontSize));
            }
        }
        return size * t.transform.lossyScale.Y;
    }

    /// Not faded out by a canvas group above it.
    private static bool Visible(Text t)
    {
        for (Transform? p = t.transform; p != null; p = p.parent)
        {
            if (p.GetComponent<CanvasGroup>() is { alpha: < 0.05f })
            {
                return false;
            }
        }
        return true;
    }

    private static string Path(Transform t) => t.parent == null ? t.name : Path(t.parent) + "/" + t.name;
}
