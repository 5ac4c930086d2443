namespace LoveStream.Engine.Ui;

/// <summary>
/// A component whose look is worked out before drawing (text laid out, glyphs put in the atlas). The
/// world runs every active one before it builds the draw list, so drawing only reads.
/// </summary>
public interface ILayoutable
{
    /// <summary>Brings the layout up to date with the component's state; does nothing when it is.</summary>
    void UpdateLayout();
}
