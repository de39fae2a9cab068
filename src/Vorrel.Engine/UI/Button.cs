using Vorrel.Engine.EventSystems;

namespace Vorrel.Engine.UI;

/// A pressable widget: `onClick` runs when a press is released over it while it is interactable.
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
