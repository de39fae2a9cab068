using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// A group of loose rocks or logs that float: the rocks of single-car courses under one parent, those of
/// multi-car courses under another.
public sealed class PhysicsRocks : Component
{
    internal Transform? m_singleTransform;
    internal Transform? m_multiTransofrm;
    internal float m_waterDensityMultiplier = 1f;

    /// Gives every rock buoyancy from its own collider; the single-car rocks also get their contact sound wired.
    public void Init()
    {
        Equip(m_singleTransform, true);
        Equip(m_multiTransofrm, false);
    }

    private void Equip(Transform? group, bool wireSound)
    {
        if (group == null)
        {
            return;
        }
        for (int i = 0; i < group.childCount; i++)
        {
            GameObject rock = group.GetChild(i).gameObject;
            FloatingObject floating = rock.GetComponent<FloatingObject>() ?? rock.AddComponent<FloatingObject>();
            floating.Init(m_waterDensityMultiplier, transform.localScale);
            if (wireSound && rock.GetComponent<SFXOnCollision>() is { } sound)
            {
                sound.m_rigidBody2D = rock.GetComponent<Rigidbody2D>();
                sound.m_source = rock.GetComponent<AudioSource>();
            }
        }
    }
}
