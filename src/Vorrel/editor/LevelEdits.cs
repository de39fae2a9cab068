using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Editor;

/// What a handle of the editor stands for.
public enum Handle
{
    None,
    Key,
    InTangent,
    OutTangent,
    Gem,
    Boost,
    Checkpoint,
    Obstacle,
    Finish,
}

/// The edits the editor makes on a level, each keeping the level one the game's loader accepts: keys in
/// strictly increasing time from 0 to 1, checkpoints before the finish, patterns in order and apart.
public static class LevelEdits
{
    /// Least course time between two keys (or a key and a pattern's ends).
    public const float MinGap = 0.002f;

    /// Steepest tangent the editor sets, in curve units per course time.
    public const float MaxSlope = 40f;

    /// Moves key i; the first and last keys keep their times (the course runs from 0 to 1).
    public static void MoveKey(LevelData d, int i, float time, float value)
    {
        List<CurveKeyData> keys = d.curve;
        CurveKeyData k = keys[i];
        if (i > 0 && i < keys.Count - 1)
        {
            k.time = Math.Clamp(time, keys[i - 1].time + MinGap, keys[i + 1].time - MinGap);
        }
        k.value = Math.Clamp(value, -LevelDataLoader.MaxCurveValue, LevelDataLoader.MaxCurveValue);
    }

    /// Sets key i's slope on one side, or on both (a smooth key).
    public static void SetTangent(LevelData d, int i, float slope, bool outSide, bool both)
    {
        float s = float.IsFinite(slope) ? Math.Clamp(slope, -MaxSlope, MaxSlope) : 0f;
        CurveKeyData k = d.curve[i];
        if (outSide || both)
        {
            k.outTangent = s;
        }
        if (!outSide || both)
        {
            k.inTangent = s;
        }
    }

    /// Adds a key on the course at `time` (its height and slope there); -1 when a key is too close.
    public static int AddKey(LevelData d, AnimationCurve curve, float time)
    {
        List<CurveKeyData> keys = d.curve;
        int at = keys.FindIndex(k => k.time > time);
        if (at <= 0 || time - keys[at - 1].time < MinGap || keys[at].time - time < MinGap)
        {
            return -1;
        }
        const float h = 0.001f;
        float slope = (curve.Evaluate(time + h) - curve.Evaluate(time - h)) / (2f * h);
        float value = Math.Clamp(curve.Evaluate(time), -LevelDataLoader.MaxCurveValue, LevelDataLoader.MaxCurveValue);
        slope = float.IsFinite(slope) ? Math.Clamp(slope, -MaxSlope, MaxSlope) : 0f;
        keys.Insert(at, new CurveKeyData { time = time, value = value, inTangent = slope, outTangent = slope });
        return at;
    }

    /// Removes key i, never the first or the last.
    public static bool RemoveKey(LevelData d, int i)
    {
        if (i <= 0 || i >= d.curve.Count - 1)
        {
            return false;
        }
        d.curve.RemoveAt(i);
        return true;
    }

    /// Adds a gem or a boost at (time, height); returns its index in the list, kept in course order.
    public static int AddPoint(List<Vector2> list, float time, float height)
    {
        list.Add(ClampPoint(time, height));
        return Sort(list, list.Count - 1);
    }

    /// Moves point i; returns its new index.
    public static int MovePoint(List<Vector2> list, int i, float time, float height)
    {
        list[i] = ClampPoint(time, height);
        return Sort(list, i);
    }

    /// Adds a checkpoint (between the start and the finish, apart from the others); -1 when it does not fit.
    public static int AddCheckpoint(LevelData d, float time)
    {
        if (!CheckpointFits(d, time, -1))
        {
            return -1;
        }
        d.checkpoints.Add(time);
        d.checkpoints.Sort();
        return d.checkpoints.IndexOf(time);
    }

    /// Moves checkpoint i if the place fits; returns its index.
    public static int MoveCheckpoint(LevelData d, int i, float time)
    {
        if (!CheckpointFits(d, time, i))
        {
            return i;
        }
        d.checkpoints[i] = time;
        d.checkpoints.Sort();
        return d.checkpoints.IndexOf(time);
    }

    /// Moves the finish, kept after the last checkpoint and on the course.
    public static void MoveFinish(LevelData d, float time)
    {
        float after = d.checkpoints.Count > 0 ? d.checkpoints[^1] + MinGap : 0.05f;
        d.finish = Math.Clamp(time, after, 1f);
    }

    /// The pattern's length and rise in world units, from its ground keys; null for a name the catalogue lacks.
    public static (float length, float rise)? Span(string pattern)
    {
        if (!ApplicationManager.assets.obstacles.Contains(pattern) || ContentRegistry.GetObstacle(pattern) is not { } o || o.curve.length == 0)
        {
            return null;
        }
        Keyframe end = o.curve[o.curve.length - 1];
        return (end.time, end.value);
    }

    /// Course time the pattern covers on this level.
    public static float Length(LevelData d, string pattern) => Span(pattern) is { } s ? s.length / d.xScale : 0f;

