using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names

/// A tournament opponent: full strength, held back only left of the start and on bridges; each later opponent
/// may run 1 m/s faster, and one leading the player by more than 7.5 m always drives.
public sealed class TournamentAutomatedCarController : AutomatedCarController
{
    /// Lead over the player past which the car always drives.
    public const float AlwaysDriveLead = 7.5f;

    public override void SetAISpecificSettings(CarController player, Transform arrival, int aiRank)
    {
        SetPlayerCar(player, arrival);
        m_aiSpeed = 1f;
        m_aiRank = aiRank;
        SaveMotorNumbers();
        m_maxSpeed += aiRank;
    }

    public override void AutomatedMovement()
    {
        m_isOnBridge = false;
        Vector3 tilt = (m_frontDetection != null ? m_frontDetection : transform).up;
        RaycastHit2D along = Probe(m_frontDetection, new Vector2(-tilt.X, -tilt.Y), LongProbeLength);
        RaycastHit2D down = Probe(m_frontDetection, -Vector2.UnitY, LongProbeLength);
        // Airborne (probe A sees nothing): the last frame's decision stands.
        if (along)
        {
            m_groundDistance = along.distance;
            isMoving = along.distance < m_minGroundDistanceToActivate;
            m_isOnBridge = isMoving && IsBridge(along);
        }
        float z = ((transform.localEulerAngles.Z % 360f) + 360f) % 360f;
        if ((!isMoving || m_isOnBridge) && z >= 50f && z <= 255f)
        {
            m_isOnBridge = down && IsBridge(down);
            isMoving = true;
            m_isOnBack = true;
        }
        else
        {
            m_isOnBack = false;
        }
        if (m_playerTransform != null && m_playerTransform.position.X < transform.position.X - AlwaysDriveLead)
        {
            isMoving = true;
        }
        ShowSmoke(isMoving);
    }

    protected override void DriveOnBack(Rigidbody2D front, float dt)
    {
        m_aiSpeed = 1.5f;
        if (m_isOnBridge)
        {
            rigidBody!.AddTorque(m_carTorque * -20f * dt, ForceMode2D.Impulse);
        }
        rigidBody!.AddForce(Right() * (m_carSpeed * m_aiSpeed * dt), ForceMode2D.Impulse);
    }

    protected override void DrivePaced(float dt)
    {
        m_aiSpeed = transform.position.X > 5f ? 1f : 0.6f;
        float factor = m_isOnBridge ? m_aiSpeed * BridgeFactor : m_aiSpeed;
        rigidBody!.AddForce(Right() * (m_carSpeed * factor * dt), ForceMode2D.Impulse);
    }

    protected override bool LeavesMarks(string contactType) => contactType is not ("Bridge" or "LogBridge");

    private static bool IsBridge(RaycastHit2D hit) => hit.collider!.CompareTag("Bridge") || hit.collider.CompareTag("LogBridge");
}
