using Vorrel.Engine;

namespace Vorrel;

/// Keeps a gem's orbiting decoration in step with the gem it circles: it shrinks with the collected gem and hides
/// for good when the gem turns into a prop. (The decorations cannot be the gem's children: the gem sets their
/// world pose, which a gem shrunk to nothing could not invert.)
public sealed class PickupFollow : Component
{
    internal Transform? target;

    protected override void LateUpdate()
    {
        if (target == null)
        {
            return;
        }
        if (!target.gameObject.activeInHierarchy)
        {
            gameObject.SetActive(false);
            return;
        }
        transform.localScale = target.localScale;
    }
}
