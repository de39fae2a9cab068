/*
 * Plays whole editing sessions through EditorGame with drags, key taps and stepped frames, then
 * checks the edited level, its file and the level built from it. Levels are compared by their
 * LevelFiles.Serialize text, so a difference in any serialized field shows. Pointer positions are
 * asked of the editor just before use, because edits move the curve on screen. The built level
 * follows an edit only after some frames, so Settle comes before its objects are read.
 */
using System.Numerics;
using Vorrel.Editor;
using Vorrel.Types;

namespace Vorrel.Tests.Editor;

/// The editor used as a developer uses it, through the pointer and quick key taps: a shipped level edited,
/// saved into the content folder and read back as the game reads it; a test drive in the real race and back.
public class EditorSessionTests
{
    [Fact]
    public void A_shipped_level_edited_and_saved_reads_back_identically()
    {
        using var game = new EditorGame("short:1");
        LevelEditor editor = game.Editor;
        // Loaded before any edit, this is the baseline both for the opening comparison and for the
        // proof at the end that nothing else changed.
        LevelData shipped = LevelDataLoader.Load(game.content.folder, "short_01");
        Assert.Equal(LevelFiles.Serialize(shipped), LevelFiles.Serialize(editor.level));

        // Drag the second key up by 60 pixels.
        Vector2 key = editor.ScreenOfKey(1);
        float before = editor.level.curve[1].value;
        game.Drag(key, key + new Vector2(0f, 60f));
        Assert.Equal(new Selection(Handle.Key, 1), editor.selection);
        // The key follows the pointer: 60 pixels of the view.
        float expected = 60f * editor.view!.UnitsPerPixel(Camera.main!) / editor.level.yScale;
        // Pixels times units per pixel give a height in the world, and dividing by yScale turns
        // that into a curve value. The result may be 5 per cent off either way.
        Assert.InRange(editor.level.curve[1].value - before, expected * 0.95f, expected * 1.05f);
        // A gem where the pointer rests, the theme stepped on.
        Vector2 spot = editor.ScreenOfCurve(0.06f) + new Vector2(0f, 80f);
        int gems = editor.level.gems.Count;
        game.Key(KeyCode.G, spot);
        Assert.Equal(gems + 1, editor.level.gems.Count);
        // The new gem becomes the selection. The rest of the test finds it through
        // selection.index, so no later step may select something else.
        Assert.Equal(Handle.Gem, editor.selection.kind);
        // X is measured along the curve like the argument of ScreenOfCurve, so a gem placed at
        // 0.06 must land within 0.01 of it.
        Assert.InRange(editor.level.gems[editor.selection.index].X, 0.05f, 0.07f);
        EnviroType theme = editor.level.enviroType;
        game.Key(KeyCode.T);
        Assert.NotEqual(theme, editor.level.enviroType);
        Assert.True(editor.unsaved);

        game.Key(KeyCode.S, held: KeyCode.LeftControl);
        Assert.False(editor.unsaved);
        string path = LevelFiles.PathOf(game.content.folder, "short_01");
        // The level file in the content copy begins as a link to the shipped one, and writing
        // through it would change the shipped level. ResolveLinkTarget returns null once the path
        // is a file of its own.
        Assert.False(File.ResolveLinkTarget(path, false) != null, "the save is a file of its own, not the link to the shipped one");
        LevelData read = LevelDataLoader.Load(game.content.folder, "short_01");
        Assert.Equal(LevelFiles.Serialize(editor.level), LevelFiles.Serialize(read));
        // Exact equality of floats: the value must survive the trip through text without rounding.
        Assert.Equal(editor.level.curve[1].value, read.curve[1].value);
        Assert.Equal(editor.level.enviroType, read.enviroType);
        // Nothing else moved.
        read.curve[1].value = shipped.curve[1].value;
        // Together with the key height above and the theme below this takes back the three edits
        // in the copy read from disk, which must then serialize exactly like the shipped level.
        read.gems.RemoveAt(editor.selection.index);
        read.enviroType = shipped.enviroType;
        Assert.Equal(LevelFiles.Serialize(shipped), LevelFiles.Serialize(read));

        // The built level follows: the gem is on the course where the overlay shows it.
        game.Settle();
        // A gem stores its place along the course and its height above the ground. WorldX and
        // GroundAt turn these into the world position that the built Diamond must have to within
        // 0.01.
        Vector2 gem = editor.level.gems[editor.selection.index];
        Assert.Contains(game.manager!.currentLevel!.GetComponentsInChildren<Diamond>(true),
            d => MathF.Abs(d.transform.position.X - editor.WorldX(gem.X)) < 0.01f && MathF.Abs(d.transform.position.Y - (editor.GroundAt(gem.X).Y + gem.Y)) < 0.01f);
    }

