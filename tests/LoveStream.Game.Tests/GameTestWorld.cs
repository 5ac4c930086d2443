using LoveStream.Engine.Automation;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests;

/// <summary>A headless world the game's process-wide parts (scene singletons, managers) can reach.</summary>
public class GameTestWorld : IDisposable
{
    public GameTestWorld()
    {
        Harness = new GameHarness();
        GameContext.World = Harness.World;
    }

    public GameHarness Harness { get; }

    public World World => Harness.World;

    /// <summary>Adds a full-canvas root to the current scene.</summary>
    public Node AddScreen(string name = "Root") => World.AddRoot(UiBuild.Screen(name));

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        GameContext.World = null;
        Harness.Dispose();
    }
}
