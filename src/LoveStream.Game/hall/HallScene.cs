using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The main scene's hall: the hall screen, its panels, the dialogs and the toasts.</summary>
public static class HallScene
{
    /// <summary>Builds the main scene with the hall shown.</summary>
    public static Node BuildScene(World world)
    {
        var canvas = NewCanvas(world);
        AddHall(canvas);
        return canvas;
    }

    /// <summary>The main scene with the ranking board asked for on start.</summary>
    public static Node BuildRankScene(World world)
    {
        var canvas = NewCanvas(world);
        AddHall(canvas).openRankOnStart = true;
        return canvas;
    }

    /// <summary>The "liveroom" screen: the hall with the live room opened over it on the first frame.</summary>
    public static Node BuildLiveRoomScene(World world)
    {
        var canvas = NewCanvas(world);

        // Nobody logged in on this screen, so there is no daily reward to offer.
        DataManager.Instance.first_login = false;
        AddHall(canvas).openLiveRoomOnStart = true;
        return canvas;
    }

    /// <summary>
    /// Adds the hall and everything it opens to a main-scene canvas that has a <see cref="GameManager"/>:
    /// the ranking board, the share and sidebar panels, and the dialog layer above them all.
    /// </summary>
    public static UIPanel AddHall(Node canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var hall = UIPanel.Create(canvas);
        if (canvas.GetComponent<GameManager>() is { } manager)
        {
            manager.uipanel = hall.Node;
        }

        hall.UIRank = UIRank.Create(canvas).Node;
        hall.UIShare = UIShare.Create(canvas).Node;
        hall.UIStarkSide = UIStarkSide.Create(canvas).Node;
        canvas.AddChild("ShareManager").AddComponent<ShareManager>();
        canvas.AddChild("WxShareManager").AddComponent<WxShareManager>();
        canvas.AddChild("StarkSDKTest").AddComponent<StarkSDKTest>();
        DialogManager.Create(canvas);
        return hall;
    }

    private static Node NewCanvas(World world)
    {
        GameContext.World = world;
        var canvas = UiBuild.Screen("Canvas");
        world.AddRoot(canvas);
        ToastManager.EnsureCreated(world);
        canvas.AddComponent<GameManager>();
        return canvas;
    }
}
