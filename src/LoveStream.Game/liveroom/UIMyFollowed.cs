using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The my-followed panel: the followed streamers in a row, a preview of the selected one, and her room.</summary>
public partial class UIMyFollowed : Component, IClosablePanel
{
    private const float FirstItemX = -250f;
    private const float ItemSpacing = 180f;
    private const float ItemY = -450f;

    public Node? roleItem;
    public Node? roleItemPanel;
    public PuppetView? rolePuppet;
    public Label? textInfo;
    public Image? imgRole;
    private readonly List<Node> itemPool = [];
    public List<Node> itemList = [];
    private int curRoleId;

    /// <summary>Lays out one item per followed streamer, in the order they were followed.</summary>
    public void UpdateView()
    {
        var followed = LiveRoomDataManager.Instance.followedList;
        itemList = [];
        while (itemPool.Count < followed.Count)
        {
            itemPool.Add(NewItem());
        }

        for (var i = 0; i < followed.Count; i++)
        {
            var item = itemPool[i];
            itemList.Add(item);
            item.SetActive(true);
            item.LocalScale = System.Numerics.Vector3.One;
            item.LocalPosition = new System.Numerics.Vector3(FirstItemX + (ItemSpacing * i), ItemY, 0);
            item.GetComponent<UIMyFollowRoleItem>()?.UpdateView(followed[i]);
        }

        for (var i = followed.Count; i < itemPool.Count; i++)
        {
            itemPool[i].SetActive(false);
        }
    }

    public void UpdateSelect(int id)
    {
        foreach (var item in itemList)
        {
            item.GetComponent<UIMyFollowRoleItem>()?.UpdateSelect(id);
        }
    }

    /// <summary>Previews the streamer's figure, looping "idle_01".</summary>
    public void UpdateSkelData(int roleId)
    {
        UiBuild.Load<PuppetData>(LiveRoomSkeletons.RoleAddress(roleId), data =>
        {
            // A preview asked for before another item was chosen must not replace that one's.
            if (rolePuppet == null || rolePuppet.IsDestroyed || roleId != curRoleId)
            {
                return;
            }

            rolePuppet.SetData(data);
            rolePuppet.SetAnimation(0, "idle_01", true);
        });
    }

    public void UpdateRoleTextInfo(int roleId)
    {
        if (textInfo != null)
        {
            textInfo.Text = LiveRoomDataManager.Instance.CharacterDatas[roleId].Introduce[0];
        }
    }

    /// <summary>Enters the selected streamer's room (the one on screen is reloaded the same way).</summary>
    public void OnClickEnter()
    {
        var record = LiveRoomDataManager.Instance;
        // The room switch and what the room rewrites for the new streamer are kept together.
        LiveRoomEconomy.Together(() =>
        {
            record.curRoleId = curRoleId;
            record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ROLEID, curRoleId);
            GlobalEventSystem.Instance.Dispatch(EventType.RefreshLiveRoom, new RefreshLiveRoom());
        });
        Node.SetActive(false);
    }

    public void OnClose() => Node.SetActive(false);

    // Opening always selects the first followed streamer, whichever room is on screen.
    protected override void OnEnable()
    {
        var id = LiveRoomDataManager.Instance.followedList[0];
        UpdateView();
        Select(id);
    }

    protected override void Start()
    {
        for (var i = 0; i < LiveRoomDataManager.Instance.allRoleCount; i++)
        {
            itemPool.Add(NewItem());
        }

        this.RegisterEvent(EventType.RefreshMyFollowed, data =>
        {
            var roleId = ((RefreshMyFollowed)data).roleId;
            Log.Info("刷新当前选择角色信息" + roleId);
            Select(roleId);
        });
    }

    private void Select(int id)
    {
        curRoleId = id;
        UpdateSelect(id);
        UpdateSkelData(id);
        UpdateRoleTextInfo(id);
    }

    // Copies share one handler, so each takes its place in the pool as a suffix: OnClickItem1, OnClickItem2, ...
    private Node NewItem()
    {
        var item = Node.Instantiate(roleItem!, roleItemPanel);
        item.Name = roleItem!.Name + (itemPool.Count + 1);
        item.SetActive(false);
        return item;
    }
}
