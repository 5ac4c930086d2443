/*
 * Builds story text of a chosen size in memory, so the benchmarks can scale their input without
 * script files on disk. Chapter repeats one fixed block until the text is long enough, Chapters
 * wraps several such texts as sources, and Registry declares the custom command the blocks use.
 * The same arguments give the same text, which keeps runs comparable.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Bench;

/// <summary>Generated chapters and the registry their commands need, for the story benchmarks.</summary>
internal static class StoryBenchScripts
{
    /// <summary>The custom commands and functions the generated chapters call.</summary>
    public static StoryRegistry Registry()
    {
        var registry = new StoryRegistry();
        // The handlers return a finished task, so a command costs no work or waiting of its own.
        registry.AddCommand("changefavoriability", [StoryParameter.String("name"), StoryParameter.Integer("favorability")], (_, _) => Task.CompletedTask);
        registry.AddCommand("PlayAD", [StoryParameter.String("choiceName")], (_, _) => Task.CompletedTask);
        registry.AddFunction("GetChoiceLock", (string _) => 1);
        return registry;
    }

    /// <summary><paramref name="files"/> chapters of <paramref name="lines"/> lines each.</summary>
    public static StorySource[] Chapters(int files, int lines) =>
        [.. Enumerable.Range(0, files).Select(i => new StorySource("chapter" + i, "content/story/chapter" + i + ".story", Chapter(i, lines)))];

    /// <summary>A chapter of the given length that uses every kind of line.</summary>
    public static string Chapter(int number, int lines)
    {
        var builder = new System.Text.StringBuilder();
        // The chapter number is part of the variable and label names, so chapters built into one
        // program do not clash.
        builder.Append("var saved score").Append(number).Append(" = 0\n");
        var block = 0;
        // Length is checked only between blocks, so a chapter can run over. A block adds 13 lines
        // to the one above: for 1000 lines, 76 blocks give 989 and the 77th ends at 1002.
        while (CountLines(builder) < lines)
        {
            var label = "c" + number + "_" + block;
            builder.Append("== ").Append(label).Append('\n')
                .Append("@bg image=\"Assets/Backgrounds/NewHall/LiveRoom/main/1002_bg.jpg\" fade=300\n")
                .Append("@show who=\"jianning\" pose=\"smile\" at=\"left\" fade=200\n")
                .Append("简宁: 第").Append(block).Append("段，今天的直播也辛苦啦。\n")
                .Append("$ score").Append(number).Append(" += 1\n")
                .Append("旁白：她已经连续直播了{score").Append(number).Append("}天。\n")
                .Append("@sound src=\"synth:chime\"\n")
                .Append("@changefavoriability name=\"简宁\" favorability=1\n")
                .Append("# 一行注释\n")
                .Append("+ 继续 -> ").Append(label).Append("_next\n")
                .Append("+ 送礼物 -> ").Append(label).Append("_next when score").Append(number).Append(" > 2 else \"还不行\"\n")
                .Append("== ").Append(label).Append("_next\n")
                .Append("柳婷: 晚安~\n");
            block++;
        }

        return builder.ToString();
    }

    /// <summary>
    /// Counts newlines chunk by chunk, which avoids turning the builder into a string for every
    /// block.
    /// </summary>
    private static int CountLines(System.Text.StringBuilder builder)
    {
        var count = 0;
        foreach (var chunk in builder.GetChunks())
        {
            count += chunk.Span.Count('\n');
        }

        return count;
    }
}
