using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// A wheel on a sprung axis: the connected body (the wheel) slides along the suspension axis of this body
/// (the chassis) against a spring, and turns freely unless the motor drives it. The axis is the suspension
/// angle in world space when the joint is made, and turns with the chassis afterwards.
public sealed class WheelJoint2D : Joint2D
{
    JointSuspension2D m_suspension = new(0.7f, 2f, 90f);
    bool m_useMotor;
    JointMotor2D m_motor = new(0f, 10000f);

    public JointSuspension2D suspension
    {
        get => m_suspension;
        set
        {
            bool axisChanged = value.angle != m_suspension.angle;
            m_suspension = value;
            if (axisChanged && wheel is { } j)
            {
                float a = value.angle * PhysicsUnits.DegToRad;
                j.Axis = new AVector2(MathF.Cos(a), MathF.Sin(a));
            }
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

    WheelJoint? wheel => aetherJoint as WheelJoint;

    /// How far the wheel sits along the axis from its rest point, metres.
    public float jointTranslation => wheel is { } j ? j.JointTranslation : 0f;

    /// Degrees per second of the wheel relative to the chassis.
    public float jointSpeed => wheel is { } j ? j.JointSpeed * PhysicsUnits.RadToDeg : 0f;

    internal override Joint CreateJoint(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        float a = m_suspension.angle * PhysicsUnits.DegToRad;
        var joint = new WheelJoint(own, other, otherAnchor, new AVector2(MathF.Cos(a), MathF.Sin(a)), true)
        {
            LocalAnchorA = own.GetLocalPoint(ownAnchor),
            LocalAnchorB = other.GetLocalPoint(otherAnchor),
        };
        return joint;
    }

    internal override void ApplySettings()
    {
        if (wheel is not { } j)
        {
            return;
        }
        j.Frequency = m_suspension.frequency;
        j.DampingRatio = m_suspension.dampingRatio;
        j.MotorSpeed = m_motor.motorSpeed * PhysicsUnits.DegToRad;
        j.MaxMotorTorque = m_motor.maxMotorTorque;
        j.MotorEnabled = m_useMotor;
        j.BodyA.Awake = true;
        j.BodyB.Awake = true;
    }
}
