namespace Vorrel.Engine.UI;

/// Fades and gates a whole branch of UI: its alpha multiplies every graphic below it, and it can
/// stop the branch from being clicked (`interactable`) or from catching the pointer at all.
public sealed class CanvasGroup : Component
{
    float m_alpha = 1f;
    bool m_interactable = true;
    bool m_blocksRaycasts = true;
    bool m_ignoreParentGroups;

    // The UI's draw lists carry the groups' settings: a change rebuilds them (not the layouts' list).
    public float alpha
    {
        get => m_alpha;
        set => Set(ref m_alpha, Math.Clamp(value, 0f, 1f));
    }

    public bool interactable
    {
        get => m_interactable;
        set => Set(ref m_interactable, value);
    }

    public bool blocksRaycasts
    {
        get => m_blocksRaycasts;
        set => Set(ref m_blocksRaycasts, value);
    }

    /// Ignores the groups above this one.
    public bool ignoreParentGroups
    {
        get => m_ignoreParentGroups;
        set => Set(ref m_ignoreParentGroups, value);
    }

    static void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Runtime.current.DrawSettingsChanged();
        }
    }
}
