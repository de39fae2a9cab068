using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// A gem on the course: adds currency (three times on special levels), or gives a boost once it became a prop.
public sealed class Diamond : Component
{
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

    protected override void Awake()
    {
        // TODO(race): slice A — special from totalLevelDoneCount % 4 == 1, show the special decoration.
    }

    protected override void Update()
    {
        // TODO(race): slice A — orbit the two decorations without turning them.
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // TODO(race): slice A — tag "Player" while collectable, then CollectProp or CollectDiamond.
        _ = other;
    }

    /// Collects the gem: burst, currency, haptic, sound, punch and shrink, destroyed after 1 s.
    public void CollectDiamond()
    {
        // TODO(race): slice A.
    }

    /// Collects the prop: like a gem but gives the boost instead of currency.
    public void CollectProp()
    {
        // TODO(race): slice A.
    }

    /// Turns the gem into a boost prop.
    public void BecomeProp()
    {
        c_type = CollectType.PROP;
        m_prop?.gameObject.SetActive(true);
        m_diamondTFM?.gameObject.SetActive(false);
    }
}
