using System.Globalization;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Net;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The ranking board: the characters in the server's order with their heart totals. A tap gives
/// 100 hearts; videos pay hearts, open super support and the extra support the server may offer.
/// Every balance and total comes from the server's replies.
/// </summary>
public partial class UIRank : Component, IBackHandler
{
    public Node? listView;
    public Label? text_ciyy;
    public Label? kouHongNum;
    public Button? superBtn;
    public Node? superBtnEffect;
    private readonly int rankItemCount = 9;
    private readonly int defaultScalar = 100;
    private readonly int defaultAddScalar = 200;
    private string curCode = "b001";
    private int curRankNum;
    private bool isPopExtra;
    private bool isPopThanks;
    public Dictionary<string, headAvatarStruct> headAvatarPath = new(StringComparer.Ordinal);
    public ParticleBurst?[] particle = [];
    public Node[] rankItemArr = [];
    public headAvatarStruct[] headAvatarDatas = [];

    // What the board cannot show is logged once, not on every redraw.
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The picture shown for a code missing from the head-picture table.</summary>
    public headAvatarStruct? unknownAvatar;

    /// <summary>The code and slot voted for last.</summary>
    internal (string Code, int Slot) Current => (curCode, curRankNum);

    /// <summary>Builds the head-picture table; the first row of a code wins.</summary>
    public void DataStart()
    {
        foreach (var row in headAvatarDatas)
        {
            headAvatarPath.TryAdd(row.key, row);
        }
    }

    /// <summary>Redraws every slot from <see cref="RankData.data"/>.</summary>
    public void initView()
    {
        for (var i = 0; i < rankItemCount && i < rankItemArr.Length; i++)
        {
            rankItemArr[i].SetActive(false);
        }

        var list = RankData.data;
        if (!list.IsArray)
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (i >= rankItemArr.Length)
            {
                ReportOnce("length", "rank list of " + list.Count.ToString(CultureInfo.InvariantCulture) + " entries; the board shows the first " + rankItemArr.Length.ToString(CultureInfo.InvariantCulture));
                break;
            }

            var entry = list[i];
            var slot = rankItemArr[i];
            slot.SetActive(true);
            var code = entry["code"].ToText();
            if (!headAvatarPath.TryGetValue(code, out var row))
            {
                ReportOnce("code:" + code, "no head picture for rank code " + code);
                row = unknownAvatar;
            }

            slot.GetComponent<RankItem>()?.initView(entry, row?.sprite, row?.name, row?.nameText ?? "");
        }
    }

    /// <summary>The super-support button's label and glow, by the record's state.</summary>
    public void updateSuperBtnState()
    {
        var status = DataManager.Instance.superSstatus;
        superBtnEffect?.SetActive(status == 2);
        if (text_ciyy != null)
        {
            text_ciyy.Text = status == 1 ? "双倍赠送" : "已开启";
        }
    }

    /// <summary>A vote tap on slot <paramref name="rankNum"/>.</summary>
    public void OnClickScalar(int rankNum) => clickCallback(rankNum);

    public void onClose() => Node.SetActive(false);

    /// <summary>Adds the one-tap amount to the total shown by a slot.</summary>
    public void updateLikeCount(int rankNum)
    {
        if (rankNum >= 0 && rankNum < rankItemArr.Length)
        {
            rankItemArr[rankNum].GetComponent<RankItem>()?.updateLikeCount(defaultScalar);
        }
    }

    bool IBackHandler.OnBack()
    {
        onClose();
        return true;
    }

    protected override void Awake() => DataStart();

    protected override void Start()
    {
        ShowHearts();
        this.RegisterEvent(EventType.RefreshHall, _ => ShowHearts());
    }

    protected override void OnEnable()
    {
        initView();
        updateSuperBtnState();
    }

    private void clickCallback(int rankNum)
    {
        var record = DataManager.Instance;
        if (record.kouhongNum >= defaultScalar)
        {
            var list = RankData.data;
            if (list.IsArray && rankNum < list.Count)
            {
                _ = PostVote(rankNum, list[rankNum]["code"].ToText(), defaultScalar, false);
            }
        }
        else if (record.shareLimitCount <= 0)
        {
            ToastManager.Instance?.pushMessage("爱心数量不足");
        }
        else
        {
            UIPanel.Instance?.OnClickShare();
        }
    }

    private void ShowHearts()
    {
        if (kouHongNum != null)
        {
            kouHongNum.Text = DataManager.Instance.kouhongNum.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ReportOnce(string key, string message)
    {
        if (reported.Add(key))
        {
            Log.Error(message);
        }
    }

    private static string AdCode(string purpose) => DataManager.Instance.androidADCode.GetValueOrDefault(purpose, "");

    /// <summary>One row of the head-picture table.</summary>
    public sealed class headAvatarStruct
    {
        public string key = "";
        public Sprite? sprite;
        public Sprite? name;

        /// <summary>The name drawn on the name plate.</summary>
        public string nameText = "";
    }
}
