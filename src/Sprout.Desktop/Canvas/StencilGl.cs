using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sprout.Desktop.Canvas;

/// <summary>
/// The GL stencil calls rlgl does not wrap, made through the entry points the Raylib library loaded for its own
/// context (its exported <c>glad_gl*</c> pointer slots, read at each call so a new window's context is followed).
/// </summary>
internal static unsafe class StencilGl
{
    public const uint StencilTest = 0x0B90, Equal = 0x0202, NotEqual = 0x0205;
    public const uint Keep = 0x1E00, Incr = 0x1E02, Decr = 0x1E03;
    private const uint StencilBufferBit = 0x0400;

    private static bool _looked;
    private static void** _enable, _disable, _clear, _stencilFunc, _stencilOp, _stencilMask, _clearStencil;

    /// <summary>Whether the calls can be made (a window is open and its library exports them).</summary>
    public static bool Available
    {
        get
        {
            if (!_looked) Look();
            return _stencilFunc != null && *_stencilFunc != null && Raylib.IsWindowReady();
        }
    }

    private static void Look()
    {
        _looked = true;
        try
        {
            var lib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            void** enable = Slot(lib, "glad_glEnable"), disable = Slot(lib, "glad_glDisable"), clear = Slot(lib, "glad_glClear");
            void** op = Slot(lib, "glad_glStencilOp"), mask = Slot(lib, "glad_glStencilMask"), clearStencil = Slot(lib, "glad_glClearStencil");
            void** func = Slot(lib, "glad_glStencilFunc");
            if (enable == null || disable == null || clear == null || op == null || mask == null || clearStencil == null) return;
            _enable = enable; _disable = disable; _clear = clear; _stencilOp = op; _stencilMask = mask; _clearStencil = clearStencil;
            _stencilFunc = func;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException) { }
    }

    private static void** Slot(IntPtr lib, string name) => NativeLibrary.TryGetExport(lib, name, out var slot) ? (void**)slot : null;

    public static void Enable() => ((delegate* unmanaged<uint, void>)*_enable)(StencilTest);
    public static void Disable() => ((delegate* unmanaged<uint, void>)*_disable)(StencilTest);
    public static void Func(uint func, int reference) => ((delegate* unmanaged<uint, int, uint, void>)*_stencilFunc)(func, reference, 0xFF);
    public static void Op(uint pass) => ((delegate* unmanaged<uint, uint, uint, void>)*_stencilOp)(Keep, Keep, pass);

    /// <summary>Sets every stencil value to 0.</summary>
    public static void Clear()
    {
        ((delegate* unmanaged<uint, void>)*_stencilMask)(0xFF);
        ((delegate* unmanaged<int, void>)*_clearStencil)(0);
        ((delegate* unmanaged<uint, void>)*_clear)(StencilBufferBit);
    }
}
