using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;
using static LoveStream.Engine.Story.Player.StoryPlayerStyle;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// A full-screen panel of the story player (menu, save/load, backlog, preferences). It keeps
/// taps and the wheel from reaching the story under it; Esc and right-click close the top one.
/// </summary>
public abstract class StoryPanel : Component, IPointerClickHandler, IScrollHandler
{
    /// <summary>The player that opened the panel.</summary>
    public StoryPlayer? Player { get; internal set; }

    /// <summary>The panel's title label.</summary>
    public Label? Title { get; internal set; }

    /// <summary>Closes this panel (the close button's handler).</summary>
    public void OnClose() => Player?.CloseScreen(this);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData e)
    {
    }

    /// <inheritdoc />
    public void OnScroll(PointerEventData e)
    {
    }

    /// <summary>Called each time the panel opens.</summary>
    protected internal virtual void Opened()
    {
    }

    /// <summary>Builds the common frame: a dimmer, the plate, the title and the close button.</summary>
    internal static T BuildFrame<T>(Node parent, string title)
        where T : StoryPanel, new()
    {
        var root = UiBuild.Group(parent, typeof(T).Name, 0, 0, 750, 1334);
        var panel = root.AddComponent<T>();
        UiBuild.Fill(root, "dim", 0, 0, 750, 1334, Dim, takesTaps: true);
        UiBuild.Image(root, "frame", Art + "panel_frame.svg", 0, 0, 700, 1180, takesTaps: true);
        var heading = UiBuild.Text(root, "textTitle", title, 0, 538, 500, 70, 40, Color4.White);
        heading.Bold = true;
        panel.Title = heading;
        UiBuild.Button(root, "OnClose", Art + "close_button.svg", 290, 540, 76, 76, panel.OnClose);
        root.SetActive(false);
        return panel;
    }
}
