using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The hall's part of the main scene: the panels it opens, the host fronts and the dialog layer.</summary>
public static class HallScene
{
    /// <summary>The main scene with the ranking board asked for on start (the "rank" screen).</summary>
    public static Node BuildRankScene(World world)
    {
        var canvas = StoryScenes.BuildStartScene(world);
        Hall(world).openRankOnStart = true;
        return canvas;
    }

    /// <summary>The "liveroom" screen: the hall with the live room opened over it on the first frame.</summary>
    public static Node BuildLiveRoomScene(World world)
    {
        GameContext.World = world;
        var canvas = UiBuild.Screen("Canvas");
        world.AddRoot(canvas);
        ToastManager.EnsureCreated(world);
        var manager = canvas.AddComponent<GameManager>();

        // Nobody logged in on this screen, so there is no daily reward to offer.
        DataManager.Instance.first_login = false;
        var hall = UIPanel.Create(canvas);
        manager.uipanel = hall.Node;
        hall.openLiveRoomOnStart = true;
        AddPanels(canvas, hall);
        return canvas;
    }

    /// <summary>
    /// Adds what the hall opens to a main-scene canvas, above what is already there: the ranking
    /// board, the album, the share and sidebar panels, the host-platform fronts and the dialog layer.
    /// </summary>
    public static void AddPanels(Node canvas, UIPanel hall)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(hall);
        hall.UIRank = UIRank.Create(canvas).Node;
        hall.UIAlbum = UIAlbum.BuildTemplate(canvas);
        hall.UIShare = UIShare.Create(canvas).Node;
        hall.UIStarkSide = UIStarkSide.Create(canvas).Node;
        canvas.AddChild(nameof(ShareManager)).AddComponent<ShareManager>();
        canvas.AddChild(nameof(WxShareManager)).AddComponent<WxShareManager>();
        canvas.AddChild(nameof(StarkSDKTest)).AddComponent<StarkSDKTest>();
        DialogManager.Create(canvas);
    }

    private static UIPanel Hall(World world) =>
        world.FindNode("//UIPanel")?.GetComponent<UIPanel>() ?? throw new InvalidOperationException("the main scene has no hall");
}
