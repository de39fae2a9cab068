namespace Vorrel.Engine;

/// Base of the components that draw in the world with materials.
public abstract class Renderer : Component
{
    Material[] m_sharedMaterials = [];
    bool m_instanced;

    /// The materials, shared with whoever else uses them.
    public Material[] sharedMaterials
    {
        get => (Material[])m_sharedMaterials.Clone();
        set
        {
            m_sharedMaterials = (Material[])(value ?? []).Clone();
            m_instanced = false;
        }
    }

    public Material? sharedMaterial
    {
        get => m_sharedMaterials.Length > 0 ? m_sharedMaterials[0] : null;
        set => sharedMaterials = value is null ? [] : [value];
    }

    /// This renderer's own copies of its materials, made on first use so changes stay local.
    public Material[] materials
    {
        get
        {
            Instance();
            return (Material[])m_sharedMaterials.Clone();
        }
        set => sharedMaterials = value;
    }

    public Material? material
    {
        get
        {
            Instance();
            return sharedMaterial;
        }
        set => sharedMaterial = value;
    }

    /// Draw order among transparent renderers; higher draws later, before distance sorting.
    public int sortingOrder { get; set; }

    /// Shown when the renderer is enabled and its object active; the flag is kept while hidden.
    public bool isVisible => isActiveAndEnabled;

    /// The world-space box around what this renderer draws.
    public abstract Bounds bounds { get; }

    internal ReadOnlySpan<Material> materialSpan => m_sharedMaterials;

    /// What the drawing backend keeps for this renderer (found without a lookup every frame).
    internal object? backendState { get; set; }

    void Instance()
    {
        if (m_instanced)
        {
            return;
        }
        for (int i = 0; i < m_sharedMaterials.Length; i++)
        {
            m_sharedMaterials[i] = new Material(m_sharedMaterials[i]);
        }
        m_instanced = true;
    }

    protected override void OnEnable()
    {
        RenderRegistry world = RenderRegistry.current;
        world.renderers.Add(this);
        world.arrivals++;
    }

    protected override void OnDisable() => RenderRegistry.current.renderers.Remove(this);
}
