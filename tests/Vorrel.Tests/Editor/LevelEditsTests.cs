/*
 * Drives the level editor's operations from two sides. One test calls LevelEdits directly with
 * random and often out-of-range arguments, and puts the level through the game loader's own check
 * after each step, so an edit that breaks it is caught at that step. The other works through a
 * running EditorGame with simulated keys: it finds free ground, lays a pattern, is refused a
 * second on the same spot, and deletes the first. There the serialized text taken at the start is
 * the yardstick for a complete undo.
 */
using System.Numerics;
using Vorrel.Editor;
using Vorrel.Engine;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Editor;

/// Whatever the editor's hands do, the level stays one the game loads; patterns lay their ground keys and take
/// them away again.
public class LevelEditsTests
{
    [Theory]
    [InlineData("short_01", 1)]
    [InlineData("long_03", 2)]
    [InlineData("tournament_japan", 3)]
    public void Any_sequence_of_edits_leaves_a_level_the_game_loads(string name, int seed)
    {
        LevelData d = LevelDataLoader.Load(TestContent.folder, name);
        // A fixed seed makes the whole chain of edits repeat, so a step number in a failure
        // message leads back to the same edit.
        var random = new System.Random(seed);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        for (int step = 0; step < 600; step++)
        {
            // Built anew on each pass, because the edit before may have moved, added or removed
            // keys and AddKey is handed this curve along with the level.
            AnimationCurve curve = d.BuildCurve();
            int key = random.Next(d.curve.Count);
            switch (random.Next(10))
            {
                case 0: LevelEdits.MoveKey(d, key, R(-0.5f, 1.5f), R(-200f, 200f)); break;
                case 1: LevelEdits.SetTangent(d, key, R(-1000f, 1000f), random.Next(2) == 0, random.Next(2) == 0); break;
                case 2: LevelEdits.AddKey(d, curve, R(-0.2f, 1.2f)); break;
                case 3: LevelEdits.RemoveKey(d, key); break;
                case 4: LevelEdits.AddPoint(random.Next(2) == 0 ? d.gems : d.boosts, R(-1f, 2f), R(-300f, 300f)); break;
                // The guard matters: on an empty list Next(0) returns 0, which is no valid index.
                // The step then edits nothing and the level is just checked again.
                case 5 when d.gems.Count > 0: LevelEdits.MovePoint(d.gems, random.Next(d.gems.Count), R(-1f, 2f), R(-300f, 300f)); break;
                case 6: LevelEdits.AddCheckpoint(d, R(-0.5f, 1.5f)); break;
                case 7 when d.checkpoints.Count > 0: LevelEdits.MoveCheckpoint(d, random.Next(d.checkpoints.Count), R(-0.5f, 1.5f)); break;
                case 8: LevelEdits.MoveFinish(d, R(-0.5f, 1.5f)); break;
                case 9: LevelEdits.StepTheme(d, random.Next(2) == 0 ? 1 : -1); break;
            }
            LevelDataLoader.Check(d, $"{name} after step {step}");
        }
        Assert.True(d.curve.Count >= 2);
    }

    [Fact]
    public void A_pattern_lays_its_ground_keys_refuses_a_taken_place_and_goes_with_them()
    {
        using var game = new EditorGame("long:1");
        LevelEditor editor = game.Editor;
        LevelData d = editor.level;
        string before = LevelFiles.Serialize(d);
        int patterns = d.obstacles.Count;
        // The first free place on the course for the pattern O lays, with no ground key of the course under it (laying
        // it there removes none, so deleting it gives the level back as it was).
        float free = Enumerable.Range(5, 90).Select(i => i / 100f).First(t => LevelEdits.ObstacleFits(d, -1, editor.nextPattern, t)
            && !d.curve.Any(k => k.time > t + 1e-6f && k.time < t + LevelEdits.Length(d, editor.nextPattern) - 1e-6f));
        Vector2 at = editor.ScreenOfCurve(free);
        game.Key(KeyCode.O, at);
        Assert.Equal(patterns + 1, d.obstacles.Count);
        Assert.Equal(Handle.Obstacle, editor.selection.kind);
        LevelObstacle laid = d.obstacles[editor.selection.index];
        float end = laid.time + LevelEdits.Length(d, laid.pattern);
        // The starting key is flat on both sides and sits exactly at the pattern's time; the end
        // key is allowed a millionth of rounding, since its time is a sum.
        Assert.Contains(d.curve, k => k.time == laid.time && k.inTangent == 0f && k.outTangent == 0f);
        Assert.Contains(d.curve, k => MathF.Abs(k.time - end) < 1e-6f);
        Assert.DoesNotContain(d.curve, k => k.time > laid.time + 1e-6f && k.time < end - 1e-6f);
        LevelDataLoader.Check(d, "after O");

        // Another pattern on the same spot does not fit.
        game.Key(KeyCode.O, at);
        Assert.Equal(patterns + 1, d.obstacles.Count);
        Assert.Contains("放不下", editor.message);

        game.Key(KeyCode.Delete);
        // Equal text means the pattern and its ground keys are both gone, and that the refused
        // second press left nothing behind in the level.
        Assert.Equal(before, LevelFiles.Serialize(d));
    }
}
