/*
 * Tests the pop-up tips of the ad manager: how repeats are held back, and how a tip moves, fades
 * and disappears while the game's time stands still.
 */
using Vorrel.Engine.UI;

namespace Vorrel.Tests.Publisher;

public class TipTests
{
    /// <summary>
    /// Collects the active texts beside the p_tip template, which is itself inactive and so not
    /// counted.
    /// </summary>
    private static List<Text> Tips(NativeAdManger ads) =>
        ads.p_tip!.transform.parent!.GetComponentsInChildren<Text>(false).ToList();

    [Fact]
    public void TheSameTipWithinAThirdOfASecondShowsOnceAndADifferentOneShowsAtOnce()
    {
        using var game = new PublisherGame();
        NativeAdManger ads = game.ads;
        ads.PopTip("A");
        ads.PopTip("A");
        game.host.StepSeconds(0.2f);
        ads.PopTip("A");
        Assert.Single(Tips(ads));
        ads.PopTip("B");
        Assert.Equal(["A", "B"], Tips(ads).Select(t => t.text));

        // 0.35 s is just over a third of a second, so the second "B" appears and joins "A" and
        // "B".
        game.host.StepSeconds(0.35f);
        ads.PopTip("B");
        Assert.Equal(3, Tips(ads).Count);
    }

    [Fact]
    public void ATipRisesFadesAndGoesAwayEvenWhileTheGameIsPaused()
    {
        using var game = new PublisherGame();
        NativeAdManger ads = game.ads;
        Time.timeScale = 0f;
        ads.PopTip(NativeAdManger.NotWatchedTip);
        var image = (RectTransform)Tips(ads)[0].transform.parent!;
        var group = image.GetComponent<CanvasGroup>()!;

        game.host.StepSeconds(0.7f);
        Assert.Equal(150f, image.anchoredPosition.Y, 1f);
        Assert.Equal(1f, group.alpha);
        // 1.65 s in all, after which the tip is gone from the active texts.
        game.host.StepSeconds(0.95f);
        Assert.Empty(Tips(ads));
        Assert.Equal(350f, image.anchoredPosition.Y, 1f);
        Assert.Equal(0.3f, group.alpha, 0.01f);
        Assert.False(ads.p_tip!.activeSelf);
    }
}
