using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// A chain of planks hinged one to the next. Its length decides how many planks take part: the first and the
/// last of them are static (the banks hold them), the ones between hang on their hinges.
public sealed class Bridge : Component
{
    /// World units one plank covers along the bridge.
    public const float PlankPitch = 1.5f;

    /// The planks from the near end; every plank after the first carries a hinge to the one before it.
    internal List<Rigidbody2D> m_parts = [];

    internal float m_length;
    internal float m_lengthInternal;

    /// The planks, near end first.
    public List<Rigidbody2D> parts => m_parts;

    /// Index of the last active plank: the far anchor.
    public int lastPlank { get; private set; } = -1;

    /// The authored length; setting it activates the planks it needs and anchors both ends.
    public float length
    {
        get => m_length;
        set
        {
            m_length = value;
            if (value == m_lengthInternal)
            {
                return;
            }
            m_lengthInternal = value;
            int c = Math.Min(m_parts.Count - 1, (int)MathF.Ceiling(value / PlankPitch));
            lastPlank = c;
            for (int i = 0; i < m_parts.Count; i++)
            {
                Rigidbody2D plank = m_parts[i];
                plank.gameObject.SetActive(i <= c);
                plank.bodyType = i == 0 || i == c ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic;
            }
        }
    }

    /// Lets the bridge go: numCut -1 releases everything after the first plank (it swings down from the near
    /// end); otherwise the hinge of plank numCut breaks and the planks before it keep limited hinges.
    public void Cut(int numCut, float angleLimit)
    {
        var limits = new JointAngleLimits2D { min = -angleLimit, max = angleLimit };
        if (numCut == -1)
        {
            for (int i = 1; i < m_parts.Count; i++)
            {
                Limit(m_parts[i], angleLimit, limits);
                if (m_parts[i].bodyType == RigidbodyType2D.Static)
                {
                    m_parts[i].bodyType = RigidbodyType2D.Dynamic;
                }
            }
            return;
        }
        numCut = Math.Min(numCut, m_parts.Count - 1);
        if (angleLimit >= 0f && numCut > 1)
        {
            for (int i = 1; i < numCut; i++)
            {
                Limit(m_parts[i], angleLimit, limits);
            }
        }
        if (numCut >= 0 && m_parts[numCut].GetComponent<HingeJoint2D>() is { } hinge)
        {
            hinge.enabled = false;
        }
    }

    /// Nothing to restore: a level is rebuilt whole.
    public void Reset()
    {
    }

    private static void Limit(Rigidbody2D plank, float angleLimit, JointAngleLimits2D limits)
    {
        if (angleLimit < 0f || plank.GetComponent<HingeJoint2D>() is not { } hinge)
        {
            return;
        }
        hinge.useLimits = true;
        if (angleLimit > 0f)
        {
            hinge.limits = limits;
        }
    }
}
