namespace Vorrel;

/// Reads and checks the hand-made levels of content/levels/.
public static class LevelDataLoader
{
    /// Folder of the level files inside the content folder.
    public const string FolderName = "levels";

    /// Reads content/levels/NAME.json; a malformed file throws a ContentException naming the file and the field.
    public static LevelData Load(string contentFolder, string name)
    {
        // TODO(race): slice B — strict JSON read and checks (sorted keys, times in [0, 1], finish after checkpoints).
        _ = contentFolder;
        _ = name;
        return new LevelData();
    }
}
