/*
 * Tests the guide videos from their files to playback. The first two tests cover the clip format:
 * the shipped files load and decode, a clip survives writing and reading, and damaged bytes are
 * refused. The last one plays a clip on a RawImage in a headless host and checks the frame against
 * simulated time.
 */
using Vorrel.Engine.UI;
using Vorrel.Tests.Support;
using Vorrel.UI;

namespace Vorrel.Tests.Screens.Menu;

public class VideoClipTests
{
    [Fact]
    public void TheGuideClipsShipAndDecode()
    {
        foreach (string name in MenuScreens.guideClipNames)
        {
            VideoClip clip = VideoClip.Load(Path.Combine(TestContent.folder, MenuScreens.VideoFolder, name + VideoClip.Extension));
            // All guide clips share one size and rate, which the playback test relies on when it
            // turns seconds into frame numbers.
            Assert.Equal((480, 360, 15f), (clip.width, clip.height, clip.frameRate));
            Assert.InRange(clip.length, 3f, 8f);
            // Each frame is stored as an encoded image, and loading alone does not prove it
            // readable, so one from the middle is decoded.
            var image = StbImageSharp.ImageResult.FromMemory(clip.frames[clip.frames.Count / 2], StbImageSharp.ColorComponents.RedGreenBlue);
            Assert.Equal((480, 360), (image.Width, image.Height));
        }
    }

    [Fact]
    public void AClipRoundTripsAndADamagedOneIsRefusedByName()
    {
        VideoClip clip = VideoClip.Load(Path.Combine(TestContent.folder, MenuScreens.VideoFolder, MenuScreens.guideClipNames[0] + VideoClip.Extension));
        byte[] bytes = clip.ToBytes();
        VideoClip back = VideoClip.Read(bytes, "copy");
        Assert.Equal(clip.frames.Count, back.frames.Count);
        Assert.Equal(clip.frames[^1], back.frames[^1]);

        InvalidDataException cut = Assert.Throws<InvalidDataException>(() => VideoClip.Read(bytes[..(bytes.Length - 10)], "cut"));
        // The name given to Read must appear in the message, so a bad file can be identified.
        Assert.Contains("'cut'", cut.Message);
        byte[] foreign = (byte[])bytes.Clone();
        foreign[0] = (byte)'X';
        Assert.Throws<InvalidDataException>(() => VideoClip.Read(foreign, "foreign"));
        byte[] huge = (byte[])bytes.Clone();
        // Overwrites four bytes from offset 20 with 100000. Assert.Throws accepts only the exact
        // type, so an out-of-range or memory exception would fail the test.
        BitConverter.GetBytes(100000).CopyTo(huge, 20);
        Assert.Throws<InvalidDataException>(() => VideoClip.Read(huge, "huge"));
    }

    [Fact]
    public void ThePlayerFollowsRealTimeAndLoops()
    {
        using var host = new HeadlessHost(new HostOptions { contentPath = TestContent.folder });
        host.Start();
        host.runtime.MakeCurrent();
        VideoClip clip = VideoClip.Load(Path.Combine(TestContent.folder, MenuScreens.VideoFolder, MenuScreens.guideClipNames[2] + VideoClip.Extension));
        var go = RectTransform.CreateObject("Video");
        RawImage image = go.AddComponent<RawImage>();
        VideoPlayer player = go.AddComponent<VideoPlayer>();
        player.targetImage = image;
        player.clip = clip;
        player.Play();
        Assert.Equal(0, player.frame);
        // The player draws into its own texture and hands that same object to the target image.
        Assert.Same(player.texture, image.texture);
        Assert.Equal((480, 360), (player.texture!.width, player.texture.height));
        host.StepSeconds(1f);
        // One second at 15 frames a second is frame 15, give or take one.
        Assert.InRange(player.frame, 14, 16);
        Vorrel.Engine.Color before = player.texture.GetPixel(240, 180);
        host.StepSeconds(clip.length);
        Assert.True(player.isPlaying);
        // A full clip length later the loop must have come back to about the same frame, near 15
        // again; the range is wider because rounding adds up.
        Assert.InRange(player.frame, 13, 17);
        // The frame may differ by one or two from the earlier one, so the pixel is compared with a
        // tolerance.
        Assert.Equal(before, player.texture.GetPixel(240, 180), new ColorClose());

        player.isLooping = false;
        // Playback is already about a second in, so a full length runs past the end, where a
        // player that does not loop must stop.
        host.StepSeconds(clip.length);
        Assert.False(player.isPlaying);
    }

    /// <summary>
    /// Treats colours as equal when red, green and blue each differ by less than 0.1; alpha is
    /// ignored.
    /// </summary>
    private sealed class ColorClose : IEqualityComparer<Vorrel.Engine.Color>
    {
        public bool Equals(Vorrel.Engine.Color a, Vorrel.Engine.Color b) => MathF.Abs(a.r - b.r) < 0.1f && MathF.Abs(a.g - b.g) < 0.1f && MathF.Abs(a.b - b.b) < 0.1f;
        /// <summary>
        /// Equality by tolerance has no matching hash, so a constant keeps equal colours from ever
        /// getting different codes.
        /// </summary>
        public int GetHashCode(Vorrel.Engine.Color c) => 0;
    }
}
