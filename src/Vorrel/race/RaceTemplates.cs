namespace Vorrel;

/// Registers the race's templates: the random and hand-made level templates and the win effect.
public static class RaceTemplates
{
    /// Adds the level templates ("random", the names of the level lists) to the registry.
    public static void Register()
    {
        // TODO(race): slice A — level templates (start mark, finish, light, canvas, virtual camera, camera
        // controller, spawner with its three fixed children, background placeholder), filled from LevelData.
    }
}
