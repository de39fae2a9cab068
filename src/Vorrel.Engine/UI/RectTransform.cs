using System.Numerics;

namespace Vorrel.Engine.UI;

/// A transform laid out in its parent's rectangle: anchors (fractions of the parent), a pivot, an
/// anchored position (the pivot relative to the anchor point) and a size delta. The rectangle's
/// local position is the pivot's place in the parent's space; under an overlay canvas one world unit
/// is one screen pixel. Changing a rectangle keeps every child's anchored position, as authored
/// layouts expect when the screen changes shape.
public class RectTransform : Transform
{
    Vector2 m_anchorMin = new(0.5f, 0.5f);
    Vector2 m_anchorMax = new(0.5f, 0.5f);
    Vector2 m_pivot = new(0.5f, 0.5f);
    Vector2 m_sizeDelta = new(100f, 100f);

    /// Makes a UI object: a game object whose transform is a rect transform.
    public static GameObject CreateObject(string name, Transform? parent = null)
    {
        GameObject go = GameObject.Create<RectTransform>(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        return go;
    }

    public Vector2 anchorMin
    {
        get => m_anchorMin;
        set
        {
            ChangeState state = BeginChange();
            m_anchorMin = value;
            EndChange(state);
        }
    }

    public Vector2 anchorMax
    {
        get => m_anchorMax;
        set
        {
            ChangeState state = BeginChange();
            m_anchorMax = value;
            EndChange(state);
        }
    }

    public Vector2 pivot
    {
        get => m_pivot;
        set
        {
            ChangeState state = BeginChange();
            m_pivot = value;
            EndChange(state);
        }
    }

    public Vector2 sizeDelta
    {
        get => m_sizeDelta;
        set
        {
            ChangeState state = BeginChange();
            m_sizeDelta = value;
            EndChange(state);
        }
    }

    public Vector2 anchoredPosition
    {
        get
        {
            Vector3 p = localPosition;
            return new Vector2(p.X, p.Y) - AnchorReference(ParentRect());
        }
        set
        {
            Vector2 reference = AnchorReference(ParentRect());
            localPosition = new Vector3(reference + value, localPosition.Z);
        }
    }

    /// The rectangle in this transform's own space (the pivot at the origin).
    public Rect rect => RectFor(ParentRect());

    /// Lower-left corner relative to the lower-left anchor.
    public Vector2 offsetMin
    {
        get => anchoredPosition - m_sizeDelta * m_pivot;
        set
        {
            Vector2 offset = value - offsetMin;
            ChangeState state = BeginChange();
            m_sizeDelta -= offset;
            EndChange(state);
            anchoredPosition += offset * (Vector2.One - m_pivot);
        }
    }

    /// Upper-right corner relative to the upper-right anchor.
    public Vector2 offsetMax
    {
        get => anchoredPosition + m_sizeDelta * (Vector2.One - m_pivot);
        set
        {
            Vector2 offset = value - offsetMax;
            ChangeState state = BeginChange();
            m_sizeDelta += offset;
            EndChange(state);
            anchoredPosition += offset * m_pivot;
        }
    }

    /// Stretches the rectangle over its parent with the given insets (a full-screen panel with zeros).
    public void StretchToParent(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        ChangeState state = BeginChange();
        m_anchorMin = Vector2.Zero;
        m_anchorMax = Vector2.One;
        EndChange(state);
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Rect parent = ParentRect();
        int i = (int)axis;
        float parentSize = i == 0 ? parent.width : parent.height;
        float span = (i == 0 ? m_anchorMax.X - m_anchorMin.X : m_anchorMax.Y - m_anchorMin.Y) * parentSize;
        Vector2 delta = m_sizeDelta;
        if (i == 0)
        {
            delta.X = size - span;
        }
        else
        {
            delta.Y = size - span;
        }
        sizeDelta = delta;
    }

    /// The four corners in world space: bottom-left, top-left, top-right, bottom-right.
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are written.", nameof(corners));
        }
        Rect r = rect;
        Matrix4x4 m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    /// Whether a screen point (pixels, bottom-left origin) falls inside the rectangle.
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!Matrix4x4.Invert(localToWorldMatrix, out Matrix4x4 toLocal))
        {
            return false;
        }
        Vector3 local = Vector3.Transform(new Vector3(screenPoint, 0f), toLocal);
        Rect r = rect;
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    Rect RectFor(Rect parentRect)
    {
        Vector2 size = parentRect.size * (m_anchorMax - m_anchorMin) + m_sizeDelta;
        return new Rect(-m_pivot * size, size);
    }

    Vector2 AnchorReference(Rect parentRect)
    {
        Vector2 anchor = Vector2.Lerp(m_anchorMin, m_anchorMax, m_pivot);
        return parentRect.min + parentRect.size * anchor;
    }

    readonly record struct ChangeState(Rect parentRect, Vector2 anchored, Rect before, float z);

    /// Remembers the anchored position and rectangle before a change of this rectangle's own values.
    ChangeState BeginChange()
    {
        Rect parentRect = ParentRect();
        Vector3 p = localPosition;
        return new ChangeState(parentRect, new Vector2(p.X, p.Y) - AnchorReference(parentRect), RectFor(parentRect), p.Z);
    }

    /// Keeps the anchored position across the change and lets the children follow the new rectangle.
    void EndChange(ChangeState state)
    {
        localPosition = new Vector3(AnchorReference(state.parentRect) + state.anchored, state.z);
        Rect after = RectFor(state.parentRect);
        if (state.before != after)
        {
            ChildrenFollow(state.before, after);
        }
    }

    void ChildrenFollow(Rect before, Rect after)
    {
        for (int i = 0; i < childCount; i++)
        {
            if (GetChild(i) is RectTransform child)
            {
                child.ParentRectChanged(before, after);
            }
        }
    }

    void ParentRectChanged(Rect parentBefore, Rect parentAfter)
    {
        Vector3 p = localPosition;
        Vector2 anchored = new Vector2(p.X, p.Y) - AnchorReference(parentBefore);
        Rect before = RectFor(parentBefore);
        localPosition = new Vector3(AnchorReference(parentAfter) + anchored, p.Z);
        Rect after = RectFor(parentAfter);
        if (before != after)
        {
            ChildrenFollow(before, after);
        }
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }
}
