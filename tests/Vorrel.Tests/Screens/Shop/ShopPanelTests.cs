using Vorrel.Publisher;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;
using Vorrel.Types;

namespace Vorrel.Tests.Screens.Shop;

public class ShopPanelTests
{
    private static ShopPanel OpenShop(FlowGame flow)
    {
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_shopButton!);
        ShopPanel shop = Assert.IsType<ShopPanel>(flow.ui.currentPanel);
        flow.host.StepSeconds(0.8f);
        return shop;
    }

    [Fact]
    public void TheFirstRandomBuyCostsTheFirstPriceAndTheNextTheClassicPriceAndTheWonItemIsWorn()
    {
        using var flow = new FlowGame(prepare: d => d.softCurrency = 2000);
        GameSettings game = flow.game.datas.config.game;
        ShopPanel shop = OpenShop(flow);
        Assert.Equal(UnlockableContentType.BODY, shop.currentType);
        Assert.Equal(game.firstBuyPrice.ToString(), shop.m_randomBuyBtn!.text);

        flow.Tap(shop.m_randomBuyBtn);
        Assert.False(shop.CanClick);
        flow.host.StepUntil(() => shop.CanClick, 5f, "the unlock sequence");
        GameDatas datas = flow.datas;
        Assert.Equal(2000UL - (ulong)game.firstBuyPrice, datas.softCurrency);
        Assert.Equal(2, datas.unlockedBodies.Count);
        // The won body is worn: the player's selection, its button's frame, the car of the loaded level.
        int won = datas.unlockedBodies[1];
        Assert.Equal(won, datas.selectedBody);
        SkinBtn wonButton = shop.m_skinBtns.Single(b => b.GetItemIndex() == won && b.m_type == UnlockableContentType.BODY);
        Assert.True(wonButton.m_selector!.activeSelf);
        Assert.Single(shop.m_skinBtns, b => b.m_selector!.activeSelf);
        string paint = datas.GetUnlockableContent(UnlockableContentType.BODY, won).contentToLoadMat!;
        Assert.Equal(paint, flow.level.vehicle!.carBody!.bodyRenderer!.sharedMaterial!.name);
        Assert.Equal(paint, shop.m_carPreview!.m_carBody!.bodyRenderer!.sharedMaterial!.name);

        Assert.Equal(game.classicBuyPrice.ToString(), shop.m_randomBuyBtn.text);
        // 1700 coins still buy at 900; the other tabs keep their own first price.
        Assert.True(shop.m_randomBuyBtn.IsInteractable());
        flow.Tap(shop.m_wheelTabBtn!);
        Assert.Equal(game.firstBuyPrice.ToString(), shop.m_randomBuyBtn.text);
    }

    [Fact]
    public void ThreeVideoItemsAndTwelveClassicItemsMakeTwoPagesThatWrapBothWays()
    {
        using var flow = new FlowGame(prepare: d =>
        {
            // A body list of 12 shop items and 3 video items, no VIP item.
            GameAssets assets = d.assets;
            var bodies = new List<UnlockableContentScriptable>();
            for (int i = 0; i < 15; i++)
            {
                ClaimType claim = i < 12 ? ClaimType.Shop : ClaimType.RV;
                bodies.Add(new UnlockableContentScriptable(assets, "b" + i, "icon.body.classic", UnlockableContentType.BODY, claim, "mat.body.classic", null, 0));
            }
            assets.unlockableRealistBodyScriptableArray = [.. bodies];
        });
        ShopPanel shop = OpenShop(flow);
        Assert.Equal(2, shop.PageCount(0));
        Assert.Equal(2, shop.m_pagePointManager!.shownCount);
        Assert.Equal(2 + 10, shop.m_skinBtns.Count);
        Assert.False(shop.m_leftArrowBtn!.gameObject.activeSelf);

        flow.Tap(shop.m_rightArrowBtn!);
        Assert.Equal(1, shop.m_currentPageIndex);
        // Named by their place in their own list: the third video item, the eleventh and twelfth of the grid.
        Assert.Equal(["Shop_BodySkin2Btn_RV", "Shop_BodySkin10Btn", "Shop_BodySkin11Btn"], shop.m_skinBtns.Select(b => b.name));
        Assert.True(shop.m_pagePointManager.m_points[1].IsCurrent);
        Assert.False(shop.m_VIPSkinBtnParent!.gameObject.activeSelf);
        Assert.False(shop.m_rightArrowBtn!.gameObject.activeSelf);

        // The arrows wrap: right from the last page to the first, left from the first to the last.
        shop.OnClickRightArrow();
        Assert.Equal(0, shop.m_currentPageIndex);
        shop.OnClickLeftArrow();
        Assert.Equal(1, shop.m_currentPageIndex);
    }

    [Fact]
    public void TheVideoButtonsOfAPageAreMadeWhileTheirLineIsHiddenForWantOfAVideo()
    {
        using var flow = new FlowGame(ads: AdMode.Never);
        ShopPanel shop = OpenShop(flow);
        Assert.False(shop.m_RVSkinBtnParent!.gameObject.activeSelf);
        // Both video bodies have their buttons, under the hidden line; the VIP body keeps the big line shown.
        Assert.Equal(2, shop.m_skinBtns.Count(b => b.name.EndsWith("Btn_RV", StringComparison.Ordinal) && b.transform.parent == shop.m_RVSkinBtnParent));
        Assert.True(shop.m_bigSkinBtnLineContainer!.activeSelf);
        // No video: no free coins either, though 0 coins cannot pay the random unlock.
        Assert.False(shop.m_freeMoneyRVBtn!.gameObject.activeSelf);
        Assert.False(shop.m_randomBuyBtn!.IsInteractable());
    }

    [Fact]
    public void TappingAnOwnedItemWearsItAndTheBackButtonReturnsToTheMenu()
    {
        using var flow = new FlowGame(prepare: d => d.unlockedWheels.Add(3));
        ShopPanel shop = OpenShop(flow);
        flow.Tap(shop.m_wheelTabBtn!);
        SkinBtn owned = shop.m_skinBtns.Single(b => b.GetItemIndex() == 3);
        SkinBtn locked = shop.m_skinBtns.Single(b => b.GetItemIndex() == 4);
        Assert.True(locked.m_lockContainer!.activeSelf);
        flow.Tap(locked.m_pushBtn!);
        Assert.Equal(0, flow.datas.selectedWheel);

        flow.Tap(owned.m_pushBtn!);
        Assert.Equal(3, flow.datas.selectedWheel);
        Assert.True(owned.m_selector!.activeSelf);

        flow.Tap(shop.m_quitBtn!);
        flow.WaitForMenu();
        Assert.IsType<MainPanel>(flow.ui.currentPanel);
        Assert.False(shop.m_carPreview!.isShown);
        // The tab is kept for the next visit.
        Assert.Equal(1, shop.m_currentTabIndex);
    }
}
