namespace Vorrel.Engine.Tweening;

/// What a looping tween does at the end of each loop.
public enum LoopType
{
    /// Jumps back to the start and plays again.
    Restart,
    /// Plays backwards, then forwards, and so on.
    Yoyo,
    /// Plays again from where the last loop ended, adding the same change each time.
    Incremental,
}
