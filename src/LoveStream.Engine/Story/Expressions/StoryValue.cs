using System.Globalization;

namespace LoveStream.Engine.Story;

/// <summary>A typed script value: an integer, a boolean or a string.</summary>
public readonly record struct StoryValue
{
    private readonly int integer;
    private readonly string? text;

    private StoryValue(StoryValueKind kind, int integer, string? text)
    {
        Kind = kind;
        this.integer = integer;
        this.text = text;
    }

    /// <summary>The value's kind.</summary>
    public StoryValueKind Kind { get; }

    /// <summary>The value returned by a function without a result.</summary>
    public static StoryValue Void => default;

    /// <summary>Makes an integer value.</summary>
    public static StoryValue FromInt(int value) => new(StoryValueKind.Integer, value, null);

    /// <summary>Makes a boolean value.</summary>
    public static StoryValue FromBool(bool value) => new(StoryValueKind.Boolean, value ? 1 : 0, null);

    /// <summary>Makes a string value.</summary>
    public static StoryValue FromString(string value) => new(StoryValueKind.String, 0, value);

    /// <summary>The integer; throws when the value is of another kind.</summary>
    public int AsInt => Kind == StoryValueKind.Integer ? integer : throw Mismatch(StoryValueKind.Integer);

    /// <summary>The boolean; throws when the value is of another kind.</summary>
    public bool AsBool => Kind == StoryValueKind.Boolean ? integer != 0 : throw Mismatch(StoryValueKind.Boolean);

    /// <summary>The string; throws when the value is of another kind.</summary>
    public string AsString => Kind == StoryValueKind.String ? text! : throw Mismatch(StoryValueKind.String);

    /// <summary>The value as the script would print it.</summary>
    public override string ToString() => Kind switch
    {
        StoryValueKind.Integer => integer.ToString(CultureInfo.InvariantCulture),
        StoryValueKind.Boolean => integer != 0 ? "true" : "false",
        StoryValueKind.String => text!,
        _ => "",
    };

    /// <summary>The script's name for a value kind, used in messages.</summary>
    public static string KindName(StoryValueKind kind) => kind switch
    {
        StoryValueKind.Integer => "integer",
        StoryValueKind.Boolean => "boolean",
        StoryValueKind.String => "string",
        _ => "nothing",
    };

    private StoryRuntimeException Mismatch(StoryValueKind wanted) =>
        new("expected " + KindName(wanted) + " but got " + KindName(Kind));
}
