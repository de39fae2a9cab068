using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// Keeps the task badge's caption as faded as the badge, so the word does not linger over the list.
public sealed class BadgeCaption : Component
{
    public Image? badge;
    public Text? caption;

    protected override void LateUpdate()
    {
        if (badge == null || caption == null)
        {
            return;
        }
        float alpha = badge.color.a;
        Color c = caption.color;
        if (c.a != alpha)
        {
            caption.color = c with { a = alpha };
        }
    }
}
