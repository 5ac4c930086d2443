using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Rendering;

/// <summary>
/// Offered by a renderer that lets hidden art go (the window's): a screen that will show soon (once a
/// reply arrives) asks for its pictures meanwhile, so they are drawn again before its first frame.
/// </summary>
public interface IArtWarmup
{
    /// <summary>Starts drawing again the pictures under <paramref name="root"/> (shown or not) the renderer does not hold.</summary>
    void Warm(Node root);
}
