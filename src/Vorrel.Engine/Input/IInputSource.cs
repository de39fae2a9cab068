namespace Vorrel.Engine;

/// A backend's input device: fills the frame's raw input once per frame.
public interface IInputSource
{
    void Poll(InputState state);
}
