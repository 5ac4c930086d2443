namespace LoveStream.Engine.Rendering;

/// <summary>Turns a draw list into pixels. Implemented by the window (GPU) and by the headless software renderer.</summary>
public interface IRenderer
{
    /// <summary>Draws the list onto the whole output, letterboxing the design canvas.</summary>
    void Render(DrawList list);
}
