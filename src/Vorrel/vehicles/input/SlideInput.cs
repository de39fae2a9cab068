using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.InputControllers;

/// Builds the slide facility into a screen: a transparent surface behind everything else on it, the
/// `InputManager` reading it, and the scene's `TouchManager`.
public static class SlideInput
{
    public static SlideArea Build(Transform screen)
    {
        RectTransform surface = UIKit.Stretch(nameof(SlideArea), screen);
        surface.SetAsFirstSibling();
        UIKit.Panel(surface, Color.clear, 0);
        SlideArea area = surface.gameObject.AddComponent<SlideArea>();
        new GameObject(nameof(InputManager)).AddComponent<InputManager>().m_slideArea = area;
        new GameObject(nameof(TouchManager)).AddComponent<TouchManager>();
        return area;
    }
}
