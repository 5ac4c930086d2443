namespace LoveStream.Game;

/// <summary>The share message of the share panel.</summary>
public partial class WxShareManager : MonoSingleton<WxShareManager>
{
    /// <summary>The share title the panel sends.</summary>
    public const string ShareTitle = "快来和我一起谈恋爱";

    /// <summary>The share panel's message: the share picture from the content server and the title.</summary>
    public static ShareData getShareData() => new()
    {
        imageUrl = DataManager.Instance.cdnUrl + "shareImage.jpg",
        imageUrlId = "",
        path = "",
        query = "",
        title = ShareTitle,
        toCurrentGroup = false,
    };
}
