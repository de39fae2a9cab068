namespace Vorrel.Engine.Tweening;

public abstract partial class Tween
{
    /// Seconds played after the delay, over all loops.
    float m_position;
    /// Seconds into the current loop, before yoyo mirroring.
    float m_loopPosition;
    int m_completedLoops;
    /// Where the owning sequence last put this tween, in its own time including the delay.
    float m_nestedLocal = -1f;

    void ResetTimeline()
    {
        m_position = 0f;
        m_loopPosition = 0f;
        m_completedLoops = 0;
        m_nestedLocal = -1f;
    }

    /// Seconds this tween fills in a sequence: delay plus all loops.
    internal float nestedLength => m_delay + m_duration * Math.Max(1, m_loops);

    internal float nestedLocal => m_nestedLocal;

    /// One frame of a tween that runs on its own.
    internal void Advance(float scaledDelta, float realDelta)
    {
        if (!m_playing || m_complete || m_killed)
        {
            return;
        }
        if (TargetGone())
        {
            EndQuietly();
            return;
        }
        float dt = m_ignoreTimeScale ? realDelta : scaledDelta;
        if (m_delayElapsed < m_delay)
        {
            m_delayElapsed += dt;
            if (m_delayElapsed < m_delay)
            {
                return;
            }
            dt = m_delayElapsed - m_delay;
            m_delayElapsed = m_delay;
        }
        if (!m_started)
        {
            Start();
            if (m_killed)
            {
                return;
            }
        }
        else if (dt <= 0f)
        {
            // Frozen (time scale 0): nothing moves, nothing fires.
            return;
        }
        GotoPosition(m_position + dt);
        if (m_complete && m_autoKill && !m_killed)
        {
            Kill();
        }
    }

    void Start()
    {
        m_started = true;
        Startup();
        Fire(m_onStart);
    }

    void CompleteCore()
    {
        m_delayElapsed = m_delay;
        if (!m_started)
        {
            Start();
            if (m_killed)
            {
                return;
            }
        }
        GotoPosition(float.PositiveInfinity);
    }

    /// Back to before the first loop, showing the start values if the tween had started.
    internal void Rewind()
    {
        m_delayElapsed = 0f;
        m_complete = false;
        m_position = 0f;
        m_loopPosition = 0f;
        m_completedLoops = 0;
        if (m_started)
        {
            ApplyRewind();
        }
    }

    /// Back to the start inside a rewinding sequence.
    internal void RewindNested()
    {
        Rewind();
        m_nestedLocal = 0f;
    }

    /// Puts an owned tween at `local` seconds of its own time (delay included); a sequence calls it.
    internal void GotoNested(float local)
    {
        if (m_killed)
        {
            return;
        }
        if (TargetGone())
        {
            EndQuietly();
            return;
        }
        if (!m_started)
        {
            if (local < m_delay)
            {
                return;
            }
            Start();
            if (m_killed)
            {
                return;
            }
        }
        m_nestedLocal = local;
        m_delayElapsed = Math.Min(local, m_delay);
        GotoPosition(local - m_delay);
    }

    /// Moves to `position` seconds after the delay, clamped to the whole length, finishing every loop it
    /// passes on the way so that loop ends, yoyo turns and sequence callbacks are never skipped.
    void GotoPosition(float position)
    {
        bool finite = m_loops >= 0;
        position = Math.Max(0f, position);
        int loop;
        float inLoop;
        bool reachesEnd;
        if (m_duration <= 0f)
        {
            // A tween of no length is done as soon as it plays, whatever its loops.
            position = 0f;
            loop = 0;
            inLoop = 0f;
            reachesEnd = true;
        }
        else
        {
            float total = finite ? m_duration * m_loops : float.PositiveInfinity;
            reachesEnd = position >= total;
            if (reachesEnd)
            {
                position = total;
                loop = m_loops - 1;
                inLoop = m_duration;
            }
            else
            {
                loop = (int)(position / m_duration);
                inLoop = Math.Clamp(position - loop * m_duration, 0f, m_duration);
            }
        }
        m_position = position;

        if (loop < m_completedLoops)
        {
            // Moved back (only inside a sequence going backwards or round again).
            m_completedLoops = loop;
        }
        while (m_completedLoops < loop)
        {
            ApplyLoop(m_completedLoops, m_duration);
            if (MovedElsewhere(position))
            {
                return;
            }
            m_completedLoops++;
            Fire(m_onStepComplete);
            if (MovedElsewhere(position))
            {
                return;
            }
        }
        m_loopPosition = inLoop;
        ApplyLoop(loop, inLoop);
        if (MovedElsewhere(position))
        {
            return;
        }
        // Complete before the callbacks, so that one calling Complete() finds nothing left to do.
        bool completesNow = reachesEnd && !m_complete;
        m_complete = reachesEnd;
        Fire(m_onUpdate);
        if (!completesNow || MovedElsewhere(position))
        {
            return;
        }
        Fire(m_onStepComplete);
        if (!MovedElsewhere(position))
        {
            Fire(m_onComplete);
        }
    }

    /// A callback killed, completed or restarted the tween: what it did stands.
    bool MovedElsewhere(float position) => m_killed || m_position != position;

    void ApplyLoop(int loop, float inLoop)
    {
        bool backwards = m_loopType == LoopType.Yoyo && (loop & 1) == 1;
        ApplyAt(loop, backwards ? m_duration - inLoop : inLoop);
    }

    internal void AttachTo(Sequence owner)
    {
        if (m_loops < 0)
        {
            // A sequence needs a length for each of its tweens.
            Debug.LogWarning("An endless tween cannot play inside a sequence: it plays once.");
            m_loops = 1;
        }
        m_owner = owner;
    }

    internal bool isKilled => m_killed;
}
