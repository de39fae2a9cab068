using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// Fits a Camera to the screen's aspect ratio so the composed target ratio keeps its horizontal extent.
public sealed class Camera3DResizer : ScreenFitter
{
    /// How the fit reacts to a screen wider or narrower than the target.
    public enum ResizeMode
    {
        None = 0,
        Crop = 1,
        Zoom = 2,
    }

    /// Field of view the scene is composed for.
    public float targetFieldOfView = 60f;

    /// Reaction to a wider screen.
    public ResizeMode largestResizeMode = ResizeMode.None;

    /// Reaction to a narrower screen.
    public ResizeMode narrowResizeMode = ResizeMode.None;

    /// The camera fitted.
    public Camera? camera;

    public Camera3DResizer() : base(new Vector2(9f, 16f))
    {
    }

    /// Fits once when created.
    protected override void Awake()
    {
        camera ??= GetComponent<Camera>();
        OnScreenSizeChanged();
    }

    protected override void OnDestroy()
    {
        if (camera != null)
        {
            camera.fieldOfView = targetFieldOfView;
        }
    }

    public override void DefaultSize()
    {
        if (camera != null)
        {
            camera.rect = new Rect(0f, 0f, 1f, 1f);
            camera.fieldOfView = targetFieldOfView;
        }
    }

    public override void LargestResize(float currentRatio, float targetRatio)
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

    public override void NarrowResize(float currentRatio, float targetRatio)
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
        refitRequested = true;
    }

    /// The target field of view.
    public float GetFOV() => targetFieldOfView;
}
