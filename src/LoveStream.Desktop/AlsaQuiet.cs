using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LoveStream.Desktop;

/// <summary>
/// Stops the ALSA library from printing its configuration errors to the console (dozens of lines on
/// a machine without a sound card); the game says in one log line whether sound is on.
/// </summary>
internal static unsafe class AlsaQuiet
{
    /// <summary>Installs a handler that drops ALSA's messages; does nothing where ALSA is not present.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing of it can print either.
        }
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // The C handler takes a format and variadic arguments; ignoring them all is safe under cdecl.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
