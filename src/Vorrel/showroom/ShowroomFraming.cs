using Vorrel.Engine;

namespace Vorrel.Showroom;

/// Keeps the whole sheet in view whatever the window's shape.
public sealed class ShowroomFraming : Component
{
    public Camera? camera;

    /// Half the sheet's width and height in metres, with a margin.
    public float halfWidth = 14.2f;
    public float halfHeight = 7.9f;

    protected override void LateUpdate()
    {
        if (camera == null || Screen.height <= 0)
        {
            return;
        }
        float aspect = (float)Screen.width / Screen.height;
        camera.orthographicSize = MathF.Max(halfHeight, halfWidth / aspect);
    }
}
