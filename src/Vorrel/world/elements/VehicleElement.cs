using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the car template

/// The car's tyre dust: the theme's dust at every anchor, kicked up while a tyre touches the ground at speed.
public sealed class VehicleElement : EnviroElement
{
    /// Body speed above which a grounded tyre throws dust.
    public const float DustSpeed = 0.5f;

    internal CarController? m_carController;

    /// Dust systems: the first two at the back tyre, the others at the front tyre.
    internal List<ParticleSystem> m_listPSDust = [];

    protected override void Awake()
    {
        base.Awake();
        // The car is placed after the level announced its theme, so it takes the theme from the level.
        if (GameManager.Instance?.currentLevel is { } level)
        {
            m_enviroType = level.GetEnviroType();
            SetupElement();
        }
    }

    public override void SetupElement()
    {
        if (ThemeRecords.For(m_enviroType) is { } theme && ContentRegistry.GetTemplate<ParticleSystem>(theme.psDust) is { } template)
        {
            ReplaceSystems(m_listPSDust, template);
        }
        if (m_carController != null)
        {
            m_carController.particleSystems = m_listPSDust;
        }
    }

    protected override void Update()
    {
        CarController? car = m_carController;
        if (car != null && car.rigidBody != null)
        {
            UpdateDust(car.backTireGrounded, car.frontTireGrounded, car.rigidBody.velocity.Length());
        }
    }

    /// Plays the dust of a grounded tyre while the body moves faster than `DustSpeed`, stops the rest.
    internal void UpdateDust(bool backGrounded, bool frontGrounded, float bodySpeed)
    {
        bool fast = bodySpeed > DustSpeed;
        for (int i = 0; i < m_listPSDust.Count; i++)
        {
            ParticleSystem ps = m_listPSDust[i];
            if (ps == null)
            {
                continue;
            }
            bool grounded = i < 2 ? backGrounded : frontGrounded;
            // Emitting, not playing: a stopped system still "plays" while its last puffs fade, and must restart
            // at once when the tyre lands again. The dust has no child systems, and looking them up would allocate.
            if (grounded && fast)
            {
                if (!ps.isEmitting)
                {
                    ps.Play(false);
                }
            }
            else if (ps.isEmitting)
            {
                ps.Stop(false);
            }
        }
    }
}
