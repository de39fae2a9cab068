/*
 * Tests the popup that offers a locked item, in its ordinary and its daily form, from showing to
 * claiming or refusing. Offer builds and initialises the popup in a running ScreensGame and
 * returns it with the item, because the item is picked at random and expectations must be written
 * against that pick. The tests then tap buttons and check the unlocked and equipped content, the
 * ad placements counted by the SDK double, and how the popup closes.
 */
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Tests.Screens.Items;

public sealed class ItemUnlockPopupTests
{
    /// An offer built like the win popup's, shown the way the win popup shows it, with an item still locked.
    private static (ItemUnlockPopup offer, UnlockableContentScriptable item) Offer(ScreensGame game, ClaimType type, ItemUnlockPopup? popup = null)
    {
        // A caller may pass its own popup, as the daily test does, so that a derived type goes
        // through the same steps.
        ItemUnlockPopup offer = popup ?? ItemScreens.Build<ItemUnlockPopup>(UIScreens.Layers(game.ui).popups, "Offer");
        UnlockableContentScriptable item = game.datas.SelectRandomUnlockableContent();
        // The object is activated before Init, and one frame runs afterwards so that tests see a
        // popup that is already live.
        offer.gameObject.SetActive(true);
        offer.Init(type, item, game.ui);
        game.host.Step();
        return (offer, item);
    }

    [Fact]
    public void ClaimingAfterTheVideoUnlocksEquipsAndCloses()
    {
        using var game = new ScreensGame();
        (ItemUnlockPopup offer, UnlockableContentScriptable item) = Offer(game, ClaimType.Shop);
        // Without a subscription only the video claim is offered at first; the button to lose the
        // item stays hidden until its configured delay has passed.
        Assert.True(offer.m_claimRVBtn!.gameObject.activeSelf);
        Assert.False(offer.m_claimVIPBtn!.gameObject.activeSelf);
        Assert.False(offer.m_loseItBtn!.gameObject.activeSelf);
        game.Tap(offer.m_claimRVBtn);
        Assert.Equal(1, game.sdk.Count("open " + ItemUnlockPopup.ClaimPlacement));
        Assert.True(game.datas.IsContentUnlocked(item));
        // The auto-equip tick is on by default, so claiming also makes the item the current one of
        // its content type.
        Assert.Same(item, game.datas.GetCurrentUnlockableContent(item.contentType));
        // The item is granted first and the popup closes later, which is why the unlock is checked
        // before this wait.
        game.host.StepSeconds(2.2f);
        Assert.False(offer.gameObject.activeSelf);
    }

    [Fact]
    public void UntickedTheItemIsUnlockedButNotEquipped()
    {
        using var game = new ScreensGame();
        (ItemUnlockPopup offer, UnlockableContentScriptable item) = Offer(game, ClaimType.Shop);
        // Remembered before the claim, since the unlock must leave this very object equipped.
        UnlockableContentScriptable equipped = game.datas.GetCurrentUnlockableContent(item.contentType);
        game.Tap(offer.m_autoEquipBtn!);
        Assert.False(offer.AutoEquip);
        game.Tap(offer.m_claimRVBtn!);
        Assert.True(game.datas.IsContentUnlocked(item));
        Assert.Same(equipped, game.datas.GetCurrentUnlockableContent(item.contentType));
    }

    [Fact]
    public void AVipSubscriberClaimsAtOnceAndIsNeverOfferedToLoseIt()
    {
        using var game = new ScreensGame(datas => datas.vipSubscription = true);
        (ItemUnlockPopup offer, UnlockableContentScriptable item) = Offer(game, ClaimType.Shop);
        Assert.False(offer.m_claimRVBtn!.gameObject.activeSelf);
        // Waiting past the delay gives the check meaning: the button is hidden for everyone before
        // it, but must stay hidden for a subscriber after it.
        game.host.StepSeconds(ApplicationManager.config.game.loseItBtnDelay + 0.5f);
        Assert.False(offer.m_loseItBtn!.gameObject.activeSelf);
        game.Tap(offer.m_claimVIPBtn!);
        Assert.True(game.datas.IsContentUnlocked(item));
        // The subscriber's claim must not open the video placement at all.
        Assert.Equal(0, game.sdk.Count("open " + ItemUnlockPopup.ClaimPlacement));
    }

    [Fact]
    public void LosingItAsksForTheInterstitialAndATournamentOfferEndsWithItsEvent()
    {
        using var game = new ScreensGame();
        (ItemUnlockPopup offer, UnlockableContentScriptable item) = Offer(game, ClaimType.Tournament);
        int raised = 0;
        // Two ways of reporting the close are counted, since a tournament offer must raise its own
        // action once and leave onClosed silent.
        offer.onClosePopupInTournamentAction = () => raised++;
        int closed = 0;
        offer.onClosed += () => closed++;
        // The button appears only after the configured delay, so the tap is allowed that long plus
        // a second.
        game.Tap(offer.m_loseItBtn!, ApplicationManager.config.game.loseItBtnDelay + 1f);
        game.host.StepSeconds(0.6f);
        Assert.False(offer.gameObject.activeSelf);
        Assert.Equal(1, raised);
        Assert.Equal(0, closed);
        Assert.Equal(1, game.sdk.Count("open " + ItemUnlockPopup.RefusePlacement));
        Assert.False(game.datas.IsContentUnlocked(item));
    }

    /// <summary>
    /// Both claim buttons take the same name, whichever is visible, and the middle part follows the
    /// claim type: Mission, for instance, gives StatsPanelType.
    /// </summary>
    [Theory]
    [InlineData(ClaimType.Shop, "ItemUnlock_ShopType_RV_ClaimBtn", "ItemUnlock_ShopType_NoThanksBtn")]
    [InlineData(ClaimType.Mission, "ItemUnlock_StatsPanelType_RV_ClaimBtn", "ItemUnlock_StatsPanelType_NoThanksBtn")]
    [InlineData(ClaimType.VIP, "ItemUnlock_VIPType_RV_ClaimBtn", "ItemUnlock_VIPType_NoThanksBtn")]
    public void ButtonsAreNamedAfterTheClaimType(ClaimType type, string claim, string loseIt)
    {
        using var game = new ScreensGame();
        (ItemUnlockPopup offer, _) = Offer(game, type);
        Assert.Equal(claim, offer.m_claimRVBtn!.gameObject.name);
        Assert.Equal(claim, offer.m_claimVIPBtn!.gameObject.name);
        Assert.Equal(loseIt, offer.m_loseItBtn!.gameObject.name);
    }

    [Fact]
    public void TheDailyOfferHasFixedNamesAndStampsTheGiftDate()
    {
        using var game = new ScreensGame();
        // Passed to Offer with the Shop type, yet its names must come from its own constants and
        // not from that type.
        DailyItemUnlockPopup daily = ItemScreens.Build<DailyItemUnlockPopup>(UIScreens.Layers(game.ui).popups, "Daily");
        (ItemUnlockPopup offer, _) = Offer(game, ClaimType.Shop, daily);
        Assert.Equal(DailyItemUnlockPopup.ClaimName, offer.m_claimRVBtn!.gameObject.name);
        Assert.Equal(DailyItemUnlockPopup.AutoEquipName, offer.m_autoEquipBtn!.gameObject.name);
        DateTime before = game.datas.lastDailyGiftDate;
        game.Tap(offer.m_loseItBtn!, ApplicationManager.config.game.loseItBtnDelay + 1f);
        // Refusing the gift stamps the date too, so the offer counts as used without a claim.
        Assert.NotEqual(before, game.datas.lastDailyGiftDate);
    }
}
