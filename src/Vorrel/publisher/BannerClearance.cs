using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Publisher;

/// Keeps a UI manager's panels and popups above the banner: while a banner covers the bottom of the
/// screen their layers end at its top edge, so every screen lays itself out in the room that is left.
public sealed class BannerClearance : Component
{
    private UILayers? m_layers;
    private Canvas? m_canvas;
    private float m_inset = -1f;

    /// Puts the clearance on the manager's canvas.
    public static BannerClearance Keep(AUIManager ui) => ui.gameObject.AddComponent<BannerClearance>();

    /// Canvas units kept free along the bottom edge now.
    public float inset => Math.Max(0f, m_inset);

    protected override void Awake()
    {
        m_layers = GetComponent<UILayers>();
        m_canvas = GetComponent<Canvas>();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (m_layers == null || m_canvas == null)
        {
            return;
        }
        // The canvas scale follows the window before the screens lay out, so the strip is measured in this frame's units.
        m_canvas.FitToScreen();
        float scale = m_canvas.scaleFactor > 0f ? m_canvas.scaleFactor : 1f;
        // Only a facade already made has opened a banner; asking would make one in the middle of the scene's build.
        float inset = NativeAdManger.IsInstantiated() ? NativeAdManger.bannerHeight / scale : 0f;
        if (inset == m_inset)
        {
            return;
        }
        m_inset = inset;
        m_layers.panels.offsetMin = new Vector2(0f, inset);
        m_layers.popups.offsetMin = new Vector2(0f, inset);
    }
}
