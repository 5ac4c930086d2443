/*
 * Opens a raylib window and drives the game until the window is closed, a quit signal comes, a
 * script finishes or the --screenshot picture is taken. One pass of the loop updates the pixel
 * scale, feeds input, steps the game, draws, saves pending pictures and then runs housekeeping.
 * The script runner and F12 both ask for a picture by setting shotRequest, which is served once
 * that frame is rendered. The renderer is created after the window and disposed before it closes.
 */
using LoveStream.Engine.Input;
using LoveStream.Engine.Rendering;
using Raylib_cs;

namespace LoveStream.Desktop;

/// <summary>Runs the game in a resizable window: input, frame step, draw, at the display's rate.</summary>
internal static class WindowLoop
{
    /// <summary>
    /// Returns 3 when no window can be opened, the code from HeadlessLoop.Report when a script
    /// finishes, and 0 otherwise.
    /// </summary>
    public static int Run(GameApp app, DesktopOptions options)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("no display to open a window on; use --headless to run without one");
            return 3;
        }

        // The config flags must be set before InitWindow, which reads them when it creates the
        // window.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: everything drawn is a textured quad whose art is antialiased in its own
        // pixels, and a 4x framebuffer costs four times the memory (15 MB at the default size).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "LoveStream");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("cannot open a window (no display?); use --headless to run without one");
            return 3;
        }

        // Raylib closes the window on Escape by default; clearing the exit key leaves Escape to
        // the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DesktopOptions.MinWindowWidth, DesktopOptions.MinWindowHeight);
        Raylib.SetTargetFPS(60);
        var renderer = new RaylibRenderer();
        app.World.SetService<IArtWarmup>(renderer);
        var drawList = new DrawList();
        string? shotRequest = null;
        var runner = app.CreateRunner(options, path => shotRequest = path);
        var housekeeping = new MemoryHousekeeping(app.Assets, app.World, renderer.ReleaseUndrawn);
        var frames = 0;
        var stableFrames = 0;
        var lastScale = 0f;
        var quitting = false;
        var exitCode = 0;
        while (!Raylib.WindowShouldClose() && !QuitSignals.Requested)
        {
            var fit = CanvasFit.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var dpi = Raylib.GetWindowScaleDPI().X;
            // A display factor below 1 counts as 1. A fit of 0.5 on a 2x display gives 0.5 * 2 =
            // 1.
            app.World.PixelScale = fit.Scale * Math.Max(1f, dpi);

            // Vector art is redrawn for the new size once the window has stopped changing.
            stableFrames = app.World.PixelScale == lastScale ? stableFrames + 1 : 0;
            lastScale = app.World.PixelScale;
            // The equality test fires once per settling, on the 15th unchanged frame after a
            // change, so dragging the window edge does not redraw the art at each size. The first
            // frame sets the scale at once.
            if (stableFrames == 15 || frames == 0)
            {
                app.Assets.RasterScale = app.World.PixelScale;
            }

            RaylibInput.Feed(app.World.Input, fit);
            if (app.World.Input.WasPressed(Key.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            if (app.World.Input.WasPressed(Key.F12))
            {
                shotRequest = Path.Combine(options.DataDir, "screenshots", "lovestream-" + app.World.WallClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".png");
            }

            if (!quitting)
            {
                runner?.BeforeFrame();
                // On the pass that finds the script finished the game is not stepped, but the
                // frame is still drawn so that a final picture can be saved before the loop ends.
                if (runner is { Finished: true })
                {
                    exitCode = HeadlessLoop.Report(runner);
                    quitting = true;
                }
                else
                {
                    // A long stall advances the game by 0.1 s at most: a 2 s hitch counts as 0.1
                    // s.
                    app.StepFrame(Math.Min(Raylib.GetFrameTime(), 0.1f));
                }
            }

            frames++;
            app.World.BuildDrawList(drawList);
            Raylib.BeginDrawing();
            renderer.Render(drawList, fit);
            // Pictures are read before EndDrawing, which swaps the buffers and would take the
            // finished frame away.
            if (shotRequest != null)
            {
                Save(shotRequest);
                shotRequest = null;
            }

            // --screenshot: the last frame of a script, or of a plain run once its art has arrived.
            var settled = (frames > 75 && app.Assets.PendingCount == 0) || frames > 600;
            // Without a script the picture comes at frame 76 at the earliest, and at frame 601
            // even if art is still pending.
            var finalShot = options.Screenshot != null && (quitting || (runner == null && settled));
            if (finalShot)
            {
                Save(options.Screenshot!);
            }

            Raylib.EndDrawing();
            housekeeping.AfterFrame();
            StartupReport.AfterFrame(frames);
            if (quitting || finalShot)
            {
                break;
            }
        }

        app.Shutdown();

        // GPU objects go before the context that owns them.
        renderer.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    private static void Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // The image lives in native memory that the garbage collector does not manage, so it is
        // unloaded by hand.
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Console.WriteLine("screenshot " + Path.GetFullPath(path));
    }
}
