using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The FX items' trails ("trail.basic" … "trail.lightning"): ribbons coloured and sized as their icons, for the
/// screens that preview an FX item. The car itself always leaves the wheel trail.
public static class TrailTemplates
{
    /// One ribbon: its height above the anchor, life, widths and colours from head to tail.
    private readonly record struct Ribbon(float y, float time, float startWidth, float endWidth, Color head, Color tail);

    private static readonly (string name, Ribbon[] ribbons)[] m_trails =
    [
        ("trail.basic", [new(0f, 0.5f, 0.22f, 0.03f, new(0.86f, 0.94f, 1f, 0.95f), new(0.42f, 0.66f, 1f, 0f))]),
        ("trail.rainbow",
        [
            Band(0.1375f, new(0.95f, 0.22f, 0.2f)), Band(0.0825f, new(1f, 0.56f, 0.12f)), Band(0.0275f, new(1f, 0.88f, 0.2f)),
            Band(-0.0275f, new(0.32f, 0.8f, 0.32f)), Band(-0.0825f, new(0.26f, 0.56f, 0.96f)), Band(-0.1375f, new(0.56f, 0.32f, 0.86f)),
        ]),
        ("trail.sparks",
        [
            new(0f, 0.45f, 0.16f, 0.02f, new(1f, 0.58f, 0.14f, 0.95f), new(1f, 0.9f, 0.3f, 0f)),
            new(0.11f, 0.3f, 0.04f, 0.01f, new(1f, 0.97f, 0.7f, 1f), new(1f, 0.82f, 0.2f, 0f)),
        ]),
        ("trail.bubbles", [new(0f, 0.55f, 0.28f, 0.18f, new(0.42f, 0.74f, 1f, 0.8f), new(0.7f, 0.9f, 1f, 0f))]),
        ("trail.smoke", [new(0f, 0.7f, 0.22f, 0.5f, new(0.84f, 0.85f, 0.88f, 0.85f), new(0.6f, 0.62f, 0.66f, 0f))]),
        ("trail.notes", [new(0f, 0.7f, 0.07f, 0.05f, new(0.25f, 0.6f, 1f, 1f), new(1f, 0.36f, 0.66f, 0f))]),
        ("trail.stardust",
        [
            new(0f, 0.55f, 0.2f, 0.01f, new(0.74f, 0.45f, 1f, 0.9f), new(0.9f, 0.76f, 1f, 0f)),
            new(0.12f, 0.35f, 0.04f, 0.01f, new(1f, 0.86f, 0.26f, 1f), new(1f, 0.92f, 0.45f, 0f)),
        ]),
        ("trail.lightning",
        [
            new(0f, 0.4f, 0.24f, 0.08f, new(0.55f, 0.9f, 1f, 0.6f), new(0.7f, 0.95f, 1f, 0f)),
            new(0f, 0.4f, 0.07f, 0.02f, new(1f, 0.95f, 0.35f, 1f), new(1f, 1f, 0.6f, 0f)),
        ]),
    ];

    /// The FX trails' template names.
    public static IEnumerable<string> trailNames => m_trails.Select(t => t.name);

    /// Adds every FX trail to the registry.
    public static void Register()
    {
        foreach ((string name, Ribbon[] ribbons) in m_trails)
        {
            ContentRegistry.AddTemplate(new Template<Trail>(name, () => Build(name, ribbons)));
        }
    }

    private static Ribbon Band(float y, Color color) => new(y, 0.6f, 0.055f, 0.03f, color.WithAlpha(0.95f), color.WithAlpha(0f));

    /// The first ribbon is the trail's own renderer; the others ride on children and draw over it in order.
    private static Trail Build(string name, Ribbon[] ribbons)
    {
        var go = new GameObject(name);
        Trail trail = go.AddComponent<Trail>();
        var bands = new TrailRenderer[ribbons.Length - 1];
        for (int i = 0; i < ribbons.Length; i++)
        {
            GameObject host = i == 0 ? go : CarTemplates.Child(go, $"Band{i}", new Vector3(0f, ribbons[i].y - ribbons[0].y, 0f));
            TrailRenderer renderer = AddRibbon(host, name, ribbons[i], i);
            if (i == 0)
            {
                trail.trailRenderer = renderer;
            }
            else
            {
                bands[i - 1] = renderer;
            }
        }
        trail.bands = bands;
        return trail;
    }

    private static TrailRenderer AddRibbon(GameObject host, string name, Ribbon ribbon, int order)
    {
        TrailRenderer renderer = host.AddComponent<TrailRenderer>();
        renderer.time = ribbon.time;
        renderer.minVertexDistance = 0.1f;
        renderer.startWidth = ribbon.startWidth;
        renderer.endWidth = ribbon.endWidth;
        renderer.startColor = ribbon.head;
        renderer.endColor = ribbon.tail;
        renderer.sortingOrder = order;
        renderer.emitting = false;
        renderer.sharedMaterial = new Material(name) { renderMode = RenderMode.Transparent, lit = false };
        return renderer;
    }
}
