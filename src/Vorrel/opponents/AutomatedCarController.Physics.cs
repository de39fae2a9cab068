using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names

public partial class AutomatedCarController
{
    /// Torque that turns a car on its back over onto its wheels.
    public const float RightingTorque = 480f;

    /// Push left on a bridge: planks take a slow crossing.
    public const float BridgeFactor = 0.2f;

    protected override void FixedUpdate()
    {
        if (rigidBody == null || m_frontTire?.rigidBody is not { } front || m_backTire?.rigidBody is not { } back)
        {
            return;
        }
        float dt = Time.fixedDeltaTime;
        if (timeStartStay != -1f)
        {
            if (timeStay > UnstickSeconds)
            {
                PutBackOnWheels();
                return;
            }
            if (isMoving)
            {
                rigidBody.AddTorque(m_carTorque * -8f * dt, ForceMode2D.Impulse);
            }
            return;
        }
        backTireGrounded = m_backTire.contactCount != 0;
        frontTireGrounded = m_frontTire.contactCount != 0;
        bool grounded = backTireGrounded || frontTireGrounded;
        if (grounded && isMoving)
        {
            if (m_isOnBack)
            {
                DriveOnBack(front, dt);
            }
            else
            {
                DrivePaced(dt);
            }
            float aiSpeed = m_aiSpeed;
            SpinCapped(front, -m_frontSpeed * aiSpeed * dt, aiSpeed);
            SpinCapped(back, -m_backSpeed * aiSpeed * dt, aiSpeed);
            Vector2 v = rigidBody.velocity;
            rigidBody.velocity = new Vector2(Math.Clamp(v.X, -m_maxSpeed, m_maxSpeed * aiSpeed), v.Y);
        }
        else if (isMoving)
        {
            // In the air: nose down.
            rigidBody.AddTorque(-m_carTorque * dt, ForceMode2D.Impulse);
        }
        else if (!grounded)
        {
            front.angularVelocity /= 1.5f;
            back.angularVelocity /= 1.5f;
        }
        bool emit = isMoving && backTireGrounded && LeavesMarks(m_backTire.contactType);
        for (int i = 0; i < m_currentTrails.Count; i++)
        {
            m_currentTrails[i].Emit(emit);
        }
    }

    /// Seconds on its roof after which an opponent the righting torque could not turn over is set back on its
    /// wheels where it lies: wedged in a dip, it would otherwise never finish.
    public const float UnstickSeconds = 6f;

    /// Upright on the ground under the car, still, the stuck timer cleared.
    public void PutBackOnWheels() => SetDownAt(0f);

    /// Upright and still on the first dry, level ground at least `ahead` metres in front of the car (within 40 m);
    /// where it finds none the car is set upright where it is.
    public void SetDownAt(float ahead)
    {
        Vector3 p = transform.position;
        int water = LayerMask.NameToLayer("Water");
        int mask = water >= 0 ? m_drivableLayers | (1 << water) : m_drivableLayers;
        for (float d = ahead; d <= ahead + 40f; d += 2f)
        {
            RaycastHit2D hit = Physics2D.Raycast(new Vector2(p.X + d, p.Y + 20f), -Vector2.UnitY, 80f, mask);
            // Dry and level enough to stand on: not water, not the face of a bank.
            if (hit && !hit.collider!.CompareTag("Water") && hit.normal.Y > 0.8f)
            {
                Vector3 normal = new(hit.normal.X, hit.normal.Y, 0f);
                transform.SetPositionAndRotation(new Vector3(hit.point.X, hit.point.Y, p.Z) + normal * 1.3f,
                    Mathq.FromToRotation(Vector3.UnitY, normal));
                break;
            }
            if (ahead == 0f)
            {
                transform.rotation = Quaternion.Identity;
                break;
            }
        }
        SetCarKinematic();
        if (ahead > 0f)
        {
            rescues++;
        }
        timeStartStay = -1f;
        timeStay = -1f;
        m_progressX = transform.position.X;
        m_progressTime = Time.time;
    }

    /// On its back: a turn over onto the wheels and a push at the front tyre.
    protected virtual void DriveOnBack(Rigidbody2D front, float dt)
    {
        rigidBody!.AddTorque(RightingTorque * dt, ForceMode2D.Impulse);
        front.AddForce(Right() * (m_carSpeed * dt), ForceMode2D.Impulse);
    }

    /// On its wheels: the push at the pace the race calls for.
    protected virtual void DrivePaced(float dt)
    {
        float x = transform.position.X;
        float p = m_playerTransform != null ? m_playerTransform.position.X : x;
        float a = m_arrival != null ? m_arrival.position.X : float.MaxValue;
        m_aiSpeed = PaceFactor(x, p, a, m_aiRank, out bool crawl);
        float factor = m_isOnBridge && !crawl ? m_aiSpeed * BridgeFactor : m_aiSpeed;
        rigidBody!.AddForce(Right() * (m_carSpeed * factor * dt), ForceMode2D.Impulse);
    }

    /// Whether the back tyre marks the surface it rolls on (planks take no marks).
    protected virtual bool LeavesMarks(string contactType) => contactType != "Bridge";

    private void SpinCapped(Rigidbody2D tyre, float torque, float aiSpeed)
    {
        tyre.AddTorque(torque, ForceMode2D.Impulse);
        float cap = m_maxAngularVelocity * aiSpeed;
        tyre.angularVelocity = Math.Clamp(tyre.angularVelocity, -cap, cap);
    }
}
