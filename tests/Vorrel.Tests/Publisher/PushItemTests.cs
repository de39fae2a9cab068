/*
 * Tests the cross-promotion tile of the main menu together with its download cache. The first
 * tests check pure functions, the cache name and the file type. The others run a ScreensGame
 * against a LoopbackServer, put entries into the SDK's promo list, start the tile with
 * OnClick(false), and step the game until a fetch has ended. Downloads take real time while the
 * tile's own timing follows the host's clock, so waits for a fetch use Until and waits for the
 * tile use StepSeconds.
 */
using System.Diagnostics;
using System.Numerics;
using Vorrel.Publisher;
using Vorrel.Publisher.Push;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Publisher;

/// The main menu's cross-promotion tile against a loopback server: what it shows, reports, caches and refuses.
public class PushItemTests
{
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("ab", 1093630535)]
    [InlineData("http://127.0.0.1/a.png", -311476758)]
    [InlineData("https://cdn.example.com/ads/v1.mp4", -1727619073)]
    // The walk ends at a code unit 0, whatever follows.
    [InlineData("ab\0cd", 1093630535)]
    public void TheCacheNameIsTheStringHashOfTheAddress(string url, int hash)
    {
        Assert.Equal(hash, PushCache.Hash(url));
        // The hash is signed, so a file name may begin with a minus, as in "-311476758.png".
        string stem = hash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Path.Join("data", "ImageCache", stem + ".png"), PushCache.ImagePath("data", url));
        Assert.Equal(Path.Join("data", "VideoCache", stem + ".mp4"), PushCache.VideoPath("data", url));
    }

    /// <summary>
    /// The test is on the raw end of the address and minds case, so a query string or ".MP4" makes
    /// it an image.
    /// </summary>
    [Theory]
    [InlineData("http://x/clip.mp4", PushItem.XYXFileType.Video)]
    [InlineData("http://x/clip.mp4?v=2", PushItem.XYXFileType.Image)]
    [InlineData("http://x/clip.MP4", PushItem.XYXFileType.Image)]
    [InlineData("http://x/tile.png", PushItem.XYXFileType.Image)]
    public void OnlyAnAddressEndingInMp4IsAVideo(string url, PushItem.XYXFileType type) => Assert.Equal(type, PushItem.GetFileType(url));

    private static readonly byte[] m_picture = File.ReadAllBytes(Path.Join(TestContent.folder, "icons", "icon.car.beetle.png"));

    /// <summary>
    /// The path is carried into each field so that the recorded calls can be told apart: "/pic.png"
    /// is reported as "exposure show/pic.png".
    /// </summary>
    private static CrossPromotionEntry Entry(LoopbackServer server, string path) =>
        new() { name = path, icon = server.Url(path), adShowUrl = "show" + path, url = "page:more-games.html" };

    /// Steps the game until the condition holds, for at most ten seconds of real time (the fetches are real).
    private static void Until(ScreensGame game, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                throw new TimeoutException("Still waiting for " + what);
            }
            game.host.Step();
            // Gives the download's threads time to work between frames.
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// The tile hides by scaling to zero, so a zero target scale must not pass for shown.
    /// </summary>
    private static bool Shown(PushItem tile) => tile.bindObj!.transform.localScale == tile.showScaleV3 && tile.showScaleV3 != Vector3.Zero;

    [Fact]
    public void APictureIsShownCachedAndReportedAndEveryBadDownloadIsLoggedWithTheTileHidden()
    {
        using var server = new LoopbackServer();
        server.Route("/pic.png", 200, m_picture);
        // Its 20 s delay is far beyond the 300 ms timeout set below.
        server.Route("/slow.png", 200, m_picture, TimeSpan.FromSeconds(20));
        // 200,000 bytes exceed the cap of 64 * 1024 = 65,536 bytes.
        server.Route("/big.png", 200, new byte[200_000]);
        server.Route("/text.png", 200, "<html>no picture here</html>"u8.ToArray());
        using var game = new ScreensGame();
        PushItem tile = game.ui.GetPanel<MainPanel>()!.pushItem!.GetComponent<PushItem>()!;
        tile.downloader!.timeout = TimeSpan.FromMilliseconds(300);
        tile.downloader.maxBytes = 64 * 1024;
        game.sdk.promo.AddRange([Entry(server, "/pic.png"), Entry(server, "/slow.png"), Entry(server, "/missing.png"), Entry(server, "/big.png"), Entry(server, "/text.png")]);

        // With false the tile loads an entry without forwarding a click, which is why only one
        // click is counted for the picture later.
        tile.OnClick(false);
        Until(game, () => tile.isLoaded, "the picture");
        Assert.True(Shown(tile));
        string cached = PushCache.ImagePath(game.game.dataPath, server.Url("/pic.png"));
        Assert.Equal(m_picture, File.ReadAllBytes(cached));
        Assert.Equal(1, game.sdk.Count("exposure show/pic.png"));

        // A tap is forwarded and the next entry comes; each bad one logs its reason and stays hidden.
        string[] reasons = ["timed out", "HTTP 404", "byte cap", "not a picture"];
        // The reasons follow the order of the entries: the first tap leaves the picture for
        // /slow.png, the next go on to /missing.png, /big.png and /text.png.
        foreach (string reason in reasons)
        {
            tile.OnClick();
            Until(game, () => game.host.log.Contains(reason, LogLevel.Warning), reason);
            Assert.False(tile.isLoaded);
            Assert.Equal(Vector3.Zero, tile.bindObj!.transform.localScale);
        }
        Assert.Equal(1, game.sdk.Count("click /pic.png"));
        // Still one, as a picture that never appeared must not be reported as seen.
        Assert.Equal(1, game.sdk.Count("exposure show/pic.png"));
        // Only the picture was written, and only into the picture cache.
        string[] written = Directory.GetFiles(game.game.dataPath, "*", SearchOption.AllDirectories)
            .Where(f => game.sdk.promo.Any(e => Path.GetFileName(f).StartsWith(PushCache.FileStem(e.icon), StringComparison.Ordinal)))
            .ToArray();
        Assert.Equal([cached], written);

        // The picture comes back from the cache with the server gone.
        server.Dispose();
        // Drops the four bad entries and leaves the picture alone, so the tile has to load it
        // again.
        game.sdk.promo.RemoveRange(1, 4);
        tile.OnClick(false);
        Until(game, () => tile.isLoaded, "the cached picture");
        Assert.True(Shown(tile));
    }

    [Fact]
    public void AVideoThatCannotBePlayedStaysHiddenAndGivesWayAfterFifteenVisibleSeconds()
    {
        using var server = new LoopbackServer();
        server.Route("/clip.mp4", 200, new byte[] { 0, 0, 0, 24, 102, 116, 121, 112 });
        server.Route("/pic.png", 200, m_picture);
        // Stands in for a machine without ffmpeg. The locator is static, so the finally block must
        // put it back for other tests.
        FfmpegFrames.locate = () => null;
        try
        {
            using var game = new ScreensGame();
            PushItem tile = game.ui.GetPanel<MainPanel>()!.pushItem!.GetComponent<PushItem>()!;
            game.sdk.promo.AddRange([Entry(server, "/clip.mp4"), Entry(server, "/pic.png")]);
            tile.OnClick(false);
            Until(game, () => game.host.log.Contains("no ffmpeg", LogLevel.Warning), "the video's failure");
            // The download itself succeeded and was cached; only the playing failed.
            Assert.True(File.Exists(PushCache.VideoPath(game.game.dataPath, server.Url("/clip.mp4"))));
            Assert.False(tile.isLoaded);
            Assert.Equal(Vector3.Zero, tile.bindObj!.transform.localScale);

            // Hidden behind the settings, the tile does not count the time.
            SettingsPopup settings = game.ui.OpenPopup<SettingsPopup>();
            // These 20 s would be enough to move on if hidden time counted, yet the index stays at
            // 0.
            game.host.StepSeconds(20f);
            Assert.Equal(0, tile.dataIndex);
            settings.Close();
            // Half a second past the loop time, counted from when the tile is visible again.
            game.host.StepSeconds(tile.loopTime + 0.5f);
            Assert.Equal(1, tile.dataIndex);
            Until(game, () => tile.isLoaded, "the picture after the video");
            // Moving on by itself must not be reported as a click.
            Assert.Equal(0, game.sdk.Count("click /clip.mp4"));
        }
        finally
        {
            FfmpegFrames.locate = FfmpegFrames.FindOnPath;
        }
    }
}
