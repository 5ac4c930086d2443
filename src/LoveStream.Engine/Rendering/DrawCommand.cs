using System.Numerics;

namespace LoveStream.Engine.Rendering;

/// <summary>What a draw command does.</summary>
public enum DrawKind
{
    /// <summary>A textured (or plain-coloured) quad.</summary>
    Quad,

    /// <summary>Narrows drawing to a rectangle (intersected with the current one).</summary>
    PushClip,

    /// <summary>Restores the clip rectangle from before the matching push.</summary>
    PopClip,

    /// <summary>Starts a layer whose drawing is Gaussian-blurred when it ends (see <see cref="DrawCommand.Blur"/>).</summary>
    PushBlur,

    /// <summary>Ends the innermost blur layer and composites it.</summary>
    PopBlur,
}

/// <summary>
/// One entry of a draw list. A quad's corners are in design units (centre origin, y up), in the
/// order bottom-left, bottom-right, top-right, top-left; its source rectangle is in texture pixels.
/// </summary>
public struct DrawCommand
{
    /// <summary>The command kind.</summary>
    public DrawKind Kind;

    /// <summary>Texture to sample, or null for a solid colour.</summary>
    public Texture? Texture;

    /// <summary>Source region in pixels (top-left origin).</summary>
    public RectF Source;

    /// <summary>Corner positions.</summary>
    public Vector2 P0, P1, P2, P3;

    /// <summary>Tint multiplied with the texture, alpha included.</summary>
    public Color4 Color;

    /// <summary>Optional shader.</summary>
    public Material? Material;

    /// <summary>Clip rectangle for <see cref="DrawKind.PushClip"/>; the blurred area for <see cref="DrawKind.PushBlur"/>. Design units.</summary>
    public RectF Clip;

    /// <summary>Blur layer: the Gaussian's standard deviation along x and y, design units.</summary>
    public System.Numerics.Vector2 Blur;

    /// <summary>
    /// Blur layer: true keeps the result inside <see cref="Clip"/> with its edges clamped (a picture
    /// stays its own size); false lets it spread past the area over transparency (a figure's outline softens).
    /// </summary>
    public bool ClampEdges;

    /// <summary>Text glyphs: an upright quad is moved onto whole output pixels so it stays sharp.</summary>
    public bool PixelSnap;
}
