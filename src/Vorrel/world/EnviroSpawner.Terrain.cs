using System.Numerics;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

public sealed partial class EnviroSpawner
{
    /// The terrain's physics layer; the configuration's ground masks name it.
    public const int TerrainLayer = 9;

    /// Vertex strips of the terrain mesh, one submesh each: top, front bevel, back bevel, front slope, front skirt.
    public const int StripCount = 5;

    private const float SingleStartZone = 50f;
    private const float EndExtension = 50f;

    /// Builds the outline, collider, bound boxes, trees and five-strip mesh, then raises OnEnviroReady.
    public void CreateEnviro3D()
    {
        GameSettings game = ApplicationManager.config.game;
        bool multi = game.cohortFakeMulti != 0 || GameManager.isInTournament;
        float startZone = multi ? game.iOStartZoneSize : SingleStartZone;
        float width = multi ? m_width : 0f;
        int n = m_nbSubDiv;

        Vector2[] outline = BuildOutline(m_curve, n, m_xOffset, m_xScale, m_yOffset, m_yScale, game.randomVariationScale,
            multi, startZone);

        GameObject terrain = m_enviroGO ?? gameObject;
        terrain.layer = TerrainLayer;
        AddGroundCollider(terrain, outline, n, multi);

        AddBounds(multi, startZone);
        PlaceTrees(n, width);

        Mesh mesh = BuildMesh(outline, n, startZone, width, m_xOffset, m_xScale, "Enviro");
        terrain.AddComponent<MeshFilter>().sharedMesh = mesh;
        terrain.AddComponent<MeshRenderer>().sharedMaterials = ThemeMaterials();

        RaiseEnviroReady();
    }

    /// The ground outline: (start-zone floor), surface points with noise, bottom points back to the start, (start-zone bottom).
    /// Noise applies only at every fifth subdivision from 10 to n - 10, but a draw is made for every surface point.
    internal static Vector2[] BuildOutline(AnimationCurve curve, int n, float xOffset, float xScale, float yOffset,
        float yScale, float noise, bool multi, float startZone)
    {
        int extra = multi ? 4 : 0;
        var points = new Vector2[2 * (n + 1) + extra];
        int p = 0;
        float startY = yOffset + curve.Evaluate(0f) * yScale;
        if (multi)
        {
            points[p++] = new Vector2(50f - startZone, startY - 25f);
            points[p++] = new Vector2(57.5f - startZone, startY - 25f);
        }
        float minY = 0f;
        for (int i = 0; i <= n; i++)
        {
            float r = Random.Range(-noise, noise);
            if (i < 10 || i % 5 != 0 || i > n - 10)
            {
                r = 0f;
            }
            float t = i == 0 ? 0f : (float)i / n;
            float y = yOffset + curve.Evaluate(t) * yScale + r;
            points[p++] = new Vector2(xOffset + t * xScale, y);
            minY = MathF.Min(minY, y);
        }
        for (int i = n; i >= 0; i--)
        {
            float t = i == 0 ? 0f : (float)i / n;
            points[p++] = new Vector2(xOffset + t * xScale, minY - 2f);
        }
        if (multi)
        {
            points[p++] = new Vector2(57.5f - startZone, minY + yOffset - 27f);
            points[p++] = new Vector2(50f - startZone, minY + yOffset - 27f);
        }
        return points;
    }

    /// The collider of the outline, cut into convex pieces with vertical seams. Handed the whole outline as one
    /// path, the physics' convex decomposition joins far-apart surface points into 100-unit slivers, and a car
    /// touching a sliver can be pushed out through its far side into the ground. The pieces cover exactly the
    /// outline's area; each runs as far as the surface stays convex, so seams sit in the valleys, where a wheel
    /// meets the rising ground anyway and cannot catch on a seam's side.
    private static void AddGroundCollider(GameObject terrain, Vector2[] outline, int n, bool multi)
    {
        List<Vector2[]> paths = ColliderPaths(outline, n, multi);
        PolygonCollider2D collider = terrain.AddComponent<PolygonCollider2D>();
        // Off while the paths are set, so the shape is decomposed once rather than at every path.
        collider.enabled = false;
        collider.pathCount = paths.Count;
        for (int i = 0; i < paths.Count; i++)
        {
            collider.SetPath(i, paths[i]);
        }
        collider.enabled = true;
    }

    /// Box2D's vertex limit leaves room for six corners of surface in a piece beside its two bottom corners.
    private const int MaxSurfaceCorners = 6;

