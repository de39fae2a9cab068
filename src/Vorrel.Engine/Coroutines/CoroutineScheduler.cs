/*
 * Steps enumerators through a frame's phases and parks each one until what it last yielded is
 * satisfied. Start runs the first step at once, and ResumeFrame, ResumeFixed and ResumeEndOfFrame
 * later pick the routines whose wait has ended and hand them to Advance, which calls SetWait to
 * record the next wait. Finish only marks a routine as done; its entry stays in m_routines until
 * Compact, so the index loops survive routines that stop themselves or others.
 */
using System.Collections;

namespace Vorrel.Engine;

/// Runs routines: advances each one at the phase its current wait belongs to.
internal sealed class CoroutineScheduler
{
    readonly Runtime m_runtime;
    readonly List<Coroutine> m_routines = new(64);
    readonly Stack<Coroutine> m_free = new(16);
    int m_fixedStepIndex;
    bool m_needsCompaction;

    public CoroutineScheduler(Runtime runtime) => m_runtime = runtime;

    /// <summary>
    /// Includes finished routines that Compact has not yet removed.
    /// </summary>
    public int count => m_routines.Count;

    public Coroutine Start(Component owner, IEnumerator routine, bool pooled = false)
    {
        Coroutine coroutine;
        if (pooled && m_free.Count > 0)
        {
            coroutine = m_free.Pop();
            coroutine.Reset(owner, routine);
        }
        else
        {
            coroutine = new Coroutine(owner, routine);
        }
        coroutine.pooled = pooled;
        // A refused routine comes back already done, so another routine awaiting it is not held
        // up. It enters neither m_routines nor routineCount.
        if (!owner.gameObject.activeInHierarchy || owner.isDestroyed)
        {
            Debug.LogWarning($"Routine not started: '{owner.gameObject.name}' is inactive.");
            coroutine.isDone = true;
            return coroutine;
        }
        // Listed and counted before the first step, because that step may run to the end and
        // Finish then lowers routineCount.
        m_routines.Add(coroutine);
        owner.routineCount++;
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine routine) => Finish(routine);

    public void Stop(Component owner, IEnumerator routine)
    {
        for (int i = 0; i < m_routines.Count; i++)
        {
            Coroutine c = m_routines[i];
            // isDone must be tested before root, since Finish empties the stack that root indexes.
            // Only the outermost enumerator matches, not one nested inside it.
            if (!c.isDone && ReferenceEquals(c.owner, owner) && ReferenceEquals(c.root, routine))
            {
                Finish(c);
            }
        }
    }

    public void StopAll(Component owner)
    {
        if (owner.routineCount == 0)
        {
            return;
        }
        for (int i = 0; i < m_routines.Count; i++)
        {
            Coroutine c = m_routines[i];
            if (!c.isDone && ReferenceEquals(c.owner, owner))
            {
                Finish(c);
            }
        }
    }

    /// <summary>
    /// The isDone guard makes repeated stops harmless: routineCount drops once per started routine.
    /// </summary>
    void Finish(Coroutine routine)
    {
        if (routine.isDone)
        {
            return;
        }
        routine.isDone = true;
        routine.owner.routineCount--;
        routine.stack.Clear();
        routine.custom = null;
        routine.awaited = null;
        m_needsCompaction = true;
    }

