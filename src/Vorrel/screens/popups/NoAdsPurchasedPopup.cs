using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// Thanks the player once ads were removed: a burst, then OK.
public sealed class NoAdsPurchasedPopup : AckPopup
{
    public UIBurst? m_particleSystem;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_particleSystem?.Stop();
        m_particleSystem?.Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_particleSystem?.Stop();
    }
}
