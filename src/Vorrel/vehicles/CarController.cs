using System.Collections;
using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names, several read by other parts (m_carSpeed, m_savedSpeed, …)

/// The car of a race: builds itself from catalogue items, drives from the touch, boosts, sounds, ranks.
public class CarController : Component
{
    internal Transform? m_bodyParent;
    internal Transform? m_flagParent;
    internal ParticleSystem? m_smokePS;
    internal Animator? m_crownAnimator;
    internal AudioSource? m_carAudioSourceLow;

    /// High engine loop; the HUD speedometer and the speed task read its volume.
    public AudioSource? m_carAudioSourceHigh;

    internal AudioSource? m_carAudioSourceRoadContact;

    /// The throttle is held (or the boost holds it).
    public bool isMoving;

    /// The chassis.
    public Rigidbody2D? rigidBody;

    /// Not used.
    public int vehicleID;

    internal Tire? m_frontTire;
    internal Tire? m_backTire;
    internal CarBody? m_carBody;
    internal Flag? m_flag;
    internal float m_carTorque;
    internal float m_frontSpeed;
    internal float m_backSpeed;

    /// Chassis push force for the current step.
    public float m_carSpeed;

    internal float m_maxAngularVelocity;
    internal Transform? m_trailLeftTransform;
    internal Transform? m_trailRightTransform;
    internal List<Trail> m_currentTrails = [];

    /// Unreduced push force set by the upgrade step; also the top speed the HUD shows.
    public float m_savedSpeed;

    internal float m_savedBackSpeed;
    internal float m_savedFrontSpeed;
    internal bool m_motorHapticEnabled = true;
    internal bool m_isOnBridge;
    internal bool m_bridgeMove;
    internal float m_carAngleToGround;

    /// Dust per tyre, filled by the vehicle element; not read here.
    public List<ParticleSystem> particleSystems = [];

    private FakeId? m_fakeId;

    /// The back tyre has a contact this physics step.
    public bool backTireGrounded;

    /// The front tyre has a contact this physics step.
    public bool frontTireGrounded;

    internal bool m_isFrontOnBridge;
    internal bool m_isBackOnBridge;
    internal bool m_IOActive;

    /// Race rank, 1 = leading; 0 until first ranked.
    public int carRank;

    /// Rank improvements during the race.
    public int overtakeCount;

    /// Smoothing state of the high engine volume.
    public float currentRefVelocityHigh;

    /// Smoothing state of the low engine volume.
    public float currentRefVelocityLow;

    /// Smoothing state of the high engine pitch.
    public float currentRefVelocityHighPitch;

    /// Smoothing state of the road-contact volume.
    public float currentRefVelocityRoadContact;

    /// Not used.
    public int carRotationZ;

    internal GameObject? m_propTeXiao;

    /// The speed boost is active.
    public bool propEffect;

    /// Seconds of boost left.
    public float m_propCountdown = 6f;

    /// Game time at which the car's trigger started resting on the ground, or -1 when not stuck.
    public float timeStartStay = -1f;

    /// Seconds the car has lain stuck, or -1.
    public float timeStay = -1f;

    /// The opponent name tag of the car.
    public FakeId? fakeId
    {
        get => m_fakeId;
        set => m_fakeId = value;
    }

    /// The front tyre.
    public Tire? frontTire => m_frontTire;

    /// The back tyre.
    public Tire? backTire => m_backTire;

    /// The instantiated body model.
    public CarBody? carBody => m_carBody;

    /// Whether this car is an opponent.
    public bool isOpponent => this is AutomatedCarController;

    /// Builds the car from its catalogue items: body, tyres, upgrades, flag and the looping sounds.
    public void Init(UnlockableContentScriptable car, UnlockableContentScriptable body, UnlockableContentScriptable wheel,
        UnlockableContentScriptable flag)
    {
        // TODO(race): slice C.
        _ = car;
        _ = body;
        _ = wheel;
        _ = flag;
    }

    /// Sets the motor numbers from the car's data and the player's upgrade level.
    public void SetupCarUpgrades(UnlockableContentScriptable unlockableContentScriptable)
    {
        // TODO(race): slice C.
        _ = unlockableContentScriptable;
    }

    /// Gives an opponent a random flag; the index is not used.
    public void InitOpponentFlag(int originIndex)
    {
        // TODO(race): slice C.
        _ = originIndex;
    }

    /// Makes the three bodies dynamic, stops them and resets the tyres' local height.
    public void SetCarKinematic()
    {
        // TODO(race): slice C.
    }

    /// Stores the rank, counts overtakes, shows the crown, informs the name tag.
    public void UpdateRank(int rank)
    {
        if (carRank != 0 && rank < carRank)
        {
            overtakeCount++;
        }
        carRank = rank;
        m_crownAnimator?.gameObject.SetActive(rank == 1);
        if (m_IOActive && m_fakeId != null)
        {
            m_fakeId.UpdateRank(rank);
        }
    }

    /// Starts the 6-second boost.
    public void StartPropEffect()
    {
        propEffect = true;
        m_propTeXiao?.SetActive(true);
    }

    /// Ends the boost.
    public void StopPropEffect()
    {
        propEffect = false;
        m_propTeXiao?.SetActive(false);
        m_propCountdown = 6f;
    }

    /// Finishes the race for this car (finish line).
    public void StopCar()
    {
        // TODO(race): slice C.
    }

    /// Stops the car in place when the race is lost.
    public void LevelFailed()
    {
        // TODO(race): slice C.
    }

    /// Fades the low engine loop in when the race starts.
    public void InitMotorAudioSource()
    {
        // TODO(race): slice C.
    }

    /// Mixes the engine and road sounds from the wheel spin, scaled by volumeMultiplier.
    public void MotorSound(float volumeMultiplier)
    {
        // TODO(race): slice C.
        _ = volumeMultiplier;
    }

    /// Rights the car in the air during the boost.
    public void AmendCar()
    {
        // TODO(race): slice C.
    }

    /// The haptic pulse: plays a haptic whose strength the delay picks, then waits delay seconds.
    public IEnumerator MotorHapticCR(float delay)
    {
        // TODO(race): slice C.
        _ = delay;
        yield break;
    }

    /// Handler of the player data's equip event (player's car only).
    public void OnEquipUnlockableContent(UnlockableContentScriptable content)
    {
        // TODO(race): slice C.
        _ = content;
    }

    protected override void Awake()
    {
        // TODO(race): slice C — player's car: equip event, default listener off.
    }

    protected override void OnDestroy()
    {
        // TODO(race): slice C — unsubscribe, listener back on, destroy the trails.
    }

    protected override void Start()
    {
        // TODO(race): slice C — the two wheel trails.
    }

    protected override void Update()
    {
        // TODO(race): slice C — tyre constraints, start zone, ground rays, throttle, haptics, sound; boost countdown last.
        UpdatePropCountdown(Time.deltaTime);
    }

    protected override void FixedUpdate()
    {
        // TODO(race): slice C — bridge help, drive impulses, air torque, trails, stuck torque.
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        // TODO(race): slice C — stuck timer.
        _ = other;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        // TODO(race): slice C — re-arm the stuck timer on a ground collider's exit.
        _ = other;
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
}
