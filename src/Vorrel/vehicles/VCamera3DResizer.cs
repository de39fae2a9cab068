using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// Fits a VirtualCamera to the screen's aspect ratio so the composed target ratio keeps its horizontal extent.
public sealed class VCamera3DResizer : ScreenFitter
{
    /// How the fit reacts to a screen wider or narrower than the target.
    public enum ResizeMode
    {
        None = 0,
        Zoom = 1,
    }

    /// Field of view the scene is composed for.
    public float targetFieldOfView = 60f;

    /// Reaction to a wider screen.
    public ResizeMode largestResizeMode = ResizeMode.None;

    /// Reaction to a narrower screen.
    public ResizeMode narrowResizeMode = ResizeMode.Zoom;

    /// The camera fitted.
    public VirtualCamera? camera;

    public VCamera3DResizer() : base(new Vector2(1242f, 2208f))
    {
    }

    /// Fits on the first frame (the remembered size starts at zero).
    protected override void Start()
    {
        camera ??= GetComponent<VirtualCamera>();
        OnScreenSizeChanged();
    }

    protected override float composedSize => targetFieldOfView;

    protected override Fit widerFit => ToFit(largestResizeMode);

    protected override Fit narrowerFit => ToFit(narrowResizeMode);

    protected override void ApplySize(float size)
    {
        if (camera != null)
        {
            camera.lens.fieldOfView = size;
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
        ResizeMode.Zoom => Fit.Zoom,
        _ => Fit.None,
    };
}
