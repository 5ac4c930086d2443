using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The world the game runs in, for the few process-wide parts (scene singletons, managers) that
/// must reach it without a node of their own. Set once by <see cref="GameBoot.Register"/>.
/// </summary>
public static class GameContext
{
    /// <summary>The running world, or null before start-up.</summary>
    public static World? World { get; set; }
}
