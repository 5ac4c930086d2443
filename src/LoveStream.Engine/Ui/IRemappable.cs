namespace LoveStream.Engine.Ui;

/// <summary>
/// A helper object held by a component (an event's listener list) that knows how to copy itself
/// when its template is instantiated, pointing references into the copy.
/// </summary>
public interface IRemappable
{
    /// <summary>Returns a copy whose references went through <paramref name="remap"/>.</summary>
    object CloneRemapped(Func<object?, object?> remap);
}