    [Fact]
    public void A_drag_whose_last_move_comes_with_the_release_lands_where_the_pointer_was_let_go()
    {
        using var game = new EditorGame("short:2");
        LevelEditor editor = game.Editor;
        Vector2 key = editor.ScreenOfKey(1);
        float before = editor.level.curve[1].value;
        // Done by hand because EditorGame.Drag steps a frame after its last move, which would hide
        // the case tested here.
        game.host.input.MoveTo(key);
        game.host.Press(key);
        game.host.Step();
        // The pointer's only move arrives in the frame that also sees the button up.
        game.host.input.MoveTo(key + new Vector2(0f, 50f));
        // No frame is stepped between the move and the release, so the editor has to read the
        // pointer once more in the frame that ends the drag or the key would stay where it was.
        game.host.Release();
        game.host.Step();
        float expected = 50f * editor.view!.UnitsPerPixel(Camera.main!) / editor.level.yScale;
        Assert.InRange(editor.level.curve[1].value - before, expected * 0.95f, expected * 1.05f);
        Assert.True(editor.unsaved);
    }

    [Fact]
    public void Undo_takes_back_each_edit_and_redo_makes_it_again()
    {
        using var game = new EditorGame("long:1");
        LevelEditor editor = game.Editor;
        string start = LevelFiles.Serialize(editor.level);
        Vector2 key = editor.ScreenOfKey(2);
        game.Drag(key, key + new Vector2(20f, -40f));
        string moved = LevelFiles.Serialize(editor.level);
        game.Key(KeyCode.B, editor.ScreenOfCurve(0.05f) + new Vector2(0f, 60f));
        game.Key(KeyCode.C, editor.ScreenOfCurve(0.08f));
        Assert.Single(editor.level.boosts);

        // Three edits lie on the stack: the drag, B and C. Two undos bring back the state after
        // the drag and the third the start, so a drag over several frames counts as one step.
        game.Key(KeyCode.Z, held: KeyCode.LeftControl);
        game.Key(KeyCode.Z, held: KeyCode.LeftControl);
        Assert.Equal(moved, LevelFiles.Serialize(editor.level));
        game.Key(KeyCode.Z, held: KeyCode.LeftControl);
        Assert.Equal(start, LevelFiles.Serialize(editor.level));
        // A single redo brings back the oldest undone edit, the drag, and not all three.
        game.Key(KeyCode.Y, held: KeyCode.LeftControl);
        Assert.Equal(moved, LevelFiles.Serialize(editor.level));
    }

    [Fact]
    public void A_test_drive_races_the_edited_level_and_comes_back_where_the_editing_was()
    {
        // A data folder of its own lets the test look for a player's save at the end.
        using var folder = new Support.TempFolder();
        using var game = new EditorGame("short:1", folder.path);
        LevelEditor editor = game.Editor;
        Vector2 key = editor.ScreenOfKey(3);
        game.Drag(key, key + new Vector2(0f, 30f));
        game.Key(KeyCode.G, editor.ScreenOfCurve(0.04f) + new Vector2(0f, 60f));
        Selection selected = editor.selection;
        game.Settle();
        // Counted after Settle so that the new gem is included. The edits are never saved here, so
        // the same count during the drive shows that it runs on the level in memory and not on the
        // file.
        int built = game.manager!.currentLevel!.GetComponentsInChildren<Diamond>(true).Length;
        Vector2 centre = editor.view!.centre;
        float distance = editor.view.distance;

        game.Key(KeyCode.Return);
        game.host.StepUntil(() => game.manager!.gameState == GameState.InGame, 10f, "the test drive");
        Assert.True(editor.driving);
        CarController car = game.manager!.currentLevel!.vehicle!;
        Assert.Equal(built, game.manager.currentLevel.GetComponentsInChildren<Diamond>(true).Length);
        float startX = car.transform.position.X;
        // The player's own control: the held pointer drives the car.
        game.host.Hold(new Vector2(270f, 480f), 3f);
        // More than 5 units in three seconds of holding rules out a car that merely settles on its
        // wheels.
        Assert.True(car.transform.position.X > startX + 5f, $"the car went from {startX} to {car.transform.position.X}");

        game.Key(KeyCode.Escape);
        game.Settle();
        Assert.True(editor.editing);
        Assert.Equal(GameState.InMenu, game.manager.gameState);
        // The selection and both view values were noted before the drive, so leaving it must
        // restore all three.
        Assert.Equal((selected, centre, distance), (editor.selection, editor.view.centre, editor.view.distance));
        // A drive that reaches the finish says so and comes back by itself.
        game.Key(KeyCode.Return);
        game.host.StepUntil(() => game.manager.gameState == GameState.InGame, 10f, "the second test drive");
        // The win is reported directly, which spares driving the whole course to the finish.
        game.manager.currentLevel!.OnLevelWon();
        Assert.Contains("试驾完成", editor.message);
        // No key is pressed: the editor must return by itself after DriveEndPause, and the extra 3
        // s leave room for the way back.
        game.host.StepUntil(() => editor.editing, LevelEditor.DriveEndPause + 3f, "the editor after the finish");
        Assert.Equal((selected, centre, distance), (editor.selection, editor.view.centre, editor.view.distance));
        // The test drives book nothing: the player's save is not written.
        Assert.False(File.Exists(Path.Combine(folder.path, SavedDatas.FileName)));
        Assert.False(Directory.Exists(Path.Combine(folder.path, GhostFile.FolderName)));
    }
}
