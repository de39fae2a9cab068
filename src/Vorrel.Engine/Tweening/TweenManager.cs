namespace Vorrel.Engine.Tweening;

/// Runs the runtime's tweens once per frame after Update and the routines; one per runtime, as a service.
/// A steady frame allocates nothing: tweens sit in one list, killed ones are swept out in place.
public sealed class TweenManager : IFrameSystem
{
    readonly List<Tween> m_tweens = new(64);

    internal static TweenManager current => Runtime.current.GetService<TweenManager>();

    public FramePhase phase => FramePhase.AfterUpdate;

    /// Tweens running on their own (not killed, not owned by a sequence).
    public int activeCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < m_tweens.Count; i++)
            {
                if (m_tweens[i].runsOnItsOwn)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// Tweens held, killed ones not yet swept out included.
    internal int count => m_tweens.Count;

    internal void Add(Tween tween) => m_tweens.Add(tween);

    public void Tick()
    {
        float scaled = Time.deltaTime;
        float real = Time.unscaledDeltaTime;
        // Tweens made during this pass (in callbacks) first move next frame.
        int count = m_tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = m_tweens[i];
            if (!tween.runsOnItsOwn)
            {
                continue;
            }
            try
            {
                tween.Advance(scaled, real);
            }
            catch (Exception e)
            {
                // A getter or setter that throws ends its tween; the others go on.
                Debug.LogException(e);
                tween.EndQuietly();
            }
        }
        Sweep();
    }

    /// Kills the tweens of `target`; returns how many.
    public int Kill(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        int count = m_tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = m_tweens[i];
            if (tween.runsOnItsOwn && ReferenceEquals(tween.target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public int KillAll(bool complete)
    {
        int killed = 0;
        int count = m_tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = m_tweens[i];
            if (tween.runsOnItsOwn)
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// True when a tween of `target` is active and not paused or complete.
    public bool IsTweening(object target)
    {
        for (int i = 0; i < m_tweens.Count; i++)
        {
            Tween tween = m_tweens[i];
            if (tween.runsOnItsOwn && tween.IsPlaying() && ReferenceEquals(tween.target, target))
            {
                return true;
            }
        }
        return false;
    }

    /// Ends at once the tweens whose target is destroyed, as their next frame would, without a callback.
    internal void EndThoseOfDestroyed()
    {
        for (int i = 0; i < m_tweens.Count; i++)
        {
            if (m_tweens[i].runsOnItsOwn && m_tweens[i].TargetGone())
            {
                m_tweens[i].EndQuietly();
            }
        }
        Sweep();
    }

    void Sweep()
    {
        int write = 0;
        int count = m_tweens.Count;
        for (int read = 0; read < count; read++)
        {
            Tween tween = m_tweens[read];
            if (tween.runsOnItsOwn)
            {
                m_tweens[write++] = tween;
            }
            else if (tween.isKilled && !tween.isOwned && tween.recyclable)
            {
                tween.Recycle();
            }
        }
        if (write < count)
        {
            m_tweens.RemoveRange(write, count - write);
        }
    }
}
