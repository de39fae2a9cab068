using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// Waterfalls of a course, rebuilt from the theme's waterfall at every announcement.
public sealed class WaterFallElement : EnviroElement
{
    internal List<ParticleSystem> m_listWaterfall2D = [];

    /// The layers each waterfall's drops meet, one per waterfall. The engine's particles do not collide yet,
    /// so the masks are kept with the slots for when they do.
    public LayerMask[] layerMasks = [];

    public override void SetupElement()
    {
        if (ThemeRecords.For(m_enviroType) is not { } theme || ContentRegistry.GetTemplate<ParticleSystem>(theme.waterfall2D) is not { } template)
        {
            return;
        }
        ReplaceSystems(m_listWaterfall2D, template);
    }
}
