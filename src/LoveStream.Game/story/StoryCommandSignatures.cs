using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// The custom commands and expression functions the game offers to chapter scripts: their
/// identifiers and named parameters. The lint checks scripts against this table; the commands'
/// behaviour is registered with the running engine by the screens that own it.
/// </summary>
public static class StoryCommandSignatures
{
    /// <summary>Every custom command a chapter script may call, with its parameters.</summary>
    public static readonly IReadOnlyList<(string Identifier, StoryParameter[] Parameters)> Commands =
    [
        ("changeArchive", []),
        ("changefavoriability", [StoryParameter.String("name"), StoryParameter.Integer("favorability")]),
        ("ChapBeginnerEnd", []),
        ("clearKeyStore", []),
        ("PlayAD", [StoryParameter.String("choiceName")]),
        ("ShowChapWaitAnim", [StoryParameter.Boolean("isShow")]),
        ("ShowEnding", [StoryParameter.String("resultStr"), StoryParameter.String("roleName")]),
        ("ShowRecording", [StoryParameter.String("recordType")]),
    ];

    /// <summary>A registry for checking scripts: the signatures only, nothing that runs.</summary>
    public static StoryRegistry ForLint()
    {
        var registry = new StoryRegistry();
        foreach (var (identifier, parameters) in Commands)
        {
            registry.AddCommand(identifier, parameters, (_, _) => throw new InvalidOperationException("the lint registry does not run commands: " + identifier));
        }

        registry.AddFunction(new StoryFunction("GetChoiceLock", [StoryValueKind.String], StoryValueKind.Integer, _ => throw NotRun("GetChoiceLock")));
        registry.AddFunction(new StoryFunction("SetChoiceUnLock", [StoryValueKind.String], StoryValueKind.Void, _ => throw NotRun("SetChoiceUnLock")));
        return registry;
    }

    private static InvalidOperationException NotRun(string name) => new("the lint registry does not run functions: " + name);
}
