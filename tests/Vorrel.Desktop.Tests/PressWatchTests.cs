/*
 * Puts hand-built events into SDL's queue and checks what SdlPressWatch.Take reports for them. The
 * SDL functions come from the library handle that SdlPressWatch itself gives, so both sides work
 * on the same queue. The order matters: the events subsystem is started, the watch installed, and
 * one Take made to clear what was waiting. Then come rounds of pushing and taking, and a last Take
 * with nothing pushed shows that a press is reported once.
 */
using System.Runtime.InteropServices;
using Vorrel.Engine;
using Vorrel.Engine.Desktop.Input;

namespace Vorrel.Desktop.Tests;

/// The press watch reads SDL's own queued events: pushed through SDL, they must come out as the
/// presses they are (the event layouts are SDL 2's).
public class PressWatchTests
{
    /// <summary>
    /// These delegates give the native functions' signatures; the Cdecl convention must match SDL's
    /// or the call can corrupt the stack.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int InitSubSystem(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int PushEvent(IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void FlushEvents(uint minType, uint maxType);

    const uint EventsSubsystem = 0x4000;

    [Fact]
    public void Button_and_key_downs_pushed_through_SDL_are_seen_once_and_key_repeats_are_not()
    {
        IntPtr sdl = SdlPressWatch.SdlLibrary();
        Assert.NotEqual(IntPtr.Zero, sdl);
        T Export<T>(string name) where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(sdl, name));
        Assert.Equal(0, Export<InitSubSystem>("SDL_InitSubSystem")(EventsSubsystem));
        Assert.True(SdlPressWatch.Install());
        var push = Export<PushEvent>("SDL_PushEvent");
        // An SDL 2 event takes 56 bytes, so 64 hold any of them. The one buffer can serve all
        // pushes because SDL_PushEvent copies the event into the queue.
        IntPtr e = Marshal.AllocHGlobal(64);
        try
        {
            void Push(uint type, params (int offset, int value, bool asByte)[] fields)
            {
                // Clears what the previous event left: the repeat byte at 13 would otherwise turn
                // the next key press into a repeat.
                for (int i = 0; i < 64; i += 4)
                {
                    Marshal.WriteInt32(e, i, 0);
                }
                Marshal.WriteInt32(e, 0, (int)type);
                foreach ((int offset, int value, bool asByte) in fields)
                {
                    // The width must fit the field: a mouse button is a single byte, and a
                    // four-byte write would spill into its neighbours, while a key code takes
                    // four.
                    if (asByte)
                    {
                        Marshal.WriteByte(e, offset, (byte)value);
                    }
                    else
                    {
                        Marshal.WriteInt32(e, offset, value);
                    }
                }
                // SDL answers 1 for a queued event, 0 for a filtered one and a negative number for
                // an error.
                Assert.Equal(1, push(e));
            }

            var keys = new bool[(int)KeyCode.Max];
            // Discards presses that were waiting before the test's own.
            SdlPressWatch.Take(keys, out _, out _);
            Push(0x401, (16, 3, true)); // right button: not a tap
            Push(0x300, (20, 'a', false), (13, 1, true)); // a key's auto-repeat
            SdlPressWatch.Take(keys, out bool mouse, out bool padA);
            Assert.False(mouse);
            Assert.False(padA);
            Assert.DoesNotContain(true, keys);

            Push(0x401, (16, 1, true)); // left button down
            Push(0x402, (16, 1, true)); // and up again before any frame
            Push(0x300, (20, ' ', false)); // Space
            // A key without a character has its scancode, here 0x58, with bit 30 set as its code.
            // It is expected to arrive as KeyCode.Return.
            Push(0x300, (20, 0x40000058, false)); // keypad Enter
            Push(0x651, (12, 0, true)); // the pad's A
            SdlPressWatch.Take(keys, out mouse, out padA);
            Assert.True(mouse);
            Assert.True(padA);
            // The keys are listed by rising KeyCode value, not in the order pushed. The pad's A
            // appears here as JoystickButton0 as well as in padA.
            Assert.Equal([KeyCode.Return, KeyCode.Space, KeyCode.JoystickButton0], Enumerable.Range(0, keys.Length).Where(k => keys[k]).Select(k => (KeyCode)k));

            // The same array goes in again with its entries still true, so this passes only if
            // Take resets them.
            SdlPressWatch.Take(keys, out mouse, out _);
            Assert.False(mouse);
            Assert.DoesNotContain(true, keys);
        }
        finally
        {
            Marshal.FreeHGlobal(e);
            // The queue belongs to the whole process, so events of every type are removed before
            // other tests can meet them.
            Export<FlushEvents>("SDL_FlushEvents")(0, uint.MaxValue);
        }
    }
}
