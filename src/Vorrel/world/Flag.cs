using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// The waving flag on a car; the cloth waves faster with the car's speed.
public sealed class Flag : Component
{
    internal MeshRenderer? m_flagRenderer;
    internal MeshRenderer? m_flagBarRenderer;
    private Rigidbody2D? m_rb;
    private float m_speed;

    /// Horizontal speed that drives the waving; changes of at most 1 are ignored.
    public float Speed
    {
        get => m_speed;
        set
        {
            if (MathF.Abs(value - m_speed) <= 1f)
            {
                return;
            }
            m_speed = value;
            m_flagRenderer?.material?.SetFloat("_Speed", 5f + 5f * value);
        }
    }

    /// Links the flag to the car body; an opponent's flag is greyed and made translucent.
    public void Init(bool isOpponent, Rigidbody2D? rb)
    {
        m_rb = rb;
        if (!isOpponent)
        {
            return;
        }
        GameSettings game = ApplicationManager.config.game;
        float s = game.opponentSaturation;
        float o = game.opponentOpacity;
        if (m_flagRenderer?.material is { } cloth)
        {
            cloth.SetFloat("_Saturation", s);
            cloth.SetFloat("_Opacity", o);
        }
        if (m_flagBarRenderer?.material is { } pole)
        {
            // The standard shader's switch to alpha blending: source alpha over one minus source alpha.
            pole.SetFloat("_Mode", 2f);
            pole.SetFloat("_SrcBlend", 5f);
            pole.SetFloat("_DstBlend", 10f);
            pole.SetFloat("_ZWrite", 0f);
            pole.DisableKeyword("_ALPHATEST_ON");
            pole.EnableKeyword("_ALPHABLEND_ON");
            pole.DisableKeyword("_ALPHAPREMULTIPLY_ON");
            pole.renderQueue = 3000;
            pole.renderMode = RenderMode.Transparent;
            pole.SetColor("_Color", new Color(s, s, s, o));
        }
    }

    protected override void Update()
    {
        if (m_rb != null)
        {
            Speed = m_rb.velocity.X;
        }
    }
}
