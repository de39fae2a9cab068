namespace Vorrel;

/// The game's haptics switch: the car and the buttons pulse only while it is on.
public static class Haptics
{
    public static bool isActive { get; private set; } = true;

    public static void SetActive(bool active)
    {
        isActive = active;
    }

    /// One pulse, felt only while the switch is on.
    public static void Play(Engine.HapticType type)
    {
        if (isActive)
        {
            Engine.Haptics.Play(type);
        }
    }
}
