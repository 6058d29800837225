using System.Runtime.InteropServices;

namespace Orvanta.Engine.MonoGame.Audio;

/// <summary>
/// On Linux the sound library reaches the sound card through libasound, which prints its own
/// lines to the terminal ("ALSA lib confmisc.c:855:(parse_card) cannot find card '0'") when a
/// machine has none. While the device is first opened those lines go nowhere; the device's one
/// warning says what happened. Elsewhere, or without libasound, this does nothing.
/// </summary>
internal static class AlsaErrorSilence
{
    // libasound calls it as void (const char *file, int line, const char *function, int err, const char *fmt, ...);
    // the named arguments arrive the same way, and the rest are never read.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int err, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetErrorHandler(IntPtr handler);

    // Static so the delegate outlives every call libasound makes through its pointer.
    static readonly ErrorHandler Ignore = static (_, _, _, _, _) => { };
    static readonly SetErrorHandler? SetHandler = Load();

    /// <summary>libasound's errors go nowhere until the scope is disposed, then to its own printer again.</summary>
    public static Scope Begin()
    {
        if (SetHandler is null) return default;
        SetHandler(Marshal.GetFunctionPointerForDelegate(Ignore));
        return new Scope(active: true);
    }

    public readonly struct Scope(bool active) : IDisposable
    {
        public void Dispose()
        {
            // A null handler is libasound's default, which prints to the terminal.
            if (active) SetHandler?.Invoke(IntPtr.Zero);
        }
    }

    // The same library file the sound library opens, so the handler is set on the copy it uses.
    static SetErrorHandler? Load()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return null;
        return NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)
            ? Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(export)
            : null;
    }
}
