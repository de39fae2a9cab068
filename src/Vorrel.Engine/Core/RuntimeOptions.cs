using Vorrel.Engine.Audio;

namespace Vorrel.Engine;

/// What a host gives the runtime: folders, and the backends for input and sound.
public sealed class RuntimeOptions
{
    /// The persistent data folder (settings, save file, log). Created when missing.
    public required string dataPath { get; init; }

    /// The folder of the game's content files.
    public string contentPath { get; init; } = "";

    public IAudioBackend? audio { get; init; }

    public IInputSource? input { get; init; }

    /// Screen size in pixels at start.
    public int screenWidth { get; init; } = 1080;

    public int screenHeight { get; init; } = 1920;

    /// Also write the log to a file in the data folder.
    public bool logToFile { get; init; } = true;

    public bool logToConsole { get; init; } = true;
}
