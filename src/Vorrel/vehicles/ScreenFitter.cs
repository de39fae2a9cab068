using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// What the four screen fitters share: watching the screen size and choosing between the default fit and the
/// rule for a screen wider or narrower than the ratio the scene is composed for.
public abstract class ScreenFitter : Component
{
    /// Width : height the scene is composed for.
    public Vector2 targetAspectRatio;

    /// Refit every frame while true.
    public bool inAnimation;

    /// Screen size at the last fit.
    public (int x, int y) screenSize;

    /// A new target value waits for the next fit.
    protected bool refitRequested;

    protected ScreenFitter(Vector2 aspectRatio) => targetAspectRatio = aspectRatio;

    /// Current screen width in pixels.
    public int ScreenWidth => Screen.width;

    /// Current screen height in pixels.
    public int ScreenHeight => Screen.height;

    protected override void Update()
    {
        if (ScreenWidth != screenSize.x || ScreenHeight != screenSize.y || inAnimation || refitRequested)
        {
            OnScreenSizeChanged();
        }
    }

    /// Refits now: the default fit, then the rule for a wider or narrower screen.
    public void OnScreenSizeChanged()
    {
        refitRequested = false;
        if (ScreenHeight == 0)
        {
            return;
        }
        float current = (float)ScreenWidth / ScreenHeight;
        float target = targetAspectRatio.X / targetAspectRatio.Y;
        screenSize = (ScreenWidth, ScreenHeight);
        DefaultSize();
        if (Mathf.Approximately(current, target))
        {
            return;
        }
        if (current > target)
        {
            LargestResize(current, target);
        }
        else
        {
            NarrowResize(current, target);
        }
    }

    /// Gives the camera its default fit.
    public abstract void DefaultSize();

    /// Fit for a screen wider than the target.
    public abstract void LargestResize(float currentRatio, float targetRatio);

    /// Fit for a screen narrower than the target.
    public abstract void NarrowResize(float currentRatio, float targetRatio);
}
