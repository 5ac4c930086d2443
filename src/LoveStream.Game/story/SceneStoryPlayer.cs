using LoveStream.Engine.Story;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Puts a scene's story player in front of the one story engine while the scene lives, and hands
/// the engine back to its sound-only presenter when the scene goes.
/// </summary>
public class SceneStoryPlayer : Component
{
    private StoryEngine? engine;
    private StoryPresenterRelay? relay;
    private Func<Task<byte[]?>>? thumbnails;

    /// <summary>The player shown.</summary>
    public StoryPlayer? Player { get; private set; }

    /// <summary>Builds a story player under <paramref name="parent"/> presenting the world's engine.</summary>
    public static SceneStoryPlayer Create(Node parent, StoryEngine engine)
    {
        var player = StoryPlayer.Create(parent);

        // The chapters end in the game's own screens (the map, an ending, the main scene), not the player's end card.
        player.ShowsEndCard = false;
        var host = player.Node.AddComponent<SceneStoryPlayer>();
        host.Player = player;
        host.engine = engine;
        host.relay = parent.World?.TryGetService<StoryPresenterRelay>();
        host.relay?.Attach(player);
        player.Attach(engine);
        host.thumbnails = () => Task.FromResult(player.CaptureThumbnail());
        engine.ThumbnailProvider = host.thumbnails;
        return host;
    }

    /// <summary>The node of the player's own layers that overlays laid with the story go into (under its screens).</summary>
    public Node OverlayLayer(string name)
    {
        var layer = UiBuild.Group(Node, name, 0, 0, World.CanvasWidth, World.CanvasHeight);
        if (Node.FindChild("screens") is { } screens)
        {
            layer.SetSiblingIndex(screens.SiblingIndex);
        }

        return layer;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Player != null)
        {
            relay?.Release(Player);
        }

        if (engine != null && ReferenceEquals(engine.ThumbnailProvider, thumbnails))
        {
            engine.ThumbnailProvider = null;
        }
    }
}
