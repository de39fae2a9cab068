using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// The race camera rig: follows the player's car at the configured offset, after every frame update.
public sealed class CameraController : Component
{
    private Transform? m_followTFM;
    private Vector3 m_offset;

    /// The object followed.
    public Transform? followTarget => m_followTFM;

    /// Offset from the target, copied from the configuration at creation; its z is not used.
    public Vector3 offset => m_offset;

    /// A smoothed shift on top of the offset (the framing's look-ahead); zero by default.
    public Vector3 lookShift { get; set; }

    /// Sets the object to follow.
    public void SetTarget(Transform? target)
    {
        m_followTFM = target;
    }

    protected override void Awake()
    {
        m_offset = ApplicationManager.config.game.cameraOffset;
    }

    protected override void LateUpdate()
    {
        if (m_followTFM == null)
        {
            return;
        }
        Vector3 target = m_followTFM.position;
        transform.position = new Vector3(target.X + m_offset.X + lookShift.X, target.Y + m_offset.Y + lookShift.Y, transform.position.Z);
    }
}
