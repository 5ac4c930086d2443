using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;

namespace LoveStream.Engine.Ui;

/// <summary>
/// A text in its node's rectangle: rich-text colour tags, wrapping, alignment, and the laid-out
/// preferred width. The layout is redone only when the text, its settings or the pixel scale change.
/// </summary>
public class Label : Graphic, ITextContent, ILayoutable
{
    private TextLayoutResult layout = new();
    private string text = "";
    private float fontSize = 28f;
    private HorizontalAlignment horizontal = HorizontalAlignment.Center;
    private VerticalAlignment vertical = VerticalAlignment.Middle;
    private bool wrap = true;
    private bool richText = true;
    private bool bold;
    private float lineSpacing = 1f;
    private bool dirty = true;
    private float laidOutScale;
    private Vector2 laidOutSize;
    private int laidOutGeneration = -1;

    /// <summary>Creates a label that does not take pointer hits (a button under it does).</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text, with tags when <see cref="RichText"/> is on.</summary>
    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>Font size in design units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    /// <summary>Horizontal alignment inside the rectangle.</summary>
    public HorizontalAlignment Alignment
    {
        get => horizontal;
        set => Set(ref horizontal, value);
    }

    /// <summary>Vertical alignment inside the rectangle.</summary>
    public VerticalAlignment VerticalAlignment
    {
        get => vertical;
        set => Set(ref vertical, value);
    }

    /// <summary>Wraps at the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Reads colour and link tags.</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    /// <summary>Uses the bold face (rich text only).</summary>
    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Width of the widest line laid out without wrapping, design units.</summary>
    public float PreferredWidth => Layout().PreferredWidth;

    /// <summary>Height of the laid-out text, design units.</summary>
    public float PreferredHeight => Layout().Height;

    /// <summary>Number of laid-out lines.</summary>
    public int LineCount => Layout().LineCount;

    /// <summary>The layout as it was last worked out, without working it out again (what drawing reads).</summary>
    public TextLayoutResult LaidOut => layout;

    /// <inheritdoc />
    public void UpdateLayout() => Layout();

    /// <summary>The current layout (glyphs, lines, links), in the node's local units.</summary>
    public TextLayoutResult Layout()
    {
        var service = World?.TryGetService<TextService>();
        if (service == null)
        {
            return layout;
        }

        var scale = World!.PixelScale;
        if (dirty || scale != laidOutScale || Node.Size != laidOutSize || laidOutGeneration != service.Atlas.Generation)
        {
            var settings = new TextLayoutSettings(service.Font)
            {
                FontSize = fontSize,
                BoxWidth = Node.Size.X,
                BoxHeight = Node.Size.Y,
                HorizontalAlignment = horizontal,
                VerticalAlignment = vertical,
                Wrap = wrap,
                LineSpacing = lineSpacing,
                PixelScale = scale,
                RichText = richText,
            };
            service.Layouter.Layout(bold && richText ? "<b>" + text + "</b>" : text, settings, layout);
            dirty = false;
            laidOutScale = scale;
            laidOutSize = Node.Size;
            laidOutGeneration = service.Atlas.Generation;
        }

        return layout;
    }

    /// <inheritdoc />
    public override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        if (text.Length == 0)
        {
            return;
        }

        // Laid out by the world's layout pass; drawing never lays out (it could reset the atlas mid-list).
        foreach (ref readonly var g in layout.Glyphs)
        {
            var d = g.Destination;
            var tint = new Color4(g.Color.R / 255f, g.Color.G / 255f, g.Color.B / 255f, g.Color.A / 255f) * Color;
            list.AddQuad(
                g.Texture,
                new RectF(g.Source.X, g.Source.Y, g.Source.Width, g.Source.Height),
                new RectF(d.Left, d.Bottom, d.Width, d.Height),
                transform,
                tint.WithAlpha(tint.A * alpha),
                Material,
                pixelSnap: true);
        }
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        // The copy must not share its layout buffers with the original.
        layout = new TextLayoutResult();
        dirty = true;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }
}
