namespace LoveStream.Engine.Story;

/// <summary>The kinds a command parameter can take.</summary>
public enum StoryParameterKind
{
    /// <summary>A text; absent reads as null.</summary>
    String,

    /// <summary>An integer; absent reads as 0.</summary>
    Integer,

    /// <summary>A boolean; absent reads as false.</summary>
    Boolean,
}

/// <summary>What a string parameter addresses, so the lint can check the file exists.</summary>
public enum StoryAssetKind
{
    /// <summary>Plain text.</summary>
    None,

    /// <summary>A sprite (SVG art) or a puppet skeleton address.</summary>
    Art,

    /// <summary>A sound or music address, or a "synth:" sound.</summary>
    Sound,
}

/// <summary>A named command parameter. Parameters are always named in scripts, never positional.</summary>
public sealed record StoryParameter(string Name, StoryParameterKind Kind, bool Required = false, StoryAssetKind Asset = StoryAssetKind.None)
{
    /// <summary>When set, the only literal values the parameter accepts.</summary>
    public IReadOnlyList<string>? AllowedValues { get; init; }

    /// <summary>A string parameter.</summary>
    public static StoryParameter String(string name, bool required = false, StoryAssetKind asset = StoryAssetKind.None) =>
        new(name, StoryParameterKind.String, required, asset);

    /// <summary>An integer parameter.</summary>
    public static StoryParameter Integer(string name, bool required = false) => new(name, StoryParameterKind.Integer, required);

    /// <summary>A boolean parameter.</summary>
    public static StoryParameter Boolean(string name) => new(name, StoryParameterKind.Boolean);

    /// <summary>The value kind an argument for this parameter must have.</summary>
    public StoryValueKind ValueKind => Kind switch
    {
        StoryParameterKind.Integer => StoryValueKind.Integer,
        StoryParameterKind.Boolean => StoryValueKind.Boolean,
        _ => StoryValueKind.String,
    };
}
