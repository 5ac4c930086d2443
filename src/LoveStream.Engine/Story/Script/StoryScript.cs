namespace LoveStream.Engine.Story;

/// <summary>One parsed script file.</summary>
public sealed class StoryScript
{
    internal StoryScript(string name, string path, string version)
    {
        Name = name;
        Path = path;
        Version = version;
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

    /// <summary>The variable declarations of this file.</summary>
    public List<StoryVariableDeclaration> Declarations { get; } = [];
}
