using LoveStream.Engine.Assets;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The demo "story" screen: the sample chapter in the story player, with the demo's stand-in
/// commands. Saves go under the data folder's "saves"; the seen lines and preferences live in the
/// key-value store.
/// </summary>
public sealed class SampleChapterScreen : Component
{
    /// <summary>The label the chapter starts at.</summary>
    public const string StartLabel = "sample_start";

    /// <summary>The player showing the chapter.</summary>
    public StoryPlayer? Player { get; private set; }

    /// <summary>The demo commands (their favourability scores).</summary>
    public SampleChapterCommands? Commands { get; private set; }

    /// <summary>Builds the scene.</summary>
    /// <summary>Leaving the story goes to the hall (with its live room).</summary>
    public void OnLeaveStory() => _ = World?.LoadSceneAsync(GameBoot.LiveRoomScreen);

    public static Node BuildScene(World world)
    {
        GameContext.World = world;
        var root = UiBuild.Screen(nameof(SampleChapterScreen));
        world.AddRoot(root);
        var screen = root.AddComponent<SampleChapterScreen>();
        var player = screen.Player = StoryPlayer.Create(root);
        if (world.TryGetService<IKeyValueStore>() is not { } store)
        {
            store = new MemoryKeyValueStore();
            world.SetService(store);
        }

        var settings = world.TryGetService<GameSettings>();
        var dataDir = string.IsNullOrEmpty(settings?.DataDir) ? Path.Combine(Path.GetTempPath(), "LoveStream") : settings.DataDir;
        var contentRoot = world.TryGetService<AssetLoader>()?.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        var registry = new StoryRegistry();
        screen.Commands = new SampleChapterCommands(store, player.Delay, player.ShowNotice);
        screen.Commands.Register(registry);
        var engine = new StoryEngine(registry, player, store, world.WallClock, player.Delay, contentRoot, Path.Combine(dataDir, "saves"));
        player.OnLeave.AddListener(screen.OnLeaveStory);
        player.Attach(engine);
        player.Begin(StartLabel);
        return root;
    }
}
