/*
 * Checks the desktop publisher SDK inside a running PublisherGame: its options, the pages it
 * opens, cross promotion and the ad panels it draws. The tests that need an SDK take it from a
 * game they build themselves. Those that open pages put a RecordingOpener into sdk.pages.opener
 * first, so addresses land in a list and no browser is started.
 */
using Vorrel.Publisher;
using Vorrel.Publisher.Desktop;

namespace Vorrel.Tests.Publisher;

public class DesktopSdkServicesTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<Uri> opened = new();

        public void Open(Uri address) => opened.Add(address);
    }

    /// <summary>
    /// The padded and upper-case rows show that surrounding spaces and letter case do not matter.
    /// </summary>
    [Theory]
    [InlineData("normal", AdMode.Normal)]
    [InlineData(" Always ", AdMode.Always)]
    [InlineData("never", AdMode.Never)]
    [InlineData("FLAKY", AdMode.Flaky)]
    [InlineData("instant", AdMode.Instant)]
    public void AdModesParse(string text, AdMode mode) => Assert.Equal(mode, PublisherOptions.Parse(text));

    [Fact]
    public void CommandLineOptionsReachTheSdk()
    {
        // An unknown mode or a blank channel throws instead of falling back to a default.
        Assert.Throws<ArgumentException>(() => PublisherOptions.Parse("sometimes"));
        Assert.Throws<ArgumentException>(() => PublisherOptions.SetChannel("  "));
        // The options are static and outlive the test, so Reset runs in the finally block; without
        // it a failed assertion would leave later tests on these values.
        try
        {
            PublisherOptions.Apply("never", "huawei");
            using var game = new PublisherGame(PublisherOptions.adMode, PublisherOptions.channel);
            Assert.Equal("huawei", game.sdk.GetChannel());
            Assert.False(game.sdk.IsSupportExit());
            // Ten seconds give an ad time to load, so that it is still not ready can be put down
            // to the mode.
            game.host.StepSeconds(10f);
            Assert.False(game.sdk.IsAdReady("level_win_vuxo"));
        }
        finally
        {
            PublisherOptions.Reset();
        }
        Assert.Equal("desktop", PublisherOptions.channel);
    }

    [Fact]
    public void PagesOpenOnlyBundledFilesAndWebAddresses()
    {
        using var game = new PublisherGame();
        var opener = new RecordingOpener();
        DesktopPublisherSdk sdk = game.sdk;
        sdk.pages.opener = opener;

        sdk.OpenPrivacyPolicy();
        sdk.OpenUserAgreement();
        sdk.OpenMoreGames();
        Assert.Equal(["privacy-policy.html", "user-agreement.html", "more-games.html"], opener.opened.Select(u => Path.GetFileName(u.LocalPath)));
        Assert.All(opener.opened, u => Assert.True(u.IsFile && File.Exists(u.LocalPath)));

        Assert.True(sdk.pages.OpenAddress("https://example.org/x"));
        Assert.False(sdk.pages.OpenAddress("javascript:alert(1)"));
        Assert.False(sdk.pages.OpenAddress("file:///etc/passwd"));
        // A bundled name may neither climb out of its folder nor point to a missing file; both
        // return false.
        Assert.False(sdk.pages.OpenBundled("../cross-promotion.json"));
        Assert.False(sdk.pages.OpenBundled("missing.html"));
        // Three bundled pages and one web address make four; the four refused calls never reached
        // the opener.
        Assert.Equal(4, opener.opened.Count);
    }

    [Fact]
    public void CrossPromotionEntriesComeFromContentInTurnAndReturnToThePool()
    {
        using var game = new PublisherGame();
        var opener = new RecordingOpener();
        DesktopPublisherSdk sdk = game.sdk;
        sdk.pages.opener = opener;

        int first = sdk.GetNextEnabledIndex("adlist");
        int second = sdk.GetNextEnabledIndex("adlist");
        int third = sdk.GetNextEnabledIndex("adlist");
        Assert.Equal([0, 1, 2], new[] { first, second, third });
        // -1 stands both for a list whose entries are all handed out and for an unknown list.
        Assert.Equal(-1, sdk.GetNextEnabledIndex("adlist"));
        Assert.Equal(-1, sdk.GetNextEnabledIndex("nolist"));
        // With the other entries still out, the returned index is the only one that can come next.
        sdk.ReturnEntry(second, "adlist");
        Assert.Equal(second, sdk.GetNextEnabledIndex("adlist"));

        CrossPromotionEntry entry = sdk.GetEntry(first, "adlist")!;
        Assert.True(new Uri(entry.icon).IsFile && File.Exists(new Uri(entry.icon).LocalPath));
        sdk.ReportExposure(entry.adShowUrl, entry.icon);
        sdk.Click(entry);
        Assert.Equal("more-games.html", Path.GetFileName(opener.opened.Single().LocalPath));
        Assert.Contains("#", opener.opened.Single().AbsoluteUri);
        // Read straight after the click, so both events must already be in the file by then.
        string[] lines = File.ReadAllLines(sdk.statisticsPath);
        Assert.Contains(lines, l => l.Contains("\"promo_exposure\"") && l.Contains(entry.adShowUrl));
        Assert.Contains(lines, l => l.Contains("\"promo_click\""));
    }

    [Fact]
    public void BannerAndNativePanelsAreDrawnAndTakenDown()
    {
        using var game = new PublisherGame(AdMode.Always);
        NativeAdManger ads = game.ads;
        DesktopPublisherSdk sdk = game.sdk;
        ads.OpenBanner();
        game.host.Step();
        Assert.True(sdk.isBannerShown);

        // The native panel replaces the banner on screen and hangs as a single child under
        // ysPlane.
        ads.OpenNativeAdDealy(0f);
        game.host.Step();
        Assert.True(sdk.IsNativeShown("load_msg"));
        Assert.False(sdk.isBannerShown);
        Assert.Equal(1, ads.ysPlane!.childCount);

        // Closing the panel brings the banner back without another OpenBanner call.
        ads.CloseNativeAd();
        game.host.Step(2);
        Assert.False(sdk.IsNativeShown("load_msg"));
        Assert.Equal(0, ads.ysPlane.childCount);
        Assert.True(sdk.isBannerShown);
    }
}
