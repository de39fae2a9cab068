/*
 * Checks that tapping an ad takes the player to the garage or the shop. The banner test picks the
 * target by whether the garage is unlocked, while the video test asks the ad itself through
 * linkToGarage. Both tap at screen points worked out by Centre, since the host's tap takes a
 * position and not a button.
 */
using System.Numerics;
using Vorrel.Engine.UI;
using Vorrel.Publisher;
using Vorrel.Publisher.Desktop;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;

namespace Vorrel.Tests.Screens.Shop;

/// The banner and the house ads lead to the screens they advertise.
public class AdLinkTests
{
    private static Vector2 Centre(Component c)
    {
        var corners = new Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre: (0, 0) and (200,
        // 100) give (100, 50).
        Vector3 m = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(m.X, m.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBannerTappedInTheMenuOpensTheGarageOrWhileItIsLockedTheShop(bool garageUnlocked)
    {
        using var flow = new FlowGame(prepare: d => d.garageIsUnlocked = garageUnlocked);
        flow.WaitForMenu();
        Button banner = EngineObject.FindObjectsOfType<Button>().Single(b => b.name == "Strip");
        flow.host.Tap(Centre(banner));
        flow.host.Step(2);
        if (garageUnlocked)
        {
            Assert.IsType<GaragePanel>(flow.ui.currentPanel);
        }
        else
        {
            Assert.IsType<ShopPanel>(flow.ui.currentPanel);
        }
    }

    [Fact]
    public void AVideosGoNowPaysItsRewardAndOpensTheAdvertisedScreen()
    {
        using var flow = new FlowGame(ads: AdMode.Always, prepare: d => d.garageIsUnlocked = true);
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_garageButton!);
        GaragePanel garage = Assert.IsType<GaragePanel>(flow.ui.currentPanel);
        // Once the garage has slid in.
        flow.host.StepSeconds(0.8f);
        flow.Tap(garage.m_freeMoneyRVBtn!);
        flow.host.StepUntil(() => HouseAdScreen.open != null, 5f, "the video");
        HouseAdScreen ad = HouseAdScreen.open!;
        // The link cannot be used while the video runs; the test waits for hasRunItsCourse before
        // tapping, as an earlier tap would find it not interactable.
        Assert.False(ad.link!.interactable);
        flow.host.StepUntil(() => ad.hasRunItsCourse, 40f, "the video's countdown");
        flow.host.Step();
        flow.host.Tap(Centre(ad.link));
        flow.host.Step(2);
        Assert.Null(HouseAdScreen.open);
        // Compared with the reward alone, not with a balance read earlier, so it holds for a
        // player who starts with no coins and is paid exactly once.
        Assert.Equal((ulong)flow.datas.config.game.softGainByMoneyRV, flow.datas.softCurrency);
        Assert.Equal(ad.linkToGarage ? typeof(GaragePanel) : typeof(ShopPanel), flow.ui.currentPanel!.GetType());
    }
}
