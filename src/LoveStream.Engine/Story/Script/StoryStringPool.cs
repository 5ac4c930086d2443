namespace LoveStream.Engine.Story;

/// <summary>
/// One string per distinct name or value while files are parsed: labels, speakers, commands, their
/// parameters and literal values repeat on many lines, and a parsed story keeps them all. The files
/// of one build share a pool and its tables, made once instead of once a file.
/// </summary>
internal sealed class StoryStringPool
{
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup;

    public StoryStringPool() => lookup = strings.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>A token list for one expression at a time, used again by the next.</summary>
    public List<StoryExpressionToken> Tokens { get; } = [];

    /// <summary>The line id occurrence counts of the file being parsed, cleared for the next file.</summary>
    internal Dictionary<StoryLineIds.ContentKey, int> Occurrences { get; } = new(StoryLineIds.ContentKey.Comparer);

    // Command arguments are kept as rows in blocks shared by many commands: few objects, and none
    // large enough to be allocated apart from the young ones. Blocks grow from small, so a short
    // file keeps little room it does not use.
    private StoryArgumentList.Entry[] argumentRows = [];
    private int argumentRowsUsed;

    /// <summary>Copies a command's arguments into the shared rows; returns the block and where they start in it.</summary>
    public (StoryArgumentList.Entry[] Rows, int Start) KeepArguments(List<StoryArgumentList.Entry> arguments)
    {
        if (arguments.Count == 0)
        {
            return ([], 0);
        }

        if (argumentRowsUsed + arguments.Count > argumentRows.Length)
        {
            argumentRows = new StoryArgumentList.Entry[Math.Max(Math.Clamp(argumentRows.Length * 2, 32, 1024), arguments.Count)];
            argumentRowsUsed = 0;
        }

        var start = argumentRowsUsed;
        arguments.CopyTo(argumentRows, start);
        argumentRowsUsed += arguments.Count;
        return (argumentRows, start);
    }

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
