using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Host;

/// <summary>Puts a full set of host services in a world.</summary>
public static class HostServices
{
    /// <summary>
    /// The desktop's services: login and recorder that report there is no host platform, and the
    /// system's link opener (only logging when <paramref name="launchLinks"/> is false). The share
    /// sheet and the sidebar are the game's own simulations and are registered by it.
    /// </summary>
    public static void InstallDesktop(World world, bool launchLinks)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.SetService<IHostLogin>(new DesktopHostLogin());
        world.SetService<IScreenRecorder>(new DesktopScreenRecorder());
        world.SetService<IUrlOpener>(new DesktopUrlOpener(launchLinks));
    }

    /// <summary>Recording versions of every service, for tests; each is also registered under its own type.</summary>
    public static void InstallRecording(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Both<IHostLogin, RecordingHostLogin>(world, new RecordingHostLogin());
        Both<IShareSheet, RecordingShareSheet>(world, new RecordingShareSheet());
        Both<IHostSidebar, RecordingHostSidebar>(world, new RecordingHostSidebar());
        Both<IScreenRecorder, RecordingScreenRecorder>(world, new RecordingScreenRecorder());
        Both<IUrlOpener, RecordingUrlOpener>(world, new RecordingUrlOpener());
    }

    private static void Both<TService, TImpl>(World world, TImpl impl)
        where TService : class
        where TImpl : class, TService
    {
        world.SetService<TService>(impl);
        world.SetService(impl);
    }
}
