/*
 * Builds the course as a height curve over time 0 to 1 and places objects along it as children of
 * the spawner. GenerateRandom clears the last run, then steps forward, laying a checkpoint, an
 * obstacle pattern or plain ground at each step, sometimes followed by a loose gem. PlacePattern
 * converts a pattern's world units into curve units for that loop and for PlaceAuthoredObstacles,
 * which needs m_curve filled beforehand. The results stay in m_curve and m_placedPatterns.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

public sealed partial class EnviroSpawner
{
    /// Step count and height bound of the authoring variant, which does not read the configuration.
    private const float EditorPointCount = 45f;
    private const float EditorMaxDiff = 1.5f;

    /// <summary>
    /// These bounds are curve time, not world units: world x is m_xOffset + time * m_xScale.
    /// </summary>
    private const float CheckpointWindowStart = 0.4f;
    private const float CheckpointWindowEnd = 0.7f;
    private const float CheckpointLanding = 0.03f;
    private const float PatternWindowEnd = 0.8f;
    private const float CourseEnd = 0.95f;
    private const float StartValue = 0.01f;

    /// Rebuilds the course curve with a checkpoint, obstacle patterns and loose gems; level receives the checkpoint.
    public void GenerateRandom(Level level, bool inEditor)
    {
        while (transform.childCount > FixedChildCount)
        {
            // Must be immediate: the loop waits for childCount to drop, and each removal moves the
            // next child into the same index.
            DestroyImmediate(transform.GetChild(FixedChildCount).gameObject);
        }

        float n = inEditor ? EditorPointCount : ApplicationManager.config.randomGenerator.pointCount;
        float maxDiff = inEditor ? EditorMaxDiff : ApplicationManager.config.randomGenerator.maxDiffBetweenPoints;
        float s = 1f / n;
        // Ground may sit further above the rising base line than below it: with 45 points and 1.5,
        // hi is 0.033 and lo is -0.017.
        float hi = maxDiff / n;
        float lo = -0.5f * maxDiff / n;

        m_curve = new AnimationCurve();
        AddFlatKey(0f, StartValue);
        AddFlatKey(s, StartValue);
        m_usedPatterns.Clear();
        m_placedPatterns.Clear();

        float g = StartValue;
        float c = 3f * s;
        if (c < CourseEnd)
        {
            List<ObstacleSO> catalogue = inEditor ? m_assets : ShippedPatterns();
            // The authoring tools may run without the application; their course then has no checkpoint or gem objects.
            bool shipped = ApplicationManager.isInitialized;
            Template<Checkpoint>? checkpointTemplate = shipped ? ShippedTemplate<Checkpoint>(ApplicationManager.assets.checkpointPrefab) : null;
            Template<Diamond>? diamondTemplate = shipped ? ShippedTemplate<Diamond>(ApplicationManager.assets.diamondPrefab) : null;

            float y = 0f;
            bool checkpointPlaced = false;
            float obstacleGate = 0.1f;
            float lastGemTime = 0f;
            do
            {
                float time = c + s;
                // Tested before the pattern branch, so inside the window the one checkpoint takes
                // precedence over an obstacle.
                if (time > CheckpointWindowStart && time < CheckpointWindowEnd && !checkpointPlaced)
                {
                    AddFlatKey(time, y);
                    // The landing never lies below the start height: a base of -0.02 still lands
                    // at 0.01.
                    AddFlatKey(time + CheckpointLanding, MathF.Max(StartValue, y));
                    if (checkpointTemplate != null)
                    {
                        var at = new Vector3(m_xOffset + time * m_xScale, m_yOffset + y * m_yScale - 0.25f, 0f);
                        level.checkpointList.Add(checkpointTemplate.Instantiate(at, Quaternion.Identity, transform));
                    }
                    checkpointPlaced = true;
                    c = time + CheckpointLanding;
                }
                else if (obstacleGate < time && time < PatternWindowEnd && catalogue.Count > 0)
                {
                    ObstacleSO pattern = ChoosePattern(catalogue);
                    m_usedPatterns.Add(pattern);
                    PlacePattern(pattern, time, y, ref lastGemTime);
                    Keyframe last = pattern.curve.length > 0 ? pattern.curve[pattern.curve.length - 1] : default;
                    // Pattern keys are in world units, so the end is scaled back to curve time.
                    // The next step starts there, and the gate keeps another pattern away for a
                    // further 0.1 to 0.2 of the course.
                    c = time + last.time / m_xScale;
                    obstacleGate = c + Random.Range(0.1f, 0.2f);
                    y += last.value / m_yScale;
                }
                else
                {
                    float r = Random.Range(lo, hi);
                    y += s;
                    // The clamp limits the distance from the base line y, not from the previous
                    // point. In the authoring variant's first step y is 0.022 and g is 0.01; a
                    // draw of 0.02 gives 0.042, cut to 0.033, so the ground lands at about 0.056.
                    float d = MathF.Max(lo, MathF.Min(y + r + StartValue - g, hi));
                    g = y + d;
                    AddFlatKey(time, g);
                    c = time;
                }

                // A gem needs more than 5 world units since the last one, then a 30 in 100 chance
                // (0 to 29).
                if (c > lastGemTime + 5f / m_xScale && Random.Range(0, 100) <= 29)
                {
                    if (diamondTemplate != null)
                    {
                        var at = new Vector3(m_xOffset + c * m_xScale, m_yOffset + g * m_yScale + 1f, 0f);
                        diamondTemplate.Instantiate(at, Quaternion.Identity, transform);
                    }
                    lastGemTime = c;
                }
            }
            while (c < CourseEnd);
        }

        AddFlatKey(1f, g);
        if (inEditor)
        {
            ShowMeshEditor();
        }
    }

    /// <summary>
    /// Zero tangents level the curve at each key, so it eases from one height to the next.
    /// </summary>
    private void AddFlatKey(float time, float value) => m_curve.AddKey(new Keyframe(time, value, 0f, 0f));

    /// Draws without repeating a pattern until the course has used as many patterns as the catalogue holds.
    private ObstacleSO ChoosePattern(List<ObstacleSO> catalogue)
    {
        ObstacleSO pattern = catalogue[Random.Range(0, catalogue.Count)];
        // The count test ends the redraw: with two patterns, both used, a third draw would
        // otherwise be rejected forever.
        while (m_usedPatterns.Contains(pattern) && m_usedPatterns.Count < catalogue.Count)
        {
            pattern = catalogue[Random.Range(0, catalogue.Count)];
        }
        return pattern;
    }

    /// Instantiates the pattern's objects at its anchor and lays its ground into the course curve.
    private void PlacePattern(ObstacleSO pattern, float time, float y, ref float lastGemTime)
    {
        for (int i = 0; i < pattern.objectsDatas.Count; i++)
        {
            TemplateData d = pattern.objectsDatas[i];
            if (d.template == null)
            {
                Debug.LogWarning($"Pattern \"{pattern.name}\" has an object without a template (entry {i})");
                continue;
            }
            var at = new Vector3(d.position.X + time * m_xScale + m_xOffset, d.position.Y + y * m_yScale + m_yOffset - 0.5f, 0f);
            Transform instance = d.template.Instantiate(at, d.rotation, transform);
            instance.localScale = d.scale;
            if (instance.GetComponent<Rigidbody2D>() is { } body)
            {
                body.bodyType = d.isRigidbodyType;
            }
            if (instance.GetComponent<PolygonCollider2D>() is { } polygon)
            {
                polygon.points = d.colliderPoints;
            }
            if (instance.GetComponent<Bridge>() is { } bridge)
            {
                bridge.length = d.bridgeLength;
            }
            if (instance.GetComponent<Diamond>() != null)
            {
                // Gems inside a pattern count for the spacing of loose ones. The maximum is kept
                // because entries need not be ordered by x.
                lastGemTime = MathF.Max(lastGemTime, time + d.position.X / m_xScale);
            }
        }
        float length = pattern.curve.length > 0 ? pattern.curve[pattern.curve.length - 1].time : 0f;
        float startX = m_xOffset + time * m_xScale;
        m_placedPatterns.Add(new PlacedPattern(pattern, startX, startX + length));
        for (int i = 0; i < pattern.curve.length; i++)
        {
            Keyframe k = pattern.curve[i];
            // Only position and height are taken over; the pattern key's own tangents are dropped.
            // With scales 400 and 50, a key at (20, 3) anchored at time 0.3 and height 0.1 becomes
            // (0.35, 0.16).
            AddFlatKey(time + k.time / m_xScale, y + k.value / m_yScale);
        }
    }

    /// Places a hand-made level's patterns on its authored curve, each at its anchor's height.
    public void PlaceAuthoredObstacles(List<LevelObstacle> obstacles)
    {
        float lastGemTime = 0f;
        foreach (LevelObstacle o in obstacles)
        {
            if (ContentRegistry.GetObstacle(o.pattern) is { } pattern)
            {
                // The height is read from the curve as it stands, including keys laid by earlier
                // obstacles, so list order can matter.
                PlacePattern(pattern, o.time, m_curve.Evaluate(o.time), ref lastGemTime);
            }
        }
    }

    /// The application's pattern catalogue, resolved by name; unknown names are logged by the registry and left out.
    private static List<ObstacleSO> ShippedPatterns()
    {
        // A pattern set in RaceOptions becomes the whole catalogue, and ChoosePattern then repeats
        // it at every obstacle.
        List<string> names = RaceOptions.pattern is { } only ? [only] : ApplicationManager.assets.obstacles;
        var list = new List<ObstacleSO>(names.Count);
        for (int i = 0; i < names.Count; i++)
        {
            if (ContentRegistry.GetObstacle(names[i]) is { } pattern)
            {
                list.Add(pattern);
            }
        }
        return list;
    }

    /// <summary>
    /// An empty name yields null, and GenerateRandom then shapes the ground as usual but creates no
    /// object.
    /// </summary>
    private static Template<T>? ShippedTemplate<T>(string name) where T : Component =>
        name.Length == 0 ? null : ContentRegistry.GetTemplate<T>(name);
}
