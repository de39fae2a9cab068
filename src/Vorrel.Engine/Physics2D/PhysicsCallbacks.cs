namespace Vorrel.Engine;

/// The physics callbacks a component type overrides.
[Flags]
internal enum PhysicsCallbacks
{
    None = 0,
    CollisionEnter = 1 << 0,
    CollisionStay = 1 << 1,
    CollisionExit = 1 << 2,
    TriggerEnter = 1 << 3,
    TriggerStay = 1 << 4,
    TriggerExit = 1 << 5,
    /// Not yet looked up.
    Unknown = 1 << 30,
}
