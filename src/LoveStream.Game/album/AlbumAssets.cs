using System.Globalization;

namespace LoveStream.Game;

/// <summary>The asset addresses of the album photos, their titles and their animated puppets.</summary>
public static class AlbumAssets
{
    /// <summary>The folder of the photos and their titles.</summary>
    public const string PhotoFolder = "Assets/Backgrounds/NewHall/Album/photos/";

    /// <summary>The album screen's own art.</summary>
    public const string UiFolder = "Assets/Ui/Album/";

    /// <summary>Width of a photo's scene in design units (stills are drawn at this size too).</summary>
    public const float PuppetWidth = 750;

    /// <summary>Height of a photo's scene.</summary>
    public const float PuppetHeight = 1250;

    private static readonly string[] Titles = ["雨巷书店的夜", "月光与琴声", "聚光灯下", "直播间的黄昏", "海边的夕阳", "夏日祭的烟火"];

    /// <summary>The name shown on photo i's title plate.</summary>
    public static string TitleText(int i) => i >= 0 && i < Titles.Length ? Titles[i] : "";

    /// <summary>The still photo i, shown in its cell and on the viewer's card.</summary>
    public static string Photo(int i) => PhotoFolder + i.ToString(CultureInfo.InvariantCulture) + ".jpg";

    /// <summary>The title picture of photo i.</summary>
    public static string Title(int i) => PhotoFolder + "img_title_" + i.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>The skeleton of photo i: photo 0 is W_001_1.</summary>
    public static string Skeleton(int i)
    {
        var n = (i + 1).ToString(CultureInfo.InvariantCulture);
        return "Assets/Backgrounds/Puppet/album/W_00" + n + "_1/W_00" + n + "_1_SkeletonData.asset";
    }

    /// <summary>The photo's address on the content-delivery server, for a share.</summary>
    public static string SharedPhoto(string cdnUrl, int i) => cdnUrl + "photos/" + i.ToString(CultureInfo.InvariantCulture) + ".jpg";
}
