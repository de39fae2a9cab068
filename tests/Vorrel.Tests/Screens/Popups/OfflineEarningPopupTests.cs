/*
 * Checks what the offline earnings popup adds to the player's soft currency and when it closes.
 * Open shows the popup with a chosen value, a test taps one of its buttons, and the balance is
 * compared with the one read just before the tap. The video cases are steered through the SDK
 * double of ScreensGame, which decides whether a video is ready and whether it was watched. The
 * last test covers the separate popup that asks about notifications.
 */
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.Tests.Screens.Popups;

/// The offline earnings as a player collects them: once plainly, or doubled after a video that was watched.
public class OfflineEarningPopupTests
{
    private static OfflineEarningPopup Open(ScreensGame game, ulong value)
    {
        OfflineEarningPopup popup = game.ui.OpenPopup<OfflineEarningPopup>();
        popup.SetValue(value);
        game.host.Step(2);
        return popup;
    }

    [Fact]
    public void APlainCollectPaysOnceAndCloses()
    {
        using var game = new ScreensGame();
        OfflineEarningPopup popup = Open(game, 12500);
        Assert.Equal("$ 12.5K", popup.m_coinGainText!.text);
        ulong before = game.datas.softCurrency;
        game.Tap(popup.m_collectCoinsButton!);
        Assert.Equal(before + 12500, game.datas.softCurrency);
        Assert.False(popup.gameObject.activeSelf);
        // A second collect of the same value pays nothing.
        popup.OnCollectCoins();
        Assert.Equal(before + 12500, game.datas.softCurrency);
    }

    /// <summary>
    /// With 300 on offer a watched video pays 300 * 2 = 600, while one left early or one that is
    /// not ready pays 300 * 0 = 0 and leaves the popup open.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void TheVideoPaysTwiceOnlyWhenWatchedAndElseGivesTheButtonsBack(bool watched, bool notReady, int times)
    {
        using var game = new ScreensGame();
        game.sdk.watchToTheEnd = watched;
        if (notReady)
        {
            // Marked before the popup opens, so a check for a ready video made on opening sees it
            // as well.
            game.sdk.notReady.Add(OfflineEarningPopup.VideoLocation);
        }
        OfflineEarningPopup popup = Open(game, 300);
        ulong before = game.datas.softCurrency;
        game.Tap(popup.m_collectCoinsRewardButton!);
        game.host.Step(3);
        Assert.Equal(before + (ulong)(300 * times), game.datas.softCurrency);
        Assert.Equal(times > 0, ((MainSceneManager)ApplicationManager.currentSceneManager!).rewardedShown);
        if (times > 0)
        {
            Assert.False(popup.gameObject.activeSelf);
            return;
        }
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(popup.m_collectCoinsButton!.IsInteractable());
        Assert.True(popup.m_collectCoinsRewardButton!.IsInteractable());
        // The back action leaves it up: only a collect takes it away.
        game.ui.Back(false);
        Assert.True(popup.gameObject.activeSelf);
        game.Tap(popup.m_collectCoinsButton);
        // The balance is still compared with the one from before the video, so this also shows
        // that the failed video paid nothing and did not use up the plain collect.
        Assert.Equal(before + 300, game.datas.softCurrency);
    }

    [Fact]
    public void YesToTheNotificationQuestionStoresItWithoutDeclining()
    {
        using var game = new ScreensGame();
        OfflineEarningNotificationPopup popup = game.ui.OpenPopup<OfflineEarningNotificationPopup>();
        int declined = 0;
        popup.onDecline += () => declined++;
        game.host.Step(2);
        game.Tap(popup.confirmButton!);
        Assert.True(game.datas.enableOENotifications);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(0, declined);
    }
}
