namespace Vorrel.Engine.Tweening;

/// A plugin made for one tween (its settings are the tween's own): it goes back to its pool with the tween.
internal interface IRecyclablePlugin
{
    void Recycle();
}
