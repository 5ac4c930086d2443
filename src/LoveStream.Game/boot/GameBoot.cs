using LoveStream.Engine.Audio;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Registers the game's scenes and services in a world.</summary>
public static class GameBoot
{
    /// <summary>The screen a plain start opens.</summary>
    public const string StartScreen = "gallery";

    /// <summary>The live room over the stand-in hall.</summary>
    public const string LiveRoomScreen = "liveroom";

    /// <summary>The sample story chapter.</summary>
    public const string StoryScreen = "story";

    /// <summary>The chapter map of role 1 in the main scene.</summary>
    public const string ChaptersScreen = "chapters";

    /// <summary>The beginner chapter scene, as a first start on a device shows it.</summary>
    public const string BeginnerScreen = "beginner";

    /// <summary>Names accepted by --screen.</summary>
    public static IReadOnlyList<string> ScreenNames { get; } = [StartScreen, StoryScreen, LiveRoomScreen, ChaptersScreen, BeginnerScreen];

    /// <summary>Registers every scene and the services the game's code reaches.</summary>
    public static void Register(World world, GameSettings settings)
    {
        world.SetService(settings);
        if (world.TryGetService<IAudioDevice>() is { } audio)
        {
            world.SetService<IStoryAudio>(new StoryAudioOutput(world, audio));
        }

        AdsBoot.Install(world, settings.AdSeconds, settings.AdFailRate, settings.Offline);
        LiveRoomBoot.Install(world, settings);
        world.RegisterScene(StartScreen, UIGallery.BuildScene);
        world.RegisterScene(StoryScreen, SampleChapterScreen.BuildScene);
        world.RegisterScene(LiveRoomScreen, LiveRoomHallStandIn.BuildScene);
        world.RegisterScene(StoryScenes.ChapBeginnerScene, StoryScenes.BuildChapBeginnerScene);
        world.RegisterScene(StoryScenes.StartScene, StoryScenes.BuildStartScene);
        world.RegisterScene(ChaptersScreen, StoryScenes.BuildChaptersScreen);
        world.RegisterScene(BeginnerScreen, StoryScenes.BuildChapBeginnerScene);
    }

    /// <summary>Lets the game save what it must before the process ends.</summary>
    public static void Shutdown(World world)
    {
        // A story in progress gets its closing autosave, so the player can pick up where they left.
        world.FindFirstActive<StoryPlayer>()?.SaveOnClose();
    }
}
