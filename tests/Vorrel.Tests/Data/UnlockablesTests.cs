/*
 * Checks the rules of GameDatas for owning, drawing and buying items, for gift and tournament
 * times, and for sound volumes. xUnit creates the class anew for each test, so each works on a
 * fresh m_datas. Game time comes from m_clock through ApplicationManager.utcNowOverride and moves
 * only when a test assigns it, while random draws are seeded. The override is static, which is why
 * Dispose resets the static state.
 */
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.Data;

public sealed class UnlockablesTests : IDisposable
{
    private static readonly DateTime m_now = new(2026, 3, 10, 8, 0, 0, DateTimeKind.Utc);
    private readonly GameDatas m_datas = TestContent.NewDatas();

    public UnlockablesTests()
    {
        // The lambda reads the field at each call, so assigning m_clock later moves the game's
        // time without setting the override again.
        ApplicationManager.utcNowOverride = () => m_clock;
    }

    private DateTime m_clock = m_now;

    public void Dispose() => ApplicationManager.ResetStaticState();

    [Fact]
    public void VipOwnsEveryRewardedVideoItemOnlyWhenAskedByClaimType()
    {
        m_datas.vipSubscription = true;
        UnlockableContentScriptable body7 = m_datas.GetUnlockableContent(UnlockableContentType.BODY, 7);
        // Guards the premise: the checks below mean something only while body 7 is a rewarded
        // video item.
        Assert.Equal(ClaimType.RV, body7.claimType);
        Assert.True(m_datas.IsContentUnlocked(UnlockableContentType.BODY, 7, ClaimType.RV));
        // The subscription counts only when the caller passes RV. Asking with Shop, or with the
        // item alone, looks past it and finds body 7 not owned.
        Assert.False(m_datas.IsContentUnlocked(UnlockableContentType.BODY, 7, ClaimType.Shop));
        Assert.False(m_datas.IsContentUnlocked(body7));
        m_datas.vipSubscription = false;
        // Ownership through the subscription is not stored, so it ends together with it.
        Assert.False(m_datas.IsContentUnlocked(UnlockableContentType.BODY, 7, ClaimType.RV));
    }

    [Fact]
    public void UnlockContentAppendsOnceAndLeavesSavingToTheCaller()
    {
        m_datas.dirty = false;
        // Item 0 is owned from the start, so this counts as a duplicate and returns false.
        Assert.False(m_datas.UnlockContent(UnlockableContentType.WHEEL, 0));
        Assert.True(m_datas.UnlockContent(UnlockableContentType.WHEEL, 4));
        Assert.False(m_datas.UnlockContent(UnlockableContentType.WHEEL, 4));
        // A value with no matching list is refused with false instead of an exception, and the
        // lists stay as they were.
        Assert.False(m_datas.UnlockContent((UnlockableContentType)9, 3));
        Assert.Equal([0, 4], m_datas.unlockedWheels);
        Assert.Equal([0], m_datas.unlockedBodies);
        // Unlocking does not mark the data dirty, and SaveDatas skips clean data, so a caller has
        // to see to the save or the item is lost with the session.
        Assert.False(m_datas.dirty);
        Assert.True(m_datas.UnlockContent(m_datas.GetUnlockableContent(UnlockableContentType.CAR, 3)));
        Assert.Equal([0, 3], m_datas.unlockedCars);
    }

    [Fact]
    public void RandomSelectionWalksTheEligibleItemsInCatalogueOrder()
    {
        UnlockableContentScriptable[] bodies = m_datas.GetUnlockableContentArray(UnlockableContentType.BODY);
        foreach (UnlockableContentScriptable b in bodies)
        {
            // With every body set to RV, only the two turned back to Shop are eligible: rank 0 is
            // index 2 and rank 1 is index 5.
            b.claimType = ClaimType.RV;
        }
        bodies[2].claimType = ClaimType.Shop;
        bodies[5].claimType = ClaimType.Shop;

        Assert.Equal(2, m_datas.RandomUnlockableContentRemainingCount(UnlockableContentType.BODY));
        (UnlockableContentScriptable item, int index) = m_datas.SelectEligibleAtRank(UnlockableContentType.BODY, 1);
        Assert.Same(bodies[5], item);
        Assert.Equal(5, index);

        // Owned items drop out, so index 5 is the only candidate left and every seed must give it.
        // The index returned is the place in the catalogue, not the rank among the eligible.
        m_datas.UnlockContent(UnlockableContentType.BODY, 2);
        for (int seed = 0; seed < 20; seed++)
        {
            Random.InitState(seed);
            Assert.Equal(5, m_datas.SelectRandomUnlockableContent(UnlockableContentType.BODY, 0).index);
        }
        Assert.Same(bodies[5], m_datas.UnlockRandomUnlockableContent(UnlockableContentType.BODY, 0));
        Assert.Equal(0, m_datas.RandomUnlockableContentRemainingCount(UnlockableContentType.BODY));
    }

