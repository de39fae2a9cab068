namespace Vorrel.Engine;

/// The lens a virtual camera gives the camera it drives.
public struct LensSettings
{
    public LensSettings()
    {
    }

    public float orthographicSize = 5f;
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
}
