using Vorrel.Engine.SceneManagement;

namespace Vorrel.Engine.Hosting;

/// How a headless host is set up.
public sealed class HostOptions
{
    /// The data folder; a fresh temporary folder (deleted on dispose) when null.
    public string? dataPath { get; init; }

    public string? contentPath { get; init; }

    /// The scenes of the build; the first is loaded by Start.
    public SceneDefinition[] scenes { get; init; } = [];

    public int screenWidth { get; init; } = 1080;

    public int screenHeight { get; init; } = 1920;

    /// Frame rate of the manual clock when the game sets no target (or -1).
    public int defaultFrameRate { get; init; } = 60;

    public int? seed { get; init; }

    public bool logToConsole { get; init; }
}
