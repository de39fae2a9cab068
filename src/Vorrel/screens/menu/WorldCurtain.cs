using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Covers the main scene in the loading screen's colour from its first frame until the first level's
/// world is built (its car stands on the course), then fades away: the menu never shows over an empty sky.
public sealed class WorldCurtain : Component
{
    /// Above the screens, below the black fade and the ad overlays.
    public const int SortingOrder = 85;
    public const float FadeSeconds = 0.35f;
    /// A level that never comes (bad content) must not leave the player behind the curtain.
    public const float LongestWait = 10f;

    private Image? m_cover;
    private float m_waited;
    private bool m_lifting;

    public Image? cover => m_cover;

    public static WorldCurtain Build()
    {
        Canvas canvas = UIKit.CreateCanvas(nameof(WorldCurtain), SortingOrder);
        WorldCurtain curtain = canvas.gameObject.AddComponent<WorldCurtain>();
        curtain.m_cover = UIKit.Blocker(canvas.transform, UIKit.card, "Cover");
        return curtain;
    }

    protected override void Update()
    {
        if (m_lifting || m_cover == null)
        {
            return;
        }
        m_waited += Time.unscaledDeltaTime;
        GameManager? manager = GameManager.Instance;
        bool ready = manager != null && !manager.isLoading && manager.currentLevel != null && manager.currentLevel.vehicle != null;
        if (!ready && m_waited < LongestWait)
        {
            return;
        }
        if (!ready)
        {
            Debug.LogWarning("The first level's world is not there after " + LongestWait + " s; the menu shows without it.");
        }
        m_lifting = true;
        // The world is there: the menu takes taps while the cover fades.
        m_cover.raycastTarget = false;
        m_cover.DOFade(0f, FadeSeconds).SetUpdate(true).OnComplete(() => Destroy(gameObject));
    }
}
