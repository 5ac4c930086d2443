using System.Runtime.InteropServices;

namespace LoveStream.Desktop;

/// <summary>
/// Ctrl+C (SIGINT) and SIGTERM ask the frame loop to stop, so the game ends the way closing the
/// window does: closing autosave, store and embedded server closed, exit code 0. The embedded web
/// host listens for the same signals and would otherwise swallow them. A second signal while the
/// game is already ending is left to the system, so a stuck shutdown can still be interrupted.
/// </summary>
internal static class QuitSignals
{
    private static readonly List<PosixSignalRegistration> Registrations = [];
    private static volatile string? received;

    /// <summary>The signal that asked to quit ("SIGINT", "SIGTERM"), or null.</summary>
    public static string? Received => received;

    /// <summary>True once a quit signal arrived.</summary>
    public static bool Requested => received != null;

    public static void Install()
    {
        if (Registrations.Count > 0)
        {
            return;
        }

        // A process started in the background of a shell (`game &`, a script's job) inherits SIGINT
        // ignored, and the runtime leaves an ignored signal alone: give SIGINT its default back first,
        // so Ctrl+C and `kill -INT` end the game however it was started.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            _ = ResetToDefault(SigInt, 0);
        }

        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                Registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // SIGTERM has no meaning on some systems; closing the window still ends the game.
            }
        }
    }

    private const int SigInt = 2;

    [DllImport("libc", EntryPoint = "signal")]
    private static extern nint ResetToDefault(int signal, nint handler);

    private static void Handle(PosixSignalContext context)
    {
        if (received != null)
        {
            return;
        }

        received = context.Signal == PosixSignal.SIGINT ? "SIGINT" : "SIGTERM";
        context.Cancel = true;
    }
}
