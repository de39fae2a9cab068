using System.Numerics;
using System.Runtime.InteropServices;

namespace Vorrel.Engine;

/// Position, rotation and scale of an object, and its place in the hierarchy (parent, ordered children).
/// World values are derived from the parent chain and cached until something above or here changes.
public class Transform : Component
{
    readonly List<Transform> m_children = new();
    Transform? m_parent;
    Vector3 m_localPosition;
    Quaternion m_localRotation = Quaternion.Identity;
    Vector3 m_localScale = Vector3.One;
    Matrix4x4 m_localToWorld = Matrix4x4.Identity;
    Quaternion m_worldRotation = Quaternion.Identity;
    bool m_worldDirty = true;

    /// Stamps of pose changes, one clock for every transform of the process: a change here or above stamps the
    /// changed transform only, and a transform's pose is as new as the newest stamp on its way to the root.
    static long m_clock;
    long m_stamp;
    long m_changedSeen;
    bool m_changedSet;

    /// Differs after every change of this transform's world pose (here or in a parent); engine systems compare it
    /// to spot moves.
    internal int poseVersion => unchecked((int)PoseStamp());

    // The newest stamp on the way to the root, kept while the world pose is cached: a clean cache means nothing here
    // or above has changed since it was rebuilt (a change above drops every cache below it), so scenery that never
    // moves answers without walking its parents every frame.
    long m_poseStamp;
    bool m_poseStampKnown;

    long PoseStamp()
    {
        if (m_poseStampKnown && !m_worldDirty)
        {
            return m_poseStamp;
        }
        long stamp = m_stamp;
        for (Transform? node = m_parent; node is not null; node = node.m_parent)
        {
            stamp = Math.Max(stamp, node.m_stamp);
        }
        if (!m_worldDirty)
        {
            m_poseStamp = stamp;
            m_poseStampKnown = true;
        }
        return stamp;
    }

    /// Set whenever the pose changes; cleared by whoever watches it.
    public bool hasChanged
    {
        get => m_changedSet || PoseStamp() != m_changedSeen;
        set
        {
            m_changedSet = value;
            if (!value)
            {
                m_changedSeen = PoseStamp();
            }
        }
    }