    /// The Update-phase waits: next frame, scaled and real seconds, custom waits, other routines.
    public void ResumeFrame()
    {
        int frame = m_runtime.clock.frameCount;
        double time = m_runtime.clock.time;
        double realTime = m_runtime.clock.unscaledTime;
        // Taken before the loop, so routines started during this pass, which have already run
        // their first step, are not visited.
        int count = m_routines.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine c = m_routines[i];
            // A routine steps here only if it has not advanced under this frame number: one that
            // yields null in frame 10 is skipped while the count is 10 and resumes at 11. Even a
            // zero-second wait therefore lasts until another frame.
            if (c.isDone || c.stepFrame == frame)
            {
                continue;
            }
            bool ready = c.wait switch
            {
                Coroutine.Wait.NextFrame => true,
                Coroutine.Wait.ScaledTime => time >= c.resumeAt,
                Coroutine.Wait.RealTime => realTime >= c.resumeAt,
                Coroutine.Wait.Custom => !KeepWaiting(c),
                Coroutine.Wait.Routine => c.awaited is null || c.awaited.isDone,
                _ => false,
            };
            if (ready)
            {
                Advance(c);
            }
        }
        Compact();
    }

    public void ResumeFixed()
    {
        m_fixedStepIndex++;
        int count = m_routines.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine c = m_routines[i];
            // resumeAt holds a step index here, not a time: a routine that yields after step 5
            // stores 5, and the next call raises the index to 6, so 5 < 6 resumes it.
            if (!c.isDone && c.wait == Coroutine.Wait.FixedStep && c.resumeAt < m_fixedStepIndex)
            {
                Advance(c);
            }
        }
    }

    public void ResumeEndOfFrame()
    {
        int count = m_routines.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine c = m_routines[i];
            // stepFrame is not checked, so a routine advanced earlier in this frame can still
            // resume here.
            if (!c.isDone && c.wait == Coroutine.Wait.EndOfFrame)
            {
                Advance(c);
            }
        }
        Compact();
    }

    /// <summary>
    /// A throwing condition is logged and counts as a finished wait, so the routine resumes.
    /// </summary>
    static bool KeepWaiting(Coroutine c)
    {
        try
        {
            return c.custom is not null && c.custom.keepWaiting;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return false;
        }
    }

    /// Runs the routine up to its next yield and records what it waits for.
    void Advance(Coroutine c)
    {
        c.stepFrame = m_runtime.clock.frameCount;
        while (!c.isDone)
        {
            IEnumerator top = c.stack[^1];
            bool more;
            // Kept in a local so that Begin and End reach the same recorder even if the step
            // changes the active one.
            Diagnostics.AllocationSites? sites = Diagnostics.AllocationSites.active;
            long start = sites?.Begin() ?? 0;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested routine ends the whole stack; the outer enumerators do
                // not get to handle it.
                Debug.LogException(e);
                Finish(c);
                sites?.End(start, top.GetType(), "MoveNext");
                return;
            }
            sites?.End(start, top.GetType(), "MoveNext");
            // The step may have stopped its own routine, leaving the stack empty; popping it below
            // would then throw.
            if (c.isDone)
            {
                return;
            }
            if (!more)
            {
                // When a nested routine ends, its parent continues in this same call, without
                // waiting a frame.
                c.stack.RemoveAt(c.stack.Count - 1);
                if (c.stack.Count == 0)
                {
                    Finish(c);
                    return;
                }
                continue;
            }
            if (SetWait(c, top.Current))
            {
                return;
            }
        }
    }

    /// Returns false when the yielded value is a nested routine to run at once.
    bool SetWait(Coroutine c, object? yielded)
    {
        c.custom = null;
        c.awaited = null;
        switch (yielded)
        {
            case null:
                c.wait = Coroutine.Wait.NextFrame;
                return true;
            case WaitForSeconds w:
                c.wait = Coroutine.Wait.ScaledTime;
                // The duration is read once, at the yield: at time 12 with 1.5 seconds, the
                // routine becomes ready at 13.5, and changing the instance later does not move
                // that.
                c.resumeAt = m_runtime.clock.time + w.seconds;
                return true;
            case WaitForSecondsRealtime r:
                c.wait = Coroutine.Wait.RealTime;
                c.resumeAt = m_runtime.clock.unscaledTime + r.waitTime;
                return true;
            case WaitForEndOfFrame:
                c.wait = Coroutine.Wait.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                c.wait = Coroutine.Wait.FixedStep;
                c.resumeAt = m_fixedStepIndex;
                return true;
            case CustomYieldInstruction custom:
                c.wait = Coroutine.Wait.Custom;
                c.custom = custom;
                return true;
            case Coroutine other:
                c.wait = Coroutine.Wait.Routine;
                c.awaited = other;
                return true;
            case IEnumerator nested:
                c.stack.Add(nested);
                return false;
            default:
                // Any unrecognised value, such as a boxed number, waits one frame like null.
                c.wait = Coroutine.Wait.NextFrame;
                return true;
        }
    }

    /// <summary>
    /// Slides live routines down in place, keeping their order: with A, finished B and C, C moves
    /// to index 1 and the last slot is cut. Pooled routines become reusable only here, as they
    /// leave the list; reusing one earlier would leave it listed twice and stepped through both
    /// entries.
    /// </summary>
    void Compact()
    {
        if (!m_needsCompaction)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < m_routines.Count; read++)
        {
            Coroutine c = m_routines[read];
            if (!c.isDone)
            {
                m_routines[write++] = c;
            }
            else if (c.pooled)
            {
                c.stack.Clear();
                m_free.Push(c);
            }
        }
        m_routines.RemoveRange(write, m_routines.Count - write);
        m_needsCompaction = false;
    }

    /// <summary>
    /// Pooled routines are dropped here rather than returned to m_free.
    /// </summary>
    public void Clear()
    {
        foreach (Coroutine c in m_routines)
        {
            Finish(c);
        }
        m_routines.Clear();
    }
}
