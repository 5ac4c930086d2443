namespace LoveStream.Engine.Story;

/// <summary>The evaluated named arguments of one command call.</summary>
public sealed class StoryCommandArguments(IReadOnlyDictionary<string, StoryValue> values)
{
    /// <summary>Arguments of a call that gives none.</summary>
    public static StoryCommandArguments Empty { get; } = new(new Dictionary<string, StoryValue>());

    /// <summary>The names the script gave.</summary>
    public IEnumerable<string> Names => values.Keys;

    /// <summary>True when the script gave the parameter.</summary>
    public bool Has(string name) => values.ContainsKey(name);

    /// <summary>The string argument, or null when absent.</summary>
    public string? GetString(string name) => values.TryGetValue(name, out var v) ? v.AsString : null;

    /// <summary>The integer argument, or 0 when absent.</summary>
    public int GetInt(string name) => values.TryGetValue(name, out var v) ? v.AsInt : 0;

    /// <summary>The boolean argument, or false when absent.</summary>
    public bool GetBool(string name) => values.TryGetValue(name, out var v) && v.AsBool;

    /// <summary>The argument as text (as the script would print it), or "" when absent.</summary>
    public string Text(string name) => values.TryGetValue(name, out var v) ? v.ToString() : "";
}
