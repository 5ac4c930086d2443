using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// The custom commands and expression functions the game offers to chapter scripts: their
/// identifiers and named parameters, declared once. The lint checks scripts against this table; the
/// screens that own a command's behaviour register it through <see cref="AddCommand"/> and
/// <see cref="AddFunction"/>, which take the parameters from here, so the two cannot drift apart.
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

    /// <summary>Every custom expression function, with its parameter kinds and result kind.</summary>
    public static readonly IReadOnlyList<(string Name, StoryValueKind[] Parameters, StoryValueKind Result)> Functions =
    [
        ("GetChoiceLock", [StoryValueKind.String], StoryValueKind.Integer),
        ("SetChoiceUnLock", [StoryValueKind.String], StoryValueKind.Void),
    ];

    /// <summary>Registers the behaviour of a declared command with its declared parameters.</summary>
    public static void AddCommand(StoryRegistry registry, string identifier, Func<StoryCommandArguments, CancellationToken, Task> execute)
    {
        foreach (var (declared, parameters) in Commands)
        {
            if (declared == identifier)
            {
                registry.AddCommand(identifier, parameters, execute);
                return;
            }
        }

        throw new ArgumentException("undeclared story command: " + identifier, nameof(identifier));
    }

    /// <summary>Registers a declared expression function; a delegate whose kinds differ from the declaration is refused.</summary>
    public static void AddFunction(StoryRegistry registry, string name, Delegate function)
    {
        foreach (var (declared, parameters, result) in Functions)
        {
            if (declared != name)
            {
                continue;
            }

            var probe = new StoryRegistry();
            probe.AddFunction(name, function);
            var made = probe.FindFunction(name)!;
            if (made.Result != result || !made.Parameters.SequenceEqual(parameters))
            {
                throw new ArgumentException("story function " + name + " does not match its declaration", nameof(function));
            }

            registry.AddFunction(made);
            return;
        }

        throw new ArgumentException("undeclared story function: " + name, nameof(name));
    }

    /// <summary>A registry for checking scripts: the signatures only, nothing that runs.</summary>
    public static StoryRegistry ForLint()
    {
        var registry = new StoryRegistry();
        foreach (var (identifier, parameters) in Commands)
        {
            registry.AddCommand(identifier, parameters, (_, _) => throw new InvalidOperationException("the lint registry does not run commands: " + identifier));
        }

        foreach (var (name, parameters, result) in Functions)
        {
            registry.AddFunction(new StoryFunction(name, parameters, result, _ => throw new InvalidOperationException("the lint registry does not run functions: " + name)));
        }

        return registry;
    }
}
