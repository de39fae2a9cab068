namespace Vorrel.Engine.EventSystems;

/// Told when the event system selects the object (a text field gaining focus).
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect();
}