    public Transform? parent
    {
        get => m_parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform node = this;
            while (node.m_parent is not null)
            {
                node = node.m_parent;
            }
            return node;
        }
    }

    public int childCount => m_children.Count;

    public Transform GetChild(int index) => m_children[index];

    public int GetSiblingIndex() => m_parent is null ? Runtime.current.RootIndex(gameObject) : m_parent.m_children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (m_parent is null)
        {
            Runtime.current.SetRootIndex(gameObject, index);
            return;
        }
        List<Transform> siblings = m_parent.m_children;
        Runtime.current.StructureChanged();
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// The child with this name, or a path of names separated by '/'.
    public Transform? Find(string path)
    {
        Transform? node = this;
        // Segment by segment without splitting: screens look children up by name every frame.
        ReadOnlySpan<char> rest = path;
        while (true)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            for (int i = 0; i < node!.m_children.Count; i++)
            {
                if (part.SequenceEqual(node.m_children[i].gameObject.name))
                {
                    next = node.m_children[i];
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            node = next;
            if (slash < 0)
            {
                return node;
            }
            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? node = this; node is not null; node = node.m_parent)
        {
            if (ReferenceEquals(node, other))
            {
                return true;
            }
        }
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, m_parent))
        {
            return;
        }
        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{gameObject.name}' under its own descendant '{newParent.gameObject.name}'.");
        }
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;

        Runtime runtime = Runtime.current;
        runtime.StructureChanged();
        if (m_parent is null)
        {
            runtime.RemoveRoot(gameObject);
        }
        else
        {
            m_parent.m_children.Remove(this);
        }
        m_parent = newParent;
        if (newParent is null)
        {
            runtime.AddRoot(gameObject);
        }
        else
        {
            newParent.m_children.Add(this);
            runtime.SetSceneRecursive(gameObject, newParent.gameObject.scene);
        }

        if (worldPositionStays)
        {
            m_localPosition = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            m_localRotation = newParent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRotation);
            Vector3 parentScale = newParent?.lossyScale ?? Vector3.One;
            m_localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        NotifyParentChanged(this);

        bool parentActive = newParent is null || newParent.gameObject.activeInHierarchy;
        runtime.SetHierarchyActive(gameObject, parentActive && gameObject.activeSelf);
    }

    static void NotifyParentChanged(Transform node)
    {
        IReadOnlyList<Component> components = node.gameObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].OnParentChanged();
        }
        for (int i = 0; i < node.m_children.Count; i++)
        {
            NotifyParentChanged(node.m_children[i]);
        }
    }

    static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    internal void DetachChildForDestroy(Transform child)
    {
        m_children.Remove(child);
        Runtime.current.StructureChanged();
    }

    public Vector3 localPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => m_localRotation;
        set
        {
            m_localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            MarkDirty();
        }
    }

    public Vector3 position
    {
        get
        {
            if (m_parent is null)
            {
                return m_localPosition;
            }
            return Vector3.Transform(m_localPosition, m_parent.localToWorldMatrix);
        }
        set
        {
            m_localPosition = m_parent is null ? value : m_parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get
        {
            if (m_parent is null)
            {
                return m_localRotation;
            }
            EnsureWorld();
            return m_worldRotation;
        }
        set
        {
            m_localRotation = m_parent is null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(m_parent.rotation) * value);
            MarkDirty();
        }
    }

    /// Euler angles in degrees, applied z first, then x, then y.
    public Vector3 eulerAngles
    {
        get => Mathq.ToEuler(rotation);
        set => rotation = Mathq.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => Mathq.ToEuler(m_localRotation);
        set => localRotation = Mathq.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            Vector3 scale = m_localScale;
            for (Transform? node = m_parent; node is not null; node = node.m_parent)
            {
                scale *= node.m_localScale;
            }
            return scale;
        }
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = Mathq.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = Mathq.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// Local-to-world matrix in System.Numerics row-vector form: world = Vector3.Transform(local, matrix).
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return m_localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out Matrix4x4 inverse);
            return inverse;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    public void Translate(Vector3 delta, bool relativeToSelf = true)
        => position += relativeToSelf ? TransformDirection(delta) : delta;

    /// Rotates by Euler angles in degrees, about the object's own axes.
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        Quaternion delta = Mathq.Euler(eulerDegrees);
        if (relativeToSelf)
        {
            localRotation = m_localRotation * delta;
        }
        else
        {
            rotation = delta * rotation;
        }
    }

    /// Both at once, with one walk of the children (each write alone marks the whole branch moved).
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        if (m_parent is null)
        {
            m_localPosition = worldPosition;
            m_localRotation = Quaternion.Normalize(worldRotation);
        }
        else
        {
            m_localPosition = m_parent.InverseTransformPoint(worldPosition);
            m_localRotation = Quaternion.Normalize(Quaternion.Inverse(m_parent.rotation) * worldRotation);
        }
        MarkDirty();
    }

    public void GetPositionAndRotation(out Vector3 worldPosition, out Quaternion worldRotation)
    {
        worldPosition = position;
        worldRotation = rotation;
    }

    void EnsureWorld()
    {
        if (!m_worldDirty)
        {
            return;
        }
        Matrix4x4 local = Matrix4x4.CreateScale(m_localScale) * Matrix4x4.CreateFromQuaternion(m_localRotation) * Matrix4x4.CreateTranslation(m_localPosition);
        if (m_parent is null)
        {
            m_localToWorld = local;
            m_worldRotation = m_localRotation;
        }
        else
        {
            m_localToWorld = local * m_parent.localToWorldMatrix;
            m_worldRotation = Quaternion.Normalize(m_parent.rotation * m_localRotation);
        }
        m_worldDirty = false;
    }

    void MarkDirty()
    {
        m_stamp = Interlocked.Increment(ref m_clock);
        Invalidate();
    }

    /// Drops the cached world pose here and below. A transform whose cache is already dropped has none below it
    /// either (a cache is rebuilt from its parent's), so the walk stops there: a body written every step while
    /// nothing reads its parts (headless) no longer walks all of a car's parts each time.
    void Invalidate()
    {
        if (m_worldDirty)
        {
            return;
        }
        m_worldDirty = true;
        m_poseStampKnown = false;
        foreach (Transform child in CollectionsMarshal.AsSpan(m_children))
        {
            child.Invalidate();
        }
    }
}
