using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// The custom commands and expression functions the game offers to chapter scripts: their
/// identifiers and named parameters, declared once. The lint checks scripts against this table; the
/// command classes read their parameters from it (<see cref="ParametersOf"/>) and
/// <see cref="Register"/> puts them on the game's engine, so the two cannot drift apart.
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
        ("GetFavoriability", [StoryValueKind.String], StoryValueKind.Integer),
    ];

    /// <summary>The declared parameters of a command.</summary>
    public static StoryParameter[] ParametersOf(string identifier)
    {
        foreach (var (declared, parameters) in Commands)
        {
            if (declared == identifier)
            {
                return parameters;
            }
        }

        throw new ArgumentException("undeclared story command: " + identifier, nameof(identifier));
    }

    /// <summary>Registers the game's own commands and functions on the engine's registry.</summary>
    public static StoryRegistry Register(StoryRegistry registry)
    {
        StoryCommand[] commands =
        [
            new changeArchive(), new ChangeFavoriability(), new ChapBeginnerEnd(), new ClearKeyStore(),
            new PlayAD(), new ShowChapWaitAnim(), new ShowEnding(), new ShowRecording(),
        ];
        foreach (var command in commands)
        {
            var identifier = IdentifierOf(command);
            registry.AddCommand(identifier, command);
        }

        AddFunction(registry, nameof(CustomFunctions.GetChoiceLock), CustomFunctions.GetChoiceLock);
        AddFunction(registry, nameof(CustomFunctions.SetChoiceUnLock), CustomFunctions.SetChoiceUnLock);
        AddFunction(registry, nameof(FavoriabilityFunctions.GetFavoriability), FavoriabilityFunctions.GetFavoriability);
        return registry;
    }

    // A command's identifier is the declared one whose parameters it carries (case-insensitive on the class name).
    private static string IdentifierOf(StoryCommand command)
    {
        var name = command.GetType().Name;
        foreach (var (declared, parameters) in Commands)
        {
            if (string.Equals(declared, name, StringComparison.OrdinalIgnoreCase) && ReferenceEquals(parameters, command.Parameters))
            {
                return declared;
            }
        }

        throw new ArgumentException("command class " + name + " is not declared", nameof(command));
    }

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
