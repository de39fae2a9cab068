using System.Numerics;

namespace Vorrel.Engine;

/// A view of the world: perspective or orthographic, drawn into a viewport rectangle of the screen.
/// Conventions follow the authored scenes: the camera looks along its +z, y is up, screen pixels have
/// their origin at the bottom-left.
public sealed class Camera : Component
{
    float m_fieldOfView = 60f;
    float m_orthographicSize = 5f;

    public bool orthographic { get; set; }

    /// Vertical field of view in degrees.
    public float fieldOfView
    {
        get => m_fieldOfView;
        set => m_fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    /// Half the visible height in world units.
    public float orthographicSize
    {
        get => m_orthographicSize;
        set => m_orthographicSize = Math.Max(0.0001f, value);
    }

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    /// The viewport as fractions of the screen, origin at the bottom-left.
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// Draw order among cameras; higher draws later, on top.
    public float depth { get; set; }

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// Layers this camera draws.
    public int cullingMask { get; set; } = -1;

    /// The first enabled camera tagged "MainCamera", or null.
    public static Camera? main
    {
        get
        {
            List<Camera> cameras = RenderRegistry.current.cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].CompareTag("MainCamera"))
                {
                    return cameras[i];
                }
            }
            return null;
        }
    }

    public static int allCamerasCount => RenderRegistry.current.cameras.Count;

    /// The viewport in screen pixels, clipped to the screen.
    public Rect pixelRect
    {
        get
        {
            float w = Screen.width, h = Screen.height;
            Rect r = rect;
            float x0 = Math.Clamp(r.xMin, 0f, 1f) * w, y0 = Math.Clamp(r.yMin, 0f, 1f) * h;
            float x1 = Math.Clamp(r.xMax, 0f, 1f) * w, y1 = Math.Clamp(r.yMax, 0f, 1f) * h;
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    public float aspect
    {
        get
        {
            Rect p = pixelRect;
            return p.height > 0f ? p.width / p.height : 1f;
        }
    }

    /// World to view space (right-handed, looking down -z as the GPU expects).
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            // Asked many times a frame (culling, what is seen); worked out again only when the camera moved.
            Transform t = transform;
            if (m_viewPose != t.poseVersion || !m_viewKnown)
            {
                Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
                Matrix4x4.Invert(pose, out Matrix4x4 view);
                m_view = view * Matrix4x4.CreateScale(1f, 1f, -1f);
                m_viewPose = t.poseVersion;
                m_viewKnown = true;
            }
            return m_view;
        }
    }

    Matrix4x4 m_view;
    int m_viewPose;
    bool m_viewKnown;

    public Matrix4x4 projectionMatrix
    {
        get
        {
            float near = Math.Max(0.0001f, nearClipPlane);
            float far = Math.Max(near + 0.001f, farClipPlane);
            if (orthographic)
            {
                return Matrix4x4.CreateOrthographic(2f * m_orthographicSize * aspect, 2f * m_orthographicSize, near, far);
            }
            return Matrix4x4.CreatePerspectiveFieldOfView(m_fieldOfView * MathF.PI / 180f, aspect, near, far);
        }
    }

    /// Viewport coordinates (0..1 over the viewport) and the distance in front of the camera.
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 view = Vector3.Transform(world, worldToCameraMatrix);
        Vector4 clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, -view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = WorldToViewportPoint(world);
        Rect p = pixelRect;
        return new Vector3(p.x + v.X * p.width, p.y + v.Y * p.height, v.Z);
    }

    /// The world point at viewport (x, y) and distance z in front of the camera.
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f;
        Vector3 view;
        if (orthographic)
        {
            view = new Vector3(nx * m_orthographicSize * aspect, ny * m_orthographicSize, -viewport.Z);
        }
        else
        {
            float halfHeight = MathF.Tan(m_fieldOfView * MathF.PI / 360f) * viewport.Z;
            view = new Vector3(nx * halfHeight * aspect, ny * halfHeight, -viewport.Z);
        }
        Matrix4x4.Invert(worldToCameraMatrix, out Matrix4x4 toWorld);
        return Vector3.Transform(view, toWorld);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Rect p = pixelRect;
        float vx = p.width > 0f ? (screen.X - p.x) / p.width : 0f;
        float vy = p.height > 0f ? (screen.Y - p.y) / p.height : 0f;
        return ViewportToWorldPoint(new Vector3(vx, vy, screen.Z));
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect p = pixelRect;
        return new Vector3(p.width > 0f ? (screen.X - p.x) / p.width : 0f, p.height > 0f ? (screen.Y - p.y) / p.height : 0f, screen.Z);
    }

    protected override void OnEnable() => RenderRegistry.current.cameras.Add(this);

    protected override void OnDisable() => RenderRegistry.current.cameras.Remove(this);
}
