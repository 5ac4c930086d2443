using LoveStream.Engine.Puppets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The view refresh: everything the room shows, recomputed from the record.
public partial class UILiveRoom
{
    private const string LiveRoomArt = "Assets/Backgrounds/NewHall/LiveRoom/";
    private const string DanBadgeArt = "Assets/Ui/LiveRoom/dan_badge_";

    // The dan index each slot's badge was last loaded for.
    private readonly int[] shownBadges = [-1, -1, -1];

    // The streamer whose figure rolePuppet holds.
    private int figureRoleId;

    // Each showing greets once its figure has arrived; until then the idle reactions wait.
    private bool greeted;

    // True once the shown streamer's figure has arrived and greeted.
    private bool FigureShown => figureRoleId == Record.curRoleId && rolePuppet is { Data: not null } && greeted;

    /// <summary>Redraws the whole room for the shown streamer.</summary>
    public void UpdateView()
    {
        UpdateBg();
        UpdateHuatong();
        UpdateUnlockNew();
        InitGameData();
        UpdateRoleData();
        UpdateIconNum();
        UpdateAllRewardsNum();
        UpdateHeatProgress();
        UpdateRoleInfo();
        UpdateRoleDialogues();
        UpdateSendGift();
        UpdateRoleSkelData();
        PlayAutoSendAni();
        UpdateLeftTimeShow();
        UpdateRedNode();
    }

    public void UpdateBg()
    {
        if (bg != null)
        {
            LoadForShownRole(bg, LiveRoomArt + "main/" + Record.curRoleId + "_bg.jpg", false);
        }
    }

    /// <summary>Each room shows its own microphone; an unknown streamer leaves both as they are.</summary>
    public void UpdateHuatong()
    {
        switch (Record.curRoleId)
        {
            case 1002:
                jianningHuatong?.SetActive(false);
                liutingHuatong?.SetActive(true);
                break;
            case 1001:
                jianningHuatong?.SetActive(true);
                liutingHuatong?.SetActive(false);
                break;
        }
    }

    /// <summary>Draws the streamer offered for the next follow; with none left the button stays as it was.</summary>
    public void UpdateUnlockNew()
    {
        var record = Record;
        var candidates = record.GetRandomNewRoleList();
        if (candidates.Count == 0)
        {
            return;
        }

        record.tempFollowId = candidates[World!.Random.Next(0, candidates.Count)];
        if (img_btnUnlock != null)
        {
            LoadForShownRole(img_btnUnlock, LiveRoomArt + "role/" + record.curRoleId + "_avatarjianying.png", true);
        }
    }

    /// <summary>Name and portrait of the shown streamer.</summary>
    public void UpdateRoleInfo()
    {
        var record = Record;
        if (textRoleName != null)
        {
            textRoleName.Text = record.CharacterDatas[record.curRoleId].Name;
        }

        if (imgRole != null)
        {
            imgRole.Node.SetActive(true);
            LoadForShownRole(imgRole, LiveRoomArt + "role/" + record.curRoleId + "_role.png", false);
        }

        if (imgAvatar != null)
        {
            LoadForShownRole(imgAvatar, LiveRoomArt + "role/" + record.curRoleId + "_myfollowAvatar.png", false);
        }
    }

    /// <summary>The streamer's line for her current dan.</summary>
    public void UpdateRoleDialogues()
    {
        var record = Record;
        if (textDialogues != null)
        {
            textDialogues.Text = record.CharacterDatas[record.curRoleId].Dialogue[record.curDan];
        }
    }

    /// <summary>The gift button: price, picture and caption of the gift kind in use.</summary>
    public void UpdateSendGift()
    {
        var record = Record;
        if (textSendCount != null)
        {
            textSendCount.Text = "x" + record.UPropDatas[record.curPropGrade].expandCount;
        }

        Log.Info("curPropGrade====" + record.curPropGrade);
        var kind = record.curPropGrade;
        if (imgGift != null)
        {
            UiBuild.LoadSprite(imgGift, LiveRoomArt + "common/" + "gift" + kind + ".png");
        }

        if (imgText != null)
        {
            UiBuild.LoadSprite(imgText, LiveRoomArt + "main/" + "giftText" + kind + ".png");
        }
    }

    /// <summary>Loads the shown streamer's figure; she greets the player a second after it arrives.</summary>
    public void UpdateRoleSkelData()
    {
        var id = Record.curRoleId;
        UiBuild.Load<PuppetData>(LiveRoomSkeletons.RoleAddress(id), data =>
        {
            // A figure asked for before a streamer switch must not replace the new streamer's.
            if (rolePuppet == null || IsDestroyed || Record.curRoleId != id)
            {
                return;
            }

            rolePuppet.SetData(data);
            figureRoleId = id;
            InitGameData();
            DelayForOneSecond();
        });
    }

    /// <summary>The three slots of the dan bar: previous, current and next dan.</summary>
    public void UpdateDanUIShow()
    {
        var d = Record.curDan;
        var names = Record.roleDan;
        var n = names.Count;
        if (d == 0)
        {
            Log.Info("初始段位");
            ShowDanSlot(0, imgDan0, textDan0, -1);
            ShowDanSlot(1, imgDan1, textDan1, 0);
            ShowDanSlot(2, imgDan2, textDan2, 1);
        }
        else if (d > 0 && d < n - 1)
        {
            ShowDanSlot(0, imgDan0, textDan0, d - 1);
            ShowDanSlot(1, imgDan1, textDan1, d);
            ShowDanSlot(2, imgDan2, textDan2, d + 1);
        }
        else if (d == n - 1)
        {
            ShowDanSlot(0, imgDan0, textDan0, d - 1);
            ShowDanSlot(1, imgDan1, textDan1, d);
            ShowDanSlot(2, imgDan2, textDan2, -1);
        }
    }

    // A slot shows the dan's name and badge, or is hidden for index -1.
    private void ShowDanSlot(int slot, Image? image, Label? label, int danIndex)
    {
        image?.Node.SetActive(danIndex >= 0);
        if (danIndex < 0)
        {
            return;
        }

        if (label != null)
        {
            label.Text = Record.roleDan[danIndex];
        }

        if (image != null && shownBadges[slot] != danIndex)
        {
            shownBadges[slot] = danIndex;
            UiBuild.LoadSprite(image, DanBadgeArt + danIndex + ".svg");
        }
    }

    // A picture of the shown streamer that arrives after a switch to another streamer is dropped.
    private void LoadForShownRole(Image image, string address, bool nativeSize)
    {
        var id = Record.curRoleId;
        LiveRoomPanelBuild.LoadPicture(image, address, nativeSize, () => Record.curRoleId == id);
    }

    // The portrait stands in for the figure until all of the figure's parts have arrived.
    private void HidePortraitOnceFigureShows()
    {
        if (imgRole != null && imgRole.Node.ActiveSelf && figureRoleId == Record.curRoleId && rolePuppet is { PartsLoaded: true })
        {
            imgRole.Node.SetActive(false);
        }
    }
}
