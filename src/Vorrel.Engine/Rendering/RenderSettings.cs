/*
 * Forwards each property to the RenderRegistry of the current runtime and holds no state of its
 * own. The registry is looked up again on every access, so after a change of runtime the same
 * property reaches the new one's values.
 */
namespace Vorrel.Engine;

/// The scene's ambient light and fog.
public static class RenderSettings
{
    static RenderRegistry registry => RenderRegistry.current;

    public static Color ambientLight
    {
        get => registry.ambientLight;
        set => registry.ambientLight = value;
    }

    public static bool fog
    {
        get => registry.fog;
        set => registry.fog = value;
    }

    public static Color fogColor
    {
        get => registry.fogColor;
        set => registry.fogColor = value;
    }

    public static float fogStartDistance
    {
        get => registry.fogStartDistance;
        set => registry.fogStartDistance = value;
    }

    public static float fogEndDistance
    {
        get => registry.fogEndDistance;
        set => registry.fogEndDistance = value;
    }
}
