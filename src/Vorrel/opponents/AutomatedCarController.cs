using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Scene.MainScene;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names

/// A computer-driven opponent of a classic race: it drives by probing the ground below it and paces itself
/// against the player and the finish so the race stays close; it rights itself on its back and never fails.
public partial class AutomatedCarController : CarController
{
    /// Length of the short front and back probes.
    public const float ProbeLength = 5f;

    /// Length of the long front probe.
    public const float LongProbeLength = 10f;

    /// Tilt from the ground past which the car is on its back.
    public const float OnBackAngle = 50f;

    /// Volume multiplier of an opponent's engine.
    public const float EngineVolume = 0.65f;

    /// Ground layers whose contact with the car's roof trigger arms the stuck timer (the terrain and layer 15).
    public const int StuckLayers = (1 << 9) | (1 << 15);

    internal Transform? m_frontDetection;
    internal Transform? m_backDetection;
    internal int m_drivableLayers;

    /// Cap of the chassis' forward speed before the pace factor.
    public float m_maxSpeed = 10f;

    /// A probe hit closer than this means the wheels touch the ground.
    public float m_minGroundDistanceToActivate = 2f;

    /// Distance of the last probe hit.
    public float m_groundDistance;

    /// The car is tilted so far that it must right itself.
    public bool m_isOnBack;

    /// Pace factor applied to the push, the wheel torques and the caps.
    public float m_aiSpeed = 1f;

    /// Index of the opponent given at set-up.
    public int m_aiRank = 1;

    internal Transform? m_playerTransform;
    internal Transform? m_arrival;
    internal float m_savedCarSpeed;
    internal float m_savedTorque;

    /// The front probe of the last frame.
    public RaycastHit2D frontHit;

    /// The back probe of the last frame.
    public RaycastHit2D backHit;

    private readonly Vector2[] m_probeOrigins = new Vector2[2];
    private readonly RaycastHit2D[] m_probeHits = new RaycastHit2D[2];

    /// Seconds without a metre of headway, while it should be driving, after which the car is set down on dry
    /// ground a few metres on: a pool, a bank or a pile it cannot get through would hold it for good.
    public const float NoHeadwaySeconds = 5f;

    /// Where the rescue sets the car down, at least this far ahead.
    public const float RescueAhead = 4f;

    /// Times the car was set down ahead this race.
    public int rescues;

    private bool m_smokeOn;
    private float m_progressX = float.MinValue;
    private float m_progressTime;
    private readonly Action m_onEndLevel;

    public AutomatedCarController()
    {
        m_onEndLevel = StopMotorSound;
    }

    /// Stores the player's car and the finish.
    public virtual void SetPlayerCar(CarController player, Transform arrival)
    {
        m_playerTransform = player.transform;
        m_arrival = arrival;
    }

    /// The player's car, the finish and the opponent's index, and the pace it starts with.
    public virtual void SetAISpecificSettings(CarController player, Transform arrival, int aiRank)
    {
        SetPlayerCar(player, arrival);
        m_aiRank = aiRank;
        m_aiSpeed = MathF.Max(aiRank / 10f + 0.6f, 0.6f);
        SaveMotorNumbers();
    }

    /// Keeps copies of the motor numbers taken at set-up.
    protected void SaveMotorNumbers()
    {
        m_savedBackSpeed = m_backSpeed;
        m_savedFrontSpeed = m_frontSpeed;
        m_savedCarSpeed = m_carSpeed;
        m_savedTorque = m_carTorque;
    }

    /// Fades the engine out (the race ended).
    public void StopMotorSound()
    {
        FadeOut(m_carAudioSourceHigh);
        FadeOut(m_carAudioSourceLow);
        FadeOut(m_carAudioSourceRoadContact);
    }

    private static void FadeOut(Engine.Audio.AudioSource? source)
    {
        if (source == null)
        {
            return;
        }
        DOTween.To(() => source.volume, v => source.volume = v, 0f, 0.5f).SetEase(Ease.OutSine).SetTarget(source);
    }

    /// The classic pace factor of a car at x with the player at p and the finish at a; first matching row wins.
    /// crawl is set for the slowest row, which a bridge does not slow further.
    public static float PaceFactor(float x, float p, float a, int aiRank, out bool crawl)
    {
        crawl = false;
        if (x > 5f)
        {
            if (p < x - 25f)
            {
                crawl = true;
                return 0.1f;
            }
            if (p < x - 15f)
            {
                return 0.25f;
            }
            if (p < x - 5f)
            {
                return x / a < 0.75f ? 0.5f : 0.35f;
            }
        }
        else
        {
            return 0.75f;
        }
        if (p > x + 25f)
        {
            return 1f;
        }
        if (x / a >= 0.75f)
        {
            return 0.25f;
        }
        return MathF.Max(aiRank / 10f + 0.6f, 0.5f);
    }

    protected override void Awake()
    {
        base.Awake();
        Level.OnEndLevel += m_onEndLevel;
    }

    protected override void OnDestroy()
    {
        Level.OnEndLevel -= m_onEndLevel;
        base.OnDestroy();
    }

    protected override void Start()
    {
        base.Start();
        DarkenTrails();
    }

    /// Opponents leave darker wheel marks than the player.
    protected void DarkenTrails()
    {
        for (int i = 0; i < m_currentTrails.Count; i++)
        {
            if (m_currentTrails[i].trailRenderer is { } renderer)
            {
                renderer.startColor = new Color(0f, 0f, 0f, 0.65f);
            }
        }
    }

