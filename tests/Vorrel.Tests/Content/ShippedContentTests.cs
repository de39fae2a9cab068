/*
 * Checks that the content served by TestContent can carry the game: table sizes, starting items,
 * claim types, nations, themes and level lists. Each test loads its own configuration and
 * catalogue, so changing a setting in one does not reach another. An edit to the content files
 * alone can make these tests fail, with no change in code.
 */
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.Content;

public class ShippedContentTests
{
    [Fact]
    public void ConfigurationSupportsTheGameLoop()
    {
        (GameConfig config, _) = TestContent.Load();
        Assert.True(config.application.enableAds);
        Assert.Equal(2, config.game.carUpgradeCount);
        // Two upgrades for each car need two prices; a longer table is accepted.
        Assert.True(config.game.upgradePricesArray.Length >= 2);
        Assert.True(config.game.opponentsCount >= 2);
        Assert.True(config.game.firstBuyPrice <= config.game.classicBuyPrice);
        // Tests bit 9 alone, value 512; other layers may be set in the mask as well.
        Assert.Equal(1 << 9, config.game.groundLayerMask & (1 << 9));
    }

    [Fact]
    public void CatalogueHoldsEveryKindWithTheStartingItemsOwnable()
    {
        (_, GameAssets assets) = TestContent.Load();
        Assert.True(assets.unlockableCarScriptableArray.Length >= 6);
        Assert.Equal(12, assets.unlockableBodyScriptableArray.Length);
        Assert.Equal(12, assets.unlockableWheelScriptableArray.Length);
        Assert.Equal(12, assets.unlockableFlagScriptableArray.Length);
        Assert.Equal(8, assets.unlockableFxScriptableArray.Length);
        UnlockableContentScriptable[][] kinds =
        [
            assets.unlockableCarScriptableArray, assets.unlockableBodyScriptableArray, assets.unlockableWheelScriptableArray,
            assets.unlockableFlagScriptableArray, assets.unlockableFxScriptableArray,
        ];
        foreach (UnlockableContentScriptable[] kind in kinds)
        {
            // Item 0 is the starting item of its kind, and it has to be a Shop item.
            Assert.Equal(ClaimType.Shop, kind[0].claimType);
            Assert.All(kind, item => Assert.Equal(kind[0].contentType, item.contentType));
        }
        // Every ClaimType must be used by at least one item across the five kinds, and no
        // undefined value may appear. Both sides are sorted because the order in the catalogue
        // does not matter here.
        Assert.Equal(Enum.GetValues<ClaimType>().Order(), kinds.SelectMany(k => k).Select(i => i.claimType).Distinct().Order());
        Assert.All(assets.unlockableCarScriptableArray, car =>
        {
            Assert.NotNull(car.carDatas);
            // Equal speeds pass, so a car may gain nothing in wheel speed from its upgrades.
            Assert.True(car.carDatas.maxCarStats.wheelSpeed >= car.carDatas.minCarStats.wheelSpeed);
        });
    }

    [Fact]
    public void NationsAndThemesAreComplete()
    {
        (_, GameAssets assets) = TestContent.Load();
        Assert.True(assets.listNationInfos.Count >= 12);
        Assert.All(assets.listNationInfos, n =>
        {
            // The anchors and the plus sign demand a name that is not empty and consists of CJK
            // ideographs throughout; one Latin letter or space fails.
            Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}+$", n.name);
            Assert.Equal(ClaimType.Tournament, n.unlockableContent!.claimType);
            Assert.True(n.zoomLvl > 0);
        });
        // Compares order as well as presence: the themes must stand in the order of the enum
        // values, each exactly once.
        Assert.Equal(Enum.GetValues<EnviroType>(), assets.listEnviroRealist.Select(e => e.enviroType));
        Assert.All(assets.listEnviroRealist, e => Assert.Equal(5, e.listMaterials.Count));
    }

    [Fact]
    public void LevelListFollowsTheCohortSettingWithoutCopying()
    {
        (GameConfig config, GameAssets assets) = TestContent.Load();
        // The setting is changed after loading, so levels has to choose its list on each read.
        // Assert.Same compares references, so a copy with equal contents would fail.
        config.game.cohortLevelSize = 0;
        Assert.Same(assets.shortLevels, assets.levels);
        config.game.cohortLevelSize = 1;
        Assert.Same(assets.LongLevels, assets.levels);
    }
}
