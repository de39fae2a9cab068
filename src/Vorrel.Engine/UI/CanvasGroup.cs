namespace Vorrel.Engine.UI;

/// Fades and gates a whole branch of UI: its alpha multiplies every graphic below it, and it can
/// stop the branch from being clicked (`interactable`) or from catching the pointer at all.
public sealed class CanvasGroup : Component
{
    float m_alpha = 1f;

    public float alpha
    {
        get => m_alpha;
        set => m_alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    /// Ignores the groups above this one.
    public bool ignoreParentGroups { get; set; }
}
