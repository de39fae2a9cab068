namespace Vorrel;

/// Reads and checks the levels of content/levels/.
public static class LevelDataLoader
{
    /// Folder of the level files inside the content folder.
    public const string FolderName = "levels";

    /// The terrain scatters its trees over [0, n - 10), so a course needs more subdivisions than that.
    public const int MinSubdivisions = 11;

    /// Reads content/levels/NAME.json; a malformed file throws a ContentException naming the file and the field.
    public static LevelData Load(string contentFolder, string name)
    {
        string fileName = FolderName + "/" + name + ".json";
        LevelData data = ContentJson.Read<LevelData>(contentFolder, fileName);
        data.name = name;
        Check(data, "content/" + fileName);
        return data;
    }

    /// The checks a level must pass; public so the authoring tools can run them on a level before writing it.
    public static void Check(LevelData d, string shown)
    {
        Require(shown, d.xScale > 0f, "$.xScale", "must be above 0");
        Require(shown, d.yScale > 0f, "$.yScale", "must be above 0");
        Require(shown, d.subdivisions >= MinSubdivisions, "$.subdivisions", $"must be at least {MinSubdivisions}");
        Require(shown, d.trees >= 0, "$.trees", "must not be negative");
        Require(shown, d.finish > 0f && d.finish <= 1f, "$.finish", "must lie in (0, 1]");
        if (d.generated)
        {
            Require(shown, d.curve.Count == 0, "$.curve", "must be empty: the course is generated");
            Require(shown, d.checkpoints.Count == 0, "$.checkpoints", "must be empty: the generator places the checkpoint");
            Require(shown, d.gems.Count == 0, "$.gems", "must be empty: the generator places the gems");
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
