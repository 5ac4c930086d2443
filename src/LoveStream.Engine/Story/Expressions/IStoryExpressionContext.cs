namespace LoveStream.Engine.Story;

/// <summary>What an expression reads while it is evaluated.</summary>
public interface IStoryExpressionContext
{
    /// <summary>The variable's current value; throws <see cref="StoryRuntimeException"/> when it has none.</summary>
    StoryValue GetVariable(string name);

    /// <summary>The registered function of that name, or null.</summary>
    StoryFunction? FindFunction(string name);
}

/// <summary>What type inference knows: the kinds of variables and the registered functions.</summary>
public interface IStoryTypeContext
{
    /// <summary>The kind a variable holds, or null when unknown.</summary>
    StoryValueKind? VariableKind(string name);

    /// <summary>The registered function of that name, or null.</summary>
    StoryFunction? FindFunction(string name);
}
