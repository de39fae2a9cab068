using Vorrel.Engine;
using Vorrel.Engine.Audio;
using Vorrel.UI;

namespace Vorrel;

#pragma warning disable IDE1006 // scene-set fields keep the design's m_ names

/// Plays the button click: once registered, every push button's click plays "Click" through it.
public sealed class UISounds : Component
{
    private static readonly Action m_play = PlayClickSound;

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
        PushButton.clickSoundPlayer = m_play;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(singleton, this))
        {
            singleton = null;
            if (ReferenceEquals(PushButton.clickSoundPlayer, m_play))
            {
                PushButton.clickSoundPlayer = null;
            }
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