    /// Convex pieces from the surface down to the bottom edge; in multi-car mode the start-zone floor and the ramp
    /// from it to the course start come first.
    internal static List<Vector2[]> ColliderPaths(Vector2[] outline, int n, bool multi)
    {
        int s0 = multi ? 2 : 0;
        int b0 = s0 + 2 * n + 1; // the bottom point under surface point 0; bottom points run from n down to 0
        var paths = new List<Vector2[]>();
        if (multi)
        {
            Vector2 floorLeft = outline[0], floorRight = outline[1];
            Vector2 bottomRight = outline[^2], bottomLeft = outline[^1];
            paths.Add([floorLeft, bottomLeft, bottomRight, floorRight]);
            paths.Add([floorRight, bottomRight, outline[b0], outline[s0]]);
        }
        var piece = new List<Vector2>(MaxSurfaceCorners + 2);
        int start = 0;
        while (start < n)
        {
            int end = start + 1;
            int corners = 2;
            while (end < n)
            {
                float turn = Turn(outline[s0 + end - 1], outline[s0 + end], outline[s0 + end + 1]);
                // A left turn is a valley: the piece would stop being convex.
                if (turn > 1e-6f)
                {
                    break;
                }
                bool corner = turn < -1e-6f;
                if (corner && corners == MaxSurfaceCorners)
                {
                    break;
                }
                corners += corner ? 1 : 0;
                end++;
            }
            piece.Clear();
            piece.Add(outline[b0 - start]);
            piece.Add(outline[b0 - end]);
            for (int i = end; i >= start; i--)
            {
                // Points on a straight run add nothing to the shape and would only count against the vertex limit.
                if (i == start || i == end || MathF.Abs(Turn(outline[s0 + i - 1], outline[s0 + i], outline[s0 + i + 1])) > 1e-6f)
                {
                    piece.Add(outline[s0 + i]);
                }
            }
            paths.Add(piece.ToArray());
            start = end;
        }
        return paths;
    }

