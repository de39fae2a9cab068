namespace Vorrel.Engine;

/// Where haptic pulses go: a gamepad's rumble on the desktop.
public interface IHapticsOutput
{
    /// Rumbles at `strength` (0..1) for `seconds`.
    void Pulse(float strength, float seconds);
}
