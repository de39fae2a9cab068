using Vorrel.Engine;

namespace Vorrel;

/// Drives the player's car like a careful player, through the real control path: it presses touch 0 of the
/// input source while the throttle should be held and lets go when the car pitches back steeply or flies nose-up.
public static class Autopilot
{
    /// Nose-up pitch above the ground's slope at which a grounded car eases off (a wheelie).
    public const float WheelieOff = 28f;

    /// Pitch above the ground's slope under which the throttle comes back on after a wheelie.
    public const float WheelieOn = 12f;

    /// Nose-up pitch above the slope below at which a flying car eases off (the throttle lifts the nose).
    public const float AirOff = 8f;

    /// Nose-down pitch below the slope below at which a flying car presses again to lift the nose.
    public const float AirOn = -12f;

    /// Pitch from the ground's slope past which the car counts as upside down.
    public const float OnTheRoof = 100f;

    /// Puts the autopilot in front of the runtime's input source (once); returns it.
    public static AutopilotInput Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.input is AutopilotInput installed)
        {
            return installed;
        }
        var autopilot = new AutopilotInput(runtime.input);
        runtime.input = autopilot;
        return autopilot;
    }

    /// Gives the runtime its own input source back.
    public static void Uninstall(Runtime runtime)
    {
        if (runtime.input is AutopilotInput autopilot)
        {
            runtime.input = autopilot.previous;
        }
    }

    /// The throttle for this frame. Pitches are degrees, nose up positive; slope is the ground's rise under the car.
    public static bool DecideThrottle(bool held, float pitch, float slope, bool grounded, bool stuck)
    {
        if (stuck)
        {
            // Held on the roof, the throttle turns the car over.
            return true;
        }
        float relative = Mathf.DeltaAngle(slope, pitch);
        if (MathF.Abs(relative) > OnTheRoof)
        {
            // Upside down, the throttle keeps turning the car the same way round until it is back on its wheels.
            return true;
        }
        if (grounded)
        {
            return held ? relative < WheelieOff : relative < WheelieOn;
        }
        return held ? relative < AirOff : relative < AirOn;
    }
}
