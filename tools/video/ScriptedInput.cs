using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.VideoRecorder;

/// The recording's finger: while the script runs it presses or lifts touch 0 over whatever the wrapped
/// source (the autopilot) decided; before and after, the wrapped source's input passes through.
public sealed class ScriptedInput(IInputSource? previous) : IInputSource
{
    public bool scripted { get; set; }
    public bool pressed { get; set; }
    public Vector2 point { get; set; }

    public void Poll(InputState state)
    {
        previous?.Poll(state);
        if (scripted)
        {
            state.SetPointer(0, pressed, point);
        }
    }
}
