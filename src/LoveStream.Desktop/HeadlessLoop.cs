/*
 * Steps the game without a window and turns the outcome into a process exit code. The loop ends on
 * a quit signal, when an automation script finishes, or, with no script, once loading has settled
 * or a frame cap is passed. After it come the optional final screenshot, shutdown and the report
 * on the script, in that order, because the screenshot still draws from the live world. Script
 * screenshots and the final one share one local function, and so one renderer and draw list.
 */
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;

namespace LoveStream.Desktop;

/// <summary>Runs the game without a window: fixed 60 Hz steps as fast as the machine allows.</summary>
internal static class HeadlessLoop
{
    public static int Run(GameApp app, DesktopOptions options)
    {
        const float step = 1f / 60f;
        var width = options.WindowWidth;
        var height = options.WindowHeight;
        using var renderer = new SkiaRenderer();
        var drawList = new DrawList();
        void Shot(string path)
        {
            app.World.PixelScale = CanvasFit.For(width, height).Scale;
            app.World.BuildDrawList(drawList);
            renderer.SavePng(drawList, width, height, path);
            Console.WriteLine("screenshot " + Path.GetFullPath(path));
        }

        app.World.PixelScale = CanvasFit.For(width, height).Scale;
        app.Assets.RasterScale = app.World.PixelScale;
        var runner = app.CreateRunner(options, Shot);
        // No callback for GPU copies is passed, so a collection here counts zero GPU bytes and
        // schedules no delayed trim.
        var housekeeping = new MemoryHousekeeping(app.Assets, app.World);
        var frames = 0;
        // The float 1/60 is slightly above the exact value, so 1.2 / step is just under 72 and the
        // cast cuts it to 71 frames.
        var settleFrames = (int)(1.2 / step);
        while (!QuitSignals.Requested)
        {
            runner?.BeforeFrame();
            // Tested before the step, so a finished script gets no further frame.
            if (runner is { Finished: true })
            {
                break;
            }

            app.StepFrame(step);
            housekeeping.AfterFrame();
            frames++;
            if (runner is { IsPolling: true })
            {
                // Waiting for something that may need real time (a file, a reply): a frame a millisecond.
                Thread.Sleep(1);
            }
            StartupReport.AfterFrame(frames);
            if (runner == null && frames >= settleFrames && app.Assets.PendingCount == 0)
            {
                break;
            }

            // With no script, art that stays pending cannot hold the loop for good: it gives up at
            // frame 711 (71 * 10 + 1). A script has no such cap here.
            if (runner == null && frames > settleFrames * 10)
            {
                break;
            }
        }

        var shotFailed = false;
        if (options.Screenshot != null)
        {
            try
            {
                Shot(options.Screenshot);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("--screenshot " + options.Screenshot + ": cannot be written (" + ex.Message + ")");
                // Remembered instead of returned, so the app is still shut down.
                shotFailed = true;
            }
        }

        app.Shutdown();
        var code = Report(runner);
        // A script failure (1) outranks an unwritable screenshot, which only replaces a code of 0.
        return code == 0 && shotFailed ? StartupChecks.ScreenshotUnwritable : code;
    }

    public static int Report(AutomationRunner? runner)
    {
        if (runner?.Failure != null)
        {
            Console.Error.WriteLine("script failed at " + runner.Failure);
            return 1;
        }

        return 0;
    }
}
