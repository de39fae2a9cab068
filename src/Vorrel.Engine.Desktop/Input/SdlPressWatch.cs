using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Vorrel.Engine.Desktop.Input;

/// Sees every button-down event of the SDL library MonoGame runs on, as SDL queues it. MonoGame's
/// mouse, keyboard and pad states are snapshots taken once a frame, so a press released before the
/// next frame (a touchpad tap, a quick click or key tap) leaves no trace in them; the input source
/// asks this watch what went down since the last frame. Process-wide: SDL has one event queue.
internal static class SdlPressWatch
{
    const uint KeyDown = 0x300;
    const uint MouseButtonDown = 0x401;
    const uint ControllerButtonDown = 0x651;
    const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void EventWatchCall(IntPtr filter, IntPtr userData);

    // Kept in a static field: SDL holds the pointer to it for the life of the process.
    static readonly EventFilter m_filter = OnEvent;
    static readonly object m_gate = new();
    static readonly bool[] m_keys = new bool[(int)KeyCode.Max];
    static bool m_mouse;
    static bool m_padA;
    static bool m_any;
    static int m_state; // 0 not tried, 1 watching, -1 unavailable

    /// Whether presses are watched (false when the SDL library or its export was not found).
    public static bool watching => m_state == 1;

    /// Starts watching once; on failure logs one warning and the game runs on the per-frame snapshots.
    public static bool Install()
    {
        if (m_state != 0)
        {
            return m_state == 1;
        }
        m_state = -1;
        try
        {
            IntPtr library = SdlLibrary();
            if (library == IntPtr.Zero || !NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out IntPtr add))
            {
                Debug.LogWarning("SDL's event watch is not available: a click or key tap shorter than a frame may be missed.");
                return false;
            }
            Marshal.GetDelegateForFunctionPointer<EventWatchCall>(add)(Marshal.GetFunctionPointerForDelegate(m_filter), IntPtr.Zero);
            m_state = 1;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException or TargetInvocationException)
        {
            Debug.LogWarning("SDL's event watch is not available (" + e.Message + "): a click or key tap shorter than a frame may be missed.");
            return false;
        }
    }

    /// Hands over what went down since the last call and forgets it: the left mouse button, the pad's A
    /// button, and each key (keys[code] set; a key's auto-repeat does not count).
    public static void Take(bool[] keys, out bool mouse, out bool padA)
    {
        lock (m_gate)
        {
            mouse = m_mouse;
            padA = m_padA;
            if (m_any)
            {
                Array.Copy(m_keys, keys, Math.Min(keys.Length, m_keys.Length));
                Array.Clear(m_keys);
            }
            else
            {
                Array.Clear(keys);
            }
            m_mouse = false;
            m_padA = false;
            m_any = false;
        }
    }

    /// Reads one queued event (SDL_Event layouts of SDL 2): never filters anything out.
    static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        switch (type)
        {
            case MouseButtonDown when Marshal.ReadByte(sdlEvent, 16) == LeftButton:
                lock (m_gate)
                {
                    m_mouse = true;
                }
                break;
            case KeyDown when Marshal.ReadByte(sdlEvent, 13) == 0:
                if (SdlKeys.ToKeyCode(Marshal.ReadInt32(sdlEvent, 20)) is { } code)
                {
                    lock (m_gate)
                    {
                        m_keys[(int)code] = true;
                        m_any = true;
                    }
                }
                break;
            case ControllerButtonDown:
                KeyCode? pad = Marshal.ReadByte(sdlEvent, 12) switch
                {
                    0 => KeyCode.JoystickButton0,
                    1 => KeyCode.JoystickButton1,
                    4 => KeyCode.Escape,
                    _ => null,
                };
                if (pad is { } button)
                {
                    lock (m_gate)
                    {
                        m_keys[(int)button] = true;
                        m_any = true;
                        m_padA |= button == KeyCode.JoystickButton0;
                    }
                }
                break;
        }
        return 1;
    }

    /// The handle MonoGame loaded SDL with, else the bundled or system library of the same name.
    internal static IntPtr SdlLibrary()
    {
        Type? sdl = typeof(Game).Assembly.GetType("Sdl");
        if (sdl?.GetField("NativeLibrary", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null) is IntPtr loaded && loaded != IntPtr.Zero)
        {
            return loaded;
        }
        string name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        string bundled = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name);
        return NativeLibrary.TryLoad(bundled, out IntPtr handle) || NativeLibrary.TryLoad(name, out handle) ? handle : IntPtr.Zero;
    }
}
