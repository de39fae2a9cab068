using Vorrel.Engine;

namespace Vorrel;

/// Frames the race beside the rig's follow rule: in a wide window the lens closes in so the car reads at a
/// comfortable size, and with speed or in the air it opens gently to show more of the road; every change is
/// smoothed, so the picture never jitters. It only sets the fitter's target field of view.
public sealed class CameraFraming : Component
{
    /// Field of view in a window wider than tall, as a share of the composed one.
    public const float WideShare = 0.72f;

    /// Most extra field of view at full speed, and in the air, as shares of the composed one.
    public const float SpeedOpening = 0.1f;
    public const float AirOpening = 0.06f;

    /// Speed in units a second at which the speed opening is full.
    public const float FullSpeed = 25f;

    /// Seconds the opening takes to settle.
    public const float Smoothing = 0.8f;

    private VCamera3DResizer? m_fitter;
    private CameraController? m_rig;
    private Transform? m_car;
    private CarController? m_controller;
    private Rigidbody2D? m_body;
    private float m_composed;
    private float m_opening;
    private float m_openingVelocity;

    /// The opening now, a share of the composed field of view.
    public float opening => m_opening;

    protected override void Awake()
    {
        m_fitter = GetComponent<VCamera3DResizer>();
        m_rig = GetComponent<CameraController>();
        m_composed = m_fitter != null ? m_fitter.GetFOV() : 60f;
    }

    protected override void LateUpdate()
    {
        if (m_fitter == null)
        {
            return;
        }
        Transform? car = m_rig != null ? m_rig.followTarget : null;
        if (!ReferenceEquals(car, m_car))
        {
            m_car = car;
            m_controller = car != null ? car.GetComponent<CarController>() : null;
            m_body = car != null ? car.GetComponent<Rigidbody2D>() : null;
        }
        float wanted = 0f;
        if (m_body != null)
        {
            wanted += SpeedOpening * Mathf.Clamp01(m_body.velocity.Length() / FullSpeed);
        }
        if (m_controller != null && m_controller.isMoving && !m_controller.backTireGrounded && !m_controller.frontTireGrounded)
        {
            wanted += AirOpening;
        }
        float dt = Time.deltaTime;
        if (dt > 0f)
        {
            m_opening = Mathf.SmoothDamp(m_opening, wanted, ref m_openingVelocity, Smoothing, float.PositiveInfinity, dt);
        }
        float wide = Screen.width > Screen.height ? WideShare : 1f;
        float fieldOfView = m_composed * wide * (1f + m_opening);
        if (MathF.Abs(fieldOfView - m_fitter.GetFOV()) > 0.01f)
        {
            m_fitter.SetFOV(fieldOfView);
        }
    }
}
