using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The seeking-attention panel: the silhouette of the streamer on offer and a follow button.</summary>
public partial class UISeekingAttention : Component, IClosablePanel
{
    private static readonly Color4 ShadowTint = new(0.08f, 0.02f, 0.2f, 0.55f);

    public Image? imgYing;
    public Image? imgYingTouying;
    public UIFollowed? UIFollowed;

    /// <summary>Hides the greeting and shows the silhouette of the streamer on offer.</summary>
    public void UpdateView()
    {
        UIFollowed?.Node.SetActive(false);
        UpdateRole();
    }

    public void UpdateRole()
    {
        var address = LiveRoomPanelBuild.RoomArt + "role/" + LiveRoomDataManager.Instance.tempFollowId + "_jianying.png";
        if (imgYing != null)
        {
            LiveRoomPanelBuild.LoadPicture(imgYing, address, nativeSize: true);
        }

        // The shadow is the same silhouette, darkened and offset behind it.
        if (imgYingTouying != null)
        {
            UiBuild.LoadSprite(address, sprite =>
            {
                imgYingTouying.Sprite = sprite;
                imgYingTouying.Color = ShadowTint;
                imgYingTouying.SetNativeSize();
            });
        }
    }

    /// <summary>Follows the streamer on offer (stored at once), then greets her.</summary>
    public void OnClickAttention()
    {
        Log.Info("关注");
        LiveRoomDataManager.Instance.AddNewRole(LiveRoomDataManager.Instance.tempFollowId);
        UpdateUIFollowShow();
    }

    public void UpdateUIFollowShow()
    {
        if (UIFollowed == null)
        {
            return;
        }

        UIFollowed.Node.SetActive(true);
        UIFollowed.UpdateView();
        UIFollowed.OnCloseCallback = OnClose;
    }

    public void OnClose()
    {
        Log.Info("关闭");
        Node.SetActive(false);
    }

    protected override void OnEnable() => UpdateView();
}
