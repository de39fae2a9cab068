using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.Editor;

/// The editor's view: straight at the course from the side, panned and zoomed; a virtual camera above the
/// level's own, stepped aside during a test drive.
public sealed class EditorCamera
{
    public const float MinDistance = 8f;
    public const float MaxDistance = 400f;
    public const int Priority = 100;

    private readonly VirtualCamera m_camera;

    public EditorCamera(Transform parent)
    {
        var go = new GameObject("EditorCamera");
        go.transform.SetParent(parent, false);
        m_camera = go.AddComponent<VirtualCamera>();
        m_camera.priority = Priority;
        m_camera.lens.fieldOfView = 60f;
        m_camera.lens.farClipPlane = 1200f;
    }

    /// The point of the course plane (z = 0) in the middle of the view.
    public Vector2 centre { get; set; }

    /// How far from the course plane the camera stands.
    public float distance { get; set; } = 45f;

    public bool active
    {
        get => m_camera.enabled;
        set => m_camera.enabled = value;
    }

    /// Places the virtual camera; the main camera takes the pose when it draws.
    public void Apply()
    {
        distance = Math.Clamp(distance, MinDistance, MaxDistance);
        m_camera.transform.SetPositionAndRotation(new Vector3(centre, -distance), Quaternion.Identity);
    }

    /// World units per screen pixel on the course plane.
    public float UnitsPerPixel(Camera camera) =>
        2f * distance * MathF.Tan(camera.fieldOfView * MathF.PI / 360f) / Math.Max(1, camera.pixelHeight);

    /// Zooms by `steps` wheel notches (positive in) around the screen point, which stays over the same spot.
    public void Zoom(float steps, Vector2 around, Camera camera)
    {
        Vector2 before = ToCourse(around, camera);
        distance = Math.Clamp(distance * MathF.Pow(0.85f, steps), MinDistance, MaxDistance);
        Apply();
        SyncCamera(camera);
        centre += before - ToCourse(around, camera);
        Apply();
        SyncCamera(camera);
    }

    /// The course-plane point under a screen point, with the camera where this view puts it.
    public Vector2 ToCourse(Vector2 screen, Camera camera)
    {
        Vector3 w = camera.ScreenToWorldPoint(new Vector3(screen, distance));
        return new Vector2(w.X, w.Y);
    }

    /// Moves the main camera to this view at once (it otherwise follows when it draws).
    public void SyncCamera(Camera camera)
    {
        if (active)
        {
            camera.transform.SetPositionAndRotation(new Vector3(centre, -distance), Quaternion.Identity);
            camera.fieldOfView = m_camera.lens.fieldOfView;
        }
    }
}