    protected override void Update()
    {
        if (GameManager.Instance is { canInput: true })
        {
            SetTyresRotationFrozen(false);
            AutomatedMovement();
            MotorSound(EngineVolume);
            WatchHeadway(Time.time);
            WatchUpsideDown(Time.time);
        }
        else
        {
            SetTyresRotationFrozen(true);
            m_progressTime = Time.time;
        }
    }

    /// Seconds upside down after which the car is set back on its wheels where it is: pushed along on its roof
    /// it slides on and never comes to rest, so the stuck timer never arms.
    public const float UpsideDownSeconds = 2f;

    /// Times the car was set back on its wheels this race.
    public int uprightings;

    private float m_upsideDownSince = -1f;

    /// Sets the car back on its wheels once it has been upside down (more than 90° from upright) for too long.
    internal void WatchUpsideDown(float now)
    {
        if (transform.up.Y >= 0f)
        {
            m_upsideDownSince = -1f;
            return;
        }
        if (m_upsideDownSince < 0f)
        {
            m_upsideDownSince = now;
        }
        else if (now - m_upsideDownSince > UpsideDownSeconds)
        {
            PutBackOnWheels();
            uprightings++;
            m_upsideDownSince = -1f;
        }
    }

    /// The rescue of a car that should drive but makes no headway. A car waiting for the player (leading it)
    /// is not stuck, it is pacing.
    internal void WatchHeadway(float now)
    {
        float x = transform.position.X;
        bool waiting = m_playerTransform != null && m_playerTransform.position.X < x - 5f;
        // Moved back a long way: respawned at the checkpoint; the watch starts again from there.
        if (x > m_progressX + 1f || waiting || x < m_progressX - 10f)
        {
            m_progressX = x;
            m_progressTime = now;
            return;
        }
        if (now - m_progressTime > NoHeadwaySeconds)
        {
            SetDownAt(RescueAhead);
        }
    }

    /// The per-frame decision whether to drive, from the probes under the car.
    public virtual void AutomatedMovement()
    {
        Vector2 down = -Vector2.UnitY;
        // Both short probes in one batch: one broad-phase query, the same hits as one at a time.
        m_probeOrigins[0] = ProbePoint(m_frontDetection);
        m_probeOrigins[1] = ProbePoint(m_backDetection);
        Physics2D.RaycastBatch(m_probeOrigins, s_downRays.AsSpan(0, 2), ProbeLength, m_probeHits, m_drivableLayers);
        frontHit = m_probeHits[0];
        backHit = m_probeHits[1];
        // The long probe starts where the short front one does and points the same way: when the short one hits,
        // the long one's nearest hit is that same surface, so it is cast only over a longer drop.
        RaycastHit2D longHit = frontHit ? frontHit : Probe(m_frontDetection, down, LongProbeLength);
        isMoving = false;
        m_isOnBridge = false;
        Vector2 up = Up();
        if (longHit)
        {
            m_carAngleToGround = AngleBetween(up, longHit.normal);
        }
        ReadShortProbe(frontHit, up);
        ReadShortProbe(backHit, up);
        if (!isMoving || m_isOnBridge)
        {
            if (m_carAngleToGround > OnBackAngle)
            {
                m_isOnBridge = longHit && longHit.collider!.CompareTag("Bridge");
                isMoving = true;
                m_isOnBack = true;
            }
            else
            {
                m_isOnBack = false;
            }
        }
        else
        {
            m_isOnBack = false;
        }
        ShowSmoke(isMoving);
    }

    private void ReadShortProbe(RaycastHit2D hit, Vector2 up)
    {
        if (!hit)
        {
            return;
        }
        float angle = AngleBetween(up, hit.normal);
        if (angle < m_carAngleToGround)
        {
            m_carAngleToGround = angle;
        }
        m_groundDistance = hit.distance;
        if (hit.distance < m_minGroundDistanceToActivate)
        {
            if (!m_isOnBridge && hit.collider!.CompareTag("Bridge"))
            {
                m_isOnBridge = true;
            }
            isMoving = true;
        }
    }

    /// A ray from the probe point (the car's origin when it has none) against the drivable layers.
    protected RaycastHit2D Probe(Transform? from, Vector2 direction, float length) =>
        Physics2D.Raycast(ProbePoint(from), direction, length, m_drivableLayers);

    private Vector2 ProbePoint(Transform? from)
    {
        Vector3 p = (from != null ? from : transform).position;
        return new Vector2(p.X, p.Y);
    }

    /// Plays the exhaust smoke while driving; only touches it when that changes.
    protected void ShowSmoke(bool on)
    {
        if (on == m_smokeOn || m_smokePS == null)
        {
            return;
        }
        m_smokeOn = on;
        if (on)
        {
            m_smokePS.Play();
        }
        else
        {
            m_smokePS.Stop();
        }
    }

    protected Vector2 Up()
    {
        Vector3 u = transform.up;
        return new Vector2(u.X, u.Y);
    }

    protected Vector2 Right()
    {
        Vector3 r = transform.right;
        return new Vector2(r.X, r.Y);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (((1 << other.gameObject.layer) & StuckLayers) == 0)
        {
            return;
        }
        float now = Time.time;
        if (timeStartStay == -1f)
        {
            if (rigidBody != null && rigidBody.velocity.Length() < StuckSpeed)
            {
                timeStartStay = now;
            }
            return;
        }
        // No deadline: an opponent never fails the race, the stuck state only switches its step to righting.
        timeStay = now - timeStartStay;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (((1 << other.gameObject.layer) & StuckLayers) != 0)
        {
            timeStartStay = -1f;
        }
    }
}
