namespace Vorrel.Engine.Tweening;

/// A timed change run by the runtime's TweenManager after each frame's updates: a delay, then loops of
/// `Duration(false)` seconds with an ease, in scaled time unless `SetUpdate(true)`. Tweeners animate one
/// value; sequences arrange other tweens on a timeline they own. Callbacks fire in this order: OnStart
/// (once, after the delay), OnUpdate (each step), OnStepComplete (each loop), OnComplete, OnKill.
/// A tween whose target engine object is destroyed ends quietly: no callback fires after that.
/// Settings are extension methods (TweenSettingsExtensions) so that they chain and keep the type.
public abstract partial class Tween
{
    float m_delay;
    float m_delayElapsed;
    float m_duration;
    int m_loops = 1;
    LoopType m_loopType;
    Ease m_ease;
    float m_easeOvershoot = float.NaN;
    float m_easePeriod;
    AnimationCurve? m_easeCurve;
    bool m_autoKill = true;
    bool m_ignoreTimeScale;
    bool m_relative;
    bool m_playing = true;
    bool m_started;
    bool m_complete;
    bool m_killed;
    object? m_target;
    EngineObject? m_engineTarget;
    Sequence? m_owner;
    Action? m_onStart;
    Action? m_onUpdate;
    Action? m_onStepComplete;
    Action? m_onComplete;
    Action? m_onKill;
    bool m_recyclable;

    private protected Tween(float duration, Ease ease)
    {
        m_duration = Math.Max(0f, duration);
        m_ease = ease;
        TweenManager.current.Add(this);
    }

    /// A tween made to wait in a pool, ended already and run by no manager.
    private protected Tween()
    {
        m_killed = true;
        m_playing = false;
    }

    /// Back to the state a new tween has, and running again (a recycled tween taken for a new use).
    private protected void Reinit(float duration, Ease ease)
    {
        m_delay = 0f;
        m_delayElapsed = 0f;
        m_duration = Math.Max(0f, duration);
        m_loops = 1;
        m_loopType = default;
        m_ease = ease;
        m_easeOvershoot = float.NaN;
        m_easePeriod = 0f;
        m_easeCurve = null;
        m_autoKill = true;
        m_ignoreTimeScale = false;
        m_relative = false;
        m_playing = true;
        m_started = false;
        m_complete = false;
        m_killed = false;
        m_target = null;
        m_engineTarget = null;
        m_owner = null;
        m_onStart = m_onUpdate = m_onStepComplete = m_onComplete = m_onKill = null;
        m_recyclable = false;
        ResetTimeline();
        TweenManager.current.Add(this);
    }

    /// Whether the engine may reuse this object once the tween has ended (`SetRecyclable`).
    internal bool recyclable => m_recyclable;

    internal void SetRecyclableCore(bool recyclable) => m_recyclable = recyclable;

    /// Gives the ended tween back for reuse; only a recyclable kind does anything.
    internal virtual void Recycle()
    {
    }

    /// Drops what the ended tween holds, so a recycled one keeps nothing alive.
    private protected void ReleaseReferences()
    {
        m_target = null;
        m_engineTarget = null;
        m_easeCurve = null;
        m_onStart = m_onUpdate = m_onStepComplete = m_onComplete = m_onKill = null;
    }

    /// The object this tween animates, used by DOTween.Kill(target) and to end quietly once it is destroyed.
    public object? target => m_target;

    /// True until the tween is killed (also for a tween owned by a live sequence).
    public bool IsActive() => !m_killed;

    /// True while the tween runs: active, not paused, not complete.
    public bool IsPlaying() => !m_killed && m_playing && !m_complete;

    public bool IsComplete() => m_complete;

    /// True once the delay has passed and the start values were taken.
    public bool hasStarted => m_started;

    /// Seconds of one loop, or of all loops (infinite when endless).
    public float Duration(bool includeLoops = true)
        => !includeLoops ? m_duration : m_loops < 0 ? float.PositiveInfinity : m_duration * m_loops;

    public float Delay() => m_delay;

    /// Loops to play; -1 means endless.
    public int Loops() => m_loops;

    public int CompletedLoops() => m_completedLoops;

    /// Seconds played after the delay, over all loops or within the current one.
    public float Elapsed(bool includeLoops = true) => includeLoops ? m_position : m_loopPosition;

    /// Progress in [0, 1] over all loops (the current loop when endless), or within the current loop.
    public float ElapsedPercentage(bool includeLoops = true)
    {
        if (m_complete)
        {
            return 1f;
        }
        if (includeLoops && m_loops >= 0)
        {
            float total = m_duration * m_loops;
            return total > 0f ? m_position / total : 0f;
        }
        return m_duration > 0f ? m_loopPosition / m_duration : 0f;
    }

