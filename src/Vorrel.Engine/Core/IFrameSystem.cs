namespace Vorrel.Engine;

/// An engine system ticked once per frame at its phase.
public interface IFrameSystem
{
    FramePhase phase { get; }

    void Tick();
}
