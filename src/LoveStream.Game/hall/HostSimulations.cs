using LoveStream.Engine.Host;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The desktop's own share sheet and sidebar, for a world that has no host platform's.</summary>
public static class HostSimulations
{
    /// <summary>Registers the simulated share sheet and sidebar unless the world already has them.</summary>
    public static void EnsureInstalled(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.TryGetService<IShareSheet>() == null)
        {
            world.SetService<IShareSheet>(DesktopShareSheet.Create(world));
        }

        if (world.TryGetService<IHostSidebar>() == null)
        {
            world.SetService<IHostSidebar>(DesktopSidebar.Create(world));
        }
    }

    /// <summary>Registers the simulated share sheet and sidebar in place of any the world has.</summary>
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.SetService<IShareSheet>(DesktopShareSheet.Create(world));
        world.SetService<IHostSidebar>(DesktopSidebar.Create(world));
    }
}
