/*
 * Drives NativeAdManger through banners, native panels, the push tile, the exit panel and a timed
 * loop, and mostly judges it by the ordered list of calls that reach the SDK. A test that reads
 * those calls builds the PublisherGame first and then swaps in a RecordingSdk with
 * PublisherSdk.Use, so only what follows the swap is recorded. Tests about the tile also hand over
 * a FakeMainMenu through SetMainPanel before they act. The geometry test needs only a screen size.
 */
using Vorrel.Publisher;

namespace Vorrel.Tests.Publisher;

/// The facade's own rules, against an SDK that records what it is asked.
public class FacadeFlowTests
{
    /// <summary>
    /// On huawei the first OpenBanner gets through, the native panel leaves the banner alone, and
    /// the two later opens do not reach the SDK: 1 and 0. On the other two channels all three opens
    /// are passed on and the panel closes the banner once: 3 and 1.
    /// </summary>
    [Theory]
    [InlineData("huawei", 1, 0)]
    [InlineData("desktop", 3, 1)]
    [InlineData("vivo", 3, 1)]
    public void BannerRulesPerChannel(string channel, int bannerOpens, int bannerClosesForNative)
    {
        using var game = new PublisherGame(channel: channel);
        var sdk = new RecordingSdk();
        PublisherSdk.Use(sdk);
        NativeAdManger ads = game.ads;

        ads.OpenBanner();
        ads.OpenNativeAdDealy(0f);
        ads.OpenBanner();
        ads.OpenBanner();

        Assert.Equal(bannerOpens, sdk.Count("open banner"));
        Assert.Equal(bannerClosesForNative, sdk.Count("close banner"));
        Assert.True(ads.isOpenYs);
        Assert.True(GlobalDate.isOpenBanner);
    }

    [Fact]
    public void NativePanelNeedsALoadedAdAndClearingOnlyActsWhenShown()
    {
        using var game = new PublisherGame();
        var sdk = new RecordingSdk { ready = false };
        PublisherSdk.Use(sdk);
        NativeAdManger ads = game.ads;

        // With no ad loaded the panel stays closed, and clearing it then sends nothing to the SDK.
        ads.OpenNativeAd(0f);
        Assert.False(ads.isOpenYs);
        ads.ClearNativeAd();
        Assert.Empty(sdk.calls);

        sdk.ready = true;
        ads.OpenNativeAd(0f);
        ads.OpenNoYsView();
        // The view takes the panel down only for a while, so isOpenYs stays true and closing the
        // view can restore it.
        Assert.True(ads.isOpenYs);
        ads.CloseNoYsView();
        ads.ClearNativeAd();
        Assert.False(ads.isOpenYs);
        // Opening gives the first two calls, the view takes the panel down and puts it back, and
        // clearing closes it and reopens the banner.
        Assert.Equal(["native load_msg", "close banner", "close load_msg", "native load_msg", "close load_msg", "open banner"], sdk.calls);
        Assert.True(game.host.log.Contains("清理原生"));
    }

    [Fact]
    public void PushViewCounterHidesAndShowsTheTile()
    {
        using var game = new PublisherGame();
        var menu = new FakeMainMenu();
        NativeAdManger ads = game.ads;
        ads.SetMainPanel(menu);

        // At a count of 0 a close hides the tile at once and leaves the count at 0.
        ads.ClosePushView();
        Assert.False(menu.pushVisible);
        Assert.Equal(0, ads.closePushPanel);
        ads.OpenPushView();
        Assert.True(menu.pushVisible);
        Assert.Equal(0, ads.closePushPanel); // never below zero

        ads.closePushPanel = 2; // while counted covers remain, a close only counts
        ads.ClosePushView();
        Assert.Equal(3, ads.closePushPanel);
        Assert.Equal(2, menu.changes);
        // The count is 3 here, so the first two opens only lower it and the third shows the tile,
        // the third change in all.
        ads.OpenPushView();
        ads.OpenPushView();
        Assert.Equal(2, menu.changes);
        ads.OpenPushView();
        Assert.True(menu.pushVisible);
        Assert.Equal(3, menu.changes);
    }

