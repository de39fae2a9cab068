using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// The faint car that drives the best run: the player's car body and wheels without physics, see-through,
/// one depth lane behind the player's car so both stay visible.
public sealed class GhostCar : Component
{
    /// Depth of the ghost's lane (the player drives at 0, opponents further back).
    public const float LaneZ = 2.5f;

    /// The ghost's tint: a pale blue, half seen.
    public static readonly Color tint = new(0.72f, 0.9f, 1f, 0.45f);

    private const float WheelRadius = 0.45f;

    private Transform? m_frontWheel;
    private Transform? m_backWheel;
    private float m_spin;
    private float m_lastX;

    /// Builds the ghost under the level, dressed as the player's car.
    public static GhostCar Build(Transform parent)
    {
        var root = new GameObject("Ghost");
        root.transform.SetParent(parent, false);
        GhostCar ghost = root.AddComponent<GhostCar>();
        GameDatas datas = ApplicationManager.datas;
        UnlockableContentScriptable car = RaceOptions.Equipped(datas, UnlockableContentType.CAR);
        UnlockableContentScriptable body = RaceOptions.Equipped(datas, UnlockableContentType.BODY);
        UnlockableContentScriptable wheel = RaceOptions.Equipped(datas, UnlockableContentType.WHEEL);
        if (car.contentToLoadGO is { } carName && ContentRegistry.GetTemplate<CarBody>(carName) is { } bodyTemplate)
        {
            bodyTemplate.Instantiate(root.transform).Init(body);
        }
        ghost.m_backWheel = Wheel(wheel, root.transform, -CarTemplates.AxleX);
        ghost.m_frontWheel = Wheel(wheel, root.transform, CarTemplates.AxleX);
        Tire.FadeRenderers(root, 1f, tint.a);
        foreach (MeshRenderer renderer in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            foreach (Material material in renderer.materials)
            {
                material.SetColor("_Color", tint);
            }
        }
        return ghost;
    }

    /// Puts the ghost at the run's sample i (the last one once the run is over).
    public void Pose(GhostRun run, int i)
    {
        if (run.count == 0)
        {
            return;
        }
        int at = Math.Clamp(i, 0, run.count - 1);
        float x = run.X(at);
        transform.position = new Vector3(x, run.Y(at), LaneZ);
        transform.rotation = Mathq.RotationZ(run.Degrees(at));
        // The wheels roll with the distance covered (a jump back, a respawn, turns nothing).
        float dx = x - m_lastX;
        if (dx > 0f && dx < 2f)
        {
            m_spin -= dx / WheelRadius * Mathf.Rad2Deg;
            m_spin %= 360f;
        }
        m_lastX = x;
        Quaternion roll = Mathq.RotationZ(m_spin);
        if (m_frontWheel != null)
        {
            m_frontWheel.localRotation = roll;
        }
        if (m_backWheel != null)
        {
            m_backWheel.localRotation = roll;
        }
    }

    private static Transform? Wheel(UnlockableContentScriptable wheel, Transform parent, float x)
    {
        if (wheel.contentToLoadGO is not { } name || ContentRegistry.GetTemplate<Transform>(name) is not { } template)
        {
            return null;
        }
        var hub = new GameObject("Wheel");
        hub.transform.SetParent(parent, false);
        hub.transform.localPosition = new Vector3(x, CarTemplates.AxleY, CarTemplates.TyreZ);
        template.Instantiate(hub.transform);
        return hub.transform;
    }
}
