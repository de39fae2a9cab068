namespace Vorrel;

/// An obstacle pattern of a hand-made level: its name in the pattern catalogue and the course time of its anchor.
/// The level's curve already holds the pattern's first and last ground keys; the pattern lays the keys between.
public sealed class LevelObstacle
{
    public string pattern = "";

    /// Course time of the pattern's anchor.
    public float time;
}
