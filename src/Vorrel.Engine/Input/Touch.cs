using System.Numerics;

namespace Vorrel.Engine;

/// One finger on the screen this frame. Positions are in pixels, origin at the bottom left.
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase, float deltaTime, int tapCount = 1);
