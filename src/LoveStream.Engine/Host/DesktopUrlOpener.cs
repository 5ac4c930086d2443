using System.ComponentModel;
using System.Diagnostics;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Host;

/// <summary>
/// Opens links with the operating system's opener (<c>xdg-open</c>, <c>open</c>, the Windows shell).
/// Only web, mail and local-file links are handed over; where no opener works the link is logged.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private static readonly string[] AllowedSchemes = ["http", "https", "file", "mailto"];
    private readonly bool launch;

    /// <summary>Creates an opener; with <paramref name="launch"/> false (headless runs) links are only logged.</summary>
    public DesktopUrlOpener(bool launch = true) => this.launch = launch;

    /// <summary>True when the link is absolute and of a scheme the opener hands to the system.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);

    /// <inheritdoc />
    public bool Open(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!IsOpenable(url))
        {
            // A link from a text must not become a command or an arbitrary program's argument.
            Log.Error("link refused (not a web, mail or file address): " + url);
            return false;
        }

        if (!launch)
        {
            Log.Info("link (not opened without a window): " + url);
            return false;
        }

        try
        {
            using var process = Process.Start(StartInfo(url));
            if (process == null)
            {
                Log.Info("no program opened the link: " + url);
                return false;
            }

            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Info("no link opener on this system (" + ex.Message + "); the link is " + url);
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        // The link goes as one argument, never through a shell.
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
