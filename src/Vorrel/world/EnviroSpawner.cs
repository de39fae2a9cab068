using System.Numerics;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// Owns the course curve: generates the random course and turns the curve into the themed ground.
public sealed class EnviroSpawner : Component
{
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

    /// The spawner's own catalogue of patterns, for the authoring variant.
    internal List<ObstacleSO> m_assets = [];

    /// World length of the course.
    public float scaleX => m_xScale;

    /// World units per curve value unit.
    public float scaleY => m_yScale;

    /// The theme of the current build.
    public EnviroType enviroType => m_enviroType;

    /// The course curve.
    public AnimationCurve GetCurve() => m_curve;

    /// Replaces the course curve.
    public void SetCurve(AnimationCurve curve) => m_curve = curve;

    protected override void Awake()
    {
        Level.OnEnviroTypeUpdate += EnviroSwitch;
    }

    protected override void OnDestroy()
    {
        Level.OnEnviroTypeUpdate -= EnviroSwitch;
        // TODO(race): slice B — destroy the terrain object's mesh at once.
    }

    /// Rebuilds the course curve with a checkpoint, obstacle patterns and loose gems; level receives the checkpoint.
    public void GenerateRandom(Level level, bool inEditor)
    {
        // TODO(race): slice B — the generator.
        _ = level;
        _ = inEditor;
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
        // TODO(race): slice B — remove the terrain object's mesh filter and renderer at once.
        CreateEnviro3D();
    }

    /// Builds the outline, collider, bound boxes, trees and five-strip mesh, then raises OnEnviroReady.
    public void CreateEnviro3D()
    {
        // TODO(race): slice B — the terrain build.
        OnEnviroReady?.Invoke();
    }

    /// Deactivates the bound boxes (the race is won).
    public void DisableBounds()
    {
        m_boundsGO?.SetActive(false);
    }

    /// Shows the authoring preview mesh.
    public void ShowMeshEditor()
    {
        // TODO(race): slice B — authoring preview.
    }

    /// Removes the authoring preview mesh.
    public void HideMeshEditor()
    {
        // TODO(race): slice B — authoring preview.
        m_meshShowed = false;
    }
}
