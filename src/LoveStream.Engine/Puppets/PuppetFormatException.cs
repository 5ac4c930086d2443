namespace LoveStream.Engine.Puppets;

/// <summary>A puppet file that cannot be used; the message names the file and the JSON path of the fault.</summary>
public sealed class PuppetFormatException(string source, string path, string problem)
    : Exception(source + ": " + path + ": " + problem)
{
    /// <summary>The file (or description) that was read.</summary>
    public string SourceName { get; } = source;

    /// <summary>The JSON path of the fault, e.g. "$.animations.idle_01.bones.head.rotate[2].time".</summary>
    public string JsonPath { get; } = path;

    /// <summary>What is wrong, without the file and path.</summary>
    public string Problem { get; } = problem;
}
