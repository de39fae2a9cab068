using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Wraps the runtime's input so the automation can tap the screen like a player: the point is pressed for
/// a couple of frames, then released for one; otherwise the wrapped source's input passes through.
public sealed class AutoplayInput : IInputSource
{
    public const int PressFrames = 2;

    private Vector2 m_point;
    private int m_pressFrames;
    private bool m_releasePending;

    internal AutoplayInput(IInputSource? previous)
    {
        this.previous = previous;
    }

    public IInputSource? previous { get; }

    /// A tap is pressing or releasing.
    public bool isTapping => m_pressFrames > 0 || m_releasePending;

    /// Taps made so far.
    public int taps { get; private set; }

    public static AutoplayInput Install(Runtime runtime)
    {
        if (runtime.input is AutoplayInput installed)
        {
            return installed;
        }
        var input = new AutoplayInput(runtime.input);
        runtime.input = input;
        return input;
    }

    public static void Uninstall(Runtime runtime)
    {
        if (runtime.input is AutoplayInput input)
        {
            runtime.input = input.previous;
        }
    }

    public void Tap(Vector2 screenPoint)
    {
        m_point = screenPoint;
        m_pressFrames = PressFrames;
        m_releasePending = true;
        taps++;
    }

    public void Poll(InputState state)
    {
        previous?.Poll(state);
        if (m_pressFrames > 0)
        {
            m_pressFrames--;
            state.SetPointer(0, true, m_point);
        }
        else if (m_releasePending)
        {
            m_releasePending = false;
            state.SetPointer(0, false, m_point);
        }
    }
}
