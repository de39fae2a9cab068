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

    /// Seconds ahead the autopilot looks at the pitch the car's turn will reach in the air: released, the car
    /// keeps turning, so it lets go before the nose is where it should be.
    public const float AirLookAhead = 0.35f;

    /// The same on the ground, where the tyres soon stop the turn.
    public const float GroundLookAhead = 0.12f;

    /// The throttle for this frame. Pitches are degrees, nose up positive; slope is the ground's rise under the car
    /// (ahead of it in the air, where it will land); spin is the car's turn in degrees per second, nose up positive.
    public static bool DecideThrottle(bool held, float pitch, float slope, bool grounded, bool stuck, float spin = 0f)
    {
        if (stuck)
        {
            // Held on the roof, the throttle turns the car over.
            return true;
        }
        float relative = Mathf.DeltaAngle(slope, pitch);
        if (grounded)
        {
            if (MathF.Abs(relative) > OnTheRoof)
            {
                // On its back, the throttle keeps turning the car the same way round until it is back on its wheels.
                return true;
            }
            float soon = relative + spin * GroundLookAhead;
            return held ? soon < WheelieOff : soon < WheelieOn;
        }
        // In the air the throttle only lifts the nose: press while the nose is heading too low, never to finish a
        // backward turn (past the vertical the car would land on its roof).
        float ahead = Mathf.DeltaAngle(0f, relative + spin * AirLookAhead);
        return held ? ahead < AirOff : ahead < AirOn;
    }
}
