using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The obstacle patterns of the random course and the small templates they place: a gem and a wooden kicker ramp. Ground keys are in world units from the pattern's anchor; objects stand 0.5 below the
/// anchor's ground, as the generator places them, so an object meant to sit on the ground is raised by 0.5.
internal static partial class ObstaclePatterns
{
    public const string GemTemplate = "pattern.gem";
    public const string RampTemplate = "pattern.ramp";

    /// The kicker ramp's outline: 5 long, 1.4 high at its lip.
    // A wedge that steepens to a lip: at speed the car leaves it nose-up for a long flight.
    private static readonly Vector2[] m_rampPoints = [new(0f, 0f), new(3f, 0.8f), new(4.6f, 1.7f), new(5.6f, 2.5f), new(5.6f, 0f)];

    private static readonly Color m_wood = new(0.72f, 0.5f, 0.3f);
    private static readonly Color m_woodDark = new(0.52f, 0.34f, 0.2f);

    public static Template<Transform>[] Templates(string diamondTemplate) =>
    [
        // A pattern's gem is the catalogue's gem; the wrapper lets a pattern list it among its objects.
        new(GemTemplate, () => ContentRegistry.GetTemplate<Diamond>(diamondTemplate) is { } gem
            ? gem.Instantiate().transform
            : new GameObject(GemTemplate).transform),
        new(RampTemplate, Ramp),
        .. ObstacleTemplates.All(),
        new(MudSpot, () => new GameObject(MudSpot).AddComponent<MudElement>().transform),
    ];

    public static ObstacleSO[] Patterns() =>
    [
        // A hump with a lip and a long fall behind it: the gems mark the flight, and a throttle held through it
        // turns the car over before it lands.
        Pattern("gem.arc", [(0f, 0f), (8f, 0f), (12f, 2.6f), (12.8f, 2.7f), (15.5f, -0.5f), (30f, -2f), (34f, -2f)],
            Gems((13f, 4.6f), (16f, 5.6f), (19f, 5.8f), (22f, 5.0f), (25f, 3.6f))),
        Pattern("jump.kicker", [(0f, 0f), (6f, 0f), (10f, 3.2f), (11f, 3.3f), (14f, -1.5f), (30f, -3.5f), (36f, -3.5f)],
            Gems((15f, 5.5f), (19f, 5.4f), (23f, 4.2f))),
        // Three steps up to a shelf, down into a hollow and up its far side to a crest over a long fall: the
        // car leaves the crest nose-up, and a throttle held through the flight lands it on its back.
        Pattern("steps.up", [(0f, 0f), (6f, 1.6f), (12f, 3.2f), (18f, 4.8f), (23f, 4.8f), (33f, 1.3f), (37f, 1.3f),
                (43f, 5.3f), (44f, 5.4f), (57f, 1.8f), (63f, 1.8f)],
            Gems((9f, 3.4f), (15f, 5.0f), (35f, 3.0f), (47f, 8.6f))),
        Pattern("ramp.wood", [(0f, 0f), (38f, 0f)],
            [
                RampAt(6f),
                Gem(15f, 5.2f), Gem(19f, 6.2f), Gem(23f, 5.6f),
            ]),
        Pattern("dip", [(0f, 0f), (12f, -3.5f), (16f, -3.5f), (22f, 0.5f), (23f, 0.6f), (36f, -3f), (42f, -3f)],
            Gems((12f, -1.8f), (16f, -1.8f))),
        .. ObstacleCourse(),
    ];

    /// The plank ramp with its foot x along the pattern's ground.
    internal static TemplateData RampAt(float x) =>
        new(Lazy(RampTemplate), new Vector2(x, 0.5f), Vector3.One, Quaternion.Identity)
        {
            colliderPoints = m_rampPoints,
            isRigidbodyType = RigidbodyType2D.Static,
        };

    internal static ObstacleSO Pattern(string name, (float x, float y)[] ground, TemplateData[] objects)
    {
        var pattern = new ObstacleSO { name = name };
        foreach ((float x, float y) in ground)
        {
            pattern.curve.AddKey(new Keyframe(x, y, 0f, 0f));
        }
        pattern.objectsDatas.AddRange(objects);
        return pattern;
    }

    private static TemplateData[] Gems(params (float x, float y)[] at)
    {
        var list = new TemplateData[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            list[i] = Gem(at[i].x, at[i].y);
        }
        return list;
    }

    internal static TemplateData Gem(float x, float y) => new(Lazy(GemTemplate), new Vector2(x, y), Vector3.One, Quaternion.Identity);

    /// A template that resolves its registered namesake when instantiated, so patterns can be made before templates.
    internal static Template<Transform> Lazy(string name) => new(name, () =>
        ContentRegistry.GetTemplate<Transform>(name) is { } t ? t.Instantiate() : new GameObject(name).transform);

    private static Transform Ramp()
    {
        var go = new GameObject(RampTemplate) { layer = WorldLayers.Ground };
        var b = new SceneryMeshBuilder();
        Color top = m_wood, side = m_woodDark;
        for (int i = 0; i + 1 < m_rampPoints.Length; i++)
        {
            Vector2 p0 = m_rampPoints[i], p1 = m_rampPoints[i + 1];
            // The ramp's deck and lip, 3 deep like the track.
            b.Quad(new Vector3(p0.X, p0.Y, -1.5f), new Vector3(p0.X, p0.Y, 1.5f), new Vector3(p1.X, p1.Y, 1.5f), new Vector3(p1.X, p1.Y, -1.5f), top, top);
        }
        // The near side: a fan from the foot of the lip, which sees the whole deck.
        Vector2 foot = m_rampPoints[^1];
        for (int i = 0; i + 2 < m_rampPoints.Length; i++)
        {
            Vector2 a = m_rampPoints[i], c = m_rampPoints[i + 1];
            b.Tri(new Vector3(foot.X, foot.Y, -1.5f), new Vector3(a.X, a.Y, -1.5f), new Vector3(c.X, c.Y, -1.5f), side);
        }
        go.AddComponent<MeshFilter>().sharedMesh = b.Build("ramp");
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("mat.ramp") { vertexColors = true, doubleSided = true };
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        go.AddComponent<PolygonCollider2D>().points = m_rampPoints;
        return go.transform;
    }
}
