namespace LoveStream.Engine.Story;

/// <summary>One parsed script file.</summary>
public sealed class StoryScript
{
    internal StoryScript(string name, string path, string version, string text)
    {
        Name = name;
        Path = path;
        Version = version;
        Text = text;
    }

    /// <summary>The script's name: its file name without ".story".</summary>
    public string Name { get; }

    /// <summary>The path used in messages.</summary>
    public string Path { get; }

    /// <summary>A hash of the file's content; changes with any edit.</summary>
    public string Version { get; }

    /// <summary>The executable lines in order.</summary>
    public List<StoryStep> Steps { get; } = [];

    /// <summary>The labels defined in this file, in order.</summary>
    public List<StoryLabel> Labels { get; } = [];

    /// <summary>
    /// The label a step sits under: the last one written before it. Looked up rather than kept on
    /// every step; labels are in step order.
    /// </summary>
    internal string? LabelAt(int stepIndex)
    {
        var (low, high) = (0, Labels.Count - 1);
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            if (Labels[middle].StepIndex <= stepIndex)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return high >= 0 ? Labels[high].Name : null;
    }

    /// <summary>The variable declarations of this file.</summary>
    public List<StoryVariableDeclaration> Declarations { get; } = [];

    /// <summary>
    /// The file's text as read: steps keep where their line sits in it rather than a copy of the line,
    /// so a parsed story holds few objects for the collector to copy.
    /// </summary>
    internal string Text { get; }
}
