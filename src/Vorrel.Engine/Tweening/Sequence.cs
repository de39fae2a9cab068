using System.Runtime.InteropServices;

namespace Vorrel.Engine.Tweening;

/// A timeline of tweens and callbacks played as one tween. The sequence owns what it holds: those tweens
/// stop running on their own, and are killed with it. Build it before it starts (its first frame); a
/// tween starts (reads its start value) when the timeline reaches it. Callbacks fire once per loop, going
/// forwards. Sequences default to the Linear ease. The sequence's own delay, time mode and pause state govern
/// what it holds; DOTween.Kill(target) and Kill() on a held tween do not reach inside it.
public sealed class Sequence : Tween
{
    readonly List<SequenceEntry> m_entries = new();
    float m_lastInsertTime;
    /// Timeline time last shown; below 0 before the first pass of a loop.
    float m_lastTime = -1f;
    int m_appliedLoop;

    internal Sequence()
        : base(0f, Ease.Linear)
    {
    }

    /// Adds a tween at the end of the timeline.
    public Sequence Append(Tween tween) => Insert(loopDuration, tween);

    /// Adds a tween starting where the last added tween starts.
    public Sequence Join(Tween tween) => Insert(m_lastInsertTime, tween);

    /// Adds a tween at `atTime` seconds into the timeline.
    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (ReferenceEquals(tween, this))
        {
            throw new InvalidOperationException("A sequence cannot contain itself.");
        }
        if (tween.isOwned)
        {
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        }
        if (tween.isKilled)
        {
            throw new InvalidOperationException("A killed tween cannot be added to a sequence.");
        }
        if (tween.hasStarted)
        {
            throw new InvalidOperationException("A tween that has started cannot be added to a sequence.");
        }
        atTime = Math.Max(0f, atTime);
        tween.AttachTo(this);
        AddEntry(new SequenceEntry { time = atTime, tween = tween });
        m_lastInsertTime = atTime;
        loopDuration = Math.Max(loopDuration, atTime + tween.nestedLength);
        return this;
    }

    /// Lengthens the timeline by `interval` seconds of nothing.
    public Sequence AppendInterval(float interval)
    {
        EnsureEditable();
        loopDuration += Math.Max(0f, interval);
        return this;
    }

    /// Moves everything on the timeline `interval` seconds later.
    public Sequence PrependInterval(float interval)
    {
        EnsureEditable();
        interval = Math.Max(0f, interval);
        Span<SequenceEntry> entries = CollectionsMarshal.AsSpan(m_entries);
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i].time += interval;
        }
        m_lastInsertTime += interval;
        loopDuration += interval;
        return this;
    }

    /// A callback at the current end of the timeline.
    public Sequence AppendCallback(Action callback) => InsertCallback(loopDuration, callback);

    /// A callback at `atTime` seconds into the timeline (which grows to reach it).
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        atTime = Math.Max(0f, atTime);
        AddEntry(new SequenceEntry { time = atTime, callback = callback });
        loopDuration = Math.Max(loopDuration, atTime);
        return this;
    }

    void EnsureEditable()
    {
        if (hasStarted || isKilled)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started or been killed.");
        }
    }

    /// Keeps the timeline sorted by time, and in insertion order among equal times.
    void AddEntry(SequenceEntry entry)
    {
        int at = m_entries.Count;
        while (at > 0 && m_entries[at - 1].time > entry.time)
        {
            at--;
        }
        m_entries.Insert(at, entry);
    }

    private protected override void Startup()
    {
    }

    private protected override void ApplyAt(int loop, float local)
    {
        float time = loopDuration > 0f ? EasedProgress(local) * loopDuration : 0f;
        if (loop != m_appliedLoop)
        {
            m_appliedLoop = loop;
            if (loopType != LoopType.Yoyo)
            {
                RewindEntries();
            }
            ResetCallbacks();
        }
        // Standing still (a yoyo turn) moves nothing and fires nothing.
        if (time > m_lastTime)
        {
            PlayForward(time);
        }
        else if (time < m_lastTime)
        {
            PlayBackward(time);
        }
        m_lastTime = time;
    }

    private protected override void ApplyRewind()
    {
        RewindEntries();
        ResetCallbacks();
        m_appliedLoop = 0;
    }

    void PlayForward(float time)
    {
        Span<SequenceEntry> entries = CollectionsMarshal.AsSpan(m_entries);
        for (int i = 0; i < entries.Length; i++)
        {
            ref SequenceEntry entry = ref entries[i];
            if (entry.time > time)
            {
                break;
            }
            if (entry.tween is not { } tween)
            {
                if (!entry.fired)
                {
                    entry.fired = true;
                    Fire(entry.callback);
                }
            }
            else
            {
                float local = Math.Min(time - entry.time, tween.nestedLength);
                if (!tween.hasStarted || local != tween.nestedLocal)
                {
                    tween.GotoNested(local);
                }
            }
            if (isKilled)
            {
                return;
            }
        }
    }

    void PlayBackward(float time)
    {
        Span<SequenceEntry> entries = CollectionsMarshal.AsSpan(m_entries);
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            Tween? tween = entries[i].tween;
            if (tween is null || !tween.hasStarted)
            {
                continue;
            }
            float local = Math.Clamp(time - entries[i].time, 0f, tween.nestedLength);
            if (local != tween.nestedLocal)
            {
                tween.GotoNested(local);
            }
            if (isKilled)
            {
                return;
            }
        }
    }

    /// Puts every tween that has started back at its start, latest first so the earliest start wins.
    void RewindEntries()
    {
        Span<SequenceEntry> entries = CollectionsMarshal.AsSpan(m_entries);
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            entries[i].tween?.RewindNested();
        }
        m_lastTime = -1f;
    }

    void ResetCallbacks()
    {
        Span<SequenceEntry> entries = CollectionsMarshal.AsSpan(m_entries);
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i].fired = false;
        }
    }

    private protected override void OnKilled()
    {
        foreach (SequenceEntry entry in m_entries)
        {
            entry.tween?.EndQuietly();
        }
    }
}
