using System.Numerics;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

/// Frames the race beside the rig's follow rule: in a wide window the lens closes in so the car reads at a
/// comfortable size; with speed the view leans ahead and, with speed or in the air, opens gently to show more of
/// the road; at the start it takes in the start line under the car, and nearing the arrival it opens and leans
/// towards the finish gate so the car is seen reaching it. Every change is smoothed, so the picture never jitters.
/// It only sets the fitter's target field of view and the rig's look shift.
public sealed class CameraFraming : Component
{
    /// Field of view in a window wider than tall, as a share of the composed one.
    public const float WideShare = 0.72f;

    /// Most extra field of view at full speed, and in the air, as shares of the composed one.
    public const float SpeedOpening = 0.1f;
    public const float AirOpening = 0.06f;

    /// Speed in units a second at which the speed opening and the look-ahead are full.
    public const float FullSpeed = 25f;

    /// Units the view leans ahead of the car at full forward speed (about 8 % of a tall window's width).
    public const float LookAhead = 1.2f;

    /// Within this many units past the start mark the view opens a little, so the start line lies in view
    /// under and behind the car as it sets off (leaning back would cost the road ahead).
    public const float StartReach = 8f;
    public const float StartOpening = 0.05f;

    /// From this many units before the finish, the view leans towards it and opens to show the whole gate.
    public const float FinishReach = 40f;
    public const float FinishLookAhead = 2.2f;
    public const float FinishOpening = 0.15f;

    /// Seconds the opening and the lean take to settle.
    public const float Smoothing = 0.8f;

    private VCamera3DResizer? m_fitter;
    private CameraController? m_rig;
    private Level? m_level;
    private Transform? m_car;
    private CarController? m_controller;
    private Rigidbody2D? m_body;
    private float m_composed;
    private float m_opening;
    private float m_openingVelocity;
    private float m_lean;
    private float m_leanVelocity;

    /// The opening now, a share of the composed field of view.
    public float opening => m_opening;

    /// The lean now, in units along the course (positive ahead of the car).
    public float lean => m_lean;

    protected override void Awake()
    {
        m_fitter = GetComponent<VCamera3DResizer>();
        m_rig = GetComponent<CameraController>();
        m_level = GetComponentInParent<Level>();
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
        float wantedOpening = 0f;
        float wantedLean = 0f;
        if (m_body != null)
        {
            Vector2 velocity = m_body.velocity;
            wantedOpening += SpeedOpening * Mathf.Clamp01(velocity.Length() / FullSpeed);
            wantedLean += LookAhead * Mathf.Clamp01(velocity.X / FullSpeed);
        }
        if (m_controller != null && m_controller.isMoving && !m_controller.backTireGrounded && !m_controller.frontTireGrounded)
        {
            wantedOpening += AirOpening;
        }
        if (m_car != null && m_level != null)
        {
            float x = m_car.position.X;
            if (m_level.vehicleSpawner is { } start)
            {
                float near = 1f - Mathf.Clamp01((x - start.position.X) / StartReach);
                wantedOpening += StartOpening * near;
            }
            if (m_level.arrival is { } finish)
            {
                float near = 1f - Mathf.Clamp01((finish.transform.position.X - x) / FinishReach);
                wantedOpening += FinishOpening * near;
                wantedLean += FinishLookAhead * near;
            }
        }
        float dt = Time.deltaTime;
        if (dt > 0f)
        {
            m_opening = Mathf.SmoothDamp(m_opening, wantedOpening, ref m_openingVelocity, Smoothing, float.PositiveInfinity, dt);
            m_lean = Mathf.SmoothDamp(m_lean, wantedLean, ref m_leanVelocity, Smoothing, float.PositiveInfinity, dt);
        }
        if (m_rig != null)
        {
            m_rig.lookShift = new Vector3(m_lean, 0f, 0f);
        }
        float wide = Screen.width > Screen.height ? WideShare : 1f;
        float fieldOfView = m_composed * wide * (1f + m_opening);
        if (MathF.Abs(fieldOfView - m_fitter.GetFOV()) > 0.01f)
        {
            m_fitter.SetFOV(fieldOfView);
        }
    }
}
