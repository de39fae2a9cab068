namespace Vorrel;

/// Registers the course's templates: checkpoint, gem, finish, start line, trees, backgrounds, materials, patterns.
public static class WorldTemplates
{
    /// Adds the Green theme's and the course elements' templates and materials to the registry.
    public static void Register()
    {
        // TODO(race): slice B — terrain materials, trees, parallax backgrounds, obstacle patterns;
        // slice A — checkpoint, diamond, checkpoint text, start line (their components live in world/).
    }
}
