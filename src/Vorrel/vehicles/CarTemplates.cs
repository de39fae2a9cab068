namespace Vorrel;

/// Registers the car templates and the models of the starting car, body, wheel, flag and the wheel trail.
public static class CarTemplates
{
    /// Adds "car.player", the starting items' models and "trail.wheel" to the registry.
    public static void Register()
    {
        // TODO(race): slice C — chassis with colliders, roof trigger, two wheels on wheel joints, smoke,
        // trail anchors, boost effect, three audio sources; masses from CarDatas.
    }
}
