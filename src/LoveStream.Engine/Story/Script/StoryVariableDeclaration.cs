namespace LoveStream.Engine.Story;

/// <summary>Where a variable lives and how long it lasts.</summary>
public enum StoryVariableScope
{
    /// <summary>Until the game closes; not written into saves.</summary>
    Session,

    /// <summary>In the game state: written into saves, restored by loading, rolled back.</summary>
    Saved,

    /// <summary>In the persistent store, shared by all saves; never rolled back.</summary>
    Persistent,
}

/// <summary>"var scope name = initial": declares a variable's scope and its value before any assignment.</summary>
public sealed record StoryVariableDeclaration(string Name, StoryVariableScope Scope, StoryExpression Initial, string File, int Line, int Column);
