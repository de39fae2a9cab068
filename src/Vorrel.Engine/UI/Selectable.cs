/*
 * Tracks whether a widget is held and shows it as a tint. Pointer down starts a press only when
 * the widget's own flag, its enabled state and the canvas groups above allow it. State changes
 * then run ApplyTint, which colours the target graphic.
 */
using Vorrel.Engine.EventSystems;

namespace Vorrel.Engine.UI;

/// Base of the widgets a player presses: tints its target graphic while pressed or not interactable.
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    bool m_interactable = true;
    bool m_pressed;

    /// <summary>
    /// Assigning this or `colors` repaints nothing by itself; the new value shows at the next
    /// ApplyTint.
    /// </summary>
    public Graphic? targetGraphic { get; set; }
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public bool interactable
    {
        get => m_interactable;
        set
        {
            m_interactable = value;
            ApplyTint();
        }
    }

    /// Interactable here and in every canvas group above.
    public bool IsInteractable() => m_interactable && isActiveAndEnabled && UISystem.current.IsInteractable(this);

    public bool isPressed => m_pressed;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            m_pressed = true;
            ApplyTint();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // No interactable check here, so a press still ends if the widget was switched off while
        // held.
        m_pressed = false;
        ApplyTint();
    }

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected override void OnDisable()
    {
        m_pressed = false;
        ApplyTint();
    }

    void ApplyTint()
    {
        if (targetGraphic is null)
        {
            return;
        }
        // Disabled wins over pressed. Canvas groups are not consulted, so one that blocks presses
        // leaves the tint alone.
        targetGraphic.stateTint = !m_interactable ? colors.disabledColor : m_pressed ? colors.pressedColor : colors.normalColor;
    }
}