    /// Lays a pattern with its anchor at `time`: a flat anchor key at the course's height there, the pattern's end
    /// key after it, no key of the course in between. -1 when it does not fit (off the course, past the finish,
    /// over another pattern).
    public static int PlaceObstacle(LevelData d, string pattern, float time, AnimationCurve curve)
    {
        if (Span(pattern) is not { } span)
        {
            return -1;
        }
        float length = span.length / d.xScale;
        float end = time + length;
        if (time < 0.02f || end > d.finish - 0.01f || Overlaps(d, time, end, -1))
        {
            return -1;
        }
        float y = Math.Clamp(curve.Evaluate(time), -LevelDataLoader.MaxCurveValue, LevelDataLoader.MaxCurveValue);
        if (MathF.Abs(y + span.rise / d.yScale) > LevelDataLoader.MaxCurveValue)
        {
            return -1;
        }
        d.curve.RemoveAll(k => k.time > time - MinGap && k.time < end + MinGap && k.time > 0f && k.time < 1f);
        InsertKey(d, new CurveKeyData { time = time, value = y });
        InsertKey(d, new CurveKeyData { time = end, value = y + span.rise / d.yScale });
        var obstacle = new LevelObstacle { pattern = pattern, time = time };
        d.obstacles.Add(obstacle);
        d.obstacles.Sort((a, b) => a.time.CompareTo(b.time));
        return d.obstacles.IndexOf(obstacle);
    }

    /// Whether pattern `pattern` fits with its anchor at `time`, pattern `skip` left out of the way.
    public static bool ObstacleFits(LevelData d, int skip, string pattern, float time)
    {
        float end = time + Length(d, pattern);
        return Span(pattern) != null && time >= 0.02f && end <= d.finish - 0.01f && !Overlaps(d, time, end, skip);
    }

    /// Takes pattern i off the course with its anchor and end keys; the course runs straight across.
    public static void RemoveObstacle(LevelData d, int i)
    {
        LevelObstacle o = d.obstacles[i];
        float end = o.time + Length(d, o.pattern);
        d.curve.RemoveAll(k => k.time > 0f && k.time < 1f && (MathF.Abs(k.time - o.time) < 1e-5f || MathF.Abs(k.time - end) < 1e-5f));
        d.obstacles.RemoveAt(i);
    }

    /// Moves pattern i (or changes it to another pattern) at once; where it does not fit, nothing changes.
    /// Returns its index.
    public static int ReplaceObstacle(LevelData d, int i, string pattern, float time)
    {
        LevelData before = LevelFiles.Clone(d);
        RemoveObstacle(d, i);
        int placed = PlaceObstacle(d, pattern, time, d.BuildCurve());
        if (placed >= 0)
        {
            return placed;
        }
        Restore(d, before);
        return i;
    }

    /// The next theme (or the one before, step -1).
    public static void StepTheme(LevelData d, int step)
    {
        int count = Enum.GetValues<EnviroType>().Length;
        d.enviroType = (EnviroType)((((int)d.enviroType + step) % count + count) % count);
    }

    /// Copies every field of `from` into `to` (undo, a refused edit).
    public static void Restore(LevelData to, LevelData from)
    {
        LevelData copy = LevelFiles.Clone(from);
        foreach (System.Reflection.FieldInfo field in typeof(LevelData).GetFields())
        {
            field.SetValue(to, field.GetValue(copy));
        }
        to.name = from.name;
    }

    private static bool Overlaps(LevelData d, float start, float end, int skip)
    {
        for (int j = 0; j < d.obstacles.Count; j++)
        {
            LevelObstacle o = d.obstacles[j];
            if (j != skip && start < o.time + Length(d, o.pattern) + MinGap && o.time < end + MinGap)
            {
                return true;
            }
        }
        return false;
    }

    private static void InsertKey(LevelData d, CurveKeyData key)
    {
        int at = d.curve.FindIndex(k => k.time > key.time);
        d.curve.Insert(at < 0 ? d.curve.Count : at, key);
    }

    private static bool CheckpointFits(LevelData d, float time, int skip)
    {
        if (!(time > MinGap && time < d.finish - MinGap))
        {
            return false;
        }
        for (int j = 0; j < d.checkpoints.Count; j++)
        {
            if (j != skip && MathF.Abs(d.checkpoints[j] - time) < MinGap)
            {
                return false;
            }
        }
        return true;
    }

    private static Vector2 ClampPoint(float time, float height) =>
        new(Math.Clamp(time, 0f, 1f), Math.Clamp(height, -LevelDataLoader.MaxGemHeight, LevelDataLoader.MaxGemHeight));

    /// Keeps the list in course order, the moved point found again.
    private static int Sort(List<Vector2> list, int i)
    {
        Vector2 moved = list[i];
        while (i > 0 && list[i - 1].X > moved.X)
        {
            list[i] = list[i - 1];
            i--;
        }
        while (i < list.Count - 1 && list[i + 1].X < moved.X)
        {
            list[i] = list[i + 1];
            i++;
        }
        list[i] = moved;
        return i;
    }
}
