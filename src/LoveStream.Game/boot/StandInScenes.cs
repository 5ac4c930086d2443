using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The beginner chapter scene and the main scene until their own builders are registered: the
/// first forwards at once to the second, which is the hall the live room is entered from.
/// </summary>
public static class StandInScenes
{
    /// <summary>Registers a stand-in for each of the two scenes that has no builder yet.</summary>
    public static void RegisterMissing(World world)
    {
        if (!world.HasScene(SceneNames.StartScene))
        {
            world.RegisterScene(SceneNames.StartScene, BuildHall);
        }

        if (!world.HasScene(SceneNames.ChapBeginnerScene))
        {
            world.RegisterScene(SceneNames.ChapBeginnerScene, BuildForwarder);
        }
    }

    // Today's hall without the live room opened over it.
    private static Node BuildHall(World world)
    {
        var canvas = LiveRoomHallStandIn.BuildScene(world);
        canvas.GetComponentInChildren<LiveRoomHallStandIn>()!.openLiveRoomOnStart = false;
        return canvas;
    }

    private static Node BuildForwarder(World world)
    {
        var root = world.AddRoot(UiBuild.Screen("ChapBeginnerScene"));
        root.AddComponent<ForwardToStartScene>();
        return root;
    }

    private sealed class ForwardToStartScene : Component
    {
        protected override void Start() => _ = World?.LoadSceneAsync(SceneNames.StartScene);
    }
}
