namespace Vorrel.Engine;

/// How a surface looks: colour, texture, lighting, blending, and named properties and keywords for
/// the effects that read them.
public sealed class Material
{
    readonly Dictionary<string, float> m_floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> m_colors = new(StringComparer.Ordinal);
    readonly HashSet<string> m_keywords = new(StringComparer.Ordinal);

    public Material(string name = "Material")
    {
        this.name = name;
    }

    /// A copy with its own properties (what a renderer's `material` makes of a shared one).
    public Material(Material source) : this(source.name)
    {
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        renderMode = source.renderMode;
        lit = source.lit;
        vertexColors = source.vertexColors;
        doubleSided = source.doubleSided;
        emission = source.emission;
        renderQueue = source.renderQueue;
        foreach (var pair in source.m_floats)
        {
            m_floats[pair.Key] = pair.Value;
        }
        foreach (var pair in source.m_colors)
        {
            m_colors[pair.Key] = pair.Value;
        }
        m_keywords.UnionWith(source.m_keywords);
    }

    public string name { get; set; }
    public Color color { get; set; } = Color.white;
    public Texture2D? mainTexture { get; set; }
    public System.Numerics.Vector2 mainTextureScale { get; set; } = System.Numerics.Vector2.One;
    public System.Numerics.Vector2 mainTextureOffset { get; set; }
    public RenderMode renderMode { get; set; } = RenderMode.Opaque;

    /// Lit by the scene's directional light and ambient colour; unlit draws the plain colour.
    public bool lit { get; set; } = true;

    /// Multiplies the mesh's vertex colours in.
    public bool vertexColors { get; set; }

    /// Draws back faces too (flat cards seen from either side).
    public bool doubleSided { get; set; }

    /// Light the surface gives off regardless of the scene's light.
    public Color emission { get; set; } = Color.black;

    /// Draw order among transparent materials of equal depth; higher is later.
    public int renderQueue { get; set; } = 2000;

    public void SetFloat(string property, float value) => m_floats[property] = value;

    public float GetFloat(string property) => m_floats.TryGetValue(property, out float v) ? v : 0f;

    public void SetColor(string property, Color value)
    {
        if (property == "_Color")
        {
            color = value;
            return;
        }
        m_colors[property] = value;
    }

    public Color GetColor(string property) => property == "_Color" ? color : m_colors.TryGetValue(property, out Color c) ? c : Color.clear;

    public bool HasProperty(string property) => property == "_Color" || property == "_MainTex" || m_floats.ContainsKey(property) || m_colors.ContainsKey(property);

    public void EnableKeyword(string keyword) => m_keywords.Add(keyword);

    public void DisableKeyword(string keyword) => m_keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => m_keywords.Contains(keyword);

    public override string ToString() => name;
}
