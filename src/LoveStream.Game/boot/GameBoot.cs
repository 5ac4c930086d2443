using LoveStream.Engine.Audio;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Registers the game's scenes and services in a world.</summary>
public static class GameBoot
{
    /// <summary>The screen a plain start opens.</summary>
    public const string StartScreen = SceneNames.Loading;

    /// <summary>Names accepted by --screen.</summary>
    public static IReadOnlyList<string> ScreenNames { get; } = [SceneNames.Loading, SceneNames.Login, SceneNames.Gallery, SceneNames.LiveRoom, SceneNames.Chapters, SceneNames.Beginner, SceneNames.Album, SceneNames.Hall, SceneNames.Rank];

    /// <summary>Registers every scene and the services the game's code reaches.</summary>
    public static void Register(World world, GameSettings settings)
    {
        world.SetService(settings);
        world.SetService(GameCast.Cast);
        if (world.TryGetService<IAudioDevice>() is { } audio)
        {
            world.SetService<IStoryAudio>(new StoryAudioOutput(world, audio));
        }

        AdsBoot.Install(world, settings.AdSeconds, settings.AdFailRate, settings.Offline);
        LiveRoomBoot.Install(world);
        world.RegisterScene(SceneNames.Loading, UILoading.BuildScene);
        world.RegisterScene(SceneNames.Login, UILoading.BuildLoginScene);
        world.RegisterScene(SceneNames.Gallery, UIGallery.BuildScene);
        HostSimulations.EnsureInstalled(world);
        GameManager.ShareStart = () => ShareManager.Instance?.initShareEvent();
        world.RegisterScene(SceneNames.LiveRoom, HallScene.BuildLiveRoomScene);
        world.RegisterScene(SceneNames.ChapBeginnerScene, StoryScenes.BuildChapBeginnerScene);
        world.RegisterScene(SceneNames.StartScene, StoryScenes.BuildStartScene);
        world.RegisterScene(SceneNames.ChaptersMap, StoryScenes.BuildChaptersScreen);
        world.RegisterScene(SceneNames.Chapters, TestPlayerLogin.Scene(SceneNames.ChaptersMap));
        world.RegisterScene(SceneNames.Beginner, StoryScenes.BuildChapBeginnerScene);
        world.RegisterScene(SceneNames.Album, AlbumScene.BuildScene);
        world.RegisterScene(SceneNames.MainWithRank, HallScene.BuildRankScene);
        world.RegisterScene(SceneNames.Hall, TestPlayerLogin.Scene(SceneNames.StartScene));
        world.RegisterScene(SceneNames.Rank, TestPlayerLogin.Scene(SceneNames.MainWithRank));
    }

    /// <summary>Lets the game save what it must before the process ends.</summary>
    public static void Shutdown(World world)
    {
        // A story in progress gets its closing autosave, so the player can pick up where they left.
        world.FindFirstActive<StoryPlayer>()?.SaveOnClose();
    }
}
