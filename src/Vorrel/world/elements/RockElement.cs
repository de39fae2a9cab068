/*
 * Gives the listed mesh renderers the theme's rock material, looked up by name through the theme
 * record and the content registry.
 */
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design name, set by the templates

/// Rocks of a course wearing the theme's stone.
public sealed class RockElement : EnviroElement
{
    internal List<MeshRenderer> m_meshRendererList = [];

    public override void SetupElement()
    {
        // Either lookup failing leaves the present materials in place.
        if (ThemeRecords.For(m_enviroType) is not { } theme || ContentRegistry.GetMaterial(theme.rockMaterial) is not { } material)
        {
            return;
        }
        foreach (MeshRenderer renderer in m_meshRendererList)
        {
            if (renderer != null)
            {
                // Assigns a shared reference, so the rocks use one material.
                renderer.sharedMaterial = material;
            }
        }
    }
}
