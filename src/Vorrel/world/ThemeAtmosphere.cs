using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the m_ names

/// The theme's sky, fog, ambient and sun, applied while the theme's background is alive. The sky is the camera's
/// gradient from the top colour down to the fog colour, so distant layers melt into the horizon.
public sealed class ThemeAtmosphere : Component
{
    internal Color m_skyTop;
    internal Color m_horizon;
    internal Color m_ambient;
    internal Color m_sun;
    internal float m_sunIntensity = 0.85f;
    internal Vector3 m_sunEuler = new(48f, 28f, 0f);
    internal float m_fogStart = 30f;
    internal float m_fogEnd = 230f;

    private Camera? m_camera;
    private Light? m_light;

    protected override void OnEnable()
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = m_horizon;
        RenderSettings.fogStartDistance = m_fogStart;
        RenderSettings.fogEndDistance = m_fogEnd;
        RenderSettings.ambientLight = m_ambient;
        Apply();
    }

    // The camera and the sun may be made after the background; pick them up once they exist.
    protected override void LateUpdate()
    {
        if (!ReferenceEquals(m_camera, Camera.main) || !ReferenceEquals(m_light, Light.main))
        {
            Apply();
        }
    }

    private void Apply()
    {
        m_camera = Camera.main;
        if (m_camera != null)
        {
            m_camera.clearFlags = CameraClearFlags.Skybox;
            m_camera.backgroundColor = m_skyTop;
            m_camera.farClipPlane = MathF.Max(m_camera.farClipPlane, m_fogEnd + 50f);
        }
        m_light = Light.main;
        if (m_light != null)
        {
            m_light.color = m_sun;
            m_light.intensity = m_sunIntensity;
            m_light.transform.rotation = Mathq.Euler(m_sunEuler.X, m_sunEuler.Y, m_sunEuler.Z);
        }
    }
}
