using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Publisher;

/// Builds the loading panel's screen in the kit's look: the coin and the gem over a rounded bar in the
/// accent, the percentage under it, all centred so any window shape keeps them whole.
public static class LoadingPanelView
{
    public static LoadingPanel Build()
    {
        Canvas canvas = UIKit.CreateCanvas("LoadingPanel", 10);
        RectTransform root = UIKit.Stretch("Background", canvas.transform);
        UIKit.Panel(root, UIKit.card, 0);

        RectTransform icons = UIKit.Rect("Icons", root, new Vector2(0.5f, 0.5f), new Vector2(420f, 220f), new Vector2(0f, 180f));
        UIKit.Icon(UIKit.Rect("Coin", icons, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), new Vector2(-95f, 0f)), UIIcons.coin);
        UIKit.Icon(UIKit.Rect("Gem", icons, new Vector2(0.5f, 0.5f), new Vector2(190f, 190f), new Vector2(95f, 0f)), UIIcons.gem);

        RectTransform track = UIKit.Rect("Track", root, new Vector2(0.5f, 0.5f), new Vector2(820f, 64f), new Vector2(0f, -80f));
        UIKit.Panel(track, new Color(0f, 0f, 0f, 0.45f), 32, catchesPointer: false);
        RectTransform fillRect = UIKit.Stretch("Fill", track, 8f, 8f, 8f, 8f);
        Image fill = UIKit.Panel(fillRect, UIKit.accent, 24, catchesPointer: false);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0.05f;

        RectTransform textRect = UIKit.Rect("Text", root, new Vector2(0.5f, 0.5f), new Vector2(1000f, 90f), new Vector2(0f, -180f));
        Text text = UIKit.Label(textRect, "", UIKit.HeadingSize - 4, UIKit.text);

        LoadingPanel panel = canvas.gameObject.AddComponent<LoadingPanel>();
        panel.sliderBar = fill;
        panel.loadingText = text;
        return panel;
    }
}
