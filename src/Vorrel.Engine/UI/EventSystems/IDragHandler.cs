/*
 * Hears the pointer's moves once a press passes the drag threshold.
 */
namespace Vorrel.Engine.EventSystems;

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
