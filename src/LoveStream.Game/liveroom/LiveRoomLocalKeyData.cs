using System.Globalization;

namespace LoveStream.Game;

/// <summary>
/// Key-value store keys of the live room. CUR_DAN and CUR_HEAT are suffixes: the stored key is the
/// decimal streamer id followed by the suffix ("1002curHeat").
/// </summary>
public static class LiveRoomLocalKeyData
{
    public const string CUR_ROLEID = "curRoleId";
    public const string CUR_ICON_COUNT = "curIconCount";
    public const string ALL_SENDGIFT_COUNT = "allSendGiftCount";
    public const string CUR_ADDICONCOUNT_GRADE = "curAddIconCountGrade";
    public const string CUR_ADDHEATCOUNT_GRADE = "curAddHeatCountGrade";
    public const string CUR_PROP_GRADE = "curPropGrade";
    public const string CUR_DAN = "curDan";
    public const string CUR_HEAT = "curHeat";
    public const string FOLLOWED_LIST = "followedList";
    public const string AUTOSEND_LEFTTIME = "autoSendLeftTime";

    /// <summary>The per-streamer key: the decimal id immediately followed by the suffix.</summary>
    public static string ForRole(int roleId, string suffix) => roleId.ToString(CultureInfo.InvariantCulture) + suffix;
}
