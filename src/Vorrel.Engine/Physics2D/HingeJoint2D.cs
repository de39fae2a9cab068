using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// A pin between two bodies, optionally limited to an arc and driven by a motor.
/// The joint angle is the connected body's rotation minus this body's, relative to the angle when the joint
/// was made, in degrees; limits apply to it.
public sealed class HingeJoint2D : Joint2D
{
    bool m_useLimits;
    JointAngleLimits2D m_limits;
    bool m_useMotor;
    JointMotor2D m_motor = new(0f, 10000f);

    public bool useLimits
    {
        get => m_useLimits;
        set
        {
            m_useLimits = value;
            ApplySettings();
        }
    }

    public JointAngleLimits2D limits
    {
        get => m_limits;
        set
        {
            m_limits = value;
            ApplySettings();
        }
    }

    public bool useMotor
    {
        get => m_useMotor;
        set
        {
            m_useMotor = value;
            ApplySettings();
        }
    }

    public JointMotor2D motor
    {
        get => m_motor;
        set
        {
            m_motor = value;
            ApplySettings();
        }
    }

    RevoluteJoint? revolute => aetherJoint as RevoluteJoint;

    /// Degrees, relative to the angle at creation.
    public float jointAngle => revolute is { } j ? j.JointAngle * PhysicsUnits.RadToDeg : 0f;

    /// Degrees per second.
    public float jointSpeed => revolute is { } j ? j.JointSpeed * PhysicsUnits.RadToDeg : 0f;

    /// The bodies' relative angle when the joint was made, degrees.
    public float referenceAngle => revolute is { } j ? j.ReferenceAngle * PhysicsUnits.RadToDeg : 0f;

    internal override Joint CreateJoint(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        var joint = new RevoluteJoint(own, other, ownAnchor, otherAnchor, true);
        return joint;
    }

    internal override void ApplySettings()
    {
        if (revolute is not { } j)
        {
            return;
        }
        float lo = MathF.Min(m_limits.min, m_limits.max) * PhysicsUnits.DegToRad;
        float hi = MathF.Max(m_limits.min, m_limits.max) * PhysicsUnits.DegToRad;
        j.SetLimits(lo, hi);
        j.LimitEnabled = m_useLimits;
        j.MotorSpeed = m_motor.motorSpeed * PhysicsUnits.DegToRad;
        j.MaxMotorTorque = m_motor.maxMotorTorque;
        j.MotorEnabled = m_useMotor;
        j.BodyA.Awake = true;
        j.BodyB.Awake = true;
    }
}
