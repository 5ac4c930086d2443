using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The world the game runs in, for the few process-wide parts (scene singletons, managers, templates
/// built before they are attached) that must reach it without a node of their own. Each scene's
/// builder sets it. It is the node builders' default world, so pictures of a detached template load
/// from the same place.
/// </summary>
public static class GameContext
{
    /// <summary>The running world, or null before start-up.</summary>
    public static World? World
    {
        get => UiBuild.DefaultWorld;
        set => UiBuild.DefaultWorld = value;
    }
}
