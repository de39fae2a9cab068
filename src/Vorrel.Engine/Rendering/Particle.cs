using System.Numerics;

namespace Vorrel.Engine;

/// One live particle of a particle system.
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float startLifetime;
    public float remainingLifetime;
    public float startSize;
    public Color startColor;
    /// Rotation about the view axis, in degrees.
    public float rotation;

    /// Life used, from 0 at birth to 1 at death.
    public readonly float normalizedAge => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
}
