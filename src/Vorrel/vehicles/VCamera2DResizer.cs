using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// Fits a VirtualCamera to the screen's aspect ratio so the composed target ratio keeps its horizontal extent.
public sealed class VCamera2DResizer : Component
{
    /// How the fit reacts to a screen wider or narrower than the target.
    public enum ResizeMode
    {
        None = 0,
        Zoom = 1,
    }

    /// Size the scene is composed for.
    public float targetOrthographicSize = 5f;

    /// Width : height the scene is composed for.
    public Vector2 targetAspectRatio = new(16f, 9f);

    /// Reaction to a wider screen.
    public ResizeMode largestResizeMode = ResizeMode.None;

    /// Reaction to a narrower screen.
    public ResizeMode narrowResizeMode = ResizeMode.None;

    /// Refit every frame while true.
    public bool inAnimation;

    /// The camera fitted.
    public VirtualCamera? camera;

    /// A new target size waits for the next fit.
    public bool ortographicSizeChanged;

    /// Screen size at the last fit.
    public (int x, int y) screenSize;

    /// Current screen width in pixels.
    public int ScreenWidth => Screen.width;

    /// Current screen height in pixels.
    public int ScreenHeight => Screen.height;

    protected override void Update()
    {
        if (ScreenWidth != screenSize.x || ScreenHeight != screenSize.y || inAnimation || ortographicSizeChanged)
        {
            OnScreenSizeChanged();
        }
    }

    /// Refits now.
    public void OnScreenSizeChanged()
    {
        // TODO(race): slice C — default size, then the wider or narrower rule.
        ortographicSizeChanged = false;
        screenSize = (ScreenWidth, ScreenHeight);
    }

    /// Gives the camera its default size (and full viewport).
    public void DefaultSize()
    {
        // TODO(race): slice C.
    }

    /// Fit for a screen wider than the target.
    public void LargestResize(float currentRatio, float targetRatio)
    {
        // TODO(race): slice C.
        _ = currentRatio;
        _ = targetRatio;
    }

    /// Fit for a screen narrower than the target.
    public void NarrowResize(float currentRatio, float targetRatio)
    {
        // TODO(race): slice C.
        _ = currentRatio;
        _ = targetRatio;
    }

    /// Sets the target orthographic size and asks for a refit.
    public void SetOrtographicSize(float size)
    {
        targetOrthographicSize = size;
        ortographicSizeChanged = true;
    }

    /// The target orthographic size.
    public float GetOrtographicSize() => targetOrthographicSize;
}
