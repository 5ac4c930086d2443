using System.Text;

namespace LoveStream.Engine.Text;

/// <summary>
/// Text with its markup resolved: the shown code points, each with the index it came from in the
/// original string and its style. Immutable once built, so layouts can share and cache it.
/// </summary>
public sealed partial class RichText
{
    private readonly int[] codepoints;
    private readonly int[] sourceIndices;
    private readonly int[] styleIndices;
    private readonly RichTextStyle[] styles;
    private readonly string[] linkNames;
    private string? plainText;

    private RichText(int[] codepoints, int[] sourceIndices, int[] styleIndices, RichTextStyle[] styles, string[] linkNames)
    {
        this.codepoints = codepoints;
        this.sourceIndices = sourceIndices;
        this.styleIndices = styleIndices;
        this.styles = styles;
        this.linkNames = linkNames;
    }

    /// <summary>Number of shown code points.</summary>
    public int Length => codepoints.Length;

    /// <summary>The shown text without its tags.</summary>
    public string PlainText => plainText ??= BuildPlainText();

    /// <summary>The link names in order of appearance.</summary>
    public IReadOnlyList<string> LinkNames => linkNames;

    internal ReadOnlySpan<int> Codepoints => codepoints;

    internal ReadOnlySpan<int> SourceIndices => sourceIndices;

    internal ReadOnlySpan<int> StyleIndices => styleIndices;

    internal ReadOnlySpan<RichTextStyle> Styles => styles;

    internal string LinkName(int link) => linkNames[link];

    private string BuildPlainText()
    {
        var builder = new StringBuilder(codepoints.Length);
        foreach (var codepoint in codepoints)
        {
            builder.Append(char.ConvertFromUtf32(codepoint));
        }

        return builder.ToString();
    }
}
