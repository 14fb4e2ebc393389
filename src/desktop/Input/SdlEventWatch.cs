using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tumbolino.Desktop;

/// <summary>
/// Sees the window system's events as they are queued, before anything polls. Polling once a frame misses a click that
/// begins and ends between two frames; the watch sees both halves.
/// </summary>
internal static unsafe partial class SdlEventWatch
{
    // Event types and the offsets of the fields read here, from the window system's event records.
    private const uint WindowEvent = 0x200;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint MouseWheel = 0x403;
    private const byte LeftButton = 1;
    private const byte WindowSizeChanged = 6;
    private const byte WindowMinimized = 7;
    private const byte WindowRestored = 9;
    private const uint WheelFlipped = 1;

    private static PointerInput? _target;

    /// <summary>Sends the mouse and the window's state changes to a target until <see cref="Stop"/>.</summary>
    public static void Start(PointerInput target)
    {
        _target = target;
        AddEventWatch(&OnEvent, 0);
    }

    public static void Stop()
    {
        DelEventWatch(&OnEvent, 0);
        _target = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint userData, byte* sdlEvent)
    {
        try
        {
            Dispatch(sdlEvent);
        }
        catch (Exception exception)
        {
            // Nothing may be thrown back into native code.
            _target?.Fail(exception);
        }
        return 1;
    }

    private static void Dispatch(byte* sdlEvent)
    {
        if (_target is not { } target)
            return;
        switch (*(uint*)sdlEvent)
        {
            case MouseMotion:
                target.Moved(Int(sdlEvent, 20), Int(sdlEvent, 24));
                break;
            case MouseButtonDown when sdlEvent[16] == LeftButton:
                target.Pressed(Int(sdlEvent, 20), Int(sdlEvent, 24));
                break;
            case MouseButtonUp when sdlEvent[16] == LeftButton:
                target.Released(Int(sdlEvent, 20), Int(sdlEvent, 24));
                break;
            case MouseWheel:
                target.Wheel((uint)Int(sdlEvent, 24) == WheelFlipped ? -Int(sdlEvent, 20) : Int(sdlEvent, 20));
                break;
            // Taken here, before the mouse events queued after it are read through the old size.
            case WindowEvent when sdlEvent[12] == WindowSizeChanged:
                target.Resized(Int(sdlEvent, 16), Int(sdlEvent, 20));
                break;
            case WindowEvent when sdlEvent[12] is WindowMinimized or WindowRestored:
                target.Minimised(sdlEvent[12] == WindowMinimized);
                break;
        }
    }

    private static int Int(byte* sdlEvent, int offset) => *(int*)(sdlEvent + offset);

    [LibraryImport(SdlLibrary.Name, EntryPoint = "SDL_AddEventWatch")]
    private static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, byte*, int> filter, nint userData);

    [LibraryImport(SdlLibrary.Name, EntryPoint = "SDL_DelEventWatch")]
    private static partial void DelEventWatch(delegate* unmanaged[Cdecl]<nint, byte*, int> filter, nint userData);
}
