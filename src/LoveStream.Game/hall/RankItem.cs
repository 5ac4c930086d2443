using System.Globalization;
using LoveStream.Engine.Net;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>One slot of the ranking board: a head picture, a name plate and the heart total.</summary>
public class RankItem : Component
{
    public Label? likeCount;
    public Image? headAvatar;
    public Image? npcname;
    public Label? npcnameText;

    /// <summary>Shows an entry with its pictures, each at its native size; a missing picture leaves the slot's old one.</summary>
    public void initView(WireJson data, Sprite? sp, Sprite? nameSp, string name = "")
    {
        if (likeCount != null)
        {
            likeCount.Text = data["scalar"].ToText();
        }

        Show(headAvatar, sp);
        Show(npcname, nameSp);
        if (npcnameText != null)
        {
            npcnameText.Text = name;
        }
    }

    /// <summary>Adds <paramref name="count"/> to the shown total.</summary>
    public void updateLikeCount(int count)
    {
        if (likeCount != null)
        {
            likeCount.Text = (int.Parse(likeCount.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) + count).ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image != null && sprite != null)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
    }
}
