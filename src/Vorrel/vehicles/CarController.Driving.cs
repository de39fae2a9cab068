using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names

public partial class CarController
{
    /// Fraction of the saved force and torques left of the start line.
    public const float StartZoneFactor = 0.6f;

    /// Seconds on the roof before the race is lost.
    public const float StuckSeconds = 3f;

    /// Chassis speed under which a resting roof arms the stuck timer.
    public const float StuckSpeed = 0.2f;

    private const float GroundRayLength = 5f;

    /// Whether the game manager lets touches drive the race now.
    protected static bool raceRunning =>
        GameManager.Instance is { } manager && manager.canInput && manager.gameState == GameState.InGame;

    /// Finishes the race for this car (finish line).
    public void StopCar()
    {
        HaltInPlace();
        transform.DORotate(Vector3.Zero, 1f);
        StopPropEffect();
        enabled = false;
        FadeVolume(m_carAudioSourceLow, 0.3f, Ease.OutSine);
        FadeVolume(m_carAudioSourceHigh, 1f, Ease.InOutSine);
        FadeVolume(m_carAudioSourceRoadContact, 0.3f, Ease.InOutSine);
    }

    /// Stops the car in place when the race is lost.
    public void LevelFailed()
    {
        HaltInPlace();
        FadeVolume(m_carAudioSourceLow, 0.3f, Ease.OutSine);
        FadeVolume(m_carAudioSourceHigh, 1f, Ease.InOutSine);
    }

    /// Rights the car in the air during the boost: blends toward a 20° tilt on the side it leans to.
    public void AmendCar()
    {
        Vector3 up = transform.up;
        if (AngleBetween(Vector2.UnitY, new Vector2(up.X, up.Y)) <= 20f)
        {
            return;
        }
        // z of (world up × car up): negative when the car leans forward (clockwise).
        float z = -up.X;
        if (z == 0f)
        {
            return;
        }
        float target = z < 0f ? 20f : -20f;
        float t = Mathf.Clamp01(2f * Time.fixedDeltaTime);
        transform.rotation = Quaternion.Lerp(transform.rotation, Mathq.Euler(0f, 0f, target), t);
    }

    /// The start-zone rule: left of x = 0 the car has 60 % of its saved numbers.
    internal void ApplyStartZone()
    {
        float factor = transform.position.X < 0f ? StartZoneFactor : 1f;
        m_frontSpeed = m_savedFrontSpeed * factor;
        m_backSpeed = m_savedBackSpeed * factor;
        m_carSpeed = m_savedSpeed * factor;
    }

    /// Straight down, once per ray of a batch.
    protected static readonly Vector2[] s_downRays = [-Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitY];

    private readonly Vector2[] m_groundRayOrigins = new Vector2[3];
    private readonly RaycastHit2D[] m_groundRayHits = new RaycastHit2D[3];

    /// Three rays down (chassis, front and back tyre): the car's angle to the ground and the bridge flags. They are
    /// cast in one batch (one broad-phase query, the same hits as one at a time); the tyres' count only when the
    /// chassis' ray hits.
    internal void CastGroundRays()
    {
        m_isOnBridge = false;
        int mask = ApplicationManager.config.game.groundLayerMask;
        int count = 0;
        m_groundRayOrigins[count++] = Position2D(transform);
        if (m_frontTire != null)
        {
            m_groundRayOrigins[count++] = Position2D(m_frontTire.transform);
        }
        if (m_backTire != null)
        {
            m_groundRayOrigins[count++] = Position2D(m_backTire.transform);
        }
        Physics2D.RaycastBatch(m_groundRayOrigins.AsSpan(0, count), s_downRays.AsSpan(0, count), GroundRayLength, m_groundRayHits, mask);
        RaycastHit2D hit = m_groundRayHits[0];
        if (!hit)
        {
            return;
        }
        Vector2 up = Up2D();
        m_carAngleToGround = AngleBetween(up, hit.normal);
        m_isOnBridge = hit.collider!.CompareTag("Bridge");
        int next = 1;
        if (m_frontTire != null && TyreRay(m_groundRayHits[next++], up))
        {
            m_isOnBridge = true;
            m_isFrontOnBridge = true;
        }
        if (m_backTire != null && TyreRay(m_groundRayHits[next], up))
        {
            m_isOnBridge = true;
            m_isBackOnBridge = true;
        }
    }

    /// One tyre's ray: its angle (0 on a miss) replaces the car's when smaller; true when it hit a bridge.
    private bool TyreRay(RaycastHit2D hit, Vector2 up)
    {
        float angle = hit ? AngleBetween(up, hit.normal) : 0f;
        if (angle < m_carAngleToGround)
        {
            m_carAngleToGround = angle;
        }
        return hit && hit.collider!.CompareTag("Bridge");
    }

