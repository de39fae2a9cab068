using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.Showroom;

/// Lays every item of the catalogue out far apart on the first frame, then moves the camera from one to the next
/// every `AdArtScene.FramesPerItem` frames, framing each by its size; quits once every item has had its turn.
public sealed class AdArtStage : Component
{
    /// Metres between two items, so the next one never shows at the edge.
    const float Spacing = 80f;

    public GameAssets? assets;
    public Camera? camera;

    readonly List<(string icon, Vector3 centre, float size)> m_items = new();
    int m_startFrame;

    protected override void Start()
    {
        if (assets == null)
        {
            return;
        }
        UnlockableContentScriptable wheel = assets.unlockableRealistWheelScriptableArray[0];
        UnlockableContentScriptable body = assets.unlockableRealistBodyScriptableArray[0];
        UnlockableContentScriptable flag = assets.unlockableRealistFlagScriptableArray[0];
        UnlockableContentScriptable car = assets.unlockableRealistCarScriptableArray[0];
        foreach (UnlockableContentScriptable item in assets.unlockableRealistCarScriptableArray)
        {
            Add(item, at => ShowroomScene.Car(item, body, wheel, flag, at), 1f);
        }
        foreach (UnlockableContentScriptable item in assets.unlockableRealistBodyScriptableArray)
        {
            Add(item, at => ShowroomScene.Car(car, item, wheel, flag, at), 1f);
        }
        foreach (UnlockableContentScriptable item in assets.unlockableRealistWheelScriptableArray)
        {
            Add(item, at => ShowroomScene.Enlarge(ShowroomScene.Wheel(item, at, "Wheel"), 1.8f), 0.5f);
        }
        foreach (UnlockableContentScriptable item in assets.unlockableRealistFlagScriptableArray)
        {
            Add(item, at => ShowroomScene.FlagAt(item, at), 0.45f);
        }
        foreach (UnlockableContentScriptable item in assets.unlockableRealistFxScriptableArray)
        {
            Add(item, at => ShowroomScene.TrailAt(item, at), 0.8f);
        }
        m_startFrame = Time.frameCount;
        for (int i = 0; i < m_items.Count; i++)
        {
            Debug.Log($"{AdArtScene.LogNote} {i} {m_items[i].icon}");
        }
        Frame(0);
    }

    void Add(UnlockableContentScriptable item, Action<Vector3> place, float size)
    {
        if (string.IsNullOrEmpty(item.icon))
        {
            return;
        }
        var at = new Vector3(m_items.Count * Spacing, 0f, 0f);
        place(at);
        m_items.Add((item.icon, at, size));
    }

    protected override void LateUpdate()
    {
        if (m_items.Count == 0)
        {
            return;
        }
        int turn = (Time.frameCount - m_startFrame) / AdArtScene.FramesPerItem;
        if (turn > m_items.Count)
        {
            // Every item has had its turn (and its picture): done.
            Application.Quit();
            return;
        }
        Frame(Math.Min(m_items.Count - 1, turn));
    }

    /// The race camera's three-quarter angle, a little higher, at a distance that fits the item's size.
    void Frame(int index)
    {
        if (camera == null)
        {
            return;
        }
        (_, Vector3 centre, float size) = m_items[index];
        Quaternion rotation = Mathq.Euler(14f, 30f, 0f);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        camera.transform.SetPositionAndRotation(centre + new Vector3(0f, 0.35f * size, 0f) - forward * (7.6f * size), rotation);
    }
}
