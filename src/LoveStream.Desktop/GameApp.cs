using LoveStream.Engine.Assets;
using LoveStream.Engine.Audio;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Host;
using LoveStream.Engine.Net;
using LoveStream.Engine.Puppets;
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

        if (options.Backend != null)
        {
            DataManager.Instance.postUrl = options.Backend.EndsWith('/') ? options.Backend : options.Backend + "/";
        }
        else if (!options.Offline)
        {
            backend = EmbeddedBackend.Start(options.DataDir);
            var dispatcher = World.Dispatcher;
            backend.BaseUrl.ContinueWith(
                t =>
                {
                    if (t.Result is { } url)
                    {
                        dispatcher.Post(_ => DataManager.Instance.postUrl = url, null);
                    }
                },
                TaskScheduler.Default);
        }

        Log.Info("opening screen " + screen);
        World.LoadScene(screen);
    }

    public World World { get; }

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
        GameBoot.Shutdown(World);
        backend?.Stop();
        poster?.Dispose();
        audio?.Dispose();
    }
}
