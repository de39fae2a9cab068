namespace Vorrel.Engine.Tweening;

/// One item on a sequence's timeline: a tween, or a callback that fires once per loop when reached.
internal struct SequenceEntry
{
    public float time;
    public Tween? tween;
    public Action? callback;
    public bool fired;
}
