using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// Waves a flag's cloth and draws what its material's named properties ask for: "_Speed" (set by the flag,
/// 5 + 5 × the car's speed) drives a wave running from the pole to the free end, "_Saturation" washes the
/// picture toward grey and "_Opacity" makes the cloth translucent. The grid moves in place every frame.
public sealed class FlagCloth : Component
{
    /// Waves per second when "_Speed" is at its resting 5 or unset, and the most a fast car gets.
    public const float RestRate = 0.55f;
    public const float MaxRate = 4.2f;

    // "_Speed" above its resting 5 over which the flutter gets two thirds of the way to its fastest.
    private const float SpeedScale = 45f;

    // The phase never jumps more than this in one frame, so a slow frame cannot fold the cloth over itself.
    private const float MaxPhaseStep = 0.7f;

    internal MeshRenderer? m_renderer;
    internal Mesh? m_mesh;
    internal string m_picture = "";

    private Vector3[] m_rest = [];
    private Vector3[] m_work = [];
    private float m_phase;
    private float m_flutter = -1f;
    private float m_saturation = 1f;
    private float m_opacity = 1f;

    /// The name of the picture the cloth wears (content/flags/NAME.png).
    public string picture => m_picture;

    /// How far between resting (0) and streaming flat (1) the cloth is.
    public float flutter => Math.Max(m_flutter, 0f);

    /// Waves per second now.
    public float rate => RestRate + (MaxRate - RestRate) * flutter;

    /// Puts another picture on the cloth (a nation's flag), washed as the opponent look asks.
    public void ShowPicture(string name)
    {
        m_picture = name;
        if (m_renderer?.sharedMaterial is { } cloth)
        {
            cloth.mainTexture = FlagPictures.Washed(name, m_saturation);
        }
    }

    protected override void Start()
    {
        if (m_mesh != null)
        {
            m_rest = m_mesh.vertices;
            m_work = (Vector3[])m_rest.Clone();
        }
    }

    protected override void Update()
    {
        if (m_renderer?.sharedMaterial is not { } cloth || !VisualWork.Seen(transform))
        {
            return;
        }
        ApplyLook(cloth);
        Wave(cloth.GetFloat("_Speed"), Time.deltaTime);
    }

    private void ApplyLook(Material cloth)
    {
        float s = cloth.HasProperty("_Saturation") ? Math.Clamp(cloth.GetFloat("_Saturation"), 0f, 1f) : 1f;
        float o = cloth.HasProperty("_Opacity") ? Math.Clamp(cloth.GetFloat("_Opacity"), 0f, 1f) : 1f;
        if (s != m_saturation)
        {
            m_saturation = s;
            cloth.mainTexture = FlagPictures.Washed(m_picture, s);
        }
        if (o != m_opacity)
        {
            m_opacity = o;
            Color c = cloth.color;
            cloth.color = new Color(c.r, c.g, c.b, o);
            cloth.renderMode = o < 1f ? RenderMode.Transparent : RenderMode.Opaque;
            cloth.renderQueue = o < 1f ? 3000 : 2000;
        }
    }

    private void Wave(float speed, float dt)
    {
        if (m_mesh == null || m_rest.Length == 0)
        {
            return;
        }
        // Reversing blows the cloth as hard as driving; an unset "_Speed" (0) is a car at rest.
        float target = 1f - MathF.Exp(-Math.Max(MathF.Abs(speed) - 5f, 0f) / SpeedScale);
        m_flutter = m_flutter < 0f ? target : m_flutter + (target - m_flutter) * Math.Min(1f, dt * 3f);
        float w = m_flutter;
        m_phase += Math.Min(2f * MathF.PI * rate * dt, MaxPhaseStep);
        if (m_phase > 1000f)
        {
            m_phase -= 2f * MathF.PI * 150f;
        }

        // At rest the cloth hangs and rolls slowly in long folds; at speed it streams flatter in short quick ones.
        float amplitude = 0.05f + 0.025f * w;
        float waves = 2f * MathF.PI * (1.1f + 0.6f * w);
        float sag = 0.13f - 0.1f * w;
        float segment = FlagModel.ClothLength / FlagModel.Columns;
        for (int r = 0; r <= FlagModel.Rows; r++)
        {
            float down = (float)r / FlagModel.Rows;
            Vector3 previous = m_rest[FlagModel.Index(0, r)];
            m_work[FlagModel.Index(0, r)] = previous;
            for (int c = 1; c <= FlagModel.Columns; c++)
            {
                int i = FlagModel.Index(c, r);
                float along = (float)c / FlagModel.Columns;
                float theta = m_phase - waves * along - 0.8f * down;
                float a = amplitude * along;
                float y = m_rest[i].Y - sag * along * along * (0.7f + 0.3f * down) + 0.3f * a * MathF.Cos(theta);
                float z = a * MathF.Sin(theta);
                // The cloth does not stretch: each step along a row keeps its length, the folds taking it from x.
                float dy = y - previous.Y, dz = z - previous.Z;
                float dx = MathF.Sqrt(Math.Max(segment * segment - dy * dy - dz * dz, 0.09f * segment * segment));
                previous = new Vector3(previous.X - dx, y, z);
                m_work[i] = previous;
            }
        }
        m_mesh.vertices = m_work;
        m_mesh.RecalculateNormals();
    }
}
