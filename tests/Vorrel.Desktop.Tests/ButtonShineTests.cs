namespace Vorrel.Desktop.Tests;

/// A button's shine scrolls a band texture past its edges; drawn from the UI atlas it used to read the neighbouring
/// pictures on the page (white blobs of other icons over the trial offer's button).
public class ButtonShineTests
{
    static bool NearWhite((byte r, byte g, byte b) c) => c.r > 235 && c.g > 235 && c.b > 235;

    [Fact]
    public void The_shine_sweeping_the_trial_button_adds_no_pictures_of_its_own()
    {
        string shots = Path.Combine(Path.GetTempPath(), $"vorrel-shine-{Guid.NewGuid():N}");
        try
        {
            // Steady frames: the same frames in every run; the sweep passes over the button between frames 400 and 600.
            VorrelProcess.Result run = VorrelProcess.Run(["--size", "540x960", "--open", "trial", "--steady", "--frames", "640",
                "--shots-every", "20", "--shots-dir", shots]);
            Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.output}\n{run.errors}");
            // The button's face at 540x960: its white glyphs (camera and caption) are what is near-white there.
            var counts = Directory.GetFiles(shots, "*.png").Order()
                .Select(f => (name: Path.GetFileName(f), white: new Picture(f).Count(150, 720, 390, 780, NearWhite)))
                .Where(c => c.white > 0).ToList();
            Assert.True(counts.Count >= 10, "the button was not on screen: " + string.Join(", ", counts));
            int glyphs = counts.Min(c => c.white);
            Assert.True(glyphs > 300, $"only {glyphs} white pixels: not the button's face");
            Assert.All(counts, c => Assert.True(c.white < glyphs * 1.3f, $"{c.name}: {c.white} white pixels against {glyphs} of the glyphs alone"));
        }
        finally
        {
            if (Directory.Exists(shots))
            {
                Directory.Delete(shots, true);
            }
        }
    }
}
