namespace Vorrel.Engine.Tweening;

/// How a rotation tween reaches its end angles.
public enum RotateMode
{
    /// The shortest way round: never more than 180° on an axis, the end angles taken modulo 360°.
    Fast,
    /// Exactly from the start angles to the end angles, so 0 → 720 turns twice.
    FastBeyond360,
}
