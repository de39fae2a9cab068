namespace Vorrel.Engine;

/// A keyed curve: keys kept sorted by time, cubic Hermite segments between them, and the end values held
/// outside the keys. Adding a key at a time that already holds one changes nothing.
public sealed class AnimationCurve
{
    readonly List<Keyframe> m_keys;

    public AnimationCurve()
    {
        m_keys = new List<Keyframe>();
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        m_keys = new List<Keyframe>(keys.Length);
        foreach (Keyframe key in keys)
        {
            AddKey(key);
        }
    }

    /// A copy of the keys in time order; setting replaces them all (sorted, later duplicates of a time dropped).
    public Keyframe[] keys
    {
        get => m_keys.ToArray();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            m_keys.Clear();
            foreach (Keyframe key in value)
            {
                AddKey(key);
            }
        }
    }

    public int length => m_keys.Count;

    public Keyframe this[int index] => m_keys[index];

    /// Adds a key with flat tangents; returns its index, or -1 when a key already holds that time.
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// Adds the key in time order; returns its index, or -1 when a key already holds that time.
    public int AddKey(Keyframe key)
    {
        int index = Search(key.time);
        if (index >= 0)
        {
            return -1;
        }
        index = ~index;
        m_keys.Insert(index, key);
        return index;
    }

    /// Replaces the key at `index` and returns where it now sits. When another key already holds
    /// `key.time`, the moved key keeps its old time.
    public int MoveKey(int index, Keyframe key)
    {
        Keyframe old = m_keys[index];
        m_keys.RemoveAt(index);
        if (Search(key.time) >= 0)
        {
            key.time = old.time;
        }
        int at = ~Search(key.time);
        m_keys.Insert(at, key);
        return at;
    }

    public void RemoveKey(int index) => m_keys.RemoveAt(index);

    /// The value at `time`: 0 without keys, the end values outside the keys, Hermite segments between.
    public float Evaluate(float time)
    {
        int count = m_keys.Count;
        if (count == 0)
        {
            return 0f;
        }
        Keyframe first = m_keys[0];
        if (count == 1 || time <= first.time)
        {
            return first.value;
        }
        Keyframe last = m_keys[count - 1];
        if (time >= last.time)
        {
            return last.value;
        }

        // The segment whose left key is the last one at or before `time`.
        int lo = 0;
        int hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (m_keys[mid].time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return Hermite(m_keys[lo], m_keys[hi], time);
    }

    static float Hermite(in Keyframe left, in Keyframe right, float time)
    {
        float a = left.value;
        float b = right.value;
        float oa = left.outTangent;
        float ib = right.inTangent;
        // An infinite tangent is a step: hold the left value until the next key.
        if (float.IsInfinity(oa) || float.IsInfinity(ib))
        {
            return a;
        }
        float d = right.time - left.time;
        float s = (time - left.time) / d;
        float s2 = s * s;
        float s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a
             + (s3 - 2f * s2 + s) * oa * d
             + (s3 - s2) * ib * d
             + (-2f * s3 + 3f * s2) * b;
    }

    /// Index of the key at exactly `time`, or the bitwise complement of where it would be inserted.
    int Search(float time)
    {
        int lo = 0;
        int hi = m_keys.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            float t = m_keys[mid].time;
            if (t == time)
            {
                return mid;
            }
            if (t < time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return ~lo;
    }

    /// A straight line from (t0, v0) to (t1, v1); one key when both times are equal.
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// An S-curve from (t0, v0) to (t1, v1) with flat ends; one key when both times are equal.
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// A flat curve of `value` from `timeStart` to `timeEnd`.
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => Linear(timeStart, value, timeEnd, value);
}
