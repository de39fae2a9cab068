using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// Fits a Camera to the screen's aspect ratio so the composed target ratio keeps its horizontal extent.
public sealed class Camera3DResizer : Component
{
    /// How the fit reacts to a screen wider or narrower than the target.
    public enum ResizeMode
    {
        None = 0,
        Crop = 1,
        Zoom = 2,
    }

    /// Size the scene is composed for.
    public float targetFieldOfView = 60f;

    /// Width : height the scene is composed for.
    public Vector2 targetAspectRatio = new(9f, 16f);

    /// Reaction to a wider screen.
    public ResizeMode largestResizeMode = ResizeMode.None;

    /// Reaction to a narrower screen.
    public ResizeMode narrowResizeMode = ResizeMode.None;

    /// Refit every frame while true.
    public bool inAnimation;

    /// The camera fitted.
    public Camera? camera;

    private bool m_fOVChanged;

    /// Screen size at the last fit.
    public (int x, int y) screenSize;

    /// Current screen width in pixels.
    public int ScreenWidth => Screen.width;

    /// Current screen height in pixels.
    public int ScreenHeight => Screen.height;

    /// Fits once when created.
    protected override void Awake()
    {
        camera ??= GetComponent<Camera>();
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
            camera.fieldOfView = targetFieldOfView;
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

    /// Gives the camera its default size (and full viewport).
    public void DefaultSize()
    {
        if (camera != null)
        {
            camera.rect = new Rect(0f, 0f, 1f, 1f);
            camera.fieldOfView = targetFieldOfView;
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
                camera.fieldOfView = r * targetFieldOfView;
                break;
            case ResizeMode.Crop:
                camera.rect = new Rect((1f - r) / 2f, 0f, r, 1f);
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
                camera.fieldOfView = targetFieldOfView / (currentRatio / targetRatio);
                break;
            case ResizeMode.Crop:
                float q = currentRatio / targetRatio;
                camera.rect = new Rect(0f, (1f - q) / 2f, 1f, q);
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
