using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// Fits a VirtualCamera to the screen's aspect ratio so the composed target ratio keeps its horizontal extent.
public sealed class VCamera3DResizer : Component
{
    /// How the fit reacts to a screen wider or narrower than the target.
    public enum ResizeMode
    {
        None = 0,
        Zoom = 1,
    }

    /// Size the scene is composed for.
    public float targetFieldOfView = 60f;

    /// Width : height the scene is composed for.
    public Vector2 targetAspectRatio = new(1242f, 2208f);

    /// Reaction to a wider screen.
    public ResizeMode largestResizeMode = ResizeMode.None;

    /// Reaction to a narrower screen.
    public ResizeMode narrowResizeMode = ResizeMode.Zoom;

    /// Refit every frame while true.
    public bool inAnimation;

    /// The camera fitted.
    public VirtualCamera? camera;

    private bool m_fOVChanged;

    /// Screen size at the last fit.
    public (int x, int y) screenSize;

    /// Current screen width in pixels.
    public int ScreenWidth => Screen.width;

    /// Current screen height in pixels.
    public int ScreenHeight => Screen.height;

    /// Fits on the first frame (the remembered size starts at zero).
    protected override void Start()
    {
        camera ??= GetComponent<VirtualCamera>();
        OnScreenSizeChanged();
    }

    protected override void Update()
    {
        if (ScreenWidth != screenSize.x || ScreenHeight != screenSize.y || inAnimation || m_fOVChanged)
        {
            OnScreenSizeChanged();
        }
    }

    protected override void OnDestroy()
    {
        if (camera != null)
        {
            camera.lens.fieldOfView = targetFieldOfView;
        }
    }

    /// Refits now: the default size, then the rule for a wider or narrower screen.
    public void OnScreenSizeChanged()
    {
        m_fOVChanged = false;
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

    /// Gives the camera its default size.
    public void DefaultSize()
    {
        if (camera != null)
        {
            camera.lens.fieldOfView = targetFieldOfView;
        }
    }

    /// Fit for a screen wider than the target.
    public void LargestResize(float currentRatio, float targetRatio)
    {
        if (camera == null)
        {
            return;
        }
        float r = targetRatio / currentRatio;
        switch (largestResizeMode)
        {
            case ResizeMode.Zoom:
                camera.lens.fieldOfView = r * targetFieldOfView;
                break;
        }
    }

    /// Fit for a screen narrower than the target.
    public void NarrowResize(float currentRatio, float targetRatio)
    {
        if (camera == null)
        {
            return;
        }
        switch (narrowResizeMode)
        {
            case ResizeMode.Zoom:
                camera.lens.fieldOfView = targetFieldOfView / (currentRatio / targetRatio);
                break;
        }
    }

    /// Sets the target field of view and asks for a refit.
    public void SetFOV(float fieldOfView)
    {
        targetFieldOfView = fieldOfView;
        m_fOVChanged = true;
    }

    /// The target field of view.
    public float GetFOV() => targetFieldOfView;
}
