namespace Vorrel.Engine;

/// Where an engine system runs within a frame.
public enum FramePhase
{
    /// After Update and the routines of the frame (tweens run here).
    AfterUpdate,
    /// After LateUpdate, before the destroy queue.
    AfterLateUpdate,
}
