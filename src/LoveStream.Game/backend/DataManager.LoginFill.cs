using LoveStream.Engine.Net;

namespace LoveStream.Game;

/// <summary>Writing a successful login reply into the record.</summary>
public sealed partial class DataManager
{
    /// <summary>
    /// Takes a login reply's fields in order, each written before the next is read. A missing field
    /// or one of another JSON type throws <see cref="WireJsonException"/> at its step: the earlier
    /// fields keep their new values, the later ones their old values.
    /// </summary>
    public void LoginFill(WireJson reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var data = reply["data"];
        token = Text(data["token"]);
        var info = data["info"];
        playerID = Id(info["id"]);
        kouhongNum = info["scalar"].ToInt();
        rankList = Array(info["rank"]);
        first_login = info["first_login"].ToBool();
        superSstatus = info["status"].ToInt();
        isHaveGetStarkReward = info["sidebar_reward"].ToInt() == 1;
        wxAdUnitList = info["ad"];
        shareLimitCount = info["share_limit"].ToInt();
        isUnlockAlbum = info["album"].ToBool();
    }

    private static string Text(WireJson value) =>
        value.Kind == WireJsonKind.String ? value.ToText() : throw Mismatch(value, "a string");

    // The backend sends the id as a number or as its text; both give the same decimal digits.
    private static string Id(WireJson value) =>
        value.Kind is WireJsonKind.String or WireJsonKind.Integer ? value.ToText() : throw Mismatch(value, "an integer or a string");

    private static WireJson Array(WireJson value) => value.IsArray ? value : throw Mismatch(value, "an array");

    private static WireJsonException Mismatch(WireJson value, string expected) =>
        new((value.Path.Length == 0 ? "(root)" : value.Path) + ": expected " + expected + ", got " + value.Kind);
}
