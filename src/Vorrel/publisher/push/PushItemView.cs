/*
 * Assembles a `PushItem` from nested UI parts and returns it wired up. `Build` makes a root
 * holding the tile button, stacks picture, video and badge inside the tile, then attaches the
 * `PushItem` and hands it those parts. No entry is loaded here.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Publisher.Push;

/// Builds the cross-promotion tile into a screen: a rounded frame with the picture or the video, a small
/// "推荐" badge; the whole tile is its button.
public static class PushItemView
{
    public const string Badge = "推荐";
    public const float Side = 150f;

    public static PushItem Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        RectTransform root = UIKit.Rect(nameof(PushItem), parent, anchor, new Vector2(Side, Side), position);
        PushButton tile = UIKit.Button("Tile", root, new Vector2(0.5f, 0.5f), new Vector2(Side, Side), Vector2.Zero, "", ButtonStyle.Neutral);
        RectTransform pictureRect = UIKit.Stretch("Picture", tile.transform, 12f, 12f, 12f, 12f);
        RawImage picture = pictureRect.gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        RectTransform videoRect = UIKit.Stretch("Video", tile.transform, 12f, 12f, 12f, 12f);
        RawImage video = videoRect.gameObject.AddComponent<RawImage>();
        video.raycastTarget = false;
        // It fills the same rectangle as the picture and comes after it in the tile, so left
        // enabled it would cover the picture.
        video.enabled = false;
        VideoPlayer player = videoRect.gameObject.AddComponent<VideoPlayer>();
        player.targetImage = video;
        RectTransform badge = UIKit.Rect("Badge", tile.transform, new Vector2(0f, 1f), new Vector2(84f, 42f), new Vector2(34f, -4f));
        UIKit.Panel(badge, UIKit.danger, 20, catchesPointer: false);
        UIKit.Label(UIKit.Stretch("Text", badge), Badge, UIKit.MinTextSize, UIKit.text);
        // The veil and the shine stay above the new parts.
        tile.transform.Find("Shine")?.SetAsLastSibling();
        // Moved last, so the veil ends above the shine; swapping the two calls would reverse them.
        // A tile lacking either child skips that step.
        tile.transform.Find("Veil")?.SetAsLastSibling();

        PushItem item = root.gameObject.AddComponent<PushItem>();
        item.bindObj = tile.gameObject;
        item.iconRawImage = picture;
        item.mediaPlayer = player;
        tile.onClick += item.OnClick;
        return item;
    }
}
