/*
 * Translates SDL key symbols into engine key codes for the press watch, which drops a press when
 * the result is null.
 */
namespace Vorrel.Engine.Desktop.Input;

/// SDL 2 key symbols of the keys the game reads, as engine key codes.
internal static class SdlKeys
{
    /// <summary>
    /// SDL sets this bit on symbols of keys that have no character; the low bits are then the
    /// scancode.
    /// </summary>
    const int Scancoded = 0x40000000;
    const int F1 = Scancoded | 0x3A;
    const int F12 = Scancoded | 0x45;

    /// <summary>
    /// Letter, digit and function-key ranges map by offset, which needs both sides to be
    /// consecutive: 'c' is 'a' + 2, so it gives KeyCode.A + 2.
    /// </summary>
    public static KeyCode? ToKeyCode(int sym) => sym switch
    {
        8 or 9 or 13 or 27 or 32 or 127 => (KeyCode)sym,
        >= '0' and <= '9' => KeyCode.Alpha0 + (sym - '0'),
        >= 'a' and <= 'z' => KeyCode.A + (sym - 'a'),
        Scancoded | 0x58 => KeyCode.Return, // keypad Enter
        Scancoded | 0x4F => KeyCode.RightArrow,
        Scancoded | 0x50 => KeyCode.LeftArrow,
        Scancoded | 0x51 => KeyCode.DownArrow,
        Scancoded | 0x52 => KeyCode.UpArrow,
        >= F1 and <= F12 => KeyCode.F1 + (sym - F1),
        Scancoded | 0xE0 => KeyCode.LeftControl,
        Scancoded | 0xE1 => KeyCode.LeftShift,
        Scancoded | 0xE2 => KeyCode.LeftAlt,
        Scancoded | 0xE4 => KeyCode.RightControl,
        Scancoded | 0xE5 => KeyCode.RightShift,
        Scancoded | 0xE6 => KeyCode.RightAlt,
        _ => null,
    };
}
