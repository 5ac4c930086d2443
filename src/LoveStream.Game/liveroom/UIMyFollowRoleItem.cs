/*
 * Shows one followed streamer as a card and reports clicks on it. UIMyFollowed clones the card,
 * fills it through UpdateView and then marks the chosen one through UpdateSelect. A click changes
 * nothing here: it dispatches RefreshMyFollowed, and the panel's handler calls UpdateSelect on the
 * cards it laid out.
 */
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>One followed streamer in the my-followed list: avatar, name and her dan.</summary>
public class UIMyFollowRoleItem : Component
{
    private static readonly Color4 SelectedName = new(1f, 235f / 255f, 4f / 255f, 1f);

    public Label? textName;
    public Label? textDan;
    public Image? avatar;
    public Node? lineSelect;
    /// <summary>
    /// Set only by UpdateView, so a card must be filled before UpdateSelect or OnClickItem can work
    /// with the right streamer.
    /// </summary>
    private int roleId;

    public void UpdateView(int id)
    {
        roleId = id;
        Log.Info("roleId===" + id);
        if (textName != null)
        {
            textName.Text = LiveRoomDataManager.Instance.CharacterDatas[id].Name;
        }

        UpdateRoleHeadAvatar(id);
        UpdateDan(id);
    }

    public void UpdateRoleHeadAvatar(int id)
    {
        if (avatar != null)
        {
            LiveRoomPanelBuild.LoadPicture(avatar, LiveRoomPanelBuild.RoomArt + "role/" + id + "_myfollowAvatar.png");
        }
    }

    /// <summary>The streamer's stored dan, read from the store (0 for a streamer never visited).</summary>
    public void UpdateDan(int id)
    {
        var record = LiveRoomDataManager.Instance;
        var key = LiveRoomLocalKeyData.ForRole(id, LiveRoomLocalKeyData.CUR_DAN);
        // The bounds are the first and last index of roleDan, because the result indexes that list
        // below.
        var dan = LiveRoomDataManager.RepairInRange(key, record.GetLocalDataForKey(key, 0), 0, record.roleDan.Count - 1);
        Log.Info("UpdateDan===" + id + "dan========" + dan);
        if (textDan != null)
        {
            textDan.Text = record.roleDan[dan];
        }
    }

    /// <summary>Marks the item selected exactly when it shows streamer <paramref name="id"/>.</summary>
    public void UpdateSelect(int id)
    {
        var selected = id == roleId;
        lineSelect?.SetActive(selected);
        if (textName != null)
        {
            textName.Color = selected ? SelectedName : Color4.White;
        }

        // The plate is the Image on the card's own node, so its picture is swapped here while
        // lineSelect is a separate child.
        if (Node.GetComponent<Image>() is { } plate)
        {
            UiBuild.LoadSprite(plate, LiveRoomPanelBuild.RoomArt + "myfollow/" + (selected ? "bg_zhubo_press.png" : "bg_zhubo_normal.png"));
        }
    }

    public void OnClickItem() =>
        GlobalEventSystem.Instance.Dispatch(EventType.RefreshMyFollowed, new RefreshMyFollowed { roleId = roleId });
}
