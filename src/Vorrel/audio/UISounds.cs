using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

#pragma warning disable IDE1006 // scene-set fields keep the design's m_ names

/// Plays the button click.
public sealed class UISounds : Component
{
    /// The registered instance.
    public static UISounds? singleton { get; private set; }

    internal AudioSource? m_clicSound;

    protected override void Start()
    {
        if (singleton != null && !ReferenceEquals(singleton, this))
        {
            Destroy(gameObject);
            return;
        }
        singleton = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(singleton, this))
        {
            singleton = null;
        }
    }

    /// Plays the click of the registered instance, if any.
    public static void PlayClickSound()
    {
        if (singleton != null && singleton.m_clicSound != null)
        {
            singleton.m_clicSound.Play();
        }
    }
}
