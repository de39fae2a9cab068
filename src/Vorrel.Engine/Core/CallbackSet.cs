/*
 * One bit per life-cycle method, so the overrides of a whole type fit in one value tested by
 * masking.
 */
namespace Vorrel.Engine;

/// The life-cycle methods a component type overrides.
[Flags]
internal enum CallbackSet
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnApplicationPause = 1 << 8,
    OnApplicationFocus = 1 << 9,
    OnApplicationQuit = 1 << 10,
}
