namespace Vorrel.Engine.SceneManagement;

/// A scene of the build: its name and the builder that creates its root objects.
public sealed class SceneDefinition(string name, Action build)
{
    public string name { get; } = name;
    public Action build { get; } = build ?? throw new ArgumentNullException(nameof(build));
}
