using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

public sealed partial class Rigidbody2D
{
    /// Force mode: newtons, integrated over the next step. Impulse mode: N·s, velocity changes by impulse / mass at once.
    /// Applied at the centre of mass; only dynamic bodies respond.
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null)
        {
            return;
        }
        AVector2 f = PhysicsUnits.ToAether(force);
        AVector2 at = body.WorldCenter;
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(ref f, ref at);
        }
        else
        {
            body.ApplyForce(ref f, ref at);
        }
    }

    /// A force given in the body's local axes.
    public void AddRelativeForce(Vector2 relativeForce, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is not null)
        {
            AddForce(PhysicsUnits.ToNumerics(body.GetWorldVector(PhysicsUnits.ToAether(relativeForce))), mode);
        }
    }

    /// A force at a world point: off the centre of mass it also turns the body.
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null)
        {
            return;
        }
        AVector2 f = PhysicsUnits.ToAether(force);
        AVector2 at = PhysicsUnits.ToAether(position);
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(ref f, ref at);
        }
        else
        {
            body.ApplyForce(ref f, ref at);
        }
    }

    /// Counter-clockwise positive. Force mode: N·m over the next step. Impulse mode: the angular velocity changes by
    /// torque / inertia radians per second (× Rad2Deg in `angularVelocity`'s degrees).
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (body is null)
        {
            return;
        }
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyAngularImpulse(torque);
        }
        else
        {
            body.ApplyTorque(torque);
        }
    }

    /// Teleports the body to its transform at once (position, or also rotation when given in radians).
    void SyncFromTransform(float? radians = null)
    {
        if (body is null)
        {
            return;
        }
        Transform t = transform;
        Vector3 p = t.position;
        var at = new AVector2(p.X, p.Y);
        float angle = radians ?? PhysicsUnits.AngleOf(t.rotation);
        body.SetTransform(ref at, angle);
        body.Awake = true;
        AfterTeleport(at, angle);
        m_poseVersion = t.poseVersion;
        RecordColliderPoses();
    }

    void AfterTeleport(AVector2 at, float angle)
    {
        m_writtenPosition = at;
        m_writtenAngle = angle;
        // Code that moves a frozen body moves the place it is held at.
        m_frozenPosition = new Vector2(at.X, at.Y);
    }

    /// Before the step: follow code that moved the transform, add scaled gravity, stop frozen axes.
    internal void PreStep()
    {
        var b = body;
        if (b is null)
        {
            return;
        }
        Transform t = transform;
        int version = t.poseVersion;
        if (version != m_poseVersion)
        {
            Vector3 p = t.position;
            var at = new AVector2(p.X, p.Y);
            float angle = PhysicsUnits.AngleOf(t.rotation);
            if (at != m_writtenPosition || MathF.Abs(MathF.IEEERemainder(angle - m_writtenAngle, MathF.Tau)) > 1e-6f)
            {
                // Keep the accumulated angle when only the wrap differs.
                float delta = MathF.IEEERemainder(angle - b.Rotation, MathF.Tau);
                float continuous = b.Rotation + delta;
                b.SetTransform(ref at, continuous);
                b.Awake = true;
                AfterTeleport(at, continuous);
            }
            m_poseVersion = version = t.poseVersion;
        }
        for (int i = 0; i < m_colliders.Count; i++)
        {
            Collider2D c = m_colliders[i];
            // A collider on the body's own object shares its pose: no second walk up the parents.
            Transform ct = c.transform;
            if ((ReferenceEquals(ct, t) ? version : ct.poseVersion) != c.poseVersion)
            {
                c.RefreshPlacement();
            }
        }
        if (m_gravityScale != 1f && m_gravityScale != 0f && b.Awake && m_bodyType == RigidbodyType2D.Dynamic)
        {
            AVector2 g = b.World.Gravity * (m_gravityScale * b.Mass);
            AVector2 at = b.WorldCenter;
            b.ApplyForce(ref g, ref at);
        }
        HoldFrozenAxes(false);
    }

    /// After the step: hold frozen axes, then move the transform to the body.
    internal void PostStep()
    {
        var b = body;
        if (b is null || m_bodyType == RigidbodyType2D.Static)
        {
            return;
        }
        HoldFrozenAxes(true);
        AVector2 at = b.Position;
        float angle = b.Rotation;
        if (at == m_writtenPosition && angle == m_writtenAngle)
        {
            return;
        }
        m_writtenPosition = at;
        m_writtenAngle = angle;
        Transform t = transform;
        float z = t.position.Z;
        t.SetPositionAndRotation(new Vector3(at.X, at.Y, z), PhysicsUnits.RotationOf(angle));
    }

    /// How far the body's centre lies inside its own solid shapes (-1: to be measured again): the fast-body guard
    /// leaves alone a body that moves less than half of it in a step.
    internal float guardReach = -1f;
    internal AVector2 stepStartOrigin;
    internal AVector2 stepStartCenter;
    internal float stepStartAngle;
    internal bool stepStartValid;

    /// Where the body stands as the world steps, for the fast-body guard.
    internal void RecordStepStart()
    {
        var b = body;
        stepStartValid = b is not null;
        if (b is null)
        {
            return;
        }
        stepStartOrigin = b.Position;
        stepStartCenter = b.WorldCenter;
        stepStartAngle = b.Rotation;
    }

    /// After every transform has been written: remember the poses, so later changes mean code moved them.
    internal void RecordPoses()
    {
        m_poseVersion = transform.poseVersion;
        RecordColliderPoses();
    }

    /// After m_poseVersion is the transform's: a collider on the body's own object takes it without a second walk.
    void RecordColliderPoses()
    {
        Transform t = transform;
        for (int i = 0; i < m_colliders.Count; i++)
        {
            Collider2D c = m_colliders[i];
            Transform ct = c.transform;
            c.poseVersion = ReferenceEquals(ct, t) ? m_poseVersion : ct.poseVersion;
        }
    }

    /// Box2D has no per-axis position lock: we zero the axis velocity before the step and put the body back after it.
    void HoldFrozenAxes(bool restorePosition)
    {
        var b = body;
        if (b is null || (m_constraints & RigidbodyConstraints2D.FreezePosition) == 0)
        {
            return;
        }
        AVector2 v = b.LinearVelocity;
        AVector2 p = b.Position;
        bool moved = false;
        if ((m_constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            v.X = 0f;
            if (p.X != m_frozenPosition.X)
            {
                p.X = m_frozenPosition.X;
                moved = true;
            }
        }
        if ((m_constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            v.Y = 0f;
            if (p.Y != m_frozenPosition.Y)
            {
                p.Y = m_frozenPosition.Y;
                moved = true;
            }
        }
        b.LinearVelocity = v;
        if (restorePosition && moved)
        {
            b.SetTransformIgnoreContacts(ref p, b.Rotation);
        }
    }
}
