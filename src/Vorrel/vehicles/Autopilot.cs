using Vorrel.Engine;

namespace Vorrel;

/// Drives the player's car like a careful player for tests and demos: holds the throttle, eases off when the
/// car pitches back steeply or flies nose-up.
public sealed class Autopilot : Component
{
    /// The car driven.
    public CarController? car;

    /// Whether the autopilot holds the throttle this frame.
    public bool throttle { get; private set; }

    /// Decides the throttle for this frame from the car's pitch and contacts.
    public bool DecideThrottle()
    {
        // TODO(race): slice C — pitch-back and nose-up rules; feed the decision through the input source.
        return false;
    }

    protected override void Update()
    {
        throttle = DecideThrottle();
    }
}
