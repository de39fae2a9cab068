using System.Numerics;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

/// The autopilot's input source: the wrapped source's input, with touch 0 pressed or lifted while a race runs.
public sealed class AutopilotInput : IInputSource
{
    /// Body speed under which a car counts as stalled.
    public const float StallSpeed = 0.5f;

    /// Seconds of flight ahead at which the autopilot reads the ground it will land on.
    public const float LandingLookAhead = 0.3f;

    private bool m_held;

    internal AutopilotInput(IInputSource? previous)
    {
        this.previous = previous;
    }

    /// The source it wraps.
    public IInputSource? previous { get; }

    /// Whether the autopilot pressed the screen this frame.
    public bool throttle => m_held;

    public void Poll(InputState state)
    {
        previous?.Poll(state);
        CarController? car = GameManager.Instance is { } manager && manager.canInput && manager.gameState == GameState.InGame
            ? manager.currentLevel?.vehicle
            : null;
        if (car == null || !car.isActiveAndEnabled)
        {
            m_held = false;
            return;
        }
        m_held = RaceOptions.fullThrottle || Decide(car);
        state.SetPointer(0, m_held, new Vector2(Screen.width * 0.5f, Screen.height * 0.4f));
    }

    private bool Decide(CarController car)
    {
        float pitch = Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z);
        Vector3 p = car.transform.position;
        bool grounded = (car.frontTire?.contactCount ?? 0) != 0 || (car.backTire?.contactCount ?? 0) != 0;
        Vector2 from = new(p.X, p.Y);
        if (!grounded && car.rigidBody != null)
        {
            // In the air, the ground where the car comes down matters, not the ground it has left.
            from += new Vector2(car.rigidBody.velocity.X * LandingLookAhead, 0f);
        }
        RaycastHit2D hit = Physics2D.Raycast(from, -Vector2.UnitY, 30f, ApplicationManager.config.game.groundLayerMask);
        float slope = hit ? MathF.Atan2(-hit.normal.X, hit.normal.Y) * Mathf.Rad2Deg : 0f;
        float spin = car.rigidBody?.angularVelocity ?? 0f;
        if (car.rigidBody != null && car.rigidBody.velocity.LengthSquared() < StallSpeed * StallSpeed)
        {
            // Standing still on a rock or a log, or hung on one with the wheels free, the ground under the body
            // says nothing of where the wheels are: a player would just press.
            return true;
        }
        return Autopilot.DecideThrottle(m_held, pitch, slope, grounded, car.timeStartStay != -1f, spin);
    }
}