    /// Cross product of the two segments a-b and b-c: positive for a left (upward) turn.
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);

    /// The five-strip terrain mesh over the first n + 1 outline points, with an extension column at each end.
    internal static Mesh BuildMesh(Vector2[] outline, int n, float startZone, float width, float xOffset, float xScale, string name)
    {
        int columns = n + 3;
        int v = 2 * columns;
        var vertices = new Vector3[StripCount * v];
        AddColumn(vertices, v, 0, xOffset - startZone, outline[0].Y, width);
        for (int i = 0; i <= n; i++)
        {
            AddColumn(vertices, v, i + 1, outline[i].X, outline[i].Y, width);
        }
        AddColumn(vertices, v, n + 2, xOffset + xScale + EndExtension, outline[n].Y, width);

        var uv = new Vector2[vertices.Length];
        for (int k = 0; k < StripCount; k++)
        {
            StripUVs(vertices, uv, k * v, v);
        }

        var mesh = new Mesh(name) { vertices = vertices, uv = uv, subMeshCount = StripCount };
        var indices = new int[6 * (columns - 1)];
        for (int k = 0; k < StripCount; k++)
        {
            StripTriangles(indices, k, k * v, v);
            mesh.SetTriangles(indices, k);
        }
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// Two vertices per strip for the column at ground point (x, y); z is depth, negative towards the front.
    private static void AddColumn(Vector3[] vertices, int stripLength, int column, float x, float y, float w)
    {
        int j = 2 * column;
        Set(vertices, 0 * stripLength + j, new Vector3(x, y, -1.6f), new Vector3(x, y, w + 1.6f));
        Set(vertices, 1 * stripLength + j, new Vector3(x, y, -1.6f), new Vector3(x, y - 0.5f, -2.6f));
        Set(vertices, 2 * stripLength + j, new Vector3(x, y, w + 1.6f), new Vector3(x, y - 0.5f, w + 2.6f));
        Set(vertices, 3 * stripLength + j, new Vector3(x, y - 0.5f, -2.6f), new Vector3(x, y - 3.5f, -5.6f));
        Set(vertices, 4 * stripLength + j, new Vector3(x, y - 3.5f, -5.6f), new Vector3(x, y - 23.5f, -10.6f));
    }

    private static void Set(Vector3[] vertices, int at, Vector3 first, Vector3 second)
    {
        vertices[at] = first;
        vertices[at + 1] = second;
    }

    /// Quads between consecutive columns; the top and back strips wind the other way from the front ones.
    private static void StripTriangles(int[] indices, int strip, int b, int v)
    {
        bool topOrBack = strip == 0 || strip == 2;
        int q = 0;
        for (int j = 0; j < v - 2; j += 2)
        {
            if (topOrBack)
            {
                Tri(indices, ref q, b + j, b + j + 1, b + j + 2);
                Tri(indices, ref q, b + j + 1, b + j + 3, b + j + 2);
            }
            else
            {
                Tri(indices, ref q, b + j, b + j + 2, b + j + 1);
                Tri(indices, ref q, b + j + 1, b + j + 2, b + j + 3);
            }
        }
    }

    private static void Tri(int[] indices, ref int q, int a, int b, int c)
    {
        indices[q++] = a;
        indices[q++] = b;
        indices[q++] = c;
    }

    /// u from x and v from z over the strip's own extent. The minimum is added rather than subtracted, which
    /// only shifts the (repeating) texture by a constant: the strip still spans exactly one texture period.
    private static void StripUVs(Vector3[] vertices, Vector2[] uv, int start, int count)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        for (int i = start; i < start + count; i++)
        {
            minX = MathF.Min(minX, vertices[i].X);
            maxX = MathF.Max(maxX, vertices[i].X);
            minZ = MathF.Min(minZ, vertices[i].Z);
            maxZ = MathF.Max(maxZ, vertices[i].Z);
        }
        for (int i = start; i < start + count; i++)
        {
            uv[i] = new Vector2((vertices[i].X + minX) / (maxX - minX), (vertices[i].Z + minZ) / (maxZ - minZ));
        }
    }

    /// The three solid boxes around the course: a ceiling and a wall at each end.
    private void AddBounds(bool multi, float startZone)
    {
        GameObject bounds = m_boundsGO ?? gameObject;
        float d = startZone - 50f;

        BoxCollider2D ceiling = bounds.AddComponent<BoxCollider2D>();
        ceiling.size = new Vector2(multi ? m_xScale + d : m_xScale, m_yScale);
        ceiling.offset = new Vector2(m_xOffset + 0.5f * m_xScale - (multi ? 0.5f * d : 0f), m_yOffset + 1.75f * m_yScale);

        BoxCollider2D left = bounds.AddComponent<BoxCollider2D>();
        left.size = new Vector2(m_xScale, 3f * m_yScale + (multi ? 25f : 0f));
        left.offset = multi
            ? new Vector2(m_xOffset - 0.5f * m_xScale - d, m_yOffset + 1.5f * m_yScale - 12.5f)
            : new Vector2(m_xOffset - 0.5f * m_xScale, m_yOffset + 1.5f * m_yScale);

        BoxCollider2D right = bounds.AddComponent<BoxCollider2D>();
        right.size = new Vector2(m_xScale, 3f * m_yScale);
        right.offset = new Vector2(m_xOffset + 1.5f * m_xScale, m_yOffset + 1.5f * m_yScale);
    }

    /// Replaces the trees: each stands on the curve (without the noise) at a random subdivision, behind the track.
    private void PlaceTrees(int n, float width)
    {
        for (int i = m_listTrees.Count - 1; i >= 0; i--)
        {
            Destroy(m_listTrees[i]);
        }
        m_listTrees.Clear();

        Enviro theme = ApplicationManager.assets.listEnviroRealist[(int)m_enviroType];
        var templates = new List<Template<Transform>>(theme.listTrees.Count);
        foreach (string name in theme.listTrees)
        {
            if (ContentRegistry.GetTemplate<Transform>(name) is { } template)
            {
                templates.Add(template);
            }
        }
        Transform parent = (m_enviroGO ?? gameObject).transform;
        for (int i = 0; i < m_nbTrees; i++)
        {
            int e = Random.Range(0, n - 10);
            if (templates.Count == 0)
            {
                continue;
            }
            Template<Transform> template = templates[Random.Range(0, templates.Count)];
            float t = e == 0 ? 0f : (float)e / n;
            Transform tree = template.Instantiate(parent);
            tree.position = new Vector3(m_xOffset + t * m_xScale, m_yOffset + m_curve.Evaluate(t) * m_yScale - 1f, width + 2.1f);
            m_listTrees.Add(tree.gameObject);
        }
    }

    /// The theme's terrain materials, in submesh order; names the registry does not know are logged and left out.
    private Material[] ThemeMaterials()
    {
        Enviro theme = ApplicationManager.assets.listEnviroRealist[(int)m_enviroType];
        var materials = new List<Material>(theme.listMaterials.Count);
        foreach (string name in theme.listMaterials)
        {
            if (ContentRegistry.GetMaterial(name) is { } material)
            {
                materials.Add(material);
            }
        }
        return materials.ToArray();
    }
}
