using System.Numerics;
using System.Text.Json.Serialization;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// A level as stored in content/levels/NAME.json: the course curve and its mapping to the world, the terrain's
/// subdivisions and trees, and the course triggers. The random level's file has no curve and is generated.
public sealed class LevelData
{
    /// Classic or tournament.
    public LevelType levelType;

    /// Theme of a tournament level (classic levels take theirs from progress).
    public EnviroType enviroType;

    /// Whether the course is generated at load (the random level) rather than authored.
    public bool generated;

    /// The course curve's keys, sorted by time from 0 to 1; empty for a generated course.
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

    /// Course times of the checkpoints, in order.
    public List<float> checkpoints = [];

    /// Gems as (course time, height above the ground).
    public List<Vector2> gems = [];

    /// Boost props as (course time, height above the ground); optional, older files have none. A level with
    /// boosts of its own keeps them: no gem is drawn to become one.
    [OptionalContent]
    public List<Vector2> boosts = [];

    /// Obstacle patterns placed along the course, in course order.
    public List<LevelObstacle> obstacles = [];

    /// Course time of the finish.
    public float finish = 0.99f;

    /// The file name without extension; set by the loader.
    [JsonIgnore]
    public string name = "";

    /// The authored curve as a keyed curve, tangents included.
    public AnimationCurve BuildCurve()
    {
        var result = new AnimationCurve();
        foreach (CurveKeyData k in curve)
        {
            result.AddKey(new Keyframe(k.time, k.value, k.inTangent, k.outTangent));
        }
        return result;
    }

    /// World point at course time t, `above` units over the curve (no terrain noise).
    public Vector3 WorldPoint(AnimationCurve courseCurve, float t, float above = 0f) =>
        new(xOffset + t * xScale, yOffset + courseCurve.Evaluate(t) * yScale + above, 0f);

    /// Copies the course and the terrain settings into a level's spawner.
    public void ApplyTo(EnviroSpawner spawner)
    {
        spawner.m_curve = BuildCurve();
        spawner.m_xOffset = xOffset;
        spawner.m_xScale = xScale;
        spawner.m_yOffset = yOffset;
        spawner.m_yScale = yScale;
        spawner.m_nbSubDiv = subdivisions;
        spawner.m_nbTrees = trees;
        spawner.m_enviroType = enviroType;
    }
}
