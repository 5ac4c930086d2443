using System.Reflection;

namespace LoveStream.Engine.Story;

/// <summary>
/// The commands, expression functions and host-set variables scripts may use. The game fills it
/// before the engine starts; the lint reads the same registry.
/// </summary>
public sealed class StoryRegistry
{
    /// <summary>The variable that holds the string argument of a script-play action ("" when none).</summary>
    public const string ArgumentVariable = "arg";

    private readonly Dictionary<string, StoryCommandDefinition> commands = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoryFunction> functions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoryValueKind> hostVariables = new(StringComparer.Ordinal) { [ArgumentVariable] = StoryValueKind.String };

    /// <summary>Makes a registry that knows the built-in commands.</summary>
    public StoryRegistry()
    {
        foreach (var command in StoryBuiltInCommands.All)
        {
            commands.Add(command.Identifier, command);
        }
    }

    /// <summary>Every command, built-in and custom.</summary>
    public IEnumerable<StoryCommandDefinition> Commands => commands.Values;

    /// <summary>Registers a custom command under its script identifier.</summary>
    public void AddCommand(string identifier, StoryCommand command)
    {
        if (commands.TryGetValue(identifier, out var existing) && existing.Custom == null)
        {
            throw new ArgumentException("'" + identifier + "' is a built-in command", nameof(identifier));
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var parameter in command.Parameters)
        {
            if (!names.Add(parameter.Name))
            {
                throw new ArgumentException(identifier + " declares parameter '" + parameter.Name + "' twice", nameof(command));
            }
        }

        commands[identifier] = new StoryCommandDefinition(identifier, command.Parameters, command);
    }

    /// <summary>Registers a custom command made from its parameters and a function.</summary>
    public void AddCommand(string identifier, IReadOnlyList<StoryParameter> parameters, Func<StoryCommandArguments, CancellationToken, Task> execute) =>
        AddCommand(identifier, new DelegateStoryCommand(parameters, execute));

    /// <summary>Registers an expression function.</summary>
    public void AddFunction(StoryFunction function) => functions[function.Name] = function;

    /// <summary>Registers a delegate (int, bool and string parameters; int, bool, string or no result) as an expression function.</summary>
    public void AddFunction(string name, Delegate function)
    {
        var method = function.Method;
        var parameters = method.GetParameters().Select(p => StoryFunction.KindOf(p.ParameterType, name)).ToArray();
        var result = method.ReturnType == typeof(void) ? StoryValueKind.Void : StoryFunction.KindOf(method.ReturnType, name);
        AddFunction(new StoryFunction(name, parameters, result, args =>
        {
            try
            {
                return StoryFunction.FromObject(function.DynamicInvoke(args.Select(ToClr).ToArray()));
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                throw new StoryRuntimeException(name + " failed: " + e.InnerException.Message);
            }
        }));
    }

    /// <summary>Registers every public static method of a static class as an expression function.</summary>
    public void AddFunctions(Type provider)
    {
        foreach (var method in provider.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
        {
            AddFunction(StoryFunction.FromMethod(method));
        }
    }

    /// <summary>Declares a variable the host sets from code, so the lint knows it has a value.</summary>
    public void AddHostVariable(string name, StoryValueKind kind) => hostVariables[name] = kind;

    /// <summary>The command of that identifier, or null.</summary>
    public StoryCommandDefinition? FindCommand(string identifier) => commands.GetValueOrDefault(identifier);

    /// <summary>The function of that name, or null.</summary>
    public StoryFunction? FindFunction(string name) => functions.GetValueOrDefault(name);

    /// <summary>The kind of a host-set variable, or null when the name is not one.</summary>
    public StoryValueKind? HostVariableKind(string name) => hostVariables.TryGetValue(name, out var kind) ? kind : null;

    private static object ToClr(StoryValue value) => value.Kind switch
    {
        StoryValueKind.Integer => value.AsInt,
        StoryValueKind.Boolean => value.AsBool,
        _ => value.AsString,
    };
}
