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

    /// <summary>Leaving the story goes to the hall (with its live room).</summary>
    public void OnLeaveStory() => _ = World?.LoadSceneAsync(SceneNames.LiveRoom);

    /// <summary>Builds the scene.</summary>
    public static Node BuildScene(World world)
    {
        GameContext.World = world;
        var root = UiBuild.Screen(nameof(SampleChapterScreen));
        world.AddRoot(root);
        var screen = root.AddComponent<SampleChapterScreen>();
        var player = screen.Player = StoryPlayer.Create(root);
        var registry = new StoryRegistry();
        screen.Commands = new SampleChapterCommands(StoryEngineFactory.Store(world));
        if (!DataManager.Instance.androidADCode.ContainsKey(PlayAD.Purpose))
        {
            VideoAdManager.Instance.InitRewardedAd();
        }

        screen.Commands.Register(registry);
        var engine = StoryEngineFactory.Create(world, registry, player, player.Delay);
        player.OnLeave.AddListener(screen.OnLeaveStory);
        player.Attach(engine);
        player.Begin(StartLabel);
        return root;
    }
}
