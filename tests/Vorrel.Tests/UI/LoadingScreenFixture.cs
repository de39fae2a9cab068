/*
 * Assembles a loading screen from UI parts for the loading tests: a canvas, then the loader, label
 * and two images, and last the component that is given them all.
 */
using System.Numerics;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Tests.UI;

/// A loading screen put together as an editor would.
public static class LoadingScreenFixture
{
    public static LoadingScreen Build()
    {
        Canvas canvas = UIKit.CreateCanvas("LoadingScreen", 80);
        GameObject loader = UIKit.Rect("Loader", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), Vector2.Zero).gameObject;
        Text text = UIKit.Label(UIKit.Stretch("Text", canvas.transform), "", 40, Color.white);
        Image back = UIKit.Panel(UIKit.Stretch("Back", canvas.transform), Color.white, 0);
        Image front = UIKit.Panel(UIKit.Stretch("Front", canvas.transform), Color.white, 0);
        // The component is added after its parts exist and SetParts follows at once, so no frame
        // runs with the parts missing. LoadingTests expects the object to be inactive as soon as
        // it is returned.
        LoadingScreen screen = canvas.gameObject.AddComponent<LoadingScreen>();
        screen.SetParts(loader, text, UIIcons.coin, front, back, 0.2f, 4f);
        return screen;
    }
}
