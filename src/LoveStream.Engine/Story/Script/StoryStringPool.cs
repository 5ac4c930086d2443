namespace LoveStream.Engine.Story;

/// <summary>
/// One string per distinct name or value while a file is parsed: labels, speakers, commands, their
/// parameters and literal values repeat on many lines, and a parsed story keeps them all.
/// </summary>
internal sealed class StoryStringPool
{
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup;

    public StoryStringPool() => lookup = strings.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>A token list for one expression at a time, used again by the next.</summary>
    public List<StoryExpressionToken> Tokens { get; } = [];

    /// <summary>The pooled copy of the text.</summary>
    public string Get(ReadOnlySpan<char> text)
    {
        if (!lookup.TryGetValue(text, out var pooled))
        {
            pooled = text.ToString();
            strings.Add(pooled, pooled);
        }

        return pooled;
    }
}
