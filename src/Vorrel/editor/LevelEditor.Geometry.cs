using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.Editor;

public sealed partial class LevelEditor
{
    /// Pixels around a handle that still pick it.
    public const float PickRadius = 16f;

    /// A pattern being dragged: where it would go and whether it fits there.
    public (float start, float end, bool fits)? obstaclePreview { get; private set; }

    public float TimeAt(float x) => (x - m_level.xOffset) / m_level.xScale;

    public float WorldX(float time) => m_level.xOffset + time * m_level.xScale;

    public float WorldY(float value) => m_level.yOffset + value * m_level.yScale;

    public float ValueAt(float y) => (y - m_level.yOffset) / m_level.yScale;

    /// The course curve's value at a course time (the authored curve, as the pickups are placed on it).
    public float CurveAt(float time) => m_curve.Evaluate(Math.Clamp(time, 0f, 1f));

    /// The ground's world point at a course time.
    public Vector2 GroundAt(float time) => new(WorldX(time), WorldY(CurveAt(time)));

    public Vector2 ScreenOf(Vector2 world)
    {
        if (Camera.main is not { } camera)
        {
            return world;
        }
        Vector3 s = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    public Vector2 ScreenOfCurve(float time) => ScreenOf(GroundAt(time));

    public Vector2 ScreenOfKey(int i) => ScreenOf(new Vector2(WorldX(m_level.curve[i].time), WorldY(m_level.curve[i].value)));

    /// A gem's or boost's (time, height) on screen.
    public Vector2 ScreenOfPoint(Vector2 point) => ScreenOf(GroundAt(point.X) + new Vector2(0f, point.Y));

    /// The end of key i's tangent handle, a fixed length on screen along the slope.
    public Vector2 ScreenOfTangent(int i, bool outSide)
    {
        CurveKeyData k = m_level.curve[i];
        float slope = (outSide ? k.outTangent : k.inTangent) * m_level.yScale / m_level.xScale;
        var direction = Vector2.Normalize(new Vector2(1f, slope)) * (outSide ? 1f : -1f);
        var key = new Vector2(WorldX(k.time), WorldY(k.value));
        Vector2 a = ScreenOf(key);
        Vector2 d = ScreenOf(key + direction) - a;
        float length = d.Length();
        return length < 1e-4f ? a : a + d / length * EditorView.TangentLength;
    }

    /// The course times at the view's left and right edges, within the course.
    public (float from, float to) VisibleTimes()
    {
        if (Camera.main is not { } camera || m_camera == null)
        {
            return (0f, 1f);
        }
        float left = m_camera.ToCourse(new Vector2(0f, camera.pixelHeight * 0.5f), camera).X;
        float right = m_camera.ToCourse(new Vector2(camera.pixelWidth, camera.pixelHeight * 0.5f), camera).X;
        return (Math.Clamp(TimeAt(left), 0f, 1f), Math.Clamp(TimeAt(right), 0f, 1f));
    }

    /// The course-plane point under a screen point.
    public Vector2 CourseUnder(Vector2 screen) =>
        Camera.main is { } camera && m_camera != null ? m_camera.ToCourse(screen, camera) : screen;

    /// The handle under a screen point: the selected key's tangents first, then keys, pickups, posts and patterns.
    public Selection HandleAt(Vector2 screen)
    {
        if (selection.kind is Handle.Key or Handle.InTangent or Handle.OutTangent && selection.index < m_level.curve.Count)
        {
            if (Near(ScreenOfTangent(selection.index, true), screen))
            {
                return new Selection(Handle.OutTangent, selection.index);
            }
            if (Near(ScreenOfTangent(selection.index, false), screen))
            {
                return new Selection(Handle.InTangent, selection.index);
            }
        }
        for (int i = 0; i < m_level.curve.Count; i++)
        {
            if (Near(ScreenOfKey(i), screen))
            {
                return new Selection(Handle.Key, i);
            }
        }
        for (int i = 0; i < m_level.gems.Count; i++)
        {
            if (Near(ScreenOfPoint(m_level.gems[i]), screen))
            {
                return new Selection(Handle.Gem, i);
            }
        }
        for (int i = 0; i < m_level.boosts.Count; i++)
        {
            if (Near(ScreenOfPoint(m_level.boosts[i]), screen))
            {
                return new Selection(Handle.Boost, i);
            }
        }
        if (Near(ScreenOfCurve(m_level.finish) + new Vector2(0f, 90f), screen))
        {
            return new Selection(Handle.Finish, 0);
        }
        for (int i = 0; i < m_level.checkpoints.Count; i++)
        {
            if (Near(ScreenOfCurve(m_level.checkpoints[i]) + new Vector2(0f, 90f), screen))
            {
                return new Selection(Handle.Checkpoint, i);
            }
        }
        for (int i = 0; i < m_level.obstacles.Count; i++)
        {
            LevelObstacle o = m_level.obstacles[i];
            Vector2 a = ScreenOfCurve(o.time) + new Vector2(0f, 26f);
            Vector2 b = ScreenOfCurve(o.time + LevelEdits.Length(m_level, o.pattern)) + new Vector2(0f, 26f);
            if (screen.X >= a.X && screen.X <= b.X && MathF.Abs(screen.Y - (a.Y + (b.Y - a.Y) * (screen.X - a.X) / MathF.Max(1f, b.X - a.X))) <= PickRadius)
            {
                return new Selection(Handle.Obstacle, i);
            }
        }
        return Selection.none;
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) <= PickRadius * PickRadius;
}
