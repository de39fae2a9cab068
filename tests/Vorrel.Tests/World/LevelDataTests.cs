/*
 * Checks level loading from both sides: the levels named by the game's assets must load and keep
 * their ground low enough, and a level with one bad field must be refused with a message that
 * points at it. The first test reads the real content folder. The second takes the Fixture text,
 * swaps one fragment, writes the result to a temporary levels folder and loads it from there. Both
 * go through LevelDataLoader.Load, so they pin its accepted ranges as well as its error wording.
 */
using Vorrel.Tests.Support;

namespace Vorrel.Tests.World;

public class LevelDataTests
{
    [Fact]
    public void EveryLevelTheCatalogueNamesLoadsAndStaysUnderTheCeiling()
    {
        (_, GameAssets assets) = TestContent.Load();
        // The random level is a single name rather than a list, so it is appended to take part in
        // the load and name checks. It still has to parse even if the ground check skips it.
        foreach (string name in assets.shortLevels.Concat(assets.LongLevels).Concat(assets.captureLevels).Append(assets.randomLevel))
        {
            LevelData data = LevelDataLoader.Load(TestContent.folder, name);
            Assert.Equal(name, data.name);
            // A level marked as generated is excused from the ground check, so only its loading
            // and its name are tested.
            if (data.generated)
            {
                continue;
            }
            // The curve is sampled at steps of 0.001 instead of at its keys, because tangents can
            // lift the ground between two keys above both of them.
            AnimationCurve curve = data.BuildCurve();
            // The ceiling box starts 1.25 y-scales up; the ground keeps a car's height under it.
            for (float t = 0f; t <= 1f; t += 0.001f)
            {
                // With a yScale of 15 the limit is 18.75 - 6 = 12.75, so the curve value has to
                // stay under 0.85. The yOffset is left out on both sides.
                Assert.True(curve.Evaluate(t) * data.yScale < 1.25f * data.yScale - 6f, $"{name} is too high at t = {t}");
            }
        }
    }

    /// A usable level as the level tool writes them, broken one field at a time below.
    private const string Fixture = """
        {
          "levelType": "Classic",
          "enviroType": "Green",
          "generated": false,
          "curve": [
            {
              "time": 0.0,
              "value": 0.0,
              "inTangent": 0.0,
              "outTangent": 0.0
            },
            {
              "time": 0.135593,
              "value": 0.0,
              "inTangent": 0.0,
              "outTangent": 0.0
            },
            {
              "time": 0.186441,
              "value": 0.0,
              "inTangent": 0.0,
              "outTangent": 0.0
            },
            {
              "time": 0.322034,
              "value": 0.2,
              "inTangent": 0.0,
              "outTangent": 0.0
            },
            {
              "time": 0.440678,
              "value": 0.066667,
              "inTangent": 0.0,
              "outTangent": 0.0
            },
            {
              "time": 0.59322,
              "value": 0.333333,
              "inTangent": 0.0,
              "outTangent": 0.0
            },
            {
              "time": 0.728814,
              "value": 0.233333,
              "inTangent": 0.0,
              "outTangent": 0.0
            },
            {
              "time": 0.864407,
              "value": 0.4,
              "inTangent": 0.0,
              "outTangent": 0.0
            },
            {
              "time": 1.0,
              "value": 0.4,
              "inTangent": 0.0,
              "outTangent": 0.0
            }
          ],
          "xOffset": 0.0,
          "xScale": 295.0,
          "yOffset": 0.0,
          "yScale": 15.0,
          "subdivisions": 268,
          "trees": 32,
          "checkpoints": [
            0.5254
          ],
          "gems": [
            [
              0.2881,
              2.0
            ],
            [
              0.322,
              2.0
            ],
            [
              0.3559,
              2.0
            ],
            [
              0.5593,
              2.0
            ],
            [
              0.5932,
              2.0
            ],
            [
              0.6271,
              2.0
            ],
            [
              0.8475,
              2.0
            ]
          ],
          "obstacles": [
            {
              "pattern": "bridge.short",
              "time": 0.135593
            }
          ],
          "finish": 0.99
        }
        """;

    /// <summary>
    /// Each row gives a fragment of the fixture, its broken form and the text the error must
    /// contain. Moving the last key to 0.9 keeps the keys in order, yet it is refused because the
    /// curve no longer ends at 1. Setting 0.135593 to 0 hits both the second key and the obstacle,
    /// and the key is the one reported. The row with the closing brace matches the obstacle alone,
    /// since the key's time is followed by a comma.
    /// </summary>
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
        // A raw string takes the line endings of its source, so they are made uniform here;
        // otherwise the fragments that span lines would not match on a checkout with CRLF.
        string text = Fixture.Replace("\r\n", "\n", StringComparison.Ordinal);
        // Without this check, a fragment that no longer occurs in the fixture would leave the
        // level valid, and the failure would look like a loader fault.
        Assert.Contains(original, text);
        File.WriteAllText(Path.Combine(folder.path, LevelDataLoader.FolderName, "bad.json"), text.Replace(original, broken));

        var error = Assert.Throws<ContentException>(() => LevelDataLoader.Load(folder.path, "bad"));
        // The error names the file relative to the content folder and with forward slashes, not by
        // its path in the temporary folder.
        Assert.Equal("content/levels/bad.json", error.file);
        Assert.Contains(field, error.Message);
    }
}
