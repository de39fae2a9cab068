namespace Vorrel.Engine;

/// The volume particles start in, and the direction they leave it.
public enum ParticleSystemShapeType
{
    /// From the centre in random directions.
    Sphere = 0,
    /// Along +z, spread by the cone's angle.
    Cone = 4,
    /// In the x-y plane, outwards from the centre.
    Circle = 10,
    /// Inside a box, along +z.
    Box = 5,
}
