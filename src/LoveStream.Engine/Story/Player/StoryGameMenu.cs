using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// The menu Esc and right-click open: go on, save, load, backlog, preferences, skip to the next
/// choice, and leave the story when the host offers a way out.
/// </summary>
public sealed class StoryGameMenu : StoryPanel
{
    private Node? leave;

    internal static StoryGameMenu Build(Node parent, StoryPlayer player)
    {
        var menu = BuildFrame<StoryGameMenu>(parent, "菜单");
        (string Name, Action Handler, string Caption)[] entries =
        [
            (nameof(StoryPlayer.OnClickResume), player.OnClickResume, "继续剧情"),
            (nameof(StoryPlayer.OnClickSave), player.OnClickSave, "存档"),
            (nameof(StoryPlayer.OnClickLoad), player.OnClickLoad, "读档"),
            (nameof(StoryPlayer.OnClickBacklog), player.OnClickBacklog, "剧情回顾"),
            (nameof(StoryPlayer.OnClickPrefs), player.OnClickPrefs, "设置"),
            (nameof(StoryPlayer.OnClickSkipToChoice), player.OnClickSkipToChoice, "快进到下一个选项"),
            (nameof(StoryPlayer.OnClickLeave), player.OnClickLeave, "离开剧情"),
        ];
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, handler, caption) = entries[i];
            UiBuild.Button(menu.Node, name, StoryPlayerStyle.Art + "menu_button.svg", 0, 360 - (i * 124), 440, 92, handler, caption, 32, boldCaption: true);
        }

        menu.leave = menu.Node.FindChild(nameof(StoryPlayer.OnClickLeave));
        return menu;
    }

    /// <inheritdoc />
    protected internal override void Opened() => leave?.SetActive(Player?.OnLeave.Count > 0);
}