    [Fact]
    public void RandomUnlockingDrainsEveryShopItemOfTheFourKindsAndNeverACar()
    {
        Random.InitState(7);
        // Cars are missing from this sum because random unlocking must not hand them out.
        int expected = new[] { UnlockableContentType.BODY, UnlockableContentType.WHEEL, UnlockableContentType.FLAG, UnlockableContentType.FX }
            .Sum(m_datas.RandomUnlockableContentRemainingCount);
        int unlocked = 0;
        while (m_datas.HasRandomUnlockableContentRemaining())
        {
            UnlockableContentScriptable item = m_datas.SelectRandomUnlockableContent();
            Assert.Equal(ClaimType.Shop, item.claimType);
            Assert.NotEqual(UnlockableContentType.CAR, item.contentType);
            // This assertion also ends the loop on failure: an unlock that changed nothing would
            // leave the pool as it was and the loop would not finish.
            Assert.True(m_datas.UnlockContent(item));
            unlocked++;
        }
        Assert.Equal(expected, unlocked);
        Assert.Equal([0], m_datas.unlockedCars);
    }

    /// <summary>
    /// With only starting items the first price decides and the classic price of 900 plays no part:
    /// 300 coins suffice for a price of 300, 299 do not, and a price of 0 is met by an empty purse.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 900, true)]
    [InlineData(0, 1, 900, false)]
    [InlineData(299, 300, 900, false)]
    [InlineData(300, 300, 900, true)]
    public void ShopPurchaseWithOnlyStartingItems(ulong coins, int firstBuy, int classicBuy, bool expected)
    {
        var config = GameSettingsOf();
        config.firstBuyPrice = firstBuy;
        config.classicBuyPrice = classicBuy;
        m_datas.softCurrency = coins;
        Assert.Equal(expected, m_datas.HasShopPurchaseAvailable());
    }

    [Fact]
    public void ShopPurchaseOnceEachKindHasMoreThanTheStartingItem()
    {
        // One item beyond the starting one in each of these three kinds switches the check from
        // the first price to the classic one. FX is left alone and does not hold it back.
        m_datas.UnlockContent(UnlockableContentType.BODY, 1);
        m_datas.UnlockContent(UnlockableContentType.WHEEL, 1);
        m_datas.UnlockContent(UnlockableContentType.FLAG, 1);
        // This test sets no price, so the boundary between 899 and 900 comes from the content and
        // moves if the price there is changed.
        m_datas.softCurrency = 899;
        Assert.False(m_datas.HasShopPurchaseAvailable());
        m_datas.softCurrency = 900;
        Assert.True(m_datas.HasShopPurchaseAvailable());
        // Balances beyond the 32-bit range still count as rich.
        m_datas.softCurrency = 1ul << 40;
        // The low 32 bits of 1ul << 40 are all zero, so a cast to int would see 0 coins and answer
        // false.
        Assert.True(m_datas.HasShopPurchaseAvailable());
    }

    [Fact]
    public void GaragePurchaseFollowsTheCheapestPrice()
    {
        GameSettingsOf().upgradePricesArray = [800, 2000];
        m_datas.softCurrency = 799;
        Assert.False(m_datas.HasGaragePurchaseAvailable());
        m_datas.softCurrency = 800; // upgrade of the starting car from level 0
        Assert.True(m_datas.HasGaragePurchaseAvailable());

        int cars = m_datas.GetUnlockableContentArray(UnlockableContentType.CAR).Length;
        // Every car owned and every one at level 2, the top with two upgrades: nothing is left to
        // buy, so even the largest balance gives false.
        m_datas.unlockedCars = Enumerable.Range(0, cars).ToList();
        m_datas.carLevels = Enumerable.Repeat(2, cars).ToList();
        m_datas.softCurrency = ulong.MaxValue;
        Assert.False(m_datas.HasGaragePurchaseAvailable());
    }

