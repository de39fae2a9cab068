namespace Vorrel;

/// The rigid-impact pulse the pickups play, behind the game's haptics switch.
internal static class PickupFeedback
{
    public static void Haptic()
    {
        if (Haptics.isActive)
        {
            Vorrel.Engine.Haptics.Play(Vorrel.Engine.HapticType.RigidImpact);
        }
    }
}
