using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Scene.MainScene;
using Vorrel.Types;
using Vorrel.Utils;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// A gem on the course: adds currency (three times on special levels), or gives a boost once it became a prop.
public sealed class Diamond : Component
{
    private static readonly Vector3 m_leftAxis = Vector3.Normalize(new Vector3(1f, 1f, 0f));
    private static readonly Vector3 m_rightAxis = Vector3.Normalize(new Vector3(-1f, 1f, 0f));
    private static readonly Quaternion m_childRotation = Mathq.Euler(-90f, 0f, 0f);

    internal ParticleSystem? m_collectPS;
    internal ParticleSystem? m_basePS;
    internal Transform? m_diamondTFM;
    internal Transform? m_prop;

    /// Whether the gem can still be collected.
    public bool collectable = true;

    internal GameObject? m_specialLevelSpecificGO;
    internal GameObject? m_diamondChildLeft;
    internal GameObject? m_diamondChildRight;

    /// Orbit speed of the two decorations, degrees per second.
    internal float m_speed;

    /// Gem or prop.
    public CollectType c_type = CollectType.DIAMOND;

    /// Set at creation: gems are special on every fourth level.
    public bool special;

    /// Whether gems are special after this many completed levels (after 1, 5, 9, ...).
    public static bool IsSpecialLevel(int totalLevelDoneCount) => totalLevelDoneCount % 4 == 1;

    protected override void Awake()
    {
        special = IsSpecialLevel(ApplicationManager.datas.totalLevelDoneCount);
        m_specialLevelSpecificGO?.SetActive(special);
    }

    protected override void Update()
    {
        if (!VisualWork.Seen(transform))
        {
            return;
        }
        float angle = -m_speed * Time.deltaTime;
        Vector3 centre = transform.position;
        Orbit(m_diamondChildLeft, centre, m_leftAxis, angle);
        Orbit(m_diamondChildRight, centre, m_rightAxis, angle);
    }

    private static void Orbit(GameObject? child, Vector3 centre, Vector3 axis, float degrees)
    {
        if (child == null)
        {
            return;
        }
        Transform t = child.transform;
        Vector3 offset = Vector3.Transform(t.position - centre, Mathq.AngleAxis(degrees, axis));
        t.SetPositionAndRotation(centre + offset, m_childRotation);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!collectable || !other.CompareTag("Player"))
        {
            return;
        }
        collectable = false;
        if (c_type == CollectType.PROP)
        {
            CollectProp();
        }
        else
        {
            CollectDiamond();
        }
    }

    /// Collects the gem: burst, currency, haptic, sound, punch and shrink, destroyed after 1 s.
    public void CollectDiamond()
    {
        PlayBurst();
        int gain = (special ? 3 : 1) * ApplicationManager.config.game.softGainByCollectible;
        Singleton<GameManager>.Instance?.currentLevel?.AddLevelCurrency(gain, true);
        Finish(m_diamondTFM);
    }

    /// Collects the prop: like a gem but gives the boost instead of currency.
    public void CollectProp()
    {
        PlayBurst();
        Singleton<GameManager>.Instance?.currentLevel?.CarGetProp();
        Finish(m_prop);
    }

    private void PlayBurst()
    {
        if (m_basePS != null)
        {
            m_basePS.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        }
        m_collectPS?.Play();
    }

    private void Finish(Transform? visible)
    {
        PickupFeedback.Haptic();
        SoundManager.Instance?.PlaySfx(special ? "Diamond Special" : "Diamond", 1f);
        if (visible != null)
        {
            visible.DOPunchRotation(new Vector3(0f, 360f, 0f), 0.5f, 10, 1f).SetRecyclable();
            visible.DOScale(0f, 0.2f).SetRecyclable();
        }
        Destroy(gameObject, 1f);
    }

    /// Turns the gem into a boost prop.
    public void BecomeProp()
    {
        c_type = CollectType.PROP;
        m_prop?.gameObject.SetActive(true);
        m_diamondTFM?.gameObject.SetActive(false);
    }
}
