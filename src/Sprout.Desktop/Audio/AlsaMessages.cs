using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sprout.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's own error lines off the terminal: where a device seemed to be there but does
/// not open, the library prints a screenful on its way to giving up. The game says the outcome in one line itself.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool _silenced;

    /// <summary>Gives the library a handler that drops its messages (where the library is there at all).</summary>
    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux()) return;
        // The audio device loads the same library by this name later, and finds the handler set.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
        _silenced = true;
    }

    /// <summary>The handler: file, line, function, error and format, and the format's values after them, all unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
