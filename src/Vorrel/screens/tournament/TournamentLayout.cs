using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Lays the map screen out for the window's shape: on a tall window the opponent block sits under the map,
/// on a wide one it stands at the right and the map takes the left.
public sealed class TournamentLayout : Component
{
    /// Width over height from which the block moves to the side.
    public const float WideAspect = 1.2f;
    public const float BlockHeight = 480f;
    public const float SideWidth = 1020f;

    public RectTransform? view;
    public RectTransform? block;

    private int m_width = -1, m_height = -1;

    public bool isWide { get; private set; }

    protected override void OnEnable() => Apply(force: true);

    protected override void Update() => Apply(force: false);

    private void Apply(bool force)
    {
        if (!force && Screen.width == m_width && Screen.height == m_height)
        {
            return;
        }
        m_width = Screen.width;
        m_height = Screen.height;
        isWide = m_height > 0 && (float)m_width / m_height >= WideAspect;
        if (block != null)
        {
            if (isWide)
            {
                block.anchorMin = new Vector2(1f, 0.5f);
                block.anchorMax = new Vector2(1f, 0.5f);
                block.pivot = new Vector2(1f, 0.5f);
                block.sizeDelta = new Vector2(SideWidth, BlockHeight);
                block.anchoredPosition = new Vector2(-20f, -90f);
            }
            else
            {
                block.anchorMin = new Vector2(0f, 0f);
                block.anchorMax = new Vector2(1f, 0f);
                block.pivot = new Vector2(0.5f, 0f);
                block.sizeDelta = new Vector2(0f, BlockHeight);
                block.anchoredPosition = new Vector2(0f, 30f);
            }
        }
        if (view != null)
        {
            if (isWide)
            {
                view.StretchToParent(0f, 150f, SideWidth - 40f, 310f);
            }
            else
            {
                view.StretchToParent(0f, 520f, 0f, 310f);
            }
        }
    }
}
