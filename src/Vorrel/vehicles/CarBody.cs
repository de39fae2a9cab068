using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// The instantiated body model of a car: its material and the anchor of the flag.
public sealed class CarBody : Component
{
    internal Renderer? m_renderer;

    /// Where the flag model is attached.
    public Transform? flagTransform;

    /// The body's renderer; its first material is the paint.
    public Renderer? bodyRenderer => m_renderer;

    /// Applies the material of the player's selected body item.
    public void Init()
    {
        Init(ApplicationManager.datas.GetCurrentUnlockableContent(UnlockableContentType.BODY));
    }

    /// Applies the material of the given body item.
    public void Init(UnlockableContentScriptable content)
    {
        if (m_renderer == null || content.contentToLoadMat is not { } name || ContentRegistry.GetMaterial(name) is not { } paint)
        {
            return;
        }
        Material[] materials = m_renderer.sharedMaterials;
        if (materials.Length == 0)
        {
            m_renderer.sharedMaterial = paint;
            return;
        }
        materials[0] = paint;
        m_renderer.sharedMaterials = materials;
    }

    protected override void Start()
    {
        // An opponent's body is tinted grey through "_Color" right after Init. Over a patterned paint that tint
        // would only darken the colours, so the pattern is swapped for its grey shades: the car reads greyed,
        // its motif still showing.
        if (m_renderer?.sharedMaterial is { mainTexture: { } pattern } paint && paint.color != Color.white
            && PaintPatterns.IsPattern(pattern))
        {
            paint.mainTexture = PaintPatterns.Greyed(pattern);
        }
    }
}
