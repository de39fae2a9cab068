/*
 * Extension methods copy engine vectors, matrices and colours component by component into
 * MonoGame's types, and hold no state.
 */
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Vorrel.Engine.Desktop.Rendering;

/// Converts engine maths and colours to MonoGame's at the backend's edge (both use row vectors).
public static class Convert
{
    public static XnaMatrix ToXna(this System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public static Microsoft.Xna.Framework.Vector3 ToXna(this System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public static Microsoft.Xna.Framework.Vector2 ToXna(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    /// <summary>
    /// Each channel is held to 0..1 before packing, so a red of 1.5 becomes full red.
    /// </summary>
    public static XnaColor ToXna(this Color c) => new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), Math.Clamp(c.a, 0f, 1f));

    /// <summary>
    /// Drops alpha and does not clamp, so channels above 1 keep their value.
    /// </summary>
    public static Microsoft.Xna.Framework.Vector3 Rgb(this Color c) => new(c.r, c.g, c.b);
}