    [Fact]
    public void BackKeyShowsTheGamesExitPanelAndCancelResumes()
    {
        using var game = new PublisherGame();
        var sdk = new RecordingSdk();
        PublisherSdk.Use(sdk);
        var menu = new FakeMainMenu();
        NativeAdManger ads = game.ads;
        ads.SetMainPanel(menu);

        game.PressEscape();
        Assert.True(game.host.log.Contains("---Not SupportExit"));
        // The game is paused through timeScale while the panel is up, and cancelling must set it
        // back to 1.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(ads.exitPanel!.activeSelf);
        Assert.False(menu.pushVisible);
        Assert.Equal(["open exit_game", "close load_msg", "open banner"], sdk.calls);

        ads.OnCloseExit();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ads.exitPanel.activeSelf);
        Assert.True(menu.pushVisible);
    }

    [Fact]
    public void CancellingTheExitPanelBringsBackTheNativePanelItTookDown()
    {
        using var game = new PublisherGame();
        var sdk = new RecordingSdk();
        PublisherSdk.Use(sdk);
        NativeAdManger ads = game.ads;
        ads.OpenNativeAd(0f);
        game.PressEscape();
        Assert.False(ads.isOpenYs);
        // Emptied so that the list below holds only what cancelling sends.
        sdk.calls.Clear();

        // A second Escape cancels the open panel, with the same effect on it as OnCloseExit.
        game.PressEscape();
        Assert.False(ads.exitPanel!.activeSelf);
        Assert.True(ads.isOpenYs);
        Assert.Equal(["native load_msg", "close banner"], sdk.calls);
    }

    [Fact]
    public void BackKeyOpensTheSdksExitDialogWhenItHasOne()
    {
        using var game = new PublisherGame();
        var sdk = new RecordingSdk { supportExit = true };
        PublisherSdk.Use(sdk);
        NativeAdManger ads = game.ads;

        game.PressEscape();
        Assert.True(game.host.log.Contains("---IsSupportExit"));
        Assert.Contains("exit dialog", sdk.calls);
        // When the SDK brings its own dialog, the game's panel stays hidden and time keeps
        // running.
        Assert.False(ads.exitPanel!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void LoopPushViewWaitsForTheMiniVideo()
    {
        using var game = new PublisherGame();
        var sdk = new RecordingSdk { ready = false };
        PublisherSdk.Use(sdk);
        NativeAdManger ads = game.ads;
        ads.StartCoroutine(ads.LoopPushView());
        // The loop keeps running while no ad is ready but asks for nothing; once one is ready, 1.1
        // s is enough for exactly one request.
        game.host.StepSeconds(2.5f);
        Assert.Empty(sdk.calls);
        sdk.ready = true;
        game.host.StepSeconds(1.1f);
        Assert.Equal(["native mini_video"], sdk.calls);
    }

    /// <summary>
    /// In the column the panel is centred: 972 + 2 * 54 = 1080. At half that size the values halve
    /// and fractions are dropped, so 1049 becomes 524. Beside the column it keeps a small right
    /// margin: 960 - 707 - 241 = 12.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 972, 544, 54, 1049)]
    [InlineData(540, 960, 486, 272, 27, 524)]
    // Wide windows: at the right edge, clear of the 9 : 16 column and the popup buttons reaching past it.
    [InlineData(1285, 725, 322, 180, 947, 422)]
    [InlineData(960, 540, 241, 134, 707, 314)]
    [InlineData(720, 540, 121, 67, 587, 381)]
    // Too little room beside: in the column, as in portrait, its bottom just above the popups' 330-unit button strip.
    [InlineData(640, 540, 270, 151, 185, 255)]
    [InlineData(600, 1000, 504, 282, 48, 542)]
    public void NativeAdGeometryFollowsTheScreen(int width, int height, int w, int h, int x, int y)
    {
        using var game = new PublisherGame();
        // The size is changed after the game is built, so the geometry has to be worked out from
        // the screen at the time of the call.
        game.host.runtime.screenWidth = width;
        game.host.runtime.screenHeight = height;
        Assert.Equal([w, h, x, y], NativeAdManger.GetNativeAdPosAndSize());
    }
}
