/*
 * Checks how LevelFiles turns a choice such as short:1 into a level name, opens that level and
 * writes it back. Tests that save work in an AlteredContent folder and not in the shared
 * TestContent one, then reload through LevelDataLoader to see what the game would get. Resolve
 * answers with a name, or with null and a message; it reserves nothing, so a new name stays free
 * until Save has written its file.
 */
using Vorrel.Editor;
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.Editor;

/// The editor's file side: every shipped level goes through a save and a reload unchanged; the level a choice
/// opens, and the names it refuses.
public class LevelFileTests
{
    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        // Sorted, because GetFiles promises no order and the test cases should be listed alike on
        // any machine.
        foreach (string file in Directory.GetFiles(Path.Combine(TestContent.folder, LevelDataLoader.FolderName), "*.json").Order())
        {
            string name = Path.GetFileNameWithoutExtension(file);
            // Levels marked as generated are left out of the round trip; finding the mark means
            // loading each file here, while the cases are being listed.
            if (!LevelDataLoader.Load(TestContent.folder, name).generated)
            {
                data.Add(name);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_saves_back_to_the_same_level(string name)
    {
        using var content = new AlteredContent();
        LevelData shipped = LevelDataLoader.Load(content.folder, name);
        // Saving a clone brings Clone into the round trip too, and keeps the shipped object out of
        // Save's reach as the reference for the comparisons.
        LevelFiles.Save(content.folder, LevelFiles.Clone(shipped));
        LevelData again = LevelDataLoader.Load(content.folder, name);
        Assert.Equal(LevelFiles.Serialize(shipped), LevelFiles.Serialize(again));
        // Field by field, so the comparison does not rest on the writer alone.
        Assert.Equal((shipped.levelType, shipped.enviroType, shipped.xScale, shipped.yScale, shipped.subdivisions, shipped.trees, shipped.finish),
            (again.levelType, again.enviroType, again.xScale, again.yScale, again.subdivisions, again.trees, again.finish));
        // The tuples compare the listed fields by value and in order, whatever equality the key
        // type itself has.
        Assert.Equal(shipped.curve.Select(k => (k.time, k.value, k.inTangent, k.outTangent)), again.curve.Select(k => (k.time, k.value, k.inTangent, k.outTangent)));
        Assert.Equal(shipped.gems, again.gems);
        Assert.Equal(shipped.checkpoints, again.checkpoints);
        Assert.Equal(shipped.obstacles.Select(o => (o.pattern, o.time)), again.obstacles.Select(o => (o.pattern, o.time)));
        Assert.Equal(shipped.boosts, again.boosts);
    }

    [Theory]
    [InlineData("short:1", "short_01", "")]
    [InlineData("long:2", "long_02", "")]
    [InlineData("short:999", null, "there are")]
    [InlineData("capture:999", null, "there are")]
    [InlineData("random", null, "needs short:N")]
    [InlineData("short:0", null, "needs short:N")]
    [InlineData("../x", null, "needs short:N")]
    [InlineData("new", "custom_01", "")]
    public void A_choice_opens_a_catalogued_level_or_a_new_one(string choice, string? name, string error)
    {
        (_, GameAssets assets) = TestContent.Load();
        // N counts from 1. short:0 gets the same answer as random, so zero is treated as a
        // malformed choice, while short:999 is well formed but past the end of the catalogue and
        // gets the "there are" message.
        Assert.Equal(name, LevelFiles.Resolve(choice, assets, TestContent.folder, out string said));
        Assert.Contains(error, said);
    }

    [Fact]
    public void The_catalogue_never_steers_a_save_outside_the_levels_folder()
    {
        (_, GameAssets assets) = TestContent.Load();
        assets.shortLevels = ["../../product", ""];
        // The choice itself is well formed here; it is the catalogue's entry that is refused, so
        // names from the assets are checked as well as what was typed.
        Assert.Null(LevelFiles.Resolve("short:1", assets, TestContent.folder, out string error));
        Assert.Contains("plain", error);
        Assert.Null(LevelFiles.Resolve("short:2", assets, TestContent.folder, out error));
        Assert.Contains("random level", error);
        Assert.Throws<ArgumentException>(() => LevelFiles.PathOf(TestContent.folder, "a/b"));
    }

    [Fact]
    public void A_new_level_starts_as_a_raceable_course_and_takes_the_next_free_name()
    {
        using var content = new AlteredContent();
        (_, GameAssets assets) = TestContent.Load();
        // No file exists under this name yet, so Open has to make the level up. It must pass
        // Save's check as it stands, without a single edit.
        LevelData fresh = LevelFiles.Open(content.folder, LevelFiles.Resolve("new", assets, content.folder, out _)!);
        Assert.Equal("custom_01", fresh.name);
        LevelFiles.Save(content.folder, fresh);
        // Only the saved file makes custom_01 taken; the same call now moves on to the next
        // number.
        Assert.Equal("custom_02", LevelFiles.Resolve("new", assets, content.folder, out _));
        Assert.Equal(EnviroType.Green, LevelDataLoader.Load(content.folder, "custom_01").enviroType);
    }

    [Fact]
    public void A_level_the_game_would_refuse_is_not_written()
    {
        using var content = new AlteredContent();
        LevelData level = LevelDataLoader.Load(content.folder, "short_01");
        string shipped = File.ReadAllText(LevelFiles.PathOf(content.folder, "short_01"));
        // This one checkpoint is enough to make the level unacceptable; the rest is as it was
        // loaded.
        level.checkpoints.Add(0.999f);
        Assert.Throws<ContentException>(() => LevelFiles.Save(content.folder, level));
        // The old text must survive the failed save, so the level has to be judged before the
        // existing file is touched.
        Assert.Equal(shipped, File.ReadAllText(LevelFiles.PathOf(content.folder, "short_01")));
    }
}
