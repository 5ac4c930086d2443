using LoveStream.Engine.Net;
using LoveStream.Engine.Rendering;

namespace LoveStream.Game;

/// <summary>
/// The logged-in player, in memory only: identity and access token, hearts, the ranking board's
/// super support, the share allowance, the album flag and the rewarded-video unit table. Filled by
/// each login and then field by field by the backend's replies; nothing here is ever stored.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    public string playerID = "49";
    public string token = "";
    public Sprite? avatar;
    public string? avatarUrl;
    public string? userName;
    public int kouhongNum;
    public int superSstatus = 1;
    public bool first_login = true;
    public WireJson rankList = WireJson.Null;
    public int curBtnIndex;
    public bool isCanuseStarkEnter;
    public bool isHaveGoScark;
    public bool isHaveGetStarkReward;
    public WireJson wxAdUnitList = WireJson.Null;
    public Dictionary<string, string> androidADCode = new(StringComparer.Ordinal);
    public int shareLimitCount = 3;
    public bool isUnlockAlbum;

    /// <summary>The backend base URL, ending in "/".</summary>
    public string postUrl = DeploymentSettings.PostUrl;

    /// <summary>The content-delivery base URL, ending in "/".</summary>
    public string cdnUrl = DeploymentSettings.CdnUrl;
}
