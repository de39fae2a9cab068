using System.Collections;

namespace Vorrel.Engine;

/// A running routine. Yield it from another routine to wait for it to finish.
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait
    {
        None,
        NextFrame,
        ScaledTime,
        RealTime,
        EndOfFrame,
        FixedStep,
        Custom,
        Routine,
    }

    // The nested routines, innermost last; most routines never nest, so the list starts small.
    internal readonly List<IEnumerator> stack = new(2);
    internal Component owner;
    internal Wait wait;
    internal double resumeAt;
    internal int stepFrame;
    internal CustomYieldInstruction? custom;
    internal Coroutine? awaited;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Add(routine);
    }

    /// Started without a handle (`RunCoroutine`): nobody else holds it, so it is reused once it ends.
    internal bool pooled;

    /// A reused one, ready for `routine`.
    internal void Reset(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Clear();
        stack.Add(routine);
        wait = Wait.None;
        resumeAt = 0;
        stepFrame = 0;
        custom = null;
        awaited = null;
        isDone = false;
    }

    /// True once the routine has run to its end or was stopped.
    public bool isDone { get; internal set; }

    internal IEnumerator root => stack[0];
}
