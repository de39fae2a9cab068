using Vorrel.Engine;
using System.Numerics;
using Vorrel.Engine.Audio;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names, several read by other parts (m_carSpeed, m_savedSpeed, …)

/// The car of a race: builds itself from catalogue items, drives from the touch, boosts, sounds, ranks.
public partial class CarController : Component
{
    internal Transform? m_bodyParent;
    internal Transform? m_flagParent;
    internal ParticleSystem? m_smokePS;
    internal CrownFloat? m_crownAnimator;

    /// The trigger over the upper shell: ground resting in it means the car lies on its back.
    internal Collider2D? m_roofTrigger;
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
    private Action<UnlockableContentScriptable>? m_onEquip;
    private Action? m_onUpgrades;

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


    /// The flag model on the body.
    public Flag? flag => m_flag;

    /// Builds the car from its catalogue items: body, tyres, upgrades, flag and the looping sounds.
    public void Init(UnlockableContentScriptable car, UnlockableContentScriptable body, UnlockableContentScriptable wheel,
        UnlockableContentScriptable flag)
    {
        m_IOActive = ApplicationManager.config.game.cohortFakeMulti != 0 || GameManager.isInTournament;

        m_carBody = InstantiateBody(car);
        m_carBody?.Init(body);

        m_frontTire?.Init(wheel, isOpponent);
        m_backTire?.Init(wheel, isOpponent);

        GameDatas datas = ApplicationManager.datas;
        SetupCarUpgrades(datas.GetUnlockableContent(UnlockableContentType.CAR, datas.selectedCar));

        if (isOpponent)
        {
            float s = ApplicationManager.config.game.opponentSaturation;
            m_carBody?.bodyRenderer?.material?.SetColor("_Color", new Color(s, s, s, 1f));
        }
        else
        {
            m_flag = InstantiateFlag(flag);
            m_flag?.Init(false, rigidBody);
        }

        if (SoundManager.Instance is { } sound)
        {
            if (m_carAudioSourceLow != null)
            {
                sound.PlaySfxLoopOnSource(m_carAudioSourceLow, "Motor Idle low", 0f);
            }
            if (m_carAudioSourceHigh != null)
            {
                sound.PlaySfxLoopOnSource(m_carAudioSourceHigh, "Motor Idle high 2", 0f);
            }
            if (m_carAudioSourceRoadContact != null)
            {
                sound.PlaySfxLoopOnSource(m_carAudioSourceRoadContact, "Tire on Rocks", 0f);
            }
        }
    }

    /// Sets the motor numbers from the car's data and the player's upgrade level.
    public void SetupCarUpgrades(UnlockableContentScriptable unlockableContentScriptable)
    {
        CarDatas? carDatas = unlockableContentScriptable.carDatas;
        if (carDatas == null)
        {
            Debug.LogError($"\"{unlockableContentScriptable.name}\" has no car data");
            return;
        }
        GameDatas datas = ApplicationManager.datas;
        List<int> levels = datas.carLevels;
        int level = datas.selectedCar < levels.Count ? levels[datas.selectedCar] : 0;
        CarStats stats = carDatas.GetCarStat(level);

        m_carTorque = carDatas.carTorque;
        m_frontSpeed = stats.wheelSpeed;
        m_backSpeed = stats.wheelSpeed;
        SetTyre(m_frontTire, stats.friction, carDatas.wheelFrontMass);
        SetTyre(m_backTire, stats.friction, carDatas.wheelBackMass);
        if (rigidBody != null)
        {
            rigidBody.mass = carDatas.carMass;
        }
        m_maxAngularVelocity = carDatas.maxSpeed;
        m_carSpeed = stats.acceleration;
        m_savedSpeed = m_carSpeed;
        m_savedBackSpeed = m_backSpeed;
        m_savedFrontSpeed = m_frontSpeed;
    }

    /// Gives an opponent a random flag; the index is not used.
    public void InitOpponentFlag(int originIndex)
    {
        _ = originIndex;
        UnlockableContentScriptable[] flags = ApplicationManager.assets.unlockableRealistFlagScriptableArray;
        if (flags.Length == 0)
        {
            return;
        }
        m_flag = InstantiateFlag(flags[Random.Range(0, flags.Length)]);
        m_flag?.Init(true, rigidBody);
    }

    /// Makes the three bodies dynamic, stops them and resets the tyres' local height.
    public void SetCarKinematic()
    {
        StopBody(rigidBody);
        StopBody(m_frontTire?.rigidBody);
        StopBody(m_backTire?.rigidBody);
        ResetTyreHeight(m_frontTire);
        ResetTyreHeight(m_backTire);
    }

    /// Stores the rank, counts overtakes, shows the crown, informs the name tag.
    public void UpdateRank(int rank)
    {
        if (carRank != 0 && rank < carRank)
        {
            overtakeCount++;
        }
        carRank = rank;
        if (m_crownAnimator != null)
        {
            m_crownAnimator.gameObject.SetActive(rank == 1);
        }
        if (m_IOActive && m_fakeId != null)
        {
            m_fakeId.UpdateRank(rank);
        }
    }

    /// Starts the 6-second boost.
    public void StartPropEffect()
    {
        propEffect = true;
        if (m_propTeXiao != null)
        {
            m_propTeXiao.SetActive(true);
        }
    }

