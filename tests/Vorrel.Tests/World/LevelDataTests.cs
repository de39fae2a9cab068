using Vorrel.Tests.Support;

namespace Vorrel.Tests.World;

public class LevelDataTests
{
    [Fact]
    public void EveryLevelTheCatalogueNamesLoadsAndStaysUnderTheCeiling()
    {
        (_, GameAssets assets) = TestContent.Load();
        foreach (string name in assets.shortLevels.Concat(assets.LongLevels).Append(assets.randomLevel))
        {
            LevelData data = LevelDataLoader.Load(TestContent.folder, name);
            Assert.Equal(name, data.name);
            if (data.generated)
            {
                continue;
            }
            AnimationCurve curve = data.BuildCurve();
            // The ceiling box starts 1.25 y-scales up; the ground keeps a car's height under it.
            for (float t = 0f; t <= 1f; t += 0.001f)
            {
                Assert.True(curve.Evaluate(t) * data.yScale < 1.25f * data.yScale - 6f, $"{name} is too high at t = {t}");
            }
        }
    }

    [Theory]
    [InlineData("\"subdivisions\": 268", "\"subdivisions\": 5", "$.subdivisions")]
    [InlineData("\"time\": 1.0", "\"time\": 0.9", "$.curve[8].time")]
    [InlineData("\"checkpoints\": [\n    0.5254\n  ]", "\"checkpoints\": [\n    0.995\n  ]", "$.checkpoints[0]")]
    [InlineData("\"time\": 0.135593", "\"time\": 0.0", "$.curve[1].time")]
    [InlineData("\"finish\": 0.99", "\"fnish\": 0.99", "fnish")]
    [InlineData("\"time\": 0.135593\n    }", "\"time\": 1.5\n    }", "$.obstacles[0].time")]
    [InlineData("\"pattern\": \"bridge.short\"", "\"pattern\": \"\"", "$.obstacles[0].pattern")]
    [InlineData("\"xScale\": 295.0", "\"xScale\": 0", "$.xScale")]
    [InlineData("\"yScale\": 15.0", "\"yScale\": 1e38", "$.yScale")]
    [InlineData("\"xOffset\": 0.0", "\"xOffset\": -1e30", "$.xOffset")]
    [InlineData("\"subdivisions\": 268", "\"subdivisions\": 2000000000", "$.subdivisions")]
    [InlineData("\"trees\": 32", "\"trees\": 100000000", "$.trees")]
    public void MalformedLevelNamesTheFileAndTheField(string original, string broken, string field)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File(LevelDataLoader.FolderName));
        string text = File.ReadAllText(Path.Combine(TestContent.folder, LevelDataLoader.FolderName, "short_01.json"));
        Assert.Contains(original, text);
        File.WriteAllText(Path.Combine(folder.path, LevelDataLoader.FolderName, "bad.json"), text.Replace(original, broken));

        var error = Assert.Throws<ContentException>(() => LevelDataLoader.Load(folder.path, "bad"));
        Assert.Equal("content/levels/bad.json", error.file);
        Assert.Contains(field, error.Message);
    }
}
