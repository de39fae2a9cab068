namespace Vorrel.Engine.Desktop.Hosting;

/// How the desktop host opens its window and what it runs.
public sealed class DesktopOptions
{
    public required string dataPath { get; init; }
    public required string contentPath { get; init; }

    /// Builds the game into the fresh runtime (scenes, first scene).
    public required Action<Runtime> boot { get; init; }

    public string title { get; init; } = "Vorrel";
    public bool fullscreen { get; init; }

    /// Window size in pixels; the game is composed for 9 : 16 portrait.
    public int width { get; init; } = 540;
    public int height { get; init; } = 960;
    public int minimumWidth { get; init; } = 270;
    public int minimumHeight { get; init; } = 270;

    /// Quit after this many frames (smoke tests); null runs until the player quits.
    public int? frames { get; init; }

    /// The colour of the window's first picture, shown before the game is set up (the loading screen's background).
    public Color loadingColor { get; init; } = Color.black;

    /// Time every frame (our CPU without the GL calls, the GL calls, draw calls) and log a summary on quit.
    public bool frameStats { get; init; }

    /// Every frame advances the game by 1/60 s whatever the wall clock says, so that a run draws the same frames.
    public bool steady { get; init; }

    /// Save the last frame as a PNG here on quit.
    public string? screenshotPath { get; init; }

    /// Save every Nth frame as a PNG into `frameSequenceFolder` (frame-000005.png...), to look at motion.
    public int? frameSequenceEvery { get; init; }
    public string? frameSequenceFolder { get; init; }
}