    /// Stops the tween for good. With `complete`, it first jumps to its end (firing OnComplete).
    /// A tween owned by a sequence is killed with its sequence only.
    public void Kill(bool complete = false)
    {
        if (m_killed || m_owner is not null)
        {
            return;
        }
        if (TargetGone())
        {
            EndQuietly();
            return;
        }
        if (complete && m_loops >= 0 && !m_complete)
        {
            CompleteCore();
            if (m_killed)
            {
                return;
            }
        }
        m_killed = true;
        m_playing = false;
        OnKilled();
        Fire(m_onKill);
    }

    /// Jumps to the end now, firing OnComplete (and killing the tween when auto-kill is on). Does nothing
    /// for endless loops or a tween owned by a sequence.
    public void Complete()
    {
        if (m_killed || m_owner is not null || m_loops < 0 || m_complete)
        {
            return;
        }
        if (TargetGone())
        {
            EndQuietly();
            return;
        }
        CompleteCore();
        if (m_autoKill)
        {
            Kill();
        }
    }

    /// Back to the start (before the delay, unless `includeDelay` is false) and playing.
    public void Restart(bool includeDelay = true)
    {
        if (m_killed || m_owner is not null)
        {
            return;
        }
        Rewind();
        m_delayElapsed = includeDelay ? 0f : m_delay;
        m_playing = true;
    }

    internal void PauseCore() => m_playing = false;

    internal void PlayCore()
    {
        if (!m_killed)
        {
            m_playing = true;
        }
    }

    internal void SetDelayCore(float delay) => m_delay = Math.Max(0f, delay);

    internal void SetLoopsCore(int loops, LoopType type)
    {
        m_loops = loops < 0 ? -1 : Math.Max(1, loops);
        m_loopType = type;
    }

    internal void SetEaseCore(Ease ease, float overshootOrAmplitude, float period)
    {
        m_ease = ease;
        m_easeOvershoot = overshootOrAmplitude;
        m_easePeriod = period;
        m_easeCurve = null;
    }

    internal void SetEaseCore(AnimationCurve curve) => m_easeCurve = curve ?? throw new ArgumentNullException(nameof(curve));

    internal void SetUpdateCore(bool ignoreTimeScale) => m_ignoreTimeScale = ignoreTimeScale;

    internal void SetAutoKillCore(bool autoKill) => m_autoKill = autoKill;

    internal void SetRelativeCore(bool relative) => m_relative = relative;

    internal void SetTargetCore(object? target)
    {
        m_target = target;
        m_engineTarget = target as EngineObject;
    }

    internal void AddOnStart(Action action) => m_onStart += action;
    internal void AddOnUpdate(Action action) => m_onUpdate += action;
    internal void AddOnStepComplete(Action action) => m_onStepComplete += action;
    internal void AddOnComplete(Action action) => m_onComplete += action;
    internal void AddOnKill(Action action) => m_onKill += action;

    private protected bool isRelative => m_relative;

    private protected LoopType loopType => m_loopType;

    /// Seconds of one loop; a sequence grows it as tweens are added.
    private protected float loopDuration
    {
        get => m_duration;
        set => m_duration = value;
    }

    /// Not killed and not owned by a sequence: the manager runs it.
    internal bool runsOnItsOwn => !m_killed && m_owner is null;

    internal bool isOwned => m_owner is not null;

    internal bool ignoresTimeScale => m_ignoreTimeScale;

    internal bool TargetGone() => m_engineTarget is not null && m_engineTarget.isDestroyed;

    /// Ends without a single callback (destroyed target, failing setter, owning sequence killed).
    internal void EndQuietly()
    {
        if (m_killed)
        {
            return;
        }
        m_killed = true;
        m_playing = false;
        OnKilled();
    }

    /// Takes the start values once the delay has passed.
    private protected abstract void Startup();

    /// Shows the tween at `local` seconds into loop `loop` (already mirrored for yoyo loops).
    private protected abstract void ApplyAt(int loop, float local);

    /// Shows the start of the first loop (Restart, and a sequence going round again).
    private protected virtual void ApplyRewind() => ApplyAt(0, 0f);

    private protected virtual void OnKilled()
    {
    }

    /// Eased progress in one loop, from 0 to 1 (beyond for back and elastic eases).
    private protected float EasedProgress(float local)
    {
        float t = m_duration > 0f ? local / m_duration : 1f;
        if (m_easeCurve is { } curve)
        {
            // The curve's keys span its own time: the tween runs from time 0 to the last key.
            int count = curve.length;
            return count == 0 ? 0f : curve.Evaluate(t * curve[count - 1].time);
        }
        return EaseFunctions.Evaluate(m_ease, t, m_easeOvershoot, m_easePeriod);
    }

    private protected static void Fire(Action? callback)
    {
        if (callback is null)
        {
            return;
        }
        // A failing callback is logged and the tween goes on.
        Diagnostics.AllocationSites? sites = Diagnostics.AllocationSites.active;
        long start = sites?.Begin() ?? 0;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        sites?.End(start, callback, "tween callback");
    }
}