    /// The first touch drives: a beginning touch starts, an ending touch or no touch stops; the boost always drives.
    internal void ReadThrottle()
    {
        if (propEffect)
        {
            StartDriving();
            return;
        }
        if (Input.touchCount > 0)
        {
            TouchPhase phase = Input.GetTouch(0).phase;
            if (phase == TouchPhase.Began)
            {
                StartDriving();
            }
            else if (phase == TouchPhase.Ended)
            {
                StopDriving();
            }
        }
        else if (isMoving)
        {
            StopDriving();
        }
    }

    protected override void Update()
    {
        if (raceRunning)
        {
            SetTyresRotationFrozen(false);
            ApplyStartZone();
            CastGroundRays();
            ReadThrottle();
            WatchStall(Time.deltaTime);
            MotorHaptic();
            MotorSound(1f);
        }
        else
        {
            SetTyresRotationFrozen(true);
        }
        UpdatePropCountdown(Time.deltaTime);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        float k = propEffect ? 2f : 1f;
        if (rigidBody == null || m_frontTire?.rigidBody is not { } front || m_backTire?.rigidBody is not { } back)
        {
            return;
        }

        if (!BridgeClimb(dt, front))
        {
            if (m_bridgeMove && m_carAngleToGround < 20f)
            {
                m_bridgeMove = false;
                front.angularVelocity = 0f;
                back.angularVelocity = 0f;
                rigidBody.angularVelocity *= 0.5f;
            }
        }

        if (timeStartStay == -1f)
        {
            backTireGrounded = m_backTire.contactCount != 0;
            frontTireGrounded = m_frontTire.contactCount != 0;
            Vector2 right = Right2D();
            if ((backTireGrounded || frontTireGrounded) && isMoving)
            {
                rigidBody.AddForce(right * (m_carSpeed * k * dt), ForceMode2D.Impulse);
                Spin(front, -m_frontSpeed * k * dt);
                Spin(back, -m_backSpeed * k * dt);
            }
            else if (isMoving)
            {
                if (propEffect)
                {
                    rigidBody.AddForce(right * (m_carSpeed * 2f * dt), ForceMode2D.Impulse);
                    float vx = MathF.Max(front.velocity.X, back.velocity.X);
                    front.velocity = new Vector2(vx, front.velocity.Y);
                    back.velocity = new Vector2(vx, back.velocity.Y);
                    ClampSpin(front);
                    ClampSpin(back);
                    AmendCar();
                }
                else
                {
                    rigidBody.AddTorque(-m_carTorque * dt, ForceMode2D.Impulse);
                }
            }
            string contact = m_backTire.contactType;
            bool emit = isMoving && backTireGrounded && contact != "Bridge" && contact != "LogBridge";
            for (int i = 0; i < m_currentTrails.Count; i++)
            {
                m_currentTrails[i].Emit(emit);
            }
        }
        else if (isMoving)
        {
            rigidBody.AddTorque(m_carTorque * -8f * dt, ForceMode2D.Impulse);
        }
    }

