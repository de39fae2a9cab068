using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Vorrel.Engine.Desktop.Input;

/// Haptic pulses as rumble of the first gamepad, when one is connected.
public sealed class GamepadHaptics : IHapticsOutput
{
    float m_until;

    public void Pulse(float strength, float seconds)
    {
        if (!GamePad.GetState(PlayerIndex.One).IsConnected)
        {
            return;
        }
        GamePad.SetVibration(PlayerIndex.One, strength, strength);
        m_until = Math.Max(m_until, Now() + seconds);
    }

    /// Stops the rumble once its time is up; the host calls it every frame.
    public void Update()
    {
        if (m_until > 0f && Now() >= m_until)
        {
            m_until = 0f;
            GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
        }
    }

    static float Now() => (float)System.Diagnostics.Stopwatch.GetTimestamp() / System.Diagnostics.Stopwatch.Frequency;
}
