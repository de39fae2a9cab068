namespace Vorrel.Engine.EventSystems;

/// Told when the selection moves away from the object.
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect();
}
