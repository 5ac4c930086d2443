namespace LoveStream.Engine.Story;

/// <summary>Evaluates declaration initial values: functions allowed, variables not (so "var saved a = a" cannot loop).</summary>
internal sealed class StoryConstantContext(StoryRegistry registry) : IStoryExpressionContext
{
    public StoryValue GetVariable(string name) =>
        throw new StoryRuntimeException("an initial value cannot read variable '" + name + "'");

    public StoryFunction? FindFunction(string name) => registry.FindFunction(name);
}
