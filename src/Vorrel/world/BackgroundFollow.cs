using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Keeps the background's root under the main camera (x and y), so each parallax layer, which follows a fraction
/// of its parent's movement, drifts against the camera like a distant ridge.
public sealed class BackgroundFollow : Component
{
    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        Camera? camera = Camera.main;
        if (camera == null)
        {
            return;
        }
        Vector3 at = camera.transform.position;
        transform.position = new Vector3(at.X, at.Y, transform.position.Z);
    }
}
