/*
 * Turns the command-line arguments into one settings object that the rest of the program reads.
 * Parse starts from the defaults on the properties, walks the arguments once from left to right
 * and overwrites what each option names, so the last use of a repeated option wins. Bad input ends
 * in an ArgumentException whose message is meant for the user, and no half-filled object is
 * returned. Screen names and script files are not checked here but by the code that uses them.
 */
using System.Globalization;

namespace LoveStream.Desktop;

/// <summary>The command line of the game.</summary>
internal sealed class DesktopOptions
{
    public const string Help = """
        LoveStream — a live-streaming romance game.

        Usage: LoveStream [options]

          --screen NAME        open a named screen directly (loading, login, gallery, liveroom, chapters,
                               beginner, album, hall, rank; default: loading, then the login screens); hall,
                               rank and chapters log a new throwaway player in on the backend first
          --headless           no window: fixed 60 Hz steps, as fast as the machine runs
          --script FILE        run an automation script (wait, tap, type, key, drag, expect-text,
                               expect-visible, expect-hidden, wait-until-visible, wait-until-text,
                               screenshot, load-scene, log, quit);
                               a failing line exits with code 1 and names the line
          --screenshot FILE    write the last frame to FILE (PNG) and exit
          --window WxH         window size in pixels (default 540x960, at least 300x400)
          --data-dir DIR       where the store, logs and caches live (default: ~/.local/share/LoveStream)
          --backend URL        use an external backend instead of the embedded one
          --ad-seconds N       length of a simulated rewarded video (default 5)
          --ad-fail-rate P     share of simulated video loads that fail, 0 to 1 (default 0)
          --offline            no backend: every request fails and simulated videos fail to load
          --lint-story         check every story script and exit (non-zero on any error)
          --verbose            show every log line on the console (default: warnings and errors;
                               the log file in the data folder always has everything)
          --help               show this text

        Keys: Esc back / close, F11 fullscreen, F12 screenshot (into the data folder).
        Ctrl+C, SIGTERM and closing the window end the game cleanly (closing autosave), exit code 0.
        Exit codes: 1 a script line failed, 2 a bad option, 3 no display, 4 the --script file cannot
        be read, 5 the data folder cannot be used, 6 the --screenshot file cannot be written.
        """;

    /// <summary>The smallest window the game's layout stays readable in.</summary>
    public const int MinWindowWidth = 300;

    /// <summary>The smallest window height.</summary>
    public const int MinWindowHeight = 400;

    /// <summary>
    /// Null leaves the choice of first screen to GameApp, which also rejects unknown names.
    /// </summary>
    public string? Screen { get; private set; }

    /// <summary>
    /// Besides hiding the window, this makes GameApp use a stepped wall clock, synchronous asset
    /// loads and a recording audio device.
    /// </summary>
    public bool Headless { get; private set; }

    /// <summary>
    /// Null means no automation runner is created.
    /// </summary>
    public string? Script { get; private set; }

    public string? Screenshot { get; private set; }

    /// <summary>
    /// GameApp also derives the first raster scale from this size, before a window exists.
    /// </summary>
    public int WindowWidth { get; private set; } = 540;

    public int WindowHeight { get; private set; } = 960;

    /// <summary>
    /// The default is worked out for every new object, even when --data-dir then replaces it.
    /// </summary>
    public string DataDir { get; private set; } = DefaultDataDir();

    /// <summary>
    /// Null selects the embedded backend, unless Offline is set; Offline wins when both are given.
    /// </summary>
    public string? Backend { get; private set; }

    public double AdSeconds { get; private set; } = 5;

    /// <summary>
    /// A share, not a percentage: 0.25 means a quarter of the loads.
    /// </summary>
    public double AdFailRate { get; private set; }

    public bool Offline { get; private set; }

    public bool LintStory { get; private set; }

    public bool Verbose { get; private set; }

    /// <summary>
    /// Only a flag: parsing goes on after it, so a bad option later in the line still throws.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Takes the next argument and moves the loop's own index past it, so it is not read as
            // an option. Call it once per option. The value is not inspected: "--screen
            // --headless" opens a screen named "--headless" and leaves Headless false.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(a + " needs a value");
            switch (a)
            {
                case "--screen": o.Screen = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--script": o.Script = Value(); break;
                case "--screenshot": o.Screenshot = Value(); break;
                // Made absolute now, so a relative folder refers to the working directory at parse
                // time.
                case "--data-dir": o.DataDir = Path.GetFullPath(Value()); break;
                case "--backend": o.Backend = BackendUrl(Value()); break;
                case "--ad-seconds": o.AdSeconds = Number(a, Value(), 0, 3600); break;
                case "--ad-fail-rate": o.AdFailRate = Number(a, Value(), 0, 1); break;
                case "--offline": o.Offline = true; break;
                case "--lint-story": o.LintStory = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--window":
                    // Either case of x separates the sizes. "540x960" gives two parts; "540" gives
                    // one and "1x2x3" three, and both are refused below.
                    var parts = Value().Split('x', 'X');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h))
                    {
                        throw new ArgumentException("--window wants WxH, for example 540x960");
                    }

                    // Negative and zero sizes parse as integers and are caught here.
                    if (w < MinWindowWidth || h < MinWindowHeight)
                    {
                        throw new ArgumentException("--window " + w + "x" + h + " is below the minimum of " + MinWindowWidth + "x" + MinWindowHeight);
                    }

                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    break;
                default:
                    throw new ArgumentException("unknown option " + a + " (see --help)");
            }
        }

        return o;
    }

    // A usage error now rather than a silent failure of every request later.
    private static string BackendUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0
            && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment)
            ? text
            : throw new ArgumentException("--backend wants an http:// or https:// address such as http://127.0.0.1:5080/ (got \"" + text + "\")");

    /// <summary>
    /// Parses with the invariant culture, so "0.5" means the same under every system locale and
    /// "0,5" is refused. Both limits are allowed: 0 and 1 are valid for --ad-fail-rate, 1.5 is not.
    /// NaN fails the comparisons and is refused too.
    /// </summary>
    private static double Number(string option, string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v
            : throw new ArgumentException(option + " wants a number from " + min + " to " + max);

    private static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty variable counts as unset. With XDG_DATA_HOME=/data the result is
        // /data/LoveStream; without it, .local/share/LoveStream under the user's home. The folder
        // is only named here; GameApp creates it.
        var root = string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share") : xdg;
        return Path.Combine(root, "LoveStream");
    }
}
