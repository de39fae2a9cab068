namespace Vorrel.Engine;

/// What a camera clears before it draws.
public enum CameraClearFlags
{
    /// The background colour with a vertical sky gradient towards the fog colour.
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}
