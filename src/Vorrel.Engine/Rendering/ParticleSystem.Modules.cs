using System.Numerics;

namespace Vorrel.Engine;

public sealed partial class ParticleSystem
{
    /// Duration, looping and the values each particle starts with.
    public sealed class MainModule
    {
        public float duration { get; set; } = 5f;
        public bool loop { get; set; } = true;
        public float startDelay { get; set; }
        public MinMaxFloat startLifetime { get; set; } = 5f;
        public MinMaxFloat startSpeed { get; set; } = 5f;
        public MinMaxFloat startSize { get; set; } = 1f;
        public MinMaxFloat startRotation { get; set; } = 0f;
        public Color startColor { get; set; } = Color.white;
        /// When set, each particle's colour is drawn between startColor and this.
        public Color? startColorMax { get; set; }
        /// Multiplies the world's gravity (0, -9.81).
        public float gravityModifier { get; set; }
        public int maxParticles { get; set; } = 1000;
        public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;
        public bool playOnAwake { get; set; } = true;
        /// Runs on real time, so it keeps moving while the game is paused (time scale 0).
        public bool useUnscaledTime { get; set; }
    }

    /// How many particles are born: a rate per second and timed bursts.
    public sealed class EmissionModule
    {
        internal Burst[] bursts = [];
        internal int[] burstCyclesDone = [];

        public bool enabled { get; set; } = true;
        public float rateOverTime { get; set; } = 10f;
        public int burstCount => bursts.Length;

        public void SetBursts(Burst[] value)
        {
            bursts = (Burst[])(value ?? []).Clone();
            burstCyclesDone = new int[bursts.Length];
        }

        public Burst GetBurst(int index) => bursts[index];

        public void SetBurst(int index, Burst burst) => bursts[index] = burst;
    }

    public sealed class ShapeModule
    {
        public bool enabled { get; set; } = true;
        public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;
        public float radius { get; set; } = 1f;
        /// Half-angle of the cone in degrees.
        public float angle { get; set; } = 25f;
        public Vector3 scale { get; set; } = Vector3.One;
    }

    /// Tints each particle from `startColor` at birth to `endColor` at death (multiplied with its start colour).
    public sealed class ColorOverLifetimeModule
    {
        public bool enabled { get; set; }
        public Color startColor { get; set; } = Color.white;
        public Color endColor { get; set; } = Color.white.WithAlpha(0f);
    }

    /// Scales each particle's size from `startMultiplier` at birth to `endMultiplier` at death.
    public sealed class SizeOverLifetimeModule
    {
        public bool enabled { get; set; }
        public float startMultiplier { get; set; } = 1f;
        public float endMultiplier { get; set; }
    }
}
