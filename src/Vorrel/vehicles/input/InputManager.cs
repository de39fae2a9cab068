/*
 * Multiplies the slide area's movement by a sensitivity and serves it through static members, so
 * callers need no reference. Awake claims the single instance and OnDestroy releases it; without
 * one, reads give neutral values.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.InputControllers;

#pragma warning disable IDE1006 // the design's field names

/// The slide-input facility's single instance: the slide area's movement scaled by the sensitivity.
public sealed class InputManager : Component
{
    public static InputManager? singleton { get; private set; }

    public SlideArea? m_slideArea;
    public float m_sensitivity = 1f;

    public static float sensitivity
    {
        get => singleton?.m_sensitivity ?? 1f;
        // A value set while no instance exists is dropped, and the getter goes on returning 1.
        set
        {
            if (singleton != null)
            {
                singleton.m_sensitivity = value;
            }
        }
    }

    public static Vector2 moveDelta => singleton?.m_slideArea is { } area ? area.delta * singleton.m_sensitivity : Vector2.Zero;

    public static bool isMoving => singleton?.m_slideArea is { isMoving: true };

    protected override void Awake()
    {
        if (singleton != null && EngineObject.IsAlive(singleton) && !ReferenceEquals(singleton, this))
        {
            Destroy(gameObject);
            return;
        }
        singleton = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate rejected in Awake must not clear the registered instance as it goes.
        if (ReferenceEquals(singleton, this))
        {
            singleton = null;
        }
    }
}