    [Fact]
    public void GiftsAndTournamentFollowTheClock()
    {
        Assert.True(m_datas.hasDailyGiftAvailable); // stamp 0 is 1970
        m_datas.UpdateLastDailyGiftDate();
        Assert.False(m_datas.hasDailyGiftAvailable);
        // 23.99 hours is 36 seconds short of the day; at 24 hours exactly the gift is back, so the
        // limit is inclusive.
        m_clock = m_now.AddHours(23.99);
        Assert.False(m_datas.hasDailyGiftAvailable);
        m_clock = m_now.AddHours(24);
        Assert.True(m_datas.hasDailyGiftAvailable);

        // The two depend on the subscription in opposite ways: the daily VIP gift needs it, while
        // the weekly pop-up is offered only without it.
        Assert.False(m_datas.hasDailyVIPGiftAvailable);
        Assert.True(m_datas.hasWeeklyVIPPopUpAvailable);
        m_datas.vipSubscription = true;
        Assert.True(m_datas.hasDailyVIPGiftAvailable);
        Assert.False(m_datas.hasWeeklyVIPPopUpAvailable);
        m_clock = m_now.AddYears(1);
        Assert.False(m_datas.hasWeeklyVIPGiftAvailable);

        Assert.False(m_datas.HasTournamentAvailable());
        m_datas.tournamentIsUnlocked = true;
        Assert.True(m_datas.HasTournamentAvailable());
        // Despite its name the field holds a point in time, in seconds of utcTime, and not a
        // duration. Set to now plus 7200, it blocks at 7199 s and opens at exactly 7200 s.
        m_datas.tournamentCooldownRemainingTime = ApplicationManager.utcTime + 7200;
        m_clock = m_clock.AddSeconds(7199);
        Assert.False(m_datas.HasTournamentAvailable());
        m_clock = m_clock.AddSeconds(1);
        Assert.True(m_datas.HasTournamentAvailable());
    }

    [Fact]
    public void BodySkinFollowsTheSelectedCarModel()
    {
        UnlockableContentScriptable body = m_datas.GetUnlockableContent(UnlockableContentType.BODY, 3);
        // The body takes its model from the selected car, and only its material is its own.
        Assert.Equal("car.beetle", body.contentToLoadGO);
        Assert.Equal("mat.body.sunset", body.contentToLoadMat);
        UnlockableContentScriptable? equipped = null;
        void OnEquip(UnlockableContentScriptable c) => equipped = c;
        GameDatas.onEquipUnlockableContentAction += OnEquip;
        try
        {
            m_datas.SetCurrentUnlockableContent(UnlockableContentType.CAR, 2);
        }
        finally
        {
            // The event is static, so a handler left attached would go on being called by later
            // tests.
            GameDatas.onEquipUnlockableContentAction -= OnEquip;
        }
        // This is the object fetched before the car was changed, so the selection has to update it
        // in place.
        Assert.Equal("car.dunebuggy", body.contentToLoadGO);
        Assert.Same(m_datas.GetUnlockableContent(UnlockableContentType.CAR, 2), equipped);
        Assert.Null(m_datas.GetUnlockableContent(UnlockableContentType.WHEEL, 1).contentToLoadMat);
    }

    [Fact]
    public void ContentUnlockedCountLeavesOutTheStartingItemsAndCars()
    {
        m_datas.UnlockContent(UnlockableContentType.FX, 2);
        m_datas.UnlockContent(UnlockableContentType.FLAG, 3);
        m_datas.UnlockContent(UnlockableContentType.CAR, 1);
        // Three unlocks but a count of 2, since the car is left out and so are the starting items.
        Assert.Equal(2, m_datas.contentUnlockedCount);
    }

    [Fact]
    public void VolumesReachTheMixerInDecibels()
    {
        m_datas.musicVolume = 0.5f;
        m_datas.sfxVolume = 0f;
        m_datas.isSoundActive = false;
        GameAssets assets = m_datas.assets;
        Assert.True(assets.audioMixer.GetFloat("Music", out float music));
        // 0.5 gives -40 dB, half way on a scale from -80 to 0. A logarithmic conversion would give
        // about -6 dB.
        Assert.Equal(-40f, music, 3);
        assets.audioMixer.GetFloat("Sfx", out float sfx);
        Assert.Equal(-80f, sfx);
        assets.audioMixer.GetFloat("Master", out float master);
        // Switching sound off acts on the Master group and leaves the Music level at its own -40
        // dB.
        Assert.Equal(-80f, master);
    }

    /// <summary>
    /// Hands out the live settings of m_datas, so assigning a price to them changes what the next
    /// purchase check sees.
    /// </summary>
    private GameSettings GameSettingsOf() => m_datas.config.game;
}
