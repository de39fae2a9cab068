/*
 * Builds the banner's canvas through Create and keeps its strip at a wanted pixel height through
 * Fit, which DesktopPublisherSdk calls each frame while the banner exists. Sizes are canvas units
 * against a 1080 by 1920 reference; ScreenHeight and Fit convert to and from pixels with the same
 * reference and match that Create gives the canvas. Fit finds the strip by the child name Create
 * gave it, so the two names must agree.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Publisher.Desktop;

/// The banner: a strip along the bottom of the screen advertising the garage.
internal static class BannerStrip
{
    /// <summary>
    /// Below HouseAdScreen's 1000, so a full-screen ad draws over the banner.
    /// </summary>
    public const int SortingOrder = 950;
    public const float Height = 150f;
    private static readonly Vector2 m_reference = new(1080f, 1920f);
    private const float Match = 0.5f;

    /// The strip's height in screen pixels at the present window size.
    public static float ScreenHeight() => Height * Canvas.ScaleFor(Screen.width, Screen.height, m_reference, Match);

    /// Sets the strip to `screenHeight` pixels when the window or the cap has changed it.
    public static void Fit(GameObject banner, float screenHeight)
    {
        if (banner.transform.Find("Strip") is not RectTransform strip)
        {
            return;
        }
        float scale = Canvas.ScaleFor(Screen.width, Screen.height, m_reference, Match);
        // Pixels become canvas units: 60 pixels at scale 0.5 make 120 units. A scale of zero
        // cannot divide, so Height stands in.
        float height = scale > 0f ? screenHeight / scale : Height;
        // Fit runs every frame; the tolerance keeps rounding noise from rewriting the size.
        if (Math.Abs(strip.sizeDelta.Y - height) > 0.01f)
        {
            strip.sizeDelta = new Vector2(0f, height);
        }
    }

    public static GameObject Create(Transform parent)
    {
        Canvas canvas = UIKit.CreateCanvas("Banner", SortingOrder, parent);
        canvas.referenceResolution = m_reference;
        canvas.matchWidthOrHeight = Match;
        var strip = (RectTransform)RectTransform.CreateObject("Strip", canvas.transform).transform;
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(1f, 0f);
        strip.pivot = new Vector2(0.5f, 0f);
        strip.sizeDelta = new Vector2(0f, Height);
        strip.anchoredPosition = Vector2.Zero;
        PublisherUi.Fill(strip, PublisherUi.card);

        RectTransform tag = UIKit.Rect("Tag", strip, new Vector2(0f, 0.5f), new Vector2(100f, 48f), new Vector2(80f, 0f));
        PublisherUi.Fill(tag, PublisherUi.muted, 10, catchesPointer: false);
        PublisherUi.Label(UIKit.Stretch("Text", tag), "广告", UIKit.MinTextSize, PublisherUi.card, bold: true);
        RectTransform text = UIKit.Rect("Text", strip, new Vector2(0.5f, 0.5f), new Vector2(760f, Height), new Vector2(40f, 0f));
        PublisherUi.Label(text, "Vorrel 车库上新：新车、新车轮，快来试驾！", 40, Color.white);
        // Read once, at creation: a follower wired later gives this banner no button.
        if (HouseAdLink.isWired)
        {
            // The banner advertises the garage: a tap goes there.
            Button link = strip.gameObject.AddComponent<Button>();
            link.targetGraphic = strip.GetComponent<Image>();
            link.onClick.AddListener(() => HouseAdLink.Follow(true));
        }
        return canvas.gameObject;
    }
}
