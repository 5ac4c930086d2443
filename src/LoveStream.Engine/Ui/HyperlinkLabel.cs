using System.Numerics;

namespace LoveStream.Engine.Ui;

/// <summary>
/// A label whose rich text carries links, <c>&lt;a link=NAME&gt;shown text&lt;/a&gt;</c>; a tap
/// inside a link's text reports the link's name. Taps elsewhere pass through.
/// </summary>
public class HyperlinkLabel : Label, IPointerClickHandler
{
    /// <summary>Creates a label that takes taps on its links.</summary>
    public HyperlinkLabel() => RaycastTarget = true;

    /// <summary>Called with the name of the tapped link.</summary>
    public UiEvent<string> OnLinkClick { get; private set; } = new();

    /// <summary>The link under a canvas point, or null.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        var local = Node.CanvasToLocal(canvasPoint);
        return Layout().LinkAt(local.X, local.Y);
    }

    /// <inheritdoc />
    public override bool HitTest(Vector2 canvasPoint) => RaycastTarget && LinkAt(canvasPoint) != null;

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData e)
    {
        if (LinkAt(e.Position) is { } link)
        {
            OnLinkClick.Invoke(link);
        }
    }
}
