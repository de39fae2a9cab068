namespace Vorrel.Engine.EventSystems;

/// Marks a component that receives UI pointer events.
public interface IEventSystemHandler
{
}
