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

    protected override float composedSize => targetFieldOfView;

    protected override Fit widerFit => ToFit(largestResizeMode);

    protected override Fit narrowerFit => ToFit(narrowResizeMode);

    protected override void ApplySize(float size)
    {
        if (camera != null)
        {
            camera.fieldOfView = size;
        }
    }

    protected override void ApplyViewport(Rect viewport)
    {
        if (camera != null)
        {
            camera.rect = viewport;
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

    private static Fit ToFit(ResizeMode mode) => mode switch
    {
        ResizeMode.Crop => Fit.Crop,
        ResizeMode.Zoom => Fit.Zoom,
        _ => Fit.None,
    };
}
