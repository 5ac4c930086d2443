namespace LoveStream.Engine.Story;

/// <summary>A command the scripts may call: a built-in one of the runner, or a registered custom one.</summary>
public sealed class StoryCommandDefinition(string identifier, IReadOnlyList<StoryParameter> parameters, StoryCommand? custom)
{
    /// <summary>The identifier scripts call it by (case-sensitive).</summary>
    public string Identifier { get; } = identifier;

    /// <summary>The named parameters.</summary>
    public IReadOnlyList<StoryParameter> Parameters { get; } = parameters;

    /// <summary>The custom command, or null for a built-in.</summary>
    public StoryCommand? Custom { get; } = custom;

    /// <summary>The parameter of that name, or null.</summary>
    public StoryParameter? Find(string name)
    {
        foreach (var parameter in Parameters)
        {
            if (parameter.Name == name)
            {
                return parameter;
            }
        }

        return null;
    }
}
