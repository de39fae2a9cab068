using System.Numerics;
using Vorrel.Types;

namespace Vorrel;

/// A hand-made level as stored in content/levels/NAME.json.
public sealed class LevelData
{
    /// Classic or tournament.
    public LevelType levelType;

    /// Theme of a tournament level (classic levels take theirs from progress).
    public EnviroType enviroType;

    /// The course curve's keys, sorted by time in [0, 1].
    public List<CurveKeyData> curve = [];

    /// World x of course time 0.
    public float xOffset;

    /// World length of the course.
    public float xScale = 100f;

    /// World y of curve value 0.
    public float yOffset;

    /// World units per curve value unit.
    public float yScale = 10f;

    /// Subdivisions of the terrain.
    public int subdivisions = 500;

    /// Trees scattered along the course.
    public int trees;

    /// Course times of the checkpoints.
    public List<float> checkpoints = [];

    /// Gem positions as (course time, height above the ground).
    public List<Vector2> gems = [];

    /// Course time of the finish.
    public float finish = 0.99f;
}
