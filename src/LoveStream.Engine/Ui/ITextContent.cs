namespace LoveStream.Engine.Ui;

/// <summary>A widget that shows a text the automation can read (a label, an input field).</summary>
public interface ITextContent
{
    /// <summary>The text as the widget holds it (tags included for rich text).</summary>
    string Text { get; }
}
