using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The greeting of a newly followed streamer: her figure, name and introduction, and a way into her room.</summary>
public class UIFollowed : Component, IClosablePanel
{
    public Image? imgRole;
    public Image? imgYingTouying;
    public Label? name;
    public Label? textInfo;
    public PuppetView? rolePuppet;
    public Action? OnCloseCallback;

    public void UpdateView()
    {
        UpdateSkelData();
        UpdateRoleInfo();
    }

    public void UpdateRoleData() => UpdateView();

    public void UpdateSkelData()
    {
        UiBuild.Load<PuppetData>(LiveRoomSkeletons.RoleAddress(LiveRoomDataManager.Instance.tempFollowId), data =>
        {
            if (rolePuppet == null || rolePuppet.IsDestroyed)
            {
                return;
            }

            rolePuppet.SetData(data);
            rolePuppet.SetAnimation(0, "idle_01", true);
        });
    }

    public void UpdateRoleInfo()
    {
        var role = LiveRoomDataManager.Instance.CharacterDatas[LiveRoomDataManager.Instance.tempFollowId];
        if (name != null)
        {
            name.Text = role.Name;
        }

        if (textInfo != null)
        {
            textInfo.Text = role.Introduce[0];
        }
    }

    /// <summary>Goes straight to the new streamer's room.</summary>
    public void OnClickConfirm()
    {
        Log.Info("直接进入新主播的直播间");
        var record = LiveRoomDataManager.Instance;
        // The room switch and what the room rewrites for the new streamer are kept together.
        LiveRoomEconomy.Together(() =>
        {
            record.curRoleId = record.tempFollowId;
            record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ROLEID, record.curRoleId);
            GlobalEventSystem.Instance.Dispatch(EventType.RefreshLiveRoom, new RefreshLiveRoom());
        });
        OnClose();
    }

    public void OnClickCancel() => OnClose();

    public void OnClose()
    {
        Node.SetActive(false);
        OnCloseCallback?.Invoke();
    }

    protected override void OnEnable() => UpdateView();
}