    /// The bridge-climb push; true when it was applied (the release check is then skipped this step).
    private bool BridgeClimb(float dt, Rigidbody2D front)
    {
        if (!isMoving || !m_isOnBridge)
        {
            return false;
        }
        bool tyreContact = m_frontTire!.contactCount != 0 || m_backTire!.contactCount != 0;
        if (m_carAngleToGround > 50f && (tyreContact || rigidBody!.velocity.X < 2f))
        {
            if (m_isFrontOnBridge || m_isBackOnBridge)
            {
                m_bridgeMove = true;
            }
        }
        else if (m_carAngleToGround > 80f)
        {
            m_bridgeMove = true;
        }
        else
        {
            return false;
        }
        rigidBody!.AddTorque(180f * dt, ForceMode2D.Impulse);
        front.AddForce(Right2D() * (m_carSpeed * dt), ForceMode2D.Impulse);
        return true;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!raceRunning || !IsGround(other))
        {
            return;
        }
        StuckStay(Time.time);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        // Lying across two pieces (the pool's bank and a floating rock), one leaving is not the car getting up.
        if (!raceRunning || !IsGround(other) || (m_roofTrigger != null && m_roofTrigger.IsTouchingLayers(RoofRestLayers)))
        {
            return;
        }
        StuckExit();
    }

    /// A ground collider left the roof trigger: the timer goes back to idle.
    internal void StuckExit()
    {
        timeStartStay = -1f;
    }

    /// One stay report of a ground collider in the roof trigger at game time now.
    internal void StuckStay(float now)
    {
        if (timeStartStay == -1f)
        {
            if (rigidBody != null && rigidBody.velocity.Length() < StuckSpeed)
            {
                timeStartStay = now;
            }
            return;
        }
        timeStay = now - timeStartStay;
        if (timeStay > StuckSeconds)
        {
            GameManager.Instance?.currentLevel?.OnLevelFailed(0f);
            enabled = false;
        }
    }

    /// Seconds of held throttle without a metre of headway after which the race is lost, as on the roof: hung
    /// by its belly on the lip of a gap or wedged, the car stood for minutes with the wheels spinning, and
    /// nothing the player could do freed it.
    public const float StalledSeconds = 8f;

    private float m_bestX = float.MinValue;
    private float m_heldWithoutHeadway;

    /// Adds the frame to the held time without headway (a metre past the best x so far clears it); the race is
    /// lost past StalledSeconds. Time off the throttle does not count: a player may stop and wait.
    internal void WatchStall(float deltaTime)
    {
        float x = transform.position.X;
        if (x > m_bestX + 1f)
        {
            m_bestX = x;
            m_heldWithoutHeadway = 0f;
            return;
        }
        if (!isMoving)
        {
            return;
        }
        m_heldWithoutHeadway += deltaTime;
        if (m_heldWithoutHeadway > StalledSeconds)
        {
            GameManager.Instance?.currentLevel?.OnLevelFailed(0f);
            enabled = false;
        }
    }

    /// Runs the boost countdown on frame time; ends the boost at zero.
    protected void UpdatePropCountdown(float deltaTime)
    {
        if (!propEffect)
        {
            return;
        }
        m_propCountdown -= deltaTime;
        if (m_propCountdown <= 0f)
        {
            StopPropEffect();
        }
    }

    /// What a car's roof can come to rest on: the ground, and the rocks and logs floating in a pool (a car on
    /// its back on them is as stuck as on the bank, and with the ground alone it lay there until the time-out).
    internal static int RoofRestLayers => ApplicationManager.config.game.groundLayerMask | (1 << WorldLayers.Floating);

    private static bool IsGround(Collider2D other) => ((LayerMask)RoofRestLayers).Contains(other.gameObject.layer);

    private void StartDriving()
    {
        if (m_smokePS != null)
        {
            m_smokePS.Play();
        }
        isMoving = true;
        m_motorHapticEnabled = true;
        m_hapticReadyTime = 0f;
    }

    private void StopDriving()
    {
        if (m_smokePS != null)
        {
            m_smokePS.Stop();
        }
        isMoving = false;
    }

    /// What the finish and a lost race share: no throttle, no trails, no forward motion, tyres locked.
    private void HaltInPlace()
    {
        StopDriving();
        for (int i = 0; i < m_currentTrails.Count; i++)
        {
            m_currentTrails[i].Emit(false);
        }
        if (rigidBody != null)
        {
            rigidBody.constraints = RigidbodyConstraints2D.FreezePositionX;
        }
        SetTyresRotationFrozen(true);
    }

    /// Locks or frees the tyres' spin; only touches the bodies when the state changes.
    protected void SetTyresRotationFrozen(bool frozen)
    {
        SetRotationFrozen(m_frontTire?.rigidBody, frozen);
        SetRotationFrozen(m_backTire?.rigidBody, frozen);
    }

    private static void SetRotationFrozen(Rigidbody2D? body, bool frozen)
    {
        if (body != null && body.freezeRotation != frozen)
        {
            body.freezeRotation = frozen;
        }
    }

    private void Spin(Rigidbody2D tyre, float torque)
    {
        tyre.AddTorque(torque, ForceMode2D.Impulse);
        ClampSpin(tyre);
    }

    private void ClampSpin(Rigidbody2D tyre)
    {
        tyre.angularVelocity = Mathf.Clamp(tyre.angularVelocity, -m_maxAngularVelocity, m_maxAngularVelocity);
    }

    private Vector2 Right2D()
    {
        Vector3 r = transform.right;
        return new Vector2(r.X, r.Y);
    }

    private Vector2 Up2D()
    {
        Vector3 u = transform.up;
        return new Vector2(u.X, u.Y);
    }

    private static Vector2 Position2D(Transform t)
    {
        Vector3 p = t.position;
        return new Vector2(p.X, p.Y);
    }

    /// Unsigned angle in degrees between two directions; 0 when either is zero.
    internal static float AngleBetween(Vector2 a, Vector2 b)
    {
        float d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (d < 1e-15f)
        {
            return 0f;
        }
        return MathF.Acos(Mathf.Clamp(Vector2.Dot(a, b) / d, -1f, 1f)) * Mathf.Rad2Deg;
    }
}
