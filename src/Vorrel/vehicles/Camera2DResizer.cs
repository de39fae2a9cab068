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

    protected override float composedSize => targetOrthographicSize;

    protected override Fit widerFit => ToFit(largestResizeMode);

    protected override Fit narrowerFit => ToFit(narrowResizeMode);

    protected override void ApplySize(float size)
    {
        if (camera != null)
        {
            camera.orthographicSize = size;
        }
    }

    protected override void ApplyViewport(Rect viewport)
    {
        if (camera != null)
        {
            camera.rect = viewport;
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

    private static Fit ToFit(ResizeMode mode) => mode switch
    {
        ResizeMode.Crop => Fit.Crop,
        ResizeMode.Zoom => Fit.Zoom,
        _ => Fit.None,
    };
}
