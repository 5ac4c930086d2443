using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The live room: the shown streamer with her figure, bubble and voice, the gift button, the coupon,
/// gift, heat and dan displays, both barrages, the auto-send indicator and the panel buttons. Its frame
/// step pays coupons every second, sends gifts while auto-send runs, feeds the barrages and lets the
/// streamer react.
/// </summary>
public partial class UILiveRoom : Component, IClosablePanel
{
    public CharacterData characterdata = new();
    public UpGradeIconData icondata = new();
    public UpGradeGiftData giftdata = new();
    public UpGradeDanData dandata = new();
    public UsePropData usepropdata = new();

    public Node? giftItemMoldex;
    public Node? giftPanel;
    public VerticalBarrageManager? barrageManager;
    public VerticalGiftBarrageManager? giftBarrageManager;
    public AddCountItemManager? addManager;
    public ScriptPlayAction? audioManager;
    public ScriptPlayAction? stopAudioManager;
    public ScriptPlayAction? GotoScript;

    public Label? texIconNum;
    public Label? textAllRewardsNum;
    public Label? textHeat;
    public Slider? heatSlider;
    public Image? imgDan0;
    public Image? imgDan1;
    public Image? imgDan2;
    public Label? textDan0;
    public Label? textDan1;
    public Label? textDan2;
    public Node? redNote;
    public Node? addIconPanel;
    public Node? addAllsendPanel;
    public Node? addHeatPanel;
    public Label? textLeftTime;
    public PuppetView? rolePuppet;
    public PuppetView? autoSendPuppet;
    public Label? textRoleName;
    public Label? textDialogues;
    public Node? imgDialogues;
    public Image? imgGift;
    public Image? imgText;
    public Label? textSendCount;
    public Image? imgRole;
    public Image? bg;
    public Image? img_btnUnlock;
    public Image? imgAvatar;
    public Node? jianningHuatong;
    public Node? liutingHuatong;
    public Node? jianningLight;
    public Node? liutingLight;

    private UIImprove? UIImprove;
    private UIGift? UIGift;
    private UISeekingAttention? UISeekingAttention;
    private UIMyFollowed? UIMyFollowed;
    private UIAutoSend? UIAutoSend;

    // The ticks start long past due, so the first frame of the first showing fires each of them even when
    // the room opens within the first seconds of the process (a direct start, a test).
    private float lastUpdateTime = float.NegativeInfinity;
    private float autoSendGiftTime = float.NegativeInfinity;
    private float barrageTime = float.NegativeInfinity;
    private readonly float barrageCoolTime = 1.7f;
    private float giftBarrageTime = float.NegativeInfinity;
    private readonly float giftBarrageCoolTime = 8f;
    private float playRoleFeedbackTime;
    private int barrageIndex;
    private int playIdleAniCount;
    private Action<PuppetTrackEntry>? onIdle_01_Complete;
    private Action<PuppetTrackEntry>? onIdle_02_Complete;
    private LiveRoomDataManager? liveRoomIns;
    private bool isPlayAni;
    private bool isAutoSendState;

    // The remaining time last written to textLeftTime, so the text is formatted only when it changes.
    private int shownLeftTime = -1;

    private LiveRoomDataManager Record => liveRoomIns ??= LiveRoomDataManager.Instance;

    /// <summary>Fills the record's tables and catalogue from the screen's table components.</summary>
    public void InitData()
    {
        icondata.InitializeIcondata();
        characterdata.InitializeCharacters();
        giftdata.InitializeGiftdata();
        dandata.InitializeDandata();
        usepropdata.InitializeUPropdata();
    }

    /// <summary>Loads the stored shared values into the record.</summary>
    public void InitLocalData()
    {
        liveRoomIns = LiveRoomDataManager.Instance;
        liveRoomIns.InitLocalData();
    }

    /// <summary>Resets the figure's transient state: idle loop count, reaction flag, auto-send state seen.</summary>
    public void InitGameData()
    {
        playIdleAniCount = 0;
        isPlayAni = false;
        isAutoSendState = Record.autoSendState;
    }

    /// <summary>Loads the shown streamer's dan and heat.</summary>
    public void UpdateRoleData() => Record.UpdateRoleData();

    /// <summary>Closes the room, then deletes every key of the store; the record keeps its values.</summary>
    public void OnDeleteLocalKey()
    {
        OnClose();
        Record.OnDeleteLocalKey();
    }

    protected override void Awake() => InitData();

    // The show step.
    protected override void OnEnable()
    {
        PlayScript(GotoScript, "LiveRoom");
        greeted = false;
        InitLocalData();
        UpdateView();
        Log.Info("OnEnable");
    }

    // The start step: the subscriptions last while the room lives, hidden or shown.
    protected override void Start()
    {
        this.RegisterEvent(EventType.RefreshLiveRoom, _ =>
        {
            Log.Info("刷新直播间");
            UpdateView();
            PlayScript(stopAudioManager, null);
            barrageManager?.RemoveAllBarrages();
            giftBarrageManager?.RemoveAllBarrages();
        });
        this.RegisterEvent(EventType.RefreshGift, _ =>
        {
            Log.Info("刷新礼物");
            UpdateSendGift();
        });
        this.RegisterEvent(EventType.OpenGetIcon, _ =>
        {
            Log.Info("获取心动券");
            OnOpenGetIcon();
        });
        this.RegisterEvent(EventType.SendRocket, _ =>
        {
            Log.Info("送火箭");
            SendGift(true);
        });
    }

    // Script-play actions run on the frame loop and finish later; a failure is only logged.
    private static void PlayScript(ScriptPlayAction? action, string? argument)
    {
        if (action == null)
        {
            return;
        }

        action.PlayAsync(argument).ContinueWith(
            t => Log.Error("script " + action.Target + " failed:", t.Exception!),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
