using System.Text;
using Vorrel.Engine;

namespace Vorrel;

/// Reads and checks the levels of content/levels/.
public static class LevelDataLoader
{
    /// Folder of the level files inside the content folder.
    public const string FolderName = "levels";

    /// The terrain scatters its trees over [0, n - 10), so a course needs more subdivisions than that.
    public const int MinSubdivisions = 11;

    /// Sizes past these make a course no car can race (float precision, a wall instead of a hill, memory).
    public const float MaxXScale = 20000f;
    public const float MaxYScale = 2000f;
    public const float MaxOffset = 100000f;
    public const int MaxSubdivisions = 20000;
    public const int MaxTrees = 5000;
    public const float MaxCurveValue = 100f;
    public const float MaxGemHeight = 100f;

    private static readonly UTF8Encoding m_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// Reads content/levels/NAME.json (NAME a plain name); a missing or malformed file throws a ContentException
    /// naming the file and the field.
    public static LevelData Load(string contentFolder, string name)
    {
        string shown = $"content/{FolderName}/{name}.json";
        byte[] bytes = ContentFiles.ReadFile(contentFolder, FolderName, name, ".json");
        string text;
        try
        {
            text = m_strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new ContentException(shown, "(file)", "is not UTF-8 text");
        }
        LevelData data = ContentJson.Parse<LevelData>(text.TrimStart('\uFEFF'), shown);
        data.name = name;
        Check(data, shown);
        return data;
    }

