/*
 * Runs the game as a child process through `VorrelProcess.Run` and judges it from outside, by its
 * exit code, error output, `vorrel.log` and screenshots. The rendering tests read pixels back from
 * the saved PNG, at places computed from the same layout constants as the demo scene. The failure
 * tests take away audio, display or fonts through the environment, the content directory or PATH,
 * then check for a plain message. Screenshot and content paths carry a fresh GUID, so runs do not
 * overwrite each other's files.
 */
using System.Numerics;
using Vorrel.Desktop.Demo;
using Vorrel.Engine.UI;

namespace Vorrel.Desktop.Tests;

/// The demo scene in a real window, saved to PNG and looked at.
public class WindowTests
{
    /// <summary>
    /// Each channel must be at least 226, so glyph edges blended with a darker background may not
    /// count; the thresholds below are low for that reason.
    /// </summary>
    static bool NearWhite((byte r, byte g, byte b) c) => c.r > 225 && c.g > 225 && c.b > 225;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_demo_scene_renders_with_text_where_the_text_is(int width, int height)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"vorrel-demo-{width}x{height}-{Guid.NewGuid():N}.png");
        VorrelProcess.Result run = VorrelProcess.Run(["--scene", "demo", "--windowed", "--size", $"{width}x{height}", "--frames", "45", "--screenshot", shot]);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.output}\n{run.errors}");
        var picture = new Picture(shot);
        Assert.Equal(width, picture.width);
        Assert.Equal(height, picture.height);
        Assert.True(picture.DistinctColours() > 200, "the frame looks blank");

        // The layout constants are in units of a 1080 x 1920 canvas. At 540 x 960 both sides are
        // half of that; the landscape case checks the scale where the two ratios differ.
        float scale = Canvas.ScaleFor(width, height, new Vector2(1080f, 1920f), 0.5f);
        (int x0, int y0, int x1, int y1) Box(Vector2 centre, Vector2 size)
        {
            // X is an offset from the middle of the screen, Y a distance down from the top. With
            // width 540 and scale 0.5, centre (100, 200) lands at (320, 100), and size (400, 100)
            // then gives the box 220..420 by 75..125.
            float cx = width / 2f + centre.X * scale, cy = centre.Y * scale;
            return ((int)(cx - size.X * scale / 2), (int)(cy - size.Y * scale / 2), (int)(cx + size.X * scale / 2), (int)(cy + size.Y * scale / 2));
        }
        var title = Box(DemoLayout.titleCentre, DemoLayout.titleSize);
        var subtitle = Box(DemoLayout.subtitleCentre, DemoLayout.subtitleSize);
        var empty = Box(DemoLayout.emptyCentre, DemoLayout.emptySize);
        int titlePixels = picture.Count(title.x0, title.y0, title.x1, title.y1, NearWhite);
        int subtitlePixels = picture.Count(subtitle.x0, subtitle.y0, subtitle.x1, subtitle.y1, NearWhite);
        int emptyPixels = picture.Count(empty.x0, empty.y0, empty.x1, empty.y1, NearWhite);
        int titleArea = (title.x1 - title.x0) * (title.y1 - title.y0);
        // Strokes fill only a small part of their box, so a fortieth is enough: a box of 200 x 50
        // has 10000 pixels and needs more than 250 white ones.
        Assert.True(titlePixels > titleArea / 40, $"title: {titlePixels} white pixels of {titleArea}");
        Assert.True(subtitlePixels > 30, $"subtitle: {subtitlePixels} white pixels");
        Assert.True(titlePixels > subtitlePixels, "the larger text should cover more pixels");
        // The control for the two counts above: if the sky itself were near white, they would pass
        // without any text. Up to four stray pixels are tolerated.
        Assert.True(emptyPixels < 5, $"empty sky has {emptyPixels} white pixels");
    }

    [Fact]
    public void Sound_plays_through_the_null_driver_without_a_warning()
    {
        VorrelProcess.Result run = VorrelProcess.Run(["--scene", "demo", "--frames", "20"], new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null" });
        string log = File.ReadAllText(Path.Combine(run.dataDir, "vorrel.log"));
        Assert.Equal(0, run.exitCode);
        // Shows that the scene loaded and the log was written, without which the absence checked
        // next would prove nothing.
        Assert.Contains("Demo scene ready", log);
        Assert.DoesNotContain("No audio device", log);
    }

    [Fact]
    public void Without_an_audio_device_the_game_warns_once_and_still_runs()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"vorrel-silent-{Guid.NewGuid():N}.png");
        // Replaces the null driver that `Run` sets by default with a name that matches no driver,
        // so no device can be opened.
        VorrelProcess.Result run = VorrelProcess.Run(["--frames", "20", "--screenshot", shot], new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "no-such-driver" });
        string log = File.ReadAllText(Path.Combine(run.dataDir, "vorrel.log"));
        Assert.True(run.exitCode == 0, run.errors);
        // Fails on no matching line as well as on two, which is what holds the warning to exactly
        // one.
        Assert.Single(log.Split('\n'), line => line.Contains("No audio device", StringComparison.Ordinal));
        Assert.True(File.Exists(shot));
    }

    [Fact]
    public void No_display_and_no_offscreen_driver_is_a_clear_message_and_exit_code_2()
    {
        // The null values remove both display variables, and naming `x11` keeps SDL from choosing
        // its offscreen driver. `useXvfb` has to be false, because `xvfb-run` would supply a
        // display again.
        VorrelProcess.Result run = VorrelProcess.Run(["--frames", "5"], new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEODRIVER"] = "x11",
        }, useXvfb: false);
        Assert.Equal(2, run.exitCode);
        // Only one line may carry the program's prefix; other libraries may write to the error
        // stream without failing the test.
        string line = Assert.Single(run.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("vorrel:", StringComparison.Ordinal));
        Assert.Contains("no display could be opened", line);
        Assert.Contains("or run with --headless", line);
        // .NET stack trace lines begin this way, so their absence shows the failure was reported
        // as a message and not as an unhandled exception.
        Assert.DoesNotContain("   at ", run.errors);
        Assert.Contains("No display could be opened", File.ReadAllText(Path.Combine(run.dataDir, "vorrel.log")));
    }

    [Fact]
    public void A_broken_font_with_no_system_font_to_fall_back_on_is_a_clear_message_and_exit_code_2()
    {
        // The font is broken in a private copy, since other tests run the game on the shipped
        // content.
        string content = Path.Combine(Path.GetTempPath(), "vorrel-fontless-" + Guid.NewGuid().ToString("N"));
        string shipped = Engine.DataPaths.ResolveContentPath();
        foreach (string file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        string font = Path.Combine(content, "fonts", Engine.Desktop.Text.FontLibrary.RegularFile);
        // The file still exists but holds 4000 zero bytes, which is no valid font, so this
        // exercises the broken case rather than the missing one.
        File.WriteAllBytes(font, new byte[4000]);
        // No fc-match on the PATH: no system font either.
        VorrelProcess.Result run = VorrelProcess.Run(["--content-dir", content, "--frames", "5"], searchPath: Path.Combine(content, "no-tools"));
        Assert.Equal(2, run.exitCode);
        Assert.Contains($"vorrel: the content file {font} is missing or broken; reinstall the game", run.errors);
        Assert.DoesNotContain("   at ", run.errors);
        Directory.Delete(content, true);
    }

    [Fact]
    public void A_window_larger_than_the_display_shrinks_to_fit_keeping_its_shape()
    {
        // The virtual display is 1280 x 1024.
        string shot = Path.Combine(Path.GetTempPath(), $"vorrel-huge-{Guid.NewGuid():N}.png");
        VorrelProcess.Result run = VorrelProcess.Run(["--scene", "demo", "--size", "16384x16384", "--frames", "10", "--screenshot", shot]);
        Assert.True(run.exitCode == 0, run.errors);
        var picture = new Picture(shot);
        Assert.True(picture.width <= 1280 && picture.height <= 1024, $"{picture.width}x{picture.height}");
        // The request was square, so fitting it by one common factor must leave it square: at most
        // 1024 x 1024 here, a sixteenth of what was asked.
        Assert.Equal(picture.width, picture.height);
        Assert.Contains("is larger than the display", File.ReadAllText(Path.Combine(run.dataDir, "vorrel.log")));
    }
}
