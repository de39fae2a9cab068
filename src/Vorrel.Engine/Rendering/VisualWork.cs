using System.Numerics;

namespace Vorrel.Engine;

/// Whether work that changes only what is drawn (a squeezed tyre, a waving flag, a spinning gem) is worth doing this
/// frame. Such work must never feed back into the simulation, so skipping it leaves races identical.
public static class VisualWork
{
    /// Whether anything draws the frames (see `Runtime.drawsFrames`).
    public static bool drawn => Runtime.current.drawsFrames;

    /// Whether a point can be seen soon: something draws the frames and the point lies within the main camera's
    /// view widened by `slack` views on every side (0.5: half a view beyond each edge). With no main camera, true.
    public static bool Seen(Vector3 position, float slack = 0.5f)
    {
        return Runtime.current.drawsFrames && InView(position, slack);
    }

    /// `Seen` for an object's position, read only when something draws the frames: headless the answer is known
    /// without it, and reading it recomputes the world matrices of every moved parent (a car's effects and flag).
    public static bool Seen(Transform transform, float slack = 0.5f)
    {
        return Runtime.current.drawsFrames && InView(transform.position, slack);
    }

    static bool InView(Vector3 position, float slack)
    {
        Runtime runtime = Runtime.current;
        if (runtime.animateUndrawn || Camera.main is not { } camera)
        {
            return true;
        }
        Vector3 v = camera.WorldToViewportPoint(position);
        return v.Z > 0f && v.X >= -slack && v.X <= 1f + slack && v.Y >= -slack && v.Y <= 1f + slack;
    }
}
