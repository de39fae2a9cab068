using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

#pragma warning disable IDE1006 // design name

/// Base of course elements that restyle themselves per theme.
public abstract class EnviroElement : Component
{
    /// The theme last announced.
    protected EnviroType m_enviroType;

    protected override void Awake()
    {
        Level.OnEnviroTypeUpdate += EnviroSwitch;
    }

    protected override void OnDestroy()
    {
        Level.OnEnviroTypeUpdate -= EnviroSwitch;
    }

    /// Restyles the element for the stored theme; nothing in the base.
    public virtual void SetupElement()
    {
    }

    /// Stores the theme and restyles the element.
    public void EnviroSwitch(EnviroType enviroType)
    {
        m_enviroType = enviroType;
        SetupElement();
    }

    /// Swaps every particle system of the list for a fresh one from the template, at the same place and under the
    /// same parent, in the same slot; empty slots stay empty.
    protected static void ReplaceSystems(List<ParticleSystem> systems, Template<ParticleSystem> template)
    {
        for (int k = 0; k < systems.Count; k++)
        {
            ParticleSystem old = systems[k];
            if (old == null)
            {
                continue;
            }
            Transform t = old.transform;
            ParticleSystem fresh = template.Instantiate(t.position, t.rotation, t.parent);
            Destroy(old.gameObject);
            systems[k] = fresh;
        }
    }
}
