namespace Vorrel.Engine;

/// A set of the 32 object layers, one bit per layer; layers have project-wide names.
public struct LayerMask : IEquatable<LayerMask>
{
    static readonly string[] m_names = CreateDefaultNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Contains(int layer) => (uint)layer <= 31 && (value & (1 << layer)) != 0;

    /// The layer's name, or "" for an unnamed or out-of-range layer.
    public static string LayerToName(int layer) => (uint)layer <= 31 ? m_names[layer] : "";

    /// The layer with this name, or -1.
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }
        for (int i = 0; i < m_names.Length; i++)
        {
            if (m_names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// The mask of the named layers; unknown names are ignored.
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    /// Names a layer for the whole process (the project's layer table).
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }
        m_names[layer] = name ?? "";
    }

    static string[] CreateDefaultNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    public readonly bool Equals(LayerMask other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
}
