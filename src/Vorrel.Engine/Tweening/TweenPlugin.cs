namespace Vorrel.Engine.Tweening;

/// The arithmetic a Tweener needs for one value type. Implement it to tween a type the engine does not know.
public abstract class TweenPlugin<T>
{
    /// The value at eased progress `t` from `from` to `to`; `t` may leave [0, 1] (back and elastic eases).
    public abstract T Evaluate(T from, T to, float t);

    /// `value` moved by `by` (relative end values, incremental loops).
    public abstract T Add(T value, T by);

    /// The change that takes `from` to `to`: Add(from, Difference(from, to)) equals `to`.
    public abstract T Difference(T from, T to);

    /// The change `by` applied `times` times in a row.
    public abstract T Repeat(T by, int times);

    /// The end actually tweened to once the start is known (the shortest rotation adjusts it).
    public virtual T ResolveEnd(T from, T to) => to;
}
