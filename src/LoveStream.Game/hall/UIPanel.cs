using System.Collections;
using System.Globalization;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The hall, home screen of the main scene: the player's hearts, a clock, the last watched
/// streamer, a fish tank and the cat, and the ways into the live room, the ranking board, the
/// album, the share panel and the sidebar reward.
/// </summary>
public partial class UIPanel : MonoSingleton<UIPanel>
{
    /// <summary>The fish-tank animation table: yugang01 has twice the chance of the others.</summary>
    private static readonly int[] YugangTable = [1, 1, 2, 3];

    public Node? canvasTransFrom;
    public Func<Node, UILiveRoom>? UILiveRoomTemplate;
    private UILiveRoom? UILiveRoom;
    public Node? UIRank;
    public Node? UIStarkSide;
    public Node? UIShare;
    public Node? UIAlbum;
    public Image? albumBtn;
    public Image? avatarImage;
    public Label? txtUserInfo;
    public Label? kouHongNum;
    public Node? redNote;
    public Label? txt_clock_time;
    public List<Image> avatarImages = [];
    public List<Label> textScalars = [];
    public PuppetView? yugangSkel;
    public Node? btnRukou;
    public PuppetView? maoSkel;
    public Image? rankRole;
    public Image? liveRoomAvatar;

    /// <summary>Opens the live room on the first frame (the "liveroom" screen).</summary>
    public bool openLiveRoomOnStart;

    /// <summary>Asks for the ranking board on the first frame (the "rank" screen).</summary>
    public bool openRankOnStart;

    /// <summary>The fish-tank animation chosen at start.</summary>
    internal string? YugangAnimation { get; private set; }

    /// <summary>Shows the ranking board (its reply has arrived).</summary>
    public void ShowRank() => UIRank?.SetActive(true);

    /// <summary>Loads the avatar of the streamer whose room was watched last.</summary>
    public void UpdateLiveRoomAvatar()
    {
        var fallback = LiveRoomDataManager.Instance.curRoleId;
        var roleId = Store?.GetInt(LiveRoomLocalKeyData.CUR_ROLEID, fallback) ?? fallback;
        var address = "Assets/Backgrounds/NewHall/LiveRoom/role/" + roleId.ToString(CultureInfo.InvariantCulture) + "_headAvatar.png";
        UiBuild.LoadSprite(address, sprite =>
        {
            if (liveRoomAvatar != null && !liveRoomAvatar.IsDestroyed)
            {
                liveRoomAvatar.Sprite = sprite;
                liveRoomAvatar.SetNativeSize();
            }
        });
    }

    /// <summary>Starts one of the fish tank's loops, picked from the table.</summary>
    public void playYugangAni()
    {
        var n = YugangTable[World!.Random.Next(YugangTable.Length)];
        YugangAnimation = "yugang0" + n.ToString(CultureInfo.InvariantCulture);

        // The skeleton may still be loading; it starts the chosen loop when it arrives.
        if (yugangSkel?.Data != null)
        {
            yugangSkel.SetAnimation(0, YugangAnimation, true);
        }
    }

    /// <summary>The share entry's red dot: shown while today's share panel has not been opened.</summary>
    public void ShowNotification() => redNote?.SetActive(string.IsNullOrEmpty(Store?.GetString(TodayKey()) ?? ""));

    /// <summary>Loads the avatar of the ranking board's leader.</summary>
    public void InitRankAvatar()
    {
        var list = DataManager.Instance.rankList;
        if (!list.IsArray || list.Count == 0)
        {
            return;
        }

        var code = list[0]["code"].ToText();
        UiBuild.LoadSprite(RankAssets.HeadAvatar(code), sprite =>
        {
            if (rankRole != null && !rankRole.IsDestroyed)
            {
                rankRole.Sprite = sprite;
                rankRole.SetNativeSize();
                rankRole.Node.SetActive(true);
            }
        });
    }

    /// <summary>Shows the wall clock's time.</summary>
    public void updateSystemTimeShow()
    {
        if (txt_clock_time != null)
        {
            txt_clock_time.Text = World!.WallClock.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the player's hearts.</summary>
    public void updateKhCount()
    {
        if (kouHongNum != null)
        {
            kouHongNum.Text = DataManager.Instance.kouhongNum.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The album button's picture: opened once or never.</summary>
    public void updateAlbumBtn()
    {
        Log.Info("updateAlbumBtn====");
        var art = DataManager.Instance.isUnlockAlbum ? "icon_tmsk2_home.png" : "icon_tmsk_home.png";
        if (albumBtn != null)
        {
            UiBuild.LoadSprite(albumBtn, "Assets/Backgrounds/NewHall/" + art);
        }
    }

    /// <summary>Hides the sidebar-reward entry.</summary>
    public void updateStarkSideShow() => btnRukou?.SetActive(false);

    public void OnClickLiveRoom()
    {
        Log.Info("OnClickLiveRoom");
        if (UILiveRoom != null)
        {
            UILiveRoom.Node.SetActive(true);
        }
        else if (canvasTransFrom != null && UILiveRoomTemplate != null)
        {
            UILiveRoom = UILiveRoomTemplate(canvasTransFrom);
        }

        GameManager.Instance?.showUIPanel(false);
    }

    public void OnClickRukouReward()
    {
        Log.Info("OnClickRukouReward");
        UIStarkSide?.SetActive(true);
    }

    /// <summary>Opens the share panel; the first opening of the day clears the red dot and is remembered.</summary>
    public void OnClickShare()
    {
        if (redNote != null && redNote.ActiveSelf)
        {
            redNote.SetActive(false);
            Store?.SetString(TodayKey(), World!.WallClock.Now.ToString(CultureInfo.CurrentCulture));
        }

        UIShare?.SetActive(true);
    }

    protected override void Start()
    {
        if (avatarImage != null)
        {
            avatarImage.Sprite = DataManager.Instance.avatar;

            // Without a picture the plate's own silhouette shows through.
            avatarImage.Color = avatarImage.Sprite == null ? Color4.Clear : Color4.White;
        }

        if (txtUserInfo != null)
        {
            txtUserInfo.Text = DataManager.Instance.userName ?? "";
        }

        updateKhCount();
        UpdateLiveRoomAvatar();
        initMaoPos();
        playYugangAni();
        ShowNotification();
        StartCoroutine(CheckFirstLoginLater());
        Listen(EventType.RefreshHall, _ =>
        {
            Log.Info("刷新大厅爱心数及排行榜");
            updateKhCount();
        });
        Listen(EventType.CloseGiftBtn, _ => btnRukou?.SetActive(false));
        Listen(EventType.RefreshLiveRoom, _ =>
        {
            Log.Info("刷新大厅头像");
            UpdateLiveRoomAvatar();
        });
        if (openLiveRoomOnStart)
        {
            OnClickLiveRoom();
        }

        if (openRankOnStart)
        {
            OnClickRank();
        }
    }

    protected override void OnEnable() => GameManager.Instance?.showChapBackBtn(false);

    protected override void Update()
    {
        updateSystemTimeShow();
        MaoStep(Time.DeltaTime);
    }

    private IKeyValueStore? Store => World?.TryGetService<IKeyValueStore>();

    private string TodayKey() => World!.WallClock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private IEnumerator CheckFirstLoginLater()
    {
        yield return new WaitSeconds(1.0);
        checkPopFirstLogin();
    }

    private void Listen(EventType eventType, Action<IEventData> callback) => this.RegisterEvent(eventType, callback);
}
