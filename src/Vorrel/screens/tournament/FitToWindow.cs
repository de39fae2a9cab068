using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Shrinks a card that would not fit the window's height (a tall grid on a wide window), never enlarges it.
public sealed class FitToWindow : Component
{
    public static readonly Vector2 reference = new(1080f, 1920f);
    public const float Match = 0.5f;

    public RectTransform? target;
    /// Reference units kept free above and below (the money bar and the banner).
    public float margin = 190f;

    private int m_width = -1, m_height = -1;

    protected override void OnEnable() => Apply(force: true);

    protected override void Update() => Apply(force: false);

    /// The scale that fits `height` reference units into a window `screenHeight` tall, at most 1.
    public static float ScaleToFit(float height, float margin, float screenWidth, float screenHeight)
    {
        float logical = screenHeight / Canvas.ScaleFor(screenWidth, screenHeight, reference, Match);
        return height <= 0f ? 1f : Math.Clamp((logical - 2f * margin) / height, 0.3f, 1f);
    }

    private void Apply(bool force)
    {
        if (target == null || (!force && Screen.width == m_width && Screen.height == m_height))
        {
            return;
        }
        m_width = Screen.width;
        m_height = Screen.height;
        float s = ScaleToFit(target.sizeDelta.Y, margin, m_width, m_height);
        target.localScale = new Vector3(s, s, 1f);
    }
}
