namespace Vorrel;

/// The task pool read from content/tasks/tasks.json.
public sealed class TaskPool
{
    public const string FileName = "tasks/tasks.json";

    public List<TaskDatas> tasks = [];

    /// Reads the pool; a malformed file or a pool too small for the three rows throws ContentException.
    public static List<TaskDatas> Load(string contentFolder, int rows)
    {
        TaskPool pool = ContentJson.Read<TaskPool>(contentFolder, FileName);
        if (pool.tasks.Count < rows)
        {
            throw new ContentException("content/" + FileName, "tasks", $"holds {pool.tasks.Count} tasks; the list shows {rows}");
        }
        return pool.tasks;
    }
}
