using LoveStream.Engine.Assets;
using LoveStream.Engine.Audio;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Host;
using LoveStream.Engine.Net;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Text;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;
using LoveStream.Game;

namespace LoveStream.Desktop;

/// <summary>The composition root: the world, its services, the game's scenes and the first screen.</summary>
internal sealed class GameApp
{
    private readonly ManualWallClock? steppedWallClock;
    private readonly EmbeddedBackend? backend;
    private readonly RaylibAudioDevice? audio;
    private readonly HttpClientPoster? poster;

    public GameApp(DesktopOptions options)
    {
        Directory.CreateDirectory(options.DataDir);
        IWallClock wall;
        if (options.Headless)
        {
            // Headless runs start at the real time and then move with the fixed step, so a script
            // behaves the same however fast the machine runs it.
            steppedWallClock = new ManualWallClock(new SystemWallClock().Now);
            wall = steppedWallClock;
        }
        else
        {
            wall = new SystemWallClock();
        }

        World = new World(new ManualFrameClock(), wall) { Random = new Random() }; // each run its own random stream

        // The main thread is the frame loop: an await anywhere in game code resumes on it.
        SynchronizationContext.SetSynchronizationContext(World.Dispatcher);
        Log.AddSink(FileLogSink.ForDataDirectory(options.DataDir, wall));
        World.SetService<IKeyValueStore>(SqliteKeyValueStore.ForDataDirectory(options.DataDir, wall));
        // Headless, loads complete on the next frame whatever the machine's speed, so scripts repeat exactly.
        Assets = new AssetLoader(ContentFolder.Default, World.Dispatcher) { Synchronous = options.Headless };
        World.SetService(Assets);
        // The first screen's art is drawn at the size the window is asked for, not at 1 and again
        // once the window opens (a high-density display still redraws it at its own scale).
        Assets.RasterScale = CanvasFit.For(options.WindowWidth, options.WindowHeight).Scale;
        PuppetAssets.Register(Assets);
        World.SetService(new TextService(Assets.ContentRoot));
        audio = options.Headless ? null : RaylibAudioDevice.TryOpen();
        World.SetService<IAudioDevice>(audio ?? (IAudioDevice)new RecordingAudioDevice());
        // One HTTP client for the whole run; a backend that does not answer gives up within seconds.
        poster = options.Offline ? null : new HttpClientPoster(TimeSpan.FromSeconds(10));
        World.SetService<IHttpPoster>(poster ?? (IHttpPoster)new OfflineHttpPoster());
        HostServices.InstallDesktop(World, launchLinks: !options.Headless);
        GameBoot.Register(World, new GameSettings { DataDir = options.DataDir, AdSeconds = options.AdSeconds, AdFailRate = options.AdFailRate, Offline = options.Offline, Backend = options.Backend });
        var screen = options.Screen ?? GameBoot.StartScreen;
        if (!World.HasScene(screen))
        {
            throw new ArgumentException("unknown screen " + screen + " (known: " + string.Join(", ", GameBoot.ScreenNames) + ")");
        }

        if (options.Offline)
        {
            // Offline nothing answers, and nothing is expected to: no notice, requests just fail.
        }
        else if (options.Backend != null)
        {
            DataManager.Instance.postUrl = options.Backend.EndsWith('/') ? options.Backend : options.Backend + "/";
            DataManager.Instance.cdnUrl = DataManager.Instance.postUrl + DeploymentSettings.CdnPath;
            World.SetService(new BackendConnection(() => BackendConnection.Probe(World)));
        }
        else
        {
            backend = EmbeddedBackend.Start(options.DataDir);
            World.SetService(new BackendConnection(() => EmbeddedReady(backend)));
        }

        // Started now, so the server comes up beside the first frames rather than after the loading.
        _ = World.TryGetService<BackendConnection>()?.Current;
        Log.Info("opening screen " + screen);
        World.LoadScene(screen);
    }

    public World World { get; }

    private async Task<string?> EmbeddedReady(EmbeddedBackend embedded)
    {
        var url = await embedded.BaseUrl.ConfigureAwait(false);
        await World.Dispatcher.Resume();
        if (url == null)
        {
            return "the embedded server did not start (see the log)";
        }

        DataManager.Instance.postUrl = url;
        DataManager.Instance.cdnUrl = url + DeploymentSettings.CdnPath;
        var problem = await BackendConnection.Probe(World);
        if (problem == null)
        {
            Log.Info("embedded backend answered its first request " + (int)StartupReport.SinceProcessStart().TotalMilliseconds + " ms after process start");
        }

        return problem;
    }

    public AssetLoader Assets { get; }

    public AutomationRunner? CreateRunner(DesktopOptions options, Action<string> screenshot)
    {
        if (options.Script == null)
        {
            return null;
        }

        var text = File.ReadAllText(options.Script);
        return new AutomationRunner(AutomationScript.Parse(text), World, screenshot);
    }

    public void StepFrame(float delta)
    {
        steppedWallClock?.Advance(delta);
        World.Step(delta);
        World.GetService<IAudioDevice>().Update();
    }

    public void Shutdown()
    {
        if (QuitSignals.Received is { } signal)
        {
            Log.Info(signal + " received: ending the game");
        }

        GameBoot.Shutdown(World);
        backend?.Stop();
        poster?.Dispose();
        audio?.Dispose();
        (World.TryGetService<IKeyValueStore>() as IDisposable)?.Dispose();
    }
}