    /// Every level the catalogue lists (short, long, capture, the random level), read and checked once:
    /// the usable ones by name. Each unusable one is skipped with one error line (file, field, reason).
    public static Dictionary<string, LevelData> LoadCatalogued(string contentFolder, string randomLevel,
        IEnumerable<(string field, string[] names)> lists)
    {
        var names = new List<string>();
        var problems = new List<string?>();
        var tried = new HashSet<string>(StringComparer.Ordinal);
        foreach ((string field, string name) in lists.SelectMany(l => l.names.Select((n, i) => ($"{l.field}[{i}]", n))).Prepend(("$.randomLevel", randomLevel)))
        {
            // An empty entry stands for the random level.
            if (name.Length == 0 || !tried.Add(name))
            {
                continue;
            }
            names.Add(name);
            problems.Add(ContentFiles.IsPlainName(name) ? null : $"Level skipped: content/catalogue.json: {field}: \"{name}\" is not a plain name");
        }
        // About a hundred small files, read side by side where there are cores to spare (a quarter of the boot
        // before the loading screen, one core); the lines about them are logged in catalogue order below.
        var read = new LevelData?[names.Count];
        var failed = new Exception?[names.Count];
        Parallel.For(0, names.Count, i =>
        {
            if (problems[i] is null)
            {
                try
                {
                    read[i] = Load(contentFolder, names[i]);
                }
                catch (Exception e)
                {
                    failed[i] = e;
                }
            }
        });
        var usable = new Dictionary<string, LevelData>(StringComparer.Ordinal);
        for (int i = 0; i < names.Count; i++)
        {
            if (problems[i] is { } problem)
            {
                Debug.LogError(problem);
            }
            else if (failed[i] is ContentException e)
            {
                Debug.LogError($"Level \"{names[i]}\" skipped: {e.Message}");
            }
            else if (failed[i] is { } fault)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
            }
            else
            {
                usable[names[i]] = read[i]!;
            }
        }
        return usable;
    }

    /// The checks a level must pass; public so the authoring tools can run them on a level before writing it.
    public static void Check(LevelData d, string shown)
    {
        Require(shown, d.xScale > 0f && d.xScale <= MaxXScale, "$.xScale", $"must lie in (0, {MaxXScale}]");
        Require(shown, d.yScale > 0f && d.yScale <= MaxYScale, "$.yScale", $"must lie in (0, {MaxYScale}]");
        Require(shown, MathF.Abs(d.xOffset) <= MaxOffset, "$.xOffset", $"must lie in [-{MaxOffset}, {MaxOffset}]");
        Require(shown, MathF.Abs(d.yOffset) <= MaxOffset, "$.yOffset", $"must lie in [-{MaxOffset}, {MaxOffset}]");
        Require(shown, d.subdivisions >= MinSubdivisions && d.subdivisions <= MaxSubdivisions, "$.subdivisions",
            $"must lie in [{MinSubdivisions}, {MaxSubdivisions}]");
        Require(shown, d.trees >= 0 && d.trees <= MaxTrees, "$.trees", $"must lie in [0, {MaxTrees}]");
        Require(shown, d.finish > 0f && d.finish <= 1f, "$.finish", "must lie in (0, 1]");
        if (d.generated)
        {
            Require(shown, d.curve.Count == 0, "$.curve", "must be empty: the course is generated");
            Require(shown, d.checkpoints.Count == 0, "$.checkpoints", "must be empty: the generator places the checkpoint");
            Require(shown, d.gems.Count == 0, "$.gems", "must be empty: the generator places the gems");
            Require(shown, d.boosts.Count == 0, "$.boosts", "must be empty: the course is generated");
            Require(shown, d.obstacles.Count == 0, "$.obstacles", "must be empty: the generator places the obstacles");
            return;
        }
        Require(shown, d.curve.Count >= 2, "$.curve", "needs at least two keys");
        for (int i = 0; i < d.curve.Count; i++)
        {
            CurveKeyData k = d.curve[i];
            string at = $"$.curve[{i}]";
            Require(shown, float.IsFinite(k.value) && float.IsFinite(k.inTangent) && float.IsFinite(k.outTangent), at,
                "value and tangents must be finite");
            Require(shown, MathF.Abs(k.value) <= MaxCurveValue, at + ".value", $"must lie in [-{MaxCurveValue}, {MaxCurveValue}]");
            Require(shown, k.time >= 0f && k.time <= 1f, at + ".time", "must lie in [0, 1]");
            Require(shown, i == 0 || k.time > d.curve[i - 1].time, at + ".time", "keys must be in strictly increasing time");
        }
        Require(shown, d.curve[0].time == 0f, "$.curve[0].time", "the course starts at time 0");
        Require(shown, d.curve[^1].time == 1f, $"$.curve[{d.curve.Count - 1}].time", "the course ends at time 1");
        for (int i = 0; i < d.checkpoints.Count; i++)
        {
            float t = d.checkpoints[i];
            string at = $"$.checkpoints[{i}]";
            Require(shown, t > 0f && t < d.finish, at, "must lie after the start and before the finish");
            Require(shown, i == 0 || t > d.checkpoints[i - 1], at, "checkpoints must be in course order");
        }
        for (int i = 0; i < d.obstacles.Count; i++)
        {
            LevelObstacle o = d.obstacles[i];
            string at = $"$.obstacles[{i}]";
            Require(shown, o.pattern.Length > 0, at + ".pattern", "names a pattern of the catalogue");
            Require(shown, o.time >= 0f && o.time < 1f, at + ".time", "must lie in [0, 1)");
            Require(shown, i == 0 || o.time > d.obstacles[i - 1].time, at + ".time", "obstacles must be in course order");
        }
        for (int i = 0; i < d.gems.Count; i++)
        {
            Require(shown, d.gems[i].X >= 0f && d.gems[i].X <= 1f, $"$.gems[{i}]", "the course time must lie in [0, 1]");
            Require(shown, MathF.Abs(d.gems[i].Y) <= MaxGemHeight, $"$.gems[{i}]", $"the height must lie in [-{MaxGemHeight}, {MaxGemHeight}]");
        }
        for (int i = 0; i < d.boosts.Count; i++)
        {
            Require(shown, d.boosts[i].X >= 0f && d.boosts[i].X <= 1f, $"$.boosts[{i}]", "the course time must lie in [0, 1]");
            Require(shown, MathF.Abs(d.boosts[i].Y) <= MaxGemHeight, $"$.boosts[{i}]", $"the height must lie in [-{MaxGemHeight}, {MaxGemHeight}]");
        }
    }

    private static void Require(string file, bool condition, string field, string problem)
    {
        if (!condition)
        {
            throw new ContentException(file, field, problem);
        }
    }
}
