using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// Fits a Camera to the screen's aspect ratio so the composed target ratio keeps its horizontal extent.
public sealed class Camera2DResizer : ScreenFitter
{
    /// How the fit reacts to a screen wider or narrower than the target.
    public enum ResizeMode
    {
        None = 0,
        Crop = 1,
        Zoom = 2,
    }

    /// Size the scene is composed for.
    public float targetOrthographicSize = 5f;

    /// Reaction to a wider screen.
    public ResizeMode largestResizeMode = ResizeMode.None;

    /// Reaction to a narrower screen.
    public ResizeMode narrowResizeMode = ResizeMode.None;

    /// The camera fitted.
    public Camera? camera;

    public Camera2DResizer() : base(new Vector2(9f, 16f))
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
            camera.orthographicSize = targetOrthographicSize;
        }
    }

    public override void DefaultSize()
    {
        if (camera != null)
        {
            camera.rect = new Rect(0f, 0f, 1f, 1f);
            camera.orthographicSize = targetOrthographicSize;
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
                camera.orthographicSize = r * targetOrthographicSize;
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
                camera.orthographicSize = targetOrthographicSize / (currentRatio / targetRatio);
                break;
            case ResizeMode.Crop:
                float q = currentRatio / targetRatio;
                camera.rect = new Rect(0f, (1f - q) / 2f, 1f, q);
                break;
        }
    }

    /// Sets the target orthographic size and asks for a refit.
    public void SetOrtographicSize(float size)
    {
        targetOrthographicSize = size;
        refitRequested = true;
    }

    /// The target orthographic size.
    public float GetOrtographicSize() => targetOrthographicSize;

    /// A new target size waits for the next fit.
    public bool ortographicSizeChanged
    {
        get => refitRequested;
        set => refitRequested = value;
    }
}
