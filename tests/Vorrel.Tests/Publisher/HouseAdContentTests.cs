/*
 * Checks which item HouseAdContent.Pick advertises and whether HouseAdArt has a picture for it.
 * Each test builds a PublisherGame, then works on the game's assets and, for ownership, its saved
 * data. Lists gathers the item arrays that all the tests start from.
 */
using Vorrel.Publisher.Desktop;
using Vorrel.Types;

namespace Vorrel.Tests.Publisher;

/// House ads and native panels advertise only what the player does not own.
public sealed class HouseAdContentTests
{
    /// <summary>
    /// An array left out here is neither unlocked nor checked by the tests, so a new kind of
    /// advertised item has to be added.
    /// </summary>
    private static UnlockableContentScriptable[][] Lists(GameAssets assets) =>
    [
        assets.unlockableCarScriptableArray, assets.unlockableBodyScriptableArray, assets.unlockableWheelScriptableArray,
        assets.unlockableFlagScriptableArray, assets.unlockableFxScriptableArray,
    ];

    [Fact]
    public void AFreshPlayerIsNeverOfferedTheStartingCarOrParts()
    {
        using var game = new PublisherGame();
        GameDatas datas = ApplicationManager.datas;
        var owned = Lists(ApplicationManager.assets).SelectMany(l => l).Where(datas.IsContentUnlocked).Select(i => i.name).ToHashSet();
        // With an empty set the loop below would pass without checking anything.
        Assert.NotEmpty(owned);
        // Pick may return a different item each time, so one draw would prove little.
        for (int i = 0; i < 300; i++)
        {
            Assert.DoesNotContain(HouseAdContent.Pick().name, owned);
        }
    }

    [Fact]
    public void WithOneItemLeftEveryAdIsOfThatItemAndWithNoneOfTheGameItself()
    {
        using var game = new PublisherGame();
        GameDatas datas = ApplicationManager.datas;
        UnlockableContentScriptable[] all = Lists(ApplicationManager.assets).SelectMany(l => l).ToArray();
        UnlockableContentScriptable last = ApplicationManager.assets.unlockableFlagScriptableArray[^1];
        foreach (UnlockableContentScriptable item in all.Where(i => !ReferenceEquals(i, last)))
        {
            datas.UnlockContent(item);
        }
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(last.name, HouseAdContent.Pick().name);
        }
        // Once nothing is left to unlock, Pick falls back to an ad for the game.
        datas.UnlockContent(last);
        Assert.Equal("Vorrel", HouseAdContent.Pick().name);
    }

    /// Every item an ad can show has its render from the game's models (tools/adart/make-adart.sh), a real
    /// picture and not the flat icon; an item without one still gets a picture (its icon).
    [Fact]
    public void EveryAdvertisedItemShowsItsRenderFromTheGamesModels()
    {
        using var game = new PublisherGame();
        // Items without an icon name are skipped. The pattern also matches null, so a missing
        // render is listed along with one narrower than 256 pixels.
        var missing = Lists(ApplicationManager.assets).SelectMany(l => l)
            .Where(i => !string.IsNullOrEmpty(i.icon) && HouseAdArt.Render(i.icon!) is not { texture.width: >= 256 })
            .Select(i => i.icon).ToList();
        Assert.True(missing.Count == 0, "no house ad render (run tools/adart/make-adart.sh) for: " + string.Join(", ", missing));
        Assert.Null(HouseAdArt.Render("icon.no.such.item"));
    }
}