    /// Ends the boost.
    public void StopPropEffect()
    {
        propEffect = false;
        if (m_propTeXiao != null)
        {
            m_propTeXiao.SetActive(false);
        }
        m_propCountdown = 6f;
    }

    /// Handler of the player data's equip event (player's car only).
    public void OnEquipUnlockableContent(UnlockableContentScriptable content)
    {
        if (this == null || !ApplicationManager.isInitialized)
        {
            return;
        }
        GameDatas datas = ApplicationManager.datas;
        switch (content.contentType)
        {
            case UnlockableContentType.BODY:
                m_carBody?.Init();
                break;
            case UnlockableContentType.WHEEL:
                m_frontTire?.Init(content, isOpponent);
                m_backTire?.Init(content, isOpponent);
                break;
            case UnlockableContentType.FLAG:
                if (m_flag != null)
                {
                    Destroy(m_flag.gameObject);
                }
                // Not linked to the chassis: the flag follows the car's speed again once the car is rebuilt.
                m_flag = InstantiateFlag(content);
                break;
            case UnlockableContentType.CAR:
                if (m_flag != null)
                {
                    m_flag.transform.SetParent(transform, false);
                }
                if (m_carBody != null)
                {
                    Destroy(m_carBody.gameObject);
                }
                m_carBody = InstantiateBody(content);
                m_carBody?.Init(datas.GetCurrentUnlockableContent(UnlockableContentType.BODY));
                if (m_flag != null && m_carBody?.flagTransform is { } anchor)
                {
                    m_flag.transform.SetParent(anchor, false);
                    m_flag.transform.localPosition = Vector3.Zero;
                }
                SetupCarUpgrades(content);
                break;
        }
    }

    /// An upgrade was bought or a trial began or ended: the loaded car takes the selected car's numbers at once.
    public void OnCarUpgradesChanged()
    {
        if (this == null || !ApplicationManager.isInitialized)
        {
            return;
        }
        GameDatas datas = ApplicationManager.datas;
        SetupCarUpgrades(datas.GetUnlockableContent(UnlockableContentType.CAR, datas.selectedCar));
    }

    protected override void Awake()
    {
        m_onEquip ??= OnEquipUnlockableContent;
        m_onUpgrades ??= OnCarUpgradesChanged;
        if (isOpponent)
        {
            return;
        }
        GameDatas.onEquipUnlockableContentAction += m_onEquip;
        GameDatas.onCarUpgradesChanged += m_onUpgrades;
    }

    protected override void OnDestroy()
    {
        if (!isOpponent)
        {
            GameDatas.onEquipUnlockableContentAction -= m_onEquip;
            GameDatas.onCarUpgradesChanged -= m_onUpgrades;
        }
        for (int i = 0; i < m_currentTrails.Count; i++)
        {
            if (m_currentTrails[i] != null)
            {
                Destroy(m_currentTrails[i].gameObject);
            }
        }
        m_currentTrails.Clear();
    }

    protected override void Start()
    {
        Template<Trail>? trail = ContentRegistry.GetTemplate<Trail>(ApplicationManager.assets.wheelTrailPrefab);
        if (trail == null)
        {
            return;
        }
        AddTrail(trail, m_trailRightTransform);
        AddTrail(trail, m_trailLeftTransform);
    }

    private void AddTrail(Template<Trail> template, Transform? anchor)
    {
        Trail trail = template.Instantiate(anchor != null ? anchor.position : transform.position, Quaternion.Identity);
        if (anchor != null)
        {
            trail.LinkConstraints(anchor);
        }
        trail.Emit(false);
        m_currentTrails.Add(trail);
    }

    private CarBody? InstantiateBody(UnlockableContentScriptable car)
    {
        if (car.contentToLoadGO is not { } name || ContentRegistry.GetTemplate<CarBody>(name) is not { } template)
        {
            return null;
        }
        return template.Instantiate(m_bodyParent != null ? m_bodyParent : transform);
    }

    private Flag? InstantiateFlag(UnlockableContentScriptable flag)
    {
        if (m_carBody?.flagTransform is not { } anchor || flag.contentToLoadGO is not { } name
            || ContentRegistry.GetTemplate<Flag>(name) is not { } template)
        {
            return null;
        }
        return template.Instantiate(anchor);
    }

    private static void SetTyre(Tire? tyre, float friction, float mass)
    {
        if (tyre == null)
        {
            return;
        }
        if (tyre.tirePhysicsMaterial != null)
        {
            tyre.tirePhysicsMaterial.friction = friction;
        }
        if (tyre.rigidBody != null)
        {
            tyre.rigidBody.mass = mass;
        }
    }

    private static void StopBody(Rigidbody2D? body)
    {
        if (body == null)
        {
            return;
        }
        body.isKinematic = false;
        body.velocity = Vector2.Zero;
        body.angularVelocity = 0f;
    }

    private static void ResetTyreHeight(Tire? tyre)
    {
        if (tyre == null)
        {
            return;
        }
        Vector3 p = tyre.transform.localPosition;
        tyre.transform.localPosition = new Vector3(p.X, -0.4f, p.Z);
    }
}
