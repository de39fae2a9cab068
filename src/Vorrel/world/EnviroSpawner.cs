using System.Numerics;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// Owns the course curve: generates the random course and turns the curve into the themed ground.
/// The generator is in EnviroSpawner.Generator.cs, the terrain build in EnviroSpawner.Terrain.cs.
public sealed partial class EnviroSpawner : Component
{
    /// Children every spawner keeps; whatever the generator adds comes after them.
    public const int FixedChildCount = 3;

    /// Raised at the end of every terrain build.
    public static event Action? OnEnviroReady;

    internal AnimationCurve m_curve = new();
    internal int m_nbSubDiv = 500;
    internal float m_xOffset;
    internal float m_yOffset;
    internal float m_xScale = 100f;
    internal float m_yScale = 10f;
    internal float m_width = 5f;
    internal int m_nbTrees;
    internal EnviroType m_enviroType;
    internal List<GameObject> m_listTrees = [];

    /// The terrain object: collider on layer 9, mesh filter and renderer.
    internal GameObject? m_enviroGO;

    /// The object that carries the three bound boxes.
    internal GameObject? m_boundsGO;

    internal bool m_meshShowed;

    /// Patterns already placed in this course.
    internal List<ObstacleSO> m_usedPatterns = [];

    /// Patterns laid into this course, in course order.
    internal readonly List<PlacedPattern> m_placedPatterns = [];

    /// The spawner's own catalogue of patterns, for the authoring variant.
    internal List<ObstacleSO> m_assets = [];

    /// World length of the course.
    public float scaleX => m_xScale;

    /// World units per curve value unit.
    public float scaleY => m_yScale;

    /// World x of course time 0.
    public float xOffset => m_xOffset;

    /// World y of curve value 0.
    public float yOffset => m_yOffset;

    /// Subdivisions of the terrain.
    public int subdivisions => m_nbSubDiv;

    /// The theme of the current build.
    public EnviroType enviroType => m_enviroType;

    /// The terrain object.
    public GameObject? enviroObject => m_enviroGO;

    /// The object holding the bound boxes.
    public GameObject? boundsObject => m_boundsGO;

    /// The trees of the current build.
    public IReadOnlyList<GameObject> trees => m_listTrees;

    /// Patterns placed by the last generation, in order.
    public IReadOnlyList<ObstacleSO> usedPatterns => m_usedPatterns;

    /// Where the patterns of this course lie.
    public IReadOnlyList<PlacedPattern> placedPatterns => m_placedPatterns;

    /// The course curve.
    public AnimationCurve GetCurve() => m_curve;

    /// Replaces the course curve.
    public void SetCurve(AnimationCurve curve) => m_curve = curve;

    /// World point of the course at time t, on the curve (no noise).
    public Vector3 CoursePoint(float t) => new(m_xOffset + t * m_xScale, m_yOffset + m_curve.Evaluate(t) * m_yScale, 0f);

    protected override void Awake()
    {
        Level.OnEnviroTypeUpdate += EnviroSwitch;
    }

    protected override void OnDestroy()
    {
        Level.OnEnviroTypeUpdate -= EnviroSwitch;
        MeshFilter? filter = m_enviroGO != null ? m_enviroGO.GetComponent<MeshFilter>() : null;
        if (filter != null && filter.sharedMesh is { } mesh)
        {
            mesh.Clear();
            filter.sharedMesh = null;
        }
    }

    /// The finish point: 99 % of the course length (without the x offset), at the curve's end height.
    public Vector3 GetFinalPosition() => new(0.99f * m_xScale, m_yOffset + m_curve.Evaluate(1f) * m_yScale, 0f);

    /// Stores the theme and rebuilds the terrain.
    public void EnviroSwitch(EnviroType enviroType)
    {
        m_enviroType = enviroType;
        SetupEnviro();
    }

    /// Removes the previous mesh filter and renderer, then builds the terrain.
    public void SetupEnviro()
    {
        if (m_enviroGO != null)
        {
            DestroyImmediate(m_enviroGO.GetComponent<MeshRenderer>());
            DestroyImmediate(m_enviroGO.GetComponent<MeshFilter>());
        }
        CreateEnviro3D();
    }

    /// Deactivates the bound boxes (the race is won).
    public void DisableBounds()
    {
        m_boundsGO?.SetActive(false);
    }

    private static void RaiseEnviroReady() => OnEnviroReady?.Invoke();
}
