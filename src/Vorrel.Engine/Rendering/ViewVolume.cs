using System.Numerics;

namespace Vorrel.Engine;

/// What a camera can see: the four sides of its view and the plane through its eye. A box wholly outside one of
/// them cannot be seen, so drawing skips it.
public readonly struct ViewVolume
{
    readonly Vector4 m_left;
    readonly Vector4 m_right;
    readonly Vector4 m_bottom;
    readonly Vector4 m_top;
    readonly Vector4 m_front;

    ViewVolume(Matrix4x4 m)
    {
        // Clip space of a row vector p: p * m; a side is where x (or y) equals w.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        m_left = w + x;
        m_right = w - x;
        m_bottom = w + y;
        m_top = w - y;
        m_front = w;
    }

    public static ViewVolume Of(Camera camera) => new(camera.worldToCameraMatrix * camera.projectionMatrix);

    /// Whether any of the box (grown by `margin` on every side) may lie in the view.
    public bool MaySee(in Bounds box, float margin = 0f)
    {
        Vector3 min = box.min - new Vector3(margin), max = box.max + new Vector3(margin);
        return Inside(m_left, min, max) && Inside(m_right, min, max) && Inside(m_bottom, min, max)
            && Inside(m_top, min, max) && Inside(m_front, min, max);
    }

    // The box's corner furthest along the plane's normal is on the inner side.
    static bool Inside(Vector4 plane, Vector3 min, Vector3 max)
    {
        float x = plane.X >= 0f ? max.X : min.X;
        float y = plane.Y >= 0f ? max.Y : min.Y;
        float z = plane.Z >= 0f ? max.Z : min.Z;
        return plane.X * x + plane.Y * y + plane.Z * z + plane.W >= 0f;
    }
}
