using System.Globalization;

namespace LoveStream.Game;

/// <summary>The skeleton addresses of the live room's figures, gifts and auto-send indicator.</summary>
public static class LiveRoomSkeletons
{
    private const string Root = "Assets/Backgrounds/Puppet/liveRoom/";

    /// <summary>The animated figure of a streamer.</summary>
    public static string RoleAddress(int roleId)
    {
        var id = roleId.ToString(CultureInfo.InvariantCulture);
        return Root + "role/" + id + "_animation/" + id + "_animation_SkeletonData.asset";
    }

    /// <summary>A gift's animation by its folder name ("hua", "aixin", "huojian").</summary>
    public static string GiftAddress(string name) => Root + "gift/" + name + "/" + name + "_SkeletonData.asset";
}
