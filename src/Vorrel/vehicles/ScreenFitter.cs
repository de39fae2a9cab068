using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// What the four screen fitters share: watching the screen size, the default fit and the zoom or box rules for a
/// screen wider or narrower than the ratio the scene is composed for. Each fitter says which value it drives.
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

    /// How a fitter meets a screen of another ratio, whatever its own mode enumeration calls it.
    protected enum Fit
    {
        None,
        Crop,
        Zoom,
    }

    /// The orthographic size or field of view the scene is composed for.
    protected abstract float composedSize { get; }

    /// The rule for a screen wider than the target.
    protected abstract Fit widerFit { get; }

    /// The rule for a screen narrower than the target.
    protected abstract Fit narrowerFit { get; }

    /// Gives the camera this orthographic size or field of view (nothing without a camera).
    protected abstract void ApplySize(float size);

    /// Gives the camera this viewport; only engine cameras have one, so by default nothing.
    protected virtual void ApplyViewport(Rect viewport)
    {
    }

    /// Gives the camera its default fit.
    public void DefaultSize()
    {
        ApplyViewport(new Rect(0f, 0f, 1f, 1f));
        ApplySize(composedSize);
    }

    /// Fit for a screen wider than the target: zoomed by target / current, or pillar-boxed.
    public void LargestResize(float currentRatio, float targetRatio)
    {
        float r = targetRatio / currentRatio;
        switch (widerFit)
        {
            case Fit.Zoom:
                ApplySize(r * composedSize);
                break;
            case Fit.Crop:
                ApplyViewport(new Rect((1f - r) / 2f, 0f, r, 1f));
                break;
        }
    }

    /// Fit for a screen narrower than the target: zoomed out by current / target, or letter-boxed.
    public void NarrowResize(float currentRatio, float targetRatio)
    {
        float q = currentRatio / targetRatio;
        switch (narrowerFit)
        {
            case Fit.Zoom:
                ApplySize(composedSize / q);
                break;
            case Fit.Crop:
                ApplyViewport(new Rect(0f, (1f - q) / 2f, 1f, q));
                break;
        }
    }

    /// Leaves the camera at the composed size.
    protected override void OnDestroy()
    {
        ApplySize(composedSize);
    }
}
