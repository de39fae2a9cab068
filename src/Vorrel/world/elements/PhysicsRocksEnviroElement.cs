/*
 * Points a set of renderers at the shared material named by the current theme's record whenever
 * SetupElement runs.
 */
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design name, set by the templates

/// Floating rocks wearing the theme's material for loose stones.
public sealed class PhysicsRocksEnviroElement : EnviroElement
{
    internal Renderer[] m_rendererArray = [];

    public override void SetupElement()
    {
        // With no record or no registered material, the rocks keep what they wear.
        if (ThemeRecords.For(m_enviroType) is not { } theme || ContentRegistry.GetMaterial(theme.physicRockMaterial) is not { } material)
        {
            return;
        }
        foreach (Renderer renderer in m_rendererArray)
        {
            // Empty entries are skipped.
            if (renderer != null)
            {
                renderer.sharedMaterial = material;
            }
        }
    }
}
