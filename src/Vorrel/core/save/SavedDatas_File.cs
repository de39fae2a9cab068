using Vorrel.Engine;

namespace Vorrel;

public sealed partial class SavedDatas
{
    /// Folder of the save file; the persistent data folder unless a test or tool points elsewhere.
    internal static string? folderOverride { get; set; }

    public static string path => Path.Combine(folderOverride ?? PersistentFolder(), FileName);

    /// The record read from the save file (or its backup), else a new player's; the lists repaired.
    /// `forbidden`: a save file is there that the game may not read; it must not be written over.
    public static SavedDatas LoadDatas(int carCount, out bool forbidden)
    {
        string file = path;
        SavedDatas? loaded = SaveFile.Load(file, out forbidden);
        SavedDatas record = loaded ?? new SavedDatas();
        if (loaded != null)
        {
            // Rewrite at once so the file is always in the current format.
            SaveDatas(record);
        }
        record.UpdateSaveDatas(carCount);
        return record;
    }

    private static string PersistentFolder() => Application.persistentDataPath;

    /// Writes the record durably; false when the write failed (the reason is logged).
    public static bool SaveDatas(SavedDatas record) => SaveFile.Write(path, record);
}
